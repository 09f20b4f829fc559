using Purrtopia.Engine.Audio;
using Purrtopia.Engine.Input;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Time;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;

namespace Purrtopia.Engine;

/// <summary>The engine instance: the scene tree, the clock, input, tweens, audio and resources, stepped one frame at a time.</summary>
public sealed class Runtime
{
    private static Runtime? current;

    /// <summary>Creates a runtime and makes it <see cref="Current"/>.</summary>
    public Runtime(int seed = 0, IAudioDevice? audio = null)
    {
        Time = new GameTime();
        Random = new GameRandom(seed);
        Scenes = new SceneManager(this);
        Screen = new ScreenInfo();
        Input = new EventSystem(Scenes, Screen);
        Audio = audio ?? new RecordingAudioDevice();
        Calls = new CallScheduler(Time);
        Routines = new RoutineRunner(Time);
        current = this;
    }

    /// <summary>The runtime created last; the static access point for game code.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No runtime has been created yet");

    /// <summary>True once a runtime exists.</summary>
    public static bool HasCurrent => current is not null;

    /// <summary>Frame time, frame counter, target frame rate and game seconds.</summary>
    public GameTime Time { get; }

    /// <summary>Scene registry, loading and lookups.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Resources by path.</summary>
    public ResourceRegistry Resources { get; } = new();

    /// <summary>Where sounds go; a recorder unless the backend supplies its device.</summary>
    public IAudioDevice Audio { get; set; }

    /// <summary>The one seeded random source.</summary>
    public GameRandom Random { get; }

    /// <summary>Pointer input and hit-testing.</summary>
    public EventSystem Input { get; }

    /// <summary>The running tweens.</summary>
    public TweenManager Tweens { get; } = new();

    /// <summary>Callbacks posted from other threads.</summary>
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>The window's size and its mapping to the canvas.</summary>
    public ScreenInfo Screen { get; }

    /// <summary>What the game running in this runtime holds for one game (its store, clock and state); the engine only carries it.</summary>
    public object? Game { get; set; }

    /// <summary>The backend's drawing, or null when headless.</summary>
    public IRenderer? Renderer { get; set; }

    internal BehaviourLoop Behaviours { get; } = new();

    internal CallScheduler Calls { get; }

    internal RoutineRunner Routines { get; }

    internal LayoutPass Layouts { get; } = new();

    /// <summary>Runs exactly one frame; the nine steps below are the engine's frame order.</summary>
    public void Step(float deltaTime)
    {
        current = this;
        Time.BeginFrame(deltaTime);

        // 1. Input from the backend (clicks, drag begin, moves, end), then callbacks posted from other threads.
        Input.ProcessQueued();
        MainThread.RunPending();

        // 2. First-frame hooks of behaviours that started running since the last frame.
        Behaviours.RunFirstFrames();

        // 3. Per-frame hooks.
        Behaviours.RunUpdates();

        // 4. Delayed and repeating calls that are due.
        Calls.RunDue();

        // 5. Routines waiting for the next frame, for seconds, for a condition or for an operation.
        Routines.ResumeFrameWaits();

        // 6. Tweens advance by the frame time; completion callbacks run here.
        Tweens.Advance(Time.DeltaTime);

        // 7. Layout, then drawing by the backend (nothing is drawn headless).
        Layouts.Apply();
        Renderer?.Draw(this);

        // 8. Routines waiting for the end of the frame.
        Routines.ResumeEndOfFrame();

        // 9. Destroyed nodes leave the tree; a requested scene change happens.
        Scenes.EndFrame();
    }
}
