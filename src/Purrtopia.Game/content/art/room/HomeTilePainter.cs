using System.Numerics;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>Paints the home panel's tiles: the soft cushion an item or a cat sits on, and the veil over a locked one.</summary>
internal static class HomeTilePainter
{
    private static readonly ArtColor ShadowColor = ArtColor.Hex(0x7A4A2A, 0.28f);

    /// <summary>A cream tile with a peach rim and a soft shadow.</summary>
    public static Sprite Tile(int width, int height)
    {
        var canvas = new ArtCanvas(width, height);
        Shape tile = TileShape(width, height);
        canvas.Shadow(tile, new Vector2(0, 5), 5, ShadowColor);
        canvas.FillOutlined(tile, LinearGradientBrush.Vertical(0, height, ArtColor.Hex(0xFFF8EC), ArtColor.Hex(0xFFE4C8)), ArtColor.Hex(0xF2A878), 5);
        canvas.Fill(Shapes.Capsule(width * 0.25f, 16, width * 0.75f, 16, 6), ArtColor.White.WithAlpha(0.6f));
        return canvas.ToSprite($"Home/Tile{width}x{height}");
    }

    /// <summary>A translucent plum veil the shape of <see cref="Tile"/>, laid over an item still locked.</summary>
    public static Sprite Veil(int width, int height)
    {
        var canvas = new ArtCanvas(width, height);
        Shape tile = TileShape(width, height);
        canvas.Fill(tile, LinearGradientBrush.Vertical(0, height, ArtColor.Hex(0x6B4A8A, 0.42f), ArtColor.Hex(0x4A2F66, 0.6f)));
        canvas.Stroke(tile.Grow(-3), 3, ArtColor.White.WithAlpha(0.35f));
        return canvas.ToSprite($"Home/Veil{width}x{height}");
    }

    private static Shape TileShape(int width, int height)
    {
        float radius = MathF.Min(width, height) * 0.22f;
        return Shapes.RoundedRect(8, 6, width - 16, height - 18, radius);
    }
}
