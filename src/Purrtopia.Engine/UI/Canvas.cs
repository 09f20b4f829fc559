using System.Numerics;
using Purrtopia.Engine.Input;
using Purrtopia.Engine.Scene;

namespace Purrtopia.Engine.UI;

/// <summary>The portrait canvas of 750 × 1334 units (origin at the centre, y up) and its mapping to the window.</summary>
public static class Canvas
{
    /// <summary>Canvas width in units.</summary>
    public const float Width = ScreenInfo.CanvasWidth;

    /// <summary>Canvas height in units.</summary>
    public const float Height = ScreenInfo.CanvasHeight;

    /// <summary>Canvas units of a window pixel position (origin top-left, y down).</summary>
    public static Vector2 ScreenToCanvas(Vector2 screenPoint) => Runtime.Current.Screen.ScreenToCanvas(screenPoint);

    /// <summary>Window pixel position of a canvas point.</summary>
    public static Vector2 CanvasToScreen(Vector2 canvasPoint) => Runtime.Current.Screen.CanvasToScreen(canvasPoint);

    /// <summary>
    /// The point where the camera's ray through a window pixel meets the plane of a rectangle node; false, with
    /// the origin, when the pixel lies outside the window.
    /// </summary>
    public static bool TryScreenPointToWorldPointInRectangle(Node rectangle, Vector2 screenPoint, Camera? camera, out Vector3 worldPoint)
    {
        ArgumentNullException.ThrowIfNull(rectangle);
        _ = camera; // one orthographic camera looks straight at the canvas, so every ray meets the plane
        var screen = Runtime.Current.Screen;
        if (!screen.Contains(screenPoint))
        {
            worldPoint = Vector3.Zero;
            return false;
        }

        var canvasPoint = screen.ScreenToCanvas(screenPoint);
        worldPoint = new Vector3(canvasPoint, rectangle.Position.Z);
        return true;
    }
}
