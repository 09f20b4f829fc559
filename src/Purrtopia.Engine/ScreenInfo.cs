using System.Numerics;

namespace Purrtopia.Engine;

/// <summary>The window in pixels and its mapping to the 750 × 1334 canvas (centre origin, y up), letterboxed to fit.</summary>
public sealed class ScreenInfo
{
    /// <summary>Width of the reference canvas in canvas units.</summary>
    public const float CanvasWidth = 750f;

    /// <summary>Height of the reference canvas in canvas units.</summary>
    public const float CanvasHeight = 1334f;

    /// <summary>Window width in pixels.</summary>
    public int Width { get; private set; } = (int)CanvasWidth;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; private set; } = (int)CanvasHeight;

    /// <summary>Pixels per canvas unit: the canvas is scaled to fit the window whole.</summary>
    public float Scale => MathF.Min(Width / CanvasWidth, Height / CanvasHeight);

    /// <summary>Called by the backend when the window changes size.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    /// <summary>True when a pixel position (origin top-left, y down) lies inside the window.</summary>
    public bool Contains(Vector2 screenPoint) =>
        screenPoint.X >= 0f && screenPoint.Y >= 0f && screenPoint.X <= Width && screenPoint.Y <= Height;

    /// <summary>Canvas units of a pixel position; points in the letterbox bars map beyond the canvas edges.</summary>
    public Vector2 ScreenToCanvas(Vector2 screenPoint)
    {
        var scale = Scale;
        return new Vector2((screenPoint.X - (Width / 2f)) / scale, ((Height / 2f) - screenPoint.Y) / scale);
    }

    /// <summary>Pixel position (origin top-left, y down) of a canvas point.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint)
    {
        var scale = Scale;
        return new Vector2((Width / 2f) + (canvasPoint.X * scale), (Height / 2f) - (canvasPoint.Y * scale));
    }
}
