namespace Purrtopia.Raylib;

/// <summary>What a windowed run measured: per-frame CPU time and draw calls, time to the first drawn frame, peak memory.</summary>
public sealed class FrameStatistics
{
    private readonly List<double> cpuMilliseconds = [];
    private readonly List<(string Scene, double Milliseconds)> sceneFirstDrawn = [];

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

    /// <summary>Draw calls of the last frame.</summary>
    public int LastDrawCalls { get; private set; }

    /// <summary>Peak working set of the process in bytes, read when the window closed.</summary>
    public long PeakWorkingSetBytes { get; internal set; }

    /// <summary>Bytes the atlas textures took when the window closed.</summary>
    public long AtlasBytes { get; internal set; }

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

    /// <summary>Records one frame.</summary>
    internal void AddFrame(double cpuMs, int drawCalls)
    {
        cpuMilliseconds.Add(cpuMs);
        LastDrawCalls = drawCalls;
        MaxDrawCalls = Math.Max(MaxDrawCalls, drawCalls);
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
