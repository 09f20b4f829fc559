namespace Purrtopia.Raylib;

/// <summary>
/// What a windowed run measured: per-frame CPU time and draw calls, time to the first drawn frame, peak memory, and
/// where the time of the settled frames went (those of the last scene once its first <see cref="SettleFrames"/> are past,
/// when painting and uploading are over).
/// </summary>
public sealed class FrameStatistics
{
    /// <summary>Frames of a scene left out of the settled figures: the scene paints and uploads its pictures in them.</summary>
    public const int SettleFrames = 60;

    private readonly List<double> cpuMilliseconds = [];
    private readonly List<(string Scene, double Milliseconds)> sceneFirstDrawn = [];
    private string? currentScene;
    private int framesInScene;
    private bool settling;
    private FramePhases settledSum;
    private double rasteriserAtSettle;
    private TimeSpan processCpuAtSettle;
    private long wallAtSettle;
    private double settledChangedShare;
    private bool firstFrameSeen;

    /// <summary>
    /// The run's frame before which no frame is settled, whatever its scene: so that a scene's figures can leave out
    /// what a script did first (opening the shop, say). 0 by default.
    /// </summary>
    public int SettleFromFrame { get; init; }

    /// <summary>Frames measured.</summary>
    public int Frames => cpuMilliseconds.Count;

    /// <summary>Milliseconds from <see cref="RaylibHost.Run"/> being called until the first frame was on screen.</summary>
    public double FirstFrameMilliseconds { get; internal set; }

    /// <summary>Milliseconds from the start of the process until the first frame was on screen.</summary>
    public double ProcessStartToFirstFrameMilliseconds { get; internal set; }

    /// <summary>For each scene drawn, milliseconds from the start of the process until its first frame was on screen.</summary>
    public IReadOnlyList<(string Scene, double Milliseconds)> SceneFirstDrawnMilliseconds => sceneFirstDrawn;

    /// <summary>The most draw calls any frame needed.</summary>
    public int MaxDrawCalls { get; private set; }

    /// <summary>Draw calls of the last frame submitted to the GPU.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Peak working set of the process in bytes, read when the window closed.</summary>
    public long PeakWorkingSetBytes { get; private set; }

    /// <summary>Bytes the atlas textures took when the window closed.</summary>
    public long AtlasBytes { get; private set; }

    /// <summary>Mean CPU milliseconds per frame (input, engine step, drawing; without the wait for the frame rate).</summary>
    public double MeanCpuMilliseconds => cpuMilliseconds.Count == 0 ? 0 : cpuMilliseconds.Average();

    /// <summary>The CPU time that 95 % of frames stayed within.</summary>
    public double Percentile95CpuMilliseconds
    {
        get
        {
            if (cpuMilliseconds.Count == 0)
            {
                return 0;
            }

            var sorted = cpuMilliseconds.Order().ToArray();
            return sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(sorted.Length * 0.95) - 1)];
        }
    }

    /// <summary>The scene the settled figures are of (null before any frame).</summary>
    public string? SettledScene => currentScene;

    /// <summary>Frames in the settled figures.</summary>
    public int SettledFrames { get; private set; }

    /// <summary>Settled frames that were submitted to the GPU; the others drew what the window already showed.</summary>
    public int SettledSubmittedFrames { get; private set; }

    /// <summary>Whole-process CPU milliseconds per wall second over the settled frames.</summary>
    public double SettledProcessMillisecondsPerSecond => SettledWallMilliseconds == 0 ? 0 : SettledProcessMilliseconds * SettledFrames / (SettledWallMilliseconds / 1000);

    /// <summary>Whole-process CPU milliseconds per settled frame submitted to the GPU (every settled frame's CPU counted).</summary>
    public double SettledProcessMillisecondsPerDrawnFrame => SettledSubmittedFrames == 0 ? 0 : SettledProcessMilliseconds * SettledFrames / SettledSubmittedFrames;

    /// <summary>Mean share of the canvas redrawn per settled frame submitted (1 for a full redraw).</summary>
    public double SettledChangedShare => SettledSubmittedFrames == 0 ? 0 : settledChangedShare / SettledSubmittedFrames;

    /// <summary>Wall milliseconds the settled frames spanned, from the first settled frame's start to the window's close.</summary>
    public double SettledWallMilliseconds { get; private set; }

    /// <summary>Bytes the kept frame took when the window closed.</summary>
    public long FrameTargetBytes { get; private set; }

    /// <summary>
    /// Partial redraws compared with a full one and how many differed, then frames whose window was compared with the
    /// kept frame and how many differed (only when the check was asked for).
    /// </summary>
    public (int Compared, int Differed, int Shown, int ShownDiffered) RedrawChecks { get; internal set; }

    /// <summary>Mean time of each phase, and mean bytes allocated, over the settled frames.</summary>
    public FramePhases SettledMean => SettledFrames == 0 ? default : new FramePhases
    {
        Input = settledSum.Input / SettledFrames,
        Engine = settledSum.Engine / SettledFrames,
        Record = settledSum.Record / SettledFrames,
        Upload = settledSum.Upload / SettledFrames,
        Submit = settledSum.Submit / SettledFrames,
        Flush = settledSum.Flush / SettledFrames,
        AllocatedBytes = settledSum.AllocatedBytes / SettledFrames,
    };

    /// <summary>The most bytes any settled frame allocated on the main thread.</summary>
    public long SettledMaxAllocatedBytes { get; private set; }

    /// <summary>
    /// CPU milliseconds per settled frame that the software GL driver's rasteriser threads used (0 on a GPU):
    /// the driver's cost of drawing, apart from the game's own code. Known once the window has closed.
    /// </summary>
    public double SettledRasteriserMilliseconds { get; private set; }

    /// <summary>
    /// CPU milliseconds per settled frame of the whole process, every thread included (the game, the runtime, the GL
    /// driver): what the player's machine spends while the player only watches. Known once the window has closed.
    /// </summary>
    public double SettledProcessMilliseconds { get; private set; }

    /// <summary>The time our code took in the run's first frame (the window shows it while the rest starts).</summary>
    public double FirstFrameCpuMilliseconds { get; private set; }

    /// <summary>The longest our code took in any frame but the first (which opens GL and compiles the shaders).</summary>
    public double SlowestAfterFirstMilliseconds { get; private set; }

    /// <summary>Where the time of the slowest frame went.</summary>
    public FramePhases Slowest { get; private set; }

    /// <summary>The scene of the slowest frame (null before any frame).</summary>
    public string? SlowestScene { get; private set; }

    /// <summary>Records one frame of <paramref name="scene"/>.</summary>
    internal void AddFrame(in FramePhases phases, bool submitted, int drawCalls, double changedShare, string scene)
    {
        cpuMilliseconds.Add(phases.Total);
        if (!firstFrameSeen)
        {
            firstFrameSeen = true;
            FirstFrameCpuMilliseconds = phases.Total;
        }

        if (cpuMilliseconds.Count > 1)
        {
            SlowestAfterFirstMilliseconds = Math.Max(SlowestAfterFirstMilliseconds, phases.Total);
        }

        if (SlowestScene is null || phases.Total > Slowest.Total)
        {
            Slowest = phases;
            SlowestScene = scene;
        }

        if (submitted)
        {
            LastDrawCalls = drawCalls;
        }

        MaxDrawCalls = Math.Max(MaxDrawCalls, drawCalls);
        if (scene != currentScene)
        {
            currentScene = scene;
            framesInScene = 0;
            settling = false;
            settledSum = default;
            SettledFrames = 0;
            SettledSubmittedFrames = 0;
            SettledMaxAllocatedBytes = 0;
            settledChangedShare = 0;
        }

        framesInScene++;
        if (!settling && framesInScene >= SettleFrames && cpuMilliseconds.Count >= SettleFromFrame)
        {
            settling = true;
            rasteriserAtSettle = RasteriserThreads.CpuMilliseconds();
            processCpuAtSettle = ProcessCpu();
            wallAtSettle = System.Diagnostics.Stopwatch.GetTimestamp();
        }
        else if (settling)
        {
            settledChangedShare += submitted ? changedShare : 0;
            settledSum += phases;
            SettledFrames++;
            SettledSubmittedFrames += submitted ? 1 : 0;
            SettledMaxAllocatedBytes = Math.Max(SettledMaxAllocatedBytes, phases.AllocatedBytes);
        }
    }

    /// <summary>Takes the figures that are read when the window closes.</summary>
    internal void Close(long peakWorkingSetBytes, long atlasBytes, long frameTargetBytes)
    {
        PeakWorkingSetBytes = peakWorkingSetBytes;
        AtlasBytes = atlasBytes;
        FrameTargetBytes = frameTargetBytes;
        SettledWallMilliseconds = SettledFrames == 0 ? 0 : System.Diagnostics.Stopwatch.GetElapsedTime(wallAtSettle).TotalMilliseconds;
        SettledRasteriserMilliseconds = SettledFrames == 0 ? 0 : (RasteriserThreads.CpuMilliseconds() - rasteriserAtSettle) / SettledFrames;
        SettledProcessMilliseconds = SettledFrames == 0 ? 0 : (ProcessCpu() - processCpuAtSettle).TotalMilliseconds / SettledFrames;
    }

    private static TimeSpan ProcessCpu()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    /// <summary>Notes the scene of a frame just on screen, keeping the time of the first frame of each scene.</summary>
    internal void NoteSceneDrawn(string scene, Func<double> now)
    {
        if (!sceneFirstDrawn.Exists(entry => entry.Scene == scene))
        {
            sceneFirstDrawn.Add((scene, now()));
        }
    }

    /// <summary>Forgets the frames so far, e.g. to leave out warm-up frames.</summary>
    public void ResetFrames()
    {
        cpuMilliseconds.Clear();
        MaxDrawCalls = 0;
    }
}
