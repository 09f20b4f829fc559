using System.Globalization;
using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Audio;
using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Ads;

/// <summary>
/// Runs the real game headless, the way a player would: frames of exactly 1/60 s, pointer input at canvas points
/// or on named nodes through the engine's event system, an in-memory store and a clock the test can set.
/// </summary>
public sealed class GameHarness
{
    /// <summary>The length of one frame.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>Where the clock starts unless a test says otherwise: a Friday afternoon.</summary>
    public static readonly DateTime DefaultStart = new(2025, 3, 14, 15, 0, 0, DateTimeKind.Local);

    /// <summary>How many frames a wait runs at most before it fails the test: two minutes of game time.</summary>
    public const int MaxWaitFrames = 7200;

    private double loadingSeconds;

    private GameHarness(Runtime runtime, MemoryPreferenceStore store, RecordingAudioDevice audio)
    {
        Runtime = runtime;
        Store = store;
        Audio = audio;
    }

    /// <summary>The engine the game runs in.</summary>
    public Runtime Runtime { get; }

    /// <summary>The saved state; hand it to <see cref="Start"/> again to restart the game on it.</summary>
    public MemoryPreferenceStore Store { get; }

    /// <summary>The sounds and music the game played.</summary>
    public RecordingAudioDevice Audio { get; }

    /// <summary>The local time source behind the game's trusted clock; <c>Clock.Set</c> moves the device clock.</summary>
    public SteppedTimeSource Clock => (SteppedTimeSource)TrustedClock.Current.Source;

    /// <summary>Seconds of game time since the board's scene was loaded, as if the game had started there.</summary>
    public double Seconds => Runtime.Time.Seconds - loadingSeconds;

    /// <summary>Frames the loading scene ran before the board's scene took over.</summary>
    public int LoadingFrames { get; private set; }

    /// <summary>Starts the game on a store (a new one when none is given) and runs the loading scene until the board is built.</summary>
    /// <remarks>
    /// A window size in pixels may be given for the screen; the canvas is fitted into it. The adverts follow
    /// <paramref name="ads"/>, the house network's defaults when none is given. <paramref name="storeInFront"/> may put a
    /// store of the test's own between the game and the saved state. Once the loading scene has let the
    /// board's scene in, one more frame runs its first-frame steps, so the board is built. The desktop's own language
    /// is <paramref name="desktopLanguage"/>, a culture name, which a first start takes for the game's; the desktop's
    /// date and number format is that of <paramref name="desktopFormat"/>.
    /// </remarks>
    public static GameHarness Start(MemoryPreferenceStore? store = null, DateTime? now = null, int seed = 7, (int Width, int Height)? screen = null, HouseAdSettings? ads = null, string? language = null, Func<MemoryPreferenceStore, IPreferenceStore>? storeInFront = null, string desktopLanguage = "en-US", string desktopFormat = "en-US")
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(desktopFormat);
        CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(desktopLanguage);
        var audio = new RecordingAudioDevice();
        var runtime = new Runtime(seed, audio);
        if (screen is (int width, int height))
        {
            runtime.Screen.Resize(width, height);
        }

        store ??= new MemoryPreferenceStore();
        PurrtopiaGame.Configure(runtime, storeInFront?.Invoke(store) ?? store, new GameOptions { Now = now ?? DefaultStart, Seed = seed, Headless = true, Language = language, Ads = ads });
        var harness = new GameHarness(runtime, store, audio);
        harness.LoadingFrames = StepFramesUntil(runtime, () => runtime.Scenes.ActiveScene.Name == MainScene.Name, "the board's scene to take over from the loading scene");

        harness.loadingSeconds = runtime.Time.Seconds - FrameTime;
        harness.StepFrames(1);
        return harness;
    }

    /// <summary>Starts a game's state on the store in a runtime of its own, with no scenes: for tests of the saved state and the platform stand-ins.</summary>
    public static GameContext StartState(IPreferenceStore store, Runtime? runtime = null) =>
        GameContext.Start(runtime ?? new Runtime(), store, new TrustedClock(new SteppedTimeSource(DefaultStart, () => 0)));

    /// <summary>A store holding the given box levels, "Box_" + number = level, for starting a game on a prepared board.</summary>
    public static MemoryPreferenceStore StoreWithBoxes(params (int Box, int Level)[] boxes)
    {
        ArgumentNullException.ThrowIfNull(boxes);
        var store = new MemoryPreferenceStore();
        foreach ((int box, int level) in boxes)
        {
            store.SetInt(SaveKeys.Box(box), level);
        }

        return store;
    }

    /// <summary>Runs the given number of frames.</summary>
    public void StepFrames(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Runtime.Step(FrameTime);
        }
    }

    /// <summary>Runs frames until the condition holds; fails the test, saying what it waited for, after a bounded number of frames.</summary>
    /// <returns>The frames it ran.</returns>
    public int StepFramesUntil(Func<bool> condition, string waitingFor, int maxFrames = MaxWaitFrames) =>
        StepFramesUntil(Runtime, condition, waitingFor, maxFrames);

    /// <summary>Steps a runtime frame by frame until the condition holds; fails the test after a bounded number of frames.</summary>
    /// <returns>The frames it ran.</returns>
    public static int StepFramesUntil(Runtime runtime, Func<bool> condition, string waitingFor, int maxFrames = MaxWaitFrames)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(condition);
        for (int frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            runtime.Step(FrameTime);
        }

        Assert.Fail($"Waited {maxFrames} frames ({maxFrames * FrameTime:0.#} s of game time) for {waitingFor}, in vain.");
        return maxFrames;
    }

    /// <summary>Runs frames for the given seconds of game time.</summary>
    public void StepSeconds(double seconds) => StepFrames((int)Math.Round(seconds / FrameTime));

    /// <summary>Runs frames until the game time since the start reaches the given second.</summary>
    public void StepUntil(double seconds) => StepSeconds(seconds - Seconds);

    /// <summary>Runs frames until the condition holds; fails with the message after the given seconds of game time.</summary>
    public void StepUntilTrue(Func<bool> condition, string what, double maxSeconds = 10) =>
        StepFramesUntil(condition, what, (int)Math.Round(maxSeconds / FrameTime));

    /// <summary>Taps the main menu's home button and waits until the room is there: the curtain gone, the home manager started.</summary>
    public void GoHome()
    {
        Click("HomeButton");
        StepUntilTrue(() => Runtime.Scenes.ActiveScene.Name == HomeScene.Name && Runtime.Scenes.FindNode("ProgressPanel") is null && Runtime.Scenes.FindNode("HomeManager") is not null, "the home scene to settle");
        StepFrames(1);
    }

    /// <summary>Closes the cat list if it is open and taps the way back to the board, then runs the frame that rebuilds it.</summary>
    public void LeaveHome()
    {
        if (Runtime.Scenes.FindNode("HomeSelectCat") is Node list)
        {
            Click(PointOf(list.Find("Card/Close")!));
        }

        Click("BackButton");
        StepFrames(2);
    }

    /// <summary>The first active node of that name.</summary>
    public Node Find(string name) => Runtime.Scenes.FindNode(name) ?? throw new InvalidOperationException("No active node named " + name);

    /// <summary>The text of the first active label node of that name.</summary>
    public string LabelText(string name) => Find(name).GetComponent<Label>()!.Text;

    /// <summary>The box with that number, 1 for the grid's first.</summary>
    public Node Box(int number) => BoxList.Instance.boxList[number - 1];

    /// <summary>The level of the cat resting in a box, or 0 when it holds none; a dissolving cat does not count.</summary>
    public int LevelIn(int box)
    {
        foreach (Node child in Box(box).Children)
        {
            if (child.IsAlive && child.GetComponent<Cat>() is { isDestory: false } cat)
            {
                return cat.catLevel;
            }
        }

        return 0;
    }

    /// <summary>A node's centre in canvas units.</summary>
    public static Vector2 PointOf(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        return new Vector2(node.Position.X, node.Position.Y);
    }

    /// <summary>Presses at a canvas point and runs one frame.</summary>
    public void Press(Vector2 canvasPoint)
    {
        Runtime.Input.PointerDown(Runtime.Screen.CanvasToScreen(canvasPoint));
        StepFrames(1);
    }

    /// <summary>Moves the pressed pointer to a canvas point and runs one frame.</summary>
    public void MoveTo(Vector2 canvasPoint)
    {
        Runtime.Input.PointerMove(Runtime.Screen.CanvasToScreen(canvasPoint));
        StepFrames(1);
    }

    /// <summary>Releases at a canvas point and runs one frame.</summary>
    public void Release(Vector2 canvasPoint)
    {
        Runtime.Input.PointerUp(Runtime.Screen.CanvasToScreen(canvasPoint));
        StepFrames(1);
    }

    /// <summary>Presses and releases at a canvas point.</summary>
    public void Click(Vector2 canvasPoint)
    {
        Press(canvasPoint);
        Release(canvasPoint);
    }

    /// <summary>Clicks the centre of the named node.</summary>
    public void Click(string nodeName) => Click(PointOf(Find(nodeName)));

    /// <summary>Drags from one canvas point to another in a few moves, as a finger would.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        const int Moves = 6;
        Press(from);
        for (int i = 1; i <= Moves; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / Moves));
        }

        Release(to);
    }

    /// <summary>Drags whatever lies on one box onto another box.</summary>
    public void DragBox(int fromBox, int toBox) => Drag(PointOf(Box(fromBox)), PointOf(Box(toBox)));
}
