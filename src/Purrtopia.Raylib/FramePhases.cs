namespace Purrtopia.Raylib;

/// <summary>Where one frame's CPU time on the main thread went, in milliseconds, and what it allocated there.</summary>
public readonly record struct FramePhases
{
    /// <summary>Hot keys, input, audio and clearing the window.</summary>
    public double Input { get; init; }

    /// <summary>The engine's step without the drawing: behaviours, calls, routines, tweens, layout.</summary>
    public double Engine { get; init; }

    /// <summary>The renderer's walk of the tree into the draw list, label layout included.</summary>
    public double Record { get; init; }

    /// <summary>Pictures and glyphs put on the atlas textures.</summary>
    public double Upload { get; init; }

    /// <summary>The draw list handed to the GL batcher.</summary>
    public double Submit { get; init; }

    /// <summary>The batch sent to the driver, which transforms and bins the triangles on this thread.</summary>
    public double Flush { get; init; }

    /// <summary>Managed bytes the main thread allocated during the frame.</summary>
    public long AllocatedBytes { get; init; }

    /// <summary>The whole frame's CPU time (everything but showing the frame and waiting for the frame rate).</summary>
    public double Total => Input + Engine + Record + Upload + Submit + Flush;

    /// <summary>The phases of both frames added up.</summary>
    public static FramePhases operator +(FramePhases a, FramePhases b) => new()
    {
        Input = a.Input + b.Input,
        Engine = a.Engine + b.Engine,
        Record = a.Record + b.Record,
        Upload = a.Upload + b.Upload,
        Submit = a.Submit + b.Submit,
        Flush = a.Flush + b.Flush,
        AllocatedBytes = a.AllocatedBytes + b.AllocatedBytes,
    };

    /// <summary>Same as the + operator, for languages without operators.</summary>
    public static FramePhases Add(FramePhases a, FramePhases b) => a + b;
}
