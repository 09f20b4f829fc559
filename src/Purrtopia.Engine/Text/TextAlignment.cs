namespace Purrtopia.Engine.Text;

/// <summary>Where each line sits horizontally within the layout width.</summary>
public enum TextAlignment
{
    /// <summary>Lines start at the left edge.</summary>
    Left,

    /// <summary>Lines are centred.</summary>
    Center,

    /// <summary>Lines end at the right edge.</summary>
    Right,
}
