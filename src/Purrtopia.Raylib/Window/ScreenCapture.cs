using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Window;

/// <summary>Saves what has been drawn into the back buffer this frame as a PNG of the window's size.</summary>
internal static class ScreenCapture
{
    /// <summary>Writes the picture to <paramref name="path"/>, creating its folder; false when the file could not be written.</summary>
    public static bool SavePng(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        // Pending quads must reach the back buffer before it is read.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        try
        {
            return ExportImage(image, path);
        }
        finally
        {
            UnloadImage(image);
        }
    }

    /// <summary>A fresh file name for a player's screenshot in the data folder.</summary>
    public static string NewScreenshotPath(string dataDir) =>
        Path.Combine(dataDir, "screenshots", $"purrtopia-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
