using Purrtopia.Engine;

/// <summary>The desktop window's size, position and full-screen state, kept in the save so that the next start opens where the last one closed.</summary>
public static class SavedWindowPlacement
{
    /// <summary>The placement the window had when it last closed, read through the key table; null before the first close.</summary>
    public static WindowPlacement? Read()
    {
        var width = SavedState.GetInt(SaveKeys.WindowWidth);
        var height = SavedState.GetInt(SaveKeys.WindowHeight);
        if (width == 0 || height == 0)
        {
            return null;
        }

        return new WindowPlacement(
            SavedState.GetInt(SaveKeys.WindowX),
            SavedState.GetInt(SaveKeys.WindowY),
            width,
            height,
            SavedState.GetInt(SaveKeys.WindowFullScreen) == 1);
    }

    /// <summary>Stores the placement the window closes with, its five keys in one batch.</summary>
    public static void Write(WindowPlacement placement)
    {
        var store = SavedState.Store;
        using (SavedState.Batch())
        {
            store.SetInt(SaveKeys.WindowX, placement.X);
            store.SetInt(SaveKeys.WindowY, placement.Y);
            store.SetInt(SaveKeys.WindowWidth, placement.Width);
            store.SetInt(SaveKeys.WindowHeight, placement.Height);
            store.SetInt(SaveKeys.WindowFullScreen, placement.FullScreen ? 1 : 0);
        }
    }
}
