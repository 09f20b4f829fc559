using System.Numerics;
using Purrtopia.Engine.Resources;

namespace Purrtopia.Game.Content;

/// <summary>Paints the game's icon, the first cat's face on a rounded orange tile, at any pixel size.</summary>
internal static class AppIconPainter
{
    private const float Frame = 256;

    /// <summary>The icon as a square sprite of <paramref name="size"/> pixels.</summary>
    public static Sprite Paint(int size)
    {
        // Small icons are painted finer so that their few pixels still average the outline and the eyes well.
        var canvas = new ArtCanvas(size, size, size < 64 ? 8 : 2);
        var scale = Matrix3x2.CreateScale(size / Frame);
        canvas.Transform = scale;
        canvas.Fill(Shapes.RoundedRect(6, 6, 244, 244, 56), LinearGradientBrush.Vertical(6, 250, ArtPalette.Orange.Lighter(0.25f), ArtPalette.Orange.Darker(0.15f)));
        // The head fills the tile: it is drawn larger and lower than it sits on the cat's body.
        canvas.Transform = Matrix3x2.CreateScale(1.04f, new Vector2(128, 112)) * Matrix3x2.CreateTranslation(0, 18) * scale;
        CatPainter.PaintHead(canvas, CatDesigns.For(1));
        return canvas.ToSprite("Icon/App");
    }
}
