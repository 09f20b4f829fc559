using System.Numerics;
using WindowPlacement = Purrtopia.Engine.WindowPlacement;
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

    private readonly WindowIcon icon;
    private WindowPlacement windowed;
    private bool open;

    private GameWindow(WindowIcon icon, WindowPlacement windowed)
    {
        this.icon = icon;
        this.windowed = windowed;
        open = true;
    }

    /// <summary>The window's size in pixels as of this frame.</summary>
    public Vector2 Size => new(GetScreenWidth(), GetScreenHeight());

    /// <summary>True once the player asked to close the window.</summary>
    public static bool CloseRequested => WindowShouldClose();

    /// <summary>
    /// Opens the window titled <see cref="WindowOptions.Title"/> where <see cref="WindowOptions.Placement"/> says (fitted
    /// onto today's screens) or else centred at a size that fits the screen, or explains on <paramref name="error"/> why
    /// it cannot and returns null. Raylib does not pace the frames: the host does, with a <see cref="FramePacer"/>.
    /// </summary>
    public static GameWindow? TryOpen(WindowOptions options, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(options);
        var problem = DisplayProbe.FindProblem();
        if (problem is not null)
        {
            error.WriteLine($"Purrtopia needs a desktop display: {problem}.");
            return null;
        }

        // Painting the icons needs no window, so it overlaps opening the display and GL.
        var icon = new WindowIcon(options.PaintIcons);
        SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib would stop the loop while the window is minimised; the game runs on, and the host paces it.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow);
        InitWindow(WindowSizing.MinimumWidth, WindowSizing.MinimumHeight, options.Title);
        DisplayProbe.ReleaseConnection();
        if (!IsWindowReady())
        {
            error.WriteLine("Purrtopia needs a desktop display: the window could not be created (OpenGL 3.3 is required).");
            return null;
        }

        // Monitor sizes are known only once GLFW runs, so the window opens hidden and small, then grows.
        var placement = options.Placement is { } saved ? PlacementFit.Fit(saved, Monitors()) : Centred();
        SetWindowMinSize(WindowSizing.MinimumWidth, WindowSizing.MinimumHeight);
        SetWindowSize(placement.Width, placement.Height);
        SetWindowPosition(placement.X, placement.Y);
        ClearWindowState(ConfigFlags.HiddenWindow);
        if (placement.FullScreen)
        {
            ToggleBorderlessWindowed();
        }

        // The window's buffer takes the new size only at a swap: one of the bare canvas colour now, so that the first
        // frame is drawn at the window's size (not into a corner of it), and the window shows the game's colour at once.
        BeginDrawing();
        ClearBackground(CanvasColor);
        Present();
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(0);
        MouseButtonLog.Install();
        return new GameWindow(icon, placement with { FullScreen = false });
    }

    /// <summary>Where the window is now; when full screen, the place it returns to is the one it had before.</summary>
    public WindowPlacement Placement
    {
        get
        {
            if (!FullScreen)
            {
                windowed = Current();
            }

            return windowed with { FullScreen = FullScreen };
        }
    }

    /// <summary>True while the window is minimised or hidden: nothing of it shows, so nothing needs drawing.</summary>
    public static bool Hidden => IsWindowMinimized() || IsWindowHidden();

    private static bool FullScreen => IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Once a frame: gives the window its icon as soon as the icon is painted.</summary>
    public void Upkeep() => icon.SetWhenReady();

    /// <summary>Each F11 toggles a borderless full-screen window; returns how many screenshots F12 asks for.</summary>
    public int HandleHotKeys(KeyPresses keys)
    {
        for (var i = 0; i < keys.FullScreen; i++)
        {
            if (!FullScreen)
            {
                windowed = Current();
            }

            ToggleBorderlessWindowed();
        }

        return keys.Screenshot;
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
    /// <remarks>
    /// This is what raylib's EndDrawing does without the rest of it: its frame timing, which the host's pacer does
    /// instead, and its own F12 and Ctrl+F12 captures, which would drop a screenshot or a screen recording into the
    /// working directory beside the one F12 saves into the data folder.
    /// </remarks>
    public static void Present()
    {
        Rlgl.DrawRenderBatchActive();
        SwapScreenBuffer();
        PollInputEvents();
    }

    /// <summary>Polls input for the next frame and leaves the window showing what it shows.</summary>
    public static void KeepFrame() => PollInputEvents();

    private static WindowPlacement Current()
    {
        var position = GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight(), false);
    }

    private static WindowPlacement Centred()
    {
        var monitor = GetCurrentMonitor();
        var (width, height) = WindowSizing.Initial(GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        var origin = GetMonitorPosition(monitor);
        return new WindowPlacement((int)origin.X + (GetMonitorWidth(monitor) - width) / 2, (int)origin.Y + (GetMonitorHeight(monitor) - height) / 2, width, height, false);
    }

    private static PixelRect[] Monitors()
    {
        var monitors = new PixelRect[GetMonitorCount()];
        for (var i = 0; i < monitors.Length; i++)
        {
            var origin = GetMonitorPosition(i);
            monitors[i] = new PixelRect((int)origin.X, (int)origin.Y, GetMonitorWidth(i), GetMonitorHeight(i));
        }

        return monitors;
    }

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
