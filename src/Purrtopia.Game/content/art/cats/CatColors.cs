namespace Purrtopia.Game.Content;

/// <summary>Colours shared by the cat painters beyond the game's palette: the shades of gold regalia, pearl and a warm ink.</summary>
internal static class CatColors
{
    /// <summary>The dark edge of gold things.</summary>
    public static readonly ArtColor GoldEdge = ArtColor.Hex(0xB7791F);

    /// <summary>Pale gold for highlights and glows.</summary>
    public static readonly ArtColor PaleGold = ArtColor.Hex(0xFFF3B0);

    /// <summary>Near-black with a warm tint.</summary>
    public static readonly ArtColor Ink = ArtColor.Hex(0x3A2A2A);

    /// <summary>Pearl and ermine white.</summary>
    public static readonly ArtColor Pearl = ArtColor.Hex(0xFFFDF6);

    /// <summary>A gold gradient from top to bottom over a span.</summary>
    public static Brush GoldFill(float top, float bottom) => LinearGradientBrush.Vertical(top, bottom, ArtColor.Hex(0xFFF0A0), ArtColor.Hex(0xF5A623));
}
