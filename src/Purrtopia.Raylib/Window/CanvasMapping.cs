using System.Numerics;
using Purrtopia.Engine;

namespace Purrtopia.Raylib.Window;

/// <summary>The engine's canvas-to-window mapping in the forms drawing needs: the canvas's pixel rectangle and a transform.</summary>
internal static class CanvasMapping
{
    /// <summary>The canvas's rectangle in window pixels (x, y of the top-left corner, width, height); the rest are bars.</summary>
    public static PixelRect CanvasArea(ScreenInfo screen)
    {
        var topLeft = screen.CanvasToScreen(new Vector2(-ScreenInfo.CanvasWidth / 2f, ScreenInfo.CanvasHeight / 2f));
        var bottomRight = screen.CanvasToScreen(new Vector2(ScreenInfo.CanvasWidth / 2f, -ScreenInfo.CanvasHeight / 2f));
        return PixelRect.Enclosing(topLeft, bottomRight);
    }

    /// <summary>Canvas units to window pixels as one affine transform (row vectors, as <see cref="Matrix3x2"/> uses).</summary>
    public static Matrix3x2 CanvasToScreen(ScreenInfo screen)
    {
        var origin = screen.CanvasToScreen(Vector2.Zero);
        return new Matrix3x2(screen.Scale, 0f, 0f, -screen.Scale, origin.X, origin.Y);
    }
}
