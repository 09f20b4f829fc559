using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Text;

namespace Purrtopia.Engine.UI;

/// <summary>
/// Text drawn in the node's rectangle, centred vertically: wrapped between words to the rectangle's width and
/// shrunk to fit it when it does not (see <see cref="TextLayout.Fit"/>).
/// </summary>
public sealed class Label : Component
{
    // The characters shown; the string of them is made when asked for, so that a counter written with SetText
    // allocates nothing when it changes.
    private char[] characters = [];
    private int length;
    private string? text = "";

    /// <summary>The text shown.</summary>
    public string Text
    {
        get => text ??= new string(characters, 0, length);
        set
        {
            value ??= "";
            Copy(value);
            text = value;
        }
    }

    /// <summary>The characters of <see cref="Text"/>, valid until the text next changes.</summary>
    public ReadOnlySpan<char> Characters => characters.AsSpan(0, length);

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

    /// <summary>Shows <paramref name="value"/>, copied; nothing changes when it is the text already shown.</summary>
    public void SetText(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(Characters))
        {
            return;
        }

        Copy(value);
        text = null;
    }

    private void Copy(ReadOnlySpan<char> value)
    {
        if (characters.Length < value.Length)
        {
            characters = new char[Math.Max(value.Length, characters.Length * 2)];
        }

        value.CopyTo(characters);
        length = value.Length;
    }
}
