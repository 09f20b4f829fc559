namespace Purrtopia.Game.Content;

/// <summary>Things a cat picture can wear or carry.</summary>
internal enum CatAccessory
{
    /// <summary>A bow on one ear.</summary>
    Bow,

    /// <summary>A collar with a golden bell.</summary>
    BellCollar,

    /// <summary>A knitted scarf.</summary>
    Scarf,

    /// <summary>Round glasses.</summary>
    Glasses,

    /// <summary>A flower behind one ear.</summary>
    Flower,

    /// <summary>A striped party hat.</summary>
    PartyHat,

    /// <summary>A neckerchief.</summary>
    Bandana,

    /// <summary>A bow tie.</summary>
    Bowtie,

    /// <summary>A small top hat.</summary>
    TopHat,

    /// <summary>Dark sunglasses.</summary>
    Sunglasses,

    /// <summary>A golden crown.</summary>
    Crown,

    /// <summary>A cape behind the body.</summary>
    Cape,

    /// <summary>Feathered wings behind the body.</summary>
    Wings,

    /// <summary>A glowing halo above the head.</summary>
    Halo,

    /// <summary>A wand with a star, held at the side.</summary>
    StarWand,

    /// <summary>A small jewelled tiara.</summary>
    Tiara,
}
