namespace Purrtopia.Raylib.Input;

/// <summary>How often each key the window acts on was pressed since the last frame.</summary>
/// <param name="Back">Esc: closes what is on top.</param>
/// <param name="FullScreen">F11: switches between the window and full screen.</param>
/// <param name="Screenshot">F12: saves a screenshot.</param>
internal readonly record struct KeyPresses(int Back, int FullScreen, int Screenshot);
