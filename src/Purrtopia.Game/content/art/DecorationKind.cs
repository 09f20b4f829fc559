namespace Purrtopia.Game.Content;

/// <summary>The kinds of furniture the home room can show; each comes in <see cref="GameArt.DecorationVariants"/> looks.</summary>
public enum DecorationKind
{
    /// <summary>A round rug on the floor.</summary>
    Rug,

    /// <summary>A sofa.</summary>
    Sofa,

    /// <summary>A potted plant.</summary>
    Plant,

    /// <summary>A floor lamp.</summary>
    Lamp,

    /// <summary>A framed picture for the wall.</summary>
    PictureFrame,

    /// <summary>A cat bed.</summary>
    CatBed,
}
