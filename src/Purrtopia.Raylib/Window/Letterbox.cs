using System.Numerics;

namespace Purrtopia.Raylib.Window;

/// <summary>
/// Fits the 750 × 1334 canvas (centre origin, y up) into a window of any shape (top-left origin,
/// y down) at the largest uniform scale, leaving bars on the two sides that are too long.
/// </summary>
internal readonly struct Letterbox
{
    /// <summary>Canvas width in canvas units.</summary>
    public const float CanvasWidth = 750f;

    /// <summary>Canvas height in canvas units.</summary>
    public const float CanvasHeight = 1334f;

    private Letterbox(float screenWidth, float screenHeight)
    {
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        Scale = MathF.Min(screenWidth / CanvasWidth, screenHeight / CanvasHeight);
    }

    /// <summary>The mapping for a window of the given size in pixels.</summary>
    public static Letterbox ForScreen(float width, float height) => new(MathF.Max(width, 1f), MathF.Max(height, 1f));

    /// <summary>Window width in pixels.</summary>
    public float ScreenWidth { get; }

    /// <summary>Window height in pixels.</summary>
    public float ScreenHeight { get; }

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>The canvas's rectangle in window pixels: x, y of the top-left corner, width, height.</summary>
    public (float X, float Y, float Width, float Height) CanvasArea
    {
        get
        {
            var width = CanvasWidth * Scale;
            var height = CanvasHeight * Scale;
            return ((ScreenWidth - width) / 2f, (ScreenHeight - height) / 2f, width, height);
        }
    }

    /// <summary>Canvas units to window pixels, as one affine transform (row-vector convention).</summary>
    public Matrix3x2 CanvasToScreen =>
        new(Scale, 0f, 0f, -Scale, ScreenWidth / 2f, ScreenHeight / 2f);

    /// <summary>A window pixel position in canvas units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new((screen.X - ScreenWidth / 2f) / Scale, (ScreenHeight / 2f - screen.Y) / Scale);
}
