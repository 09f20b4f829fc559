using Purrtopia.Engine;

namespace Purrtopia.Raylib.Window;

/// <summary>Chooses the window's opening size: the largest portrait canvas shape that fits the monitor with margins.</summary>
internal static class WindowSizing
{
    /// <summary>The smallest window the game still reads well in.</summary>
    public const int MinimumWidth = 300;

    /// <summary>Height of the smallest window (canvas aspect).</summary>
    public const int MinimumHeight = 534;

    /// <summary>The opening size for a monitor of the given size in pixels.</summary>
    public static (int Width, int Height) Initial(int monitorWidth, int monitorHeight)
    {
        // Leave room for title bar, task bar and a little desktop around the window.
        var marginX = Math.Max(32, monitorWidth / 20);
        var marginY = Math.Max(64, monitorHeight / 10);
        var height = Math.Min(monitorHeight - marginY, (int)((monitorWidth - marginX) * ScreenInfo.CanvasHeight / ScreenInfo.CanvasWidth));
        var width = (int)MathF.Round(height * ScreenInfo.CanvasWidth / ScreenInfo.CanvasHeight);
        return width < MinimumWidth || height < MinimumHeight ? (MinimumWidth, MinimumHeight) : (width, height);
    }
}
