namespace Purrtopia.Engine.Time;

/// <summary>The clock of the frame loop: frame time, frame counter and the frame rate the backend aims at.</summary>
public sealed class GameTime
{
    /// <summary>Seconds the current frame advances the game by.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Number of the frame being run; 1 during the first frame, 0 before it.</summary>
    public int FrameCount { get; private set; }

    /// <summary>
    /// Frames between two steps of a decoration that loops on its own (the turning rays of a pop-up): once the player
    /// rests, the window also draws small changes only on frames whose number is a multiple of it, so a looping
    /// decoration and the small loops beside it cost one redraw together.
    /// </summary>
    public const int DecorationFrames = 3;

    /// <summary>Frames per second the backend should pace the loop at.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Game seconds since the runtime started, the sum of all frame times.</summary>
    public double Seconds { get; private set; }

    internal void BeginFrame(float deltaTime)
    {
        // A negative or non-finite frame time would run timers backwards or poison every tween.
        DeltaTime = float.IsFinite(deltaTime) && deltaTime > 0f ? deltaTime : 0f;
        FrameCount++;
        Seconds += DeltaTime;
    }
}
