namespace Purrtopia.Game.Content;

/// <summary>Things a cat picture can wear or carry.</summary>
internal enum CatAccessory
{
    /// <summary>A bow on one ear.</summary>
    Bow,

    /// <summary>A flower behind one ear.</summary>
    Flower,

    /// <summary>A striped party hat.</summary>
    PartyHat,

    /// <summary>A small top hat.</summary>
    TopHat,

    /// <summary>A safari hat with a band.</summary>
    ExplorerHat,

    /// <summary>A white sailor's cap with a peak.</summary>
    CaptainHat,

    /// <summary>A wide-brimmed pointed hat with stars.</summary>
    WizardHat,

    /// <summary>A golden crown.</summary>
    Crown,

    /// <summary>A small jewelled tiara.</summary>
    Tiara,

    /// <summary>A glowing halo above the head.</summary>
    Halo,

    /// <summary>A golden wreath of leaves.</summary>
    Laurel,

    /// <summary>A spiralled unicorn horn.</summary>
    UnicornHorn,

    /// <summary>Round glasses.</summary>
    Glasses,

    /// <summary>Dark sunglasses.</summary>
    Sunglasses,

    /// <summary>A gold monocle on a chain.</summary>
    Monocle,

    /// <summary>A collar with a golden bell.</summary>
    BellCollar,

    /// <summary>A knitted scarf.</summary>
    Scarf,

    /// <summary>A neckerchief.</summary>
    Bandana,

    /// <summary>A bow tie.</summary>
    Bowtie,

    /// <summary>A white pleated ruff collar.</summary>
    Ruff,

    /// <summary>A string of pearls.</summary>
    Pearls,

    /// <summary>A gold medal on a ribbon.</summary>
    Medal,

    /// <summary>A cape behind the body, fastened with a gold clasp.</summary>
    Cape,

    /// <summary>A long velvet cape with an ermine collar.</summary>
    RoyalCape,

    /// <summary>Feathered wings behind the body.</summary>
    Wings,

    /// <summary>Translucent butterfly wings.</summary>
    FairyWings,

    /// <summary>A ball of yarn on the ground beside the cat.</summary>
    YarnBall,

    /// <summary>A wand with a star, held in a paw.</summary>
    StarWand,

    /// <summary>A small knight's sword held up.</summary>
    Sword,

    /// <summary>A golden sceptre with a jewel.</summary>
    Sceptre,

    /// <summary>A wooden staff with a glowing crystal.</summary>
    Staff,
}
