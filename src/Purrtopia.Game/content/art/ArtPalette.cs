namespace Purrtopia.Game.Content;

/// <summary>The colours of the art direction, in one place so every picture agrees.</summary>
internal static class ArtPalette
{
    /// <summary>Screen background.</summary>
    public static readonly ArtColor Cream = ArtColor.Hex(0xFFF4E0);

    /// <summary>Panel cards.</summary>
    public static readonly ArtColor CardCream = ArtColor.Hex(0xFFFAF0);

    /// <summary>The board behind the cushions.</summary>
    public static readonly ArtColor Peach = ArtColor.Hex(0xFFC9A0);

    /// <summary>Cushions.</summary>
    public static readonly ArtColor Cushion = ArtColor.Hex(0xFFE3C8);

    /// <summary>Warm brown used for outlines and borders instead of black.</summary>
    public static readonly ArtColor Outline = ArtColor.Hex(0x6B3F2A);

    /// <summary>Buy buttons.</summary>
    public static readonly ArtColor Orange = ArtColor.Hex(0xFF9A2E);

    /// <summary>Reward buttons.</summary>
    public static readonly ArtColor Teal = ArtColor.Hex(0x2EC4B6);

    /// <summary>Video buttons.</summary>
    public static readonly ArtColor Purple = ArtColor.Hex(0x9B5DE5);

    /// <summary>Coins.</summary>
    public static readonly ArtColor Gold = ArtColor.Hex(0xFFC83D);

    /// <summary>Disabled controls.</summary>
    public static readonly ArtColor Grey = ArtColor.Hex(0xB8B2AC);

    /// <summary>Badges and the close button.</summary>
    public static readonly ArtColor Red = ArtColor.Hex(0xFF5A5F);

    /// <summary>Cheek blush and inner ears.</summary>
    public static readonly ArtColor Pink = ArtColor.Hex(0xFF8FA3);
}
