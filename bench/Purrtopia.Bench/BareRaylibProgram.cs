using System.Diagnostics;
using System.Globalization;
using Purrtopia.Raylib;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Purrtopia.Bench;

/// <summary>
/// The yardstick for the game's window figures: a bare Raylib-cs program that opens a 750 × 1334 window and draws
/// 15 generated 256 × 256 textures and 11 lines of text a frame at 60 frames a second. Run in a process of its own, it
/// prints the same report line the game prints, so both are read and compared alike.
/// </summary>
internal static class BareRaylibProgram
{
    /// <summary>The command-line switch that runs this program instead of a benchmark.</summary>
    public const string Switch = "--bare-raylib-program";

    /// <summary>The switch that only starts and stops the runtime: the floor of any process start.</summary>
    public const string EmptySwitch = "--empty-program";

    private const int Width = 750;
    private const int Height = 1334;
    private const int Textures = 15;
    private const int TextureSide = 256;
    private const int TextLines = 11;
    // The game's settled figures leave out a scene's first 60 frames too.
    private const int SettleFrames = 60;

    /// <summary>Runs <paramref name="frames"/> frames and prints the report line on standard error; returns the exit code.</summary>
    public static int Run(int frames)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(Width, Height, "bare raylib");
        if (!IsWindowReady())
        {
            return 1;
        }

        SetTargetFPS(60);
        var textures = new Texture2D[Textures];
        for (var i = 0; i < Textures; i++)
        {
            var image = GenImageGradientRadial(TextureSide, TextureSide, 0.3f, new Color(255, 160 + (i * 6), 90, 255), new Color(90, 60, 200 - (i * 8), 0));
            textures[i] = LoadTextureFromImage(image);
            UnloadImage(image);
        }

        var lines = Enumerable.Range(1, TextLines).Select(n => $"Line {n}: the quick brown fox jumps over the lazy cat").ToArray();
        double slowest = 0;
        double rasteriserAtSettle = 0;
        var processAtSettle = TimeSpan.Zero;
        var wallAtSettle = 0L;
        for (var frame = 1; frame <= frames && !WindowShouldClose(); frame++)
        {
            var start = Stopwatch.GetTimestamp();
            BeginDrawing();
            ClearBackground(new Color(255, 244, 228, 255));
            for (var i = 0; i < Textures; i++)
            {
                DrawTexture(textures[i], (i % 3) * 247, (i / 3) * 262, Color.White);
            }

            for (var i = 0; i < TextLines; i++)
            {
                DrawText(lines[i], 20, 20 + (i * 40), 30, Color.DarkBrown);
            }

            Rlgl.DrawRenderBatchActive();
            if (frame > 1)
            {
                slowest = Math.Max(slowest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }

            EndDrawing();
            if (frame == SettleFrames)
            {
                rasteriserAtSettle = RasteriserThreads.CpuMilliseconds();
                processAtSettle = ProcessCpu();
                wallAtSettle = Stopwatch.GetTimestamp();
            }
        }

        var settled = Math.Max(1, frames - SettleFrames);
        var rasteriser = (RasteriserThreads.CpuMilliseconds() - rasteriserAtSettle) / settled;
        var process = (ProcessCpu() - processAtSettle).TotalMilliseconds / settled;
        var perSecond = process * settled / Stopwatch.GetElapsedTime(wallAtSettle).TotalSeconds;
        foreach (var texture in textures)
        {
            UnloadTexture(texture);
        }

        CloseWindow();
        using var self = Process.GetCurrentProcess();
        Console.Error.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{RunReport.Prefix} settled-process-cpu-ms={process:F3} settled-cpu-per-second-ms={perSecond:F1} settled-cpu-per-drawn-ms={process:F3} settled-drawn-share=1 settled-rasteriser-ms={rasteriser:F3} slowest-after-first-ms={slowest:F3} working-set-mb={self.WorkingSet64 / (1024.0 * 1024.0):F1} peak-working-set-mb={self.PeakWorkingSet64 / (1024.0 * 1024.0):F1}"));
        return 0;
    }

    private static TimeSpan ProcessCpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
