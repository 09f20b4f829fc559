using Purrtopia.Engine;

namespace Purrtopia.Raylib.Window;

/// <summary>Fits a saved window placement onto the screens there are now: a screen may have gone or shrunk since it was saved.</summary>
internal static class PlacementFit
{
    /// <summary>
    /// The placement on the monitor that holds its centre (or the nearest one), no larger than that monitor and no
    /// smaller than the smallest window, and moved only as far as it takes to lie wholly on it.
    /// </summary>
    public static WindowPlacement Fit(WindowPlacement saved, IReadOnlyList<PixelRect> monitors)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        if (monitors.Count == 0)
        {
            return saved;
        }

        var centreX = (long)saved.X + saved.Width / 2;
        var centreY = (long)saved.Y + saved.Height / 2;
        var monitor = monitors.MinBy(m => DistanceSquared(m, centreX, centreY));
        var width = Math.Clamp(saved.Width, WindowSizing.MinimumWidth, Math.Max(WindowSizing.MinimumWidth, monitor.Width));
        var height = Math.Clamp(saved.Height, WindowSizing.MinimumHeight, Math.Max(WindowSizing.MinimumHeight, monitor.Height));
        var x = Math.Clamp(saved.X, monitor.X, Math.Max(monitor.X, monitor.X + monitor.Width - width));
        var y = Math.Clamp(saved.Y, monitor.Y, Math.Max(monitor.Y, monitor.Y + monitor.Height - height));
        return new WindowPlacement(x, y, width, height, saved.FullScreen);
    }

    private static long DistanceSquared(PixelRect monitor, long x, long y)
    {
        var dx = Math.Max(0, Math.Max(monitor.X - x, x - (monitor.X + monitor.Width - 1)));
        var dy = Math.Max(0, Math.Max(monitor.Y - y, y - (monitor.Y + monitor.Height - 1)));
        return dx * dx + dy * dy;
    }
}
