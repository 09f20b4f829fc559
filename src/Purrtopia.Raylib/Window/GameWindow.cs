using System.Numerics;
using Purrtopia.Raylib.Input;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Raylib.Window;

/// <summary>The native window: opening it at a portrait size that fits the monitor, hot keys, and per-frame begin and end.</summary>
internal sealed class GameWindow : IDisposable
{
    /// <summary>Colour of the bars beside a letterboxed canvas.</summary>
    private static readonly Color BarColor = new(58, 40, 38, 255);

    /// <summary>Colour of the canvas behind everything the game draws.</summary>
    private static readonly Color CanvasColor = new(255, 244, 228, 255);

    private bool open;

    private GameWindow()
    {
        open = true;
    }

    /// <summary>The window's size in pixels as of this frame.</summary>
    public Vector2 Size => new(GetScreenWidth(), GetScreenHeight());

    /// <summary>True once the player asked to close the window.</summary>
    public static bool CloseRequested => WindowShouldClose();

    /// <summary>
    /// Opens the window titled <paramref name="title"/>, or explains on <paramref name="error"/> why it cannot and
    /// returns null. Raylib does not pace the frames: the host does, with a <see cref="FramePacer"/>.
    /// </summary>
    public static GameWindow? TryOpen(string title, TextWriter error)
    {
        var problem = DisplayProbe.FindProblem();
        if (problem is not null)
        {
            error.WriteLine($"Purrtopia needs a desktop display: {problem}.");
            return null;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        InitWindow(WindowSizing.MinimumWidth, WindowSizing.MinimumHeight, title);
        DisplayProbe.ReleaseConnection();
        if (!IsWindowReady())
        {
            error.WriteLine("Purrtopia needs a desktop display: the window could not be created (OpenGL 3.3 is required).");
            return null;
        }

        // Monitor sizes are known only once GLFW runs, so the window opens hidden and small, then grows.
        var monitor = GetCurrentMonitor();
        var (width, height) = WindowSizing.Initial(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        SetWindowMinSize(WindowSizing.MinimumWidth, WindowSizing.MinimumHeight);
        SetWindowSize(width, height);
        var origin = GetMonitorPosition(monitor);
        SetWindowPosition((int)origin.X + (GetMonitorWidth(monitor) - width) / 2, (int)origin.Y + (GetMonitorHeight(monitor) - height) / 2);
        ClearWindowState(ConfigFlags.HiddenWindow);
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(0);
        MouseButtonLog.Install();
        return new GameWindow();
    }

    /// <summary>Each F11 toggles a borderless full-screen window; returns true when F12 asks for a screenshot.</summary>
    public static bool HandleHotKeys(KeyPresses keys)
    {
        for (var i = 0; i < keys.FullScreen; i++)
        {
            ToggleBorderlessWindowed();
        }

        return keys.Screenshot > 0;
    }

    /// <summary>Starts drawing a frame.</summary>
    public static void BeginFrame() => BeginDrawing();

    /// <summary>Clears the whole frame: bars, then the canvas area cleared and clipped to.</summary>
    public static void ClearFrame(PixelRect canvasArea)
    {
        ClearBackground(BarColor);
        ClearCanvas(canvasArea);
    }

    /// <summary>Clears a part of the canvas to its colour and clips drawing to it.</summary>
    public static void ClearCanvas(PixelRect part)
    {
        BeginScissorMode(part.X, part.Y, part.Width, part.Height);
        ClearBackground(CanvasColor);
    }

    /// <summary>Ends the clip; the picture is complete and may be captured until <see cref="Present"/>.</summary>
    public static void FinishDrawing() => EndScissorMode();

    /// <summary>Shows the frame and polls input for the next one.</summary>
    public static void Present() => EndDrawing();

    /// <summary>Polls input for the next frame and leaves the window showing what it shows.</summary>
    public static void KeepFrame() => PollInputEvents();

    /// <summary>Closes the window.</summary>
    public void Dispose()
    {
        if (open)
        {
            MouseButtonLog.Uninstall();
            CloseWindow();
            open = false;
        }
    }
}
