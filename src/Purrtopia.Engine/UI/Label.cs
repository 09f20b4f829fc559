using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Text;

namespace Purrtopia.Engine.UI;

/// <summary>
/// Text drawn in the node's rectangle, centred vertically: wrapped between words to the rectangle's width and
/// shrunk to fit it when it does not (see <see cref="TextLayout.Fit"/>).
/// </summary>
public sealed class Label : Component
{
    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";

    /// <summary>Glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>Text colour and transparency.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Shorthand for the colour's alpha.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Horizontal placement in the rectangle.</summary>
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>Whether pointer hits land on the label; off by default, so labels over buttons and cats do not catch touches.</summary>
    public bool RaycastTarget { get; set; }
}
