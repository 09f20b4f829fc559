using System.Globalization;
using System.Numerics;
using Purrtopia.Engine.Audio;
using Purrtopia.Engine.Resources;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;
using UI;

/// <summary>The hub of a scene: coin total, highest level, cat creation, music and sounds, and the scene's cat tables.</summary>
public class GameManager : Singleton<GameManager>
{
    /// <summary>The scene's panel registry (set in the scene).</summary>
    public UIMrg _uIMrg = null!;

    /// <summary>The reward-video buttons that follow the rewarded advert's availability (set in the scene).</summary>
    public List<Button> BtnList = [];

    /// <summary>The cat template of each level; element i is level i + 1 (set in the scene).</summary>
    public Node[] catList = [];

    /// <summary>The picture of each cat level; element i is level i + 1 (set in the scene).</summary>
    public List<Sprite> catSpritesList = [];

    /// <summary>The English name picture of each level, used for every language but the two Chinese ones (set in the scene).</summary>
    public IReadOnlyList<Sprite> catNameList = [];

    /// <summary>The simplified Chinese name picture of each level, drawn on first read (set in the scene).</summary>
    public IReadOnlyList<Sprite> catNameListCN = [];

    /// <summary>The traditional Chinese name picture of each level, drawn on first read (set in the scene).</summary>
    public IReadOnlyList<Sprite> catNameListTW = [];

    /// <summary>The coin counter of the main board (set in the scene).</summary>
    public Label totalCoinText = null!;

    /// <summary>The box grid's node, shrunk on narrow screens (set in the scene).</summary>
    public Node boxList = null!;

    /// <summary>The badge on the task button that signals a completed task (set in the scene).</summary>
    public Node taskTip = null!;

    /// <summary>The pop and sparkles of a cat made by a merge or an upgrade, set in the scene; absent where no board is.</summary>
    public MergeEffect? mergeEffect;

    /// <summary>The camera's node, where the purchase sound plays (set in the scene).</summary>
    public Node gameCamera = null!;

    /// <summary>The music player.</summary>
    public IMusicSource _musicSource = null!;

    /// <summary>Whether music and sound effects are on.</summary>
    public bool isPlay;

    private Tween? taskTipPulse;

    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    /// <summary>The highest cat level reached; loaded from "MaxLevel" and raised by merges.</summary>
    public static int NowMaxLevel
    {
        get => GameContext.Current.Board.HighestLevel;
        set => GameContext.Current.Board.HighestLevel = value;
    }

    /// <summary>The coin total; loaded from "TotalCoin" and changed only through <see cref="AddTotalCoin"/>.</summary>
    public static float TotalCoin => GameContext.Current.TotalCoin;

    /// <summary>Presents opened since the last interstitial advert.</summary>
    public static int OpenBoxCount
    {
        get => GameContext.Current.OpenBoxCount;
        set => GameContext.Current.OpenBoxCount = value;
    }

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        Runtime.Time.TargetFrameRate = 60;
        GameContext game = GameContext.Of(Runtime);
        game.TotalCoin = SavedState.GetFloat(SaveKeys.TotalCoin);
        game.Board.LoadHighestLevel();
        InitControl();
        InitScale();
    }

    /// <summary>Music and vibration from the saved switches.</summary>
    public void InitControl()
    {
        _musicSource = Runtime.Audio.MusicSource;
        if (SavedState.GetInt(SaveKeys.Voice) == 1)
        {
            PlayAudio();
        }
        else
        {
            PauseAudio();
        }

        Haptics.Enabled = SavedState.GetInt(SaveKeys.Shock) == 1;
    }

    /// <summary>Starts the music and switches sound effects on.</summary>
    public void PlayAudio()
    {
        _musicSource.Play();
        isPlay = true;
    }

    /// <summary>Pauses the music and switches sound effects off.</summary>
    public void PauseAudio()
    {
        _musicSource.Pause();
        isPlay = false;
    }

    /// <summary>Replaces the music by the clip "Audio/" + value, while the music is switched on.</summary>
    public void ChangeMusic(int value)
    {
        if (SavedState.GetInt(SaveKeys.Voice) != 1)
        {
            return;
        }

        _musicSource.Pause();
        _musicSource.Clip = Runtime.Resources.Load<AudioClip>("Audio/" + value.ToString(CultureInfo.InvariantCulture));
        _musicSource.Play();
    }

    /// <summary>Plays the sound "Audio/" + sound once, while sounds are on.</summary>
    public void PlaySound(string sound)
    {
        ArgumentNullException.ThrowIfNull(sound);
        if (!isPlay)
        {
            return;
        }

        if (!_clips.TryGetValue(sound, out AudioClip? clip) && Runtime.Resources.Load<AudioClip>("Audio/" + sound) is AudioClip loaded)
        {
            // Kept by name: the income sound plays at every tick of every cat.
            _clips[sound] = clip = loaded;
        }

        if (clip is not null)
        {
            Vector3 where = sound == "buy" ? gameCamera.Position : Node.Position;
            Runtime.Audio.PlayOneShot(clip, where);
        }
    }

    /// <summary>Shrinks the box grid on screens narrower than 0.47 of their height, in the main scene only.</summary>
    public void InitScale()
    {
        if (Node.Scene?.Name != "Main")
        {
            return;
        }

        if ((float)Runtime.Screen.Width / Runtime.Screen.Height < 0.47f)
        {
            boxList.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
        }
    }

    /// <summary>Puts a new cat of the level into an empty box, through the board (tag, saved box, income), and counts the task.</summary>
    public void AddCat(int level, Node emptyBox)
    {
        ArgumentNullException.ThrowIfNull(emptyBox);
        using var batch = SavedState.Batch();
        BoxList.Instance.PlaceCat(emptyBox, level);
        Common.AddProgress(TaskNames.GetTask);
    }

    /// <summary>Adds money (negative for a charge) to the coin total, shows and saves it; an overflowing sum is dropped.</summary>
    public void AddTotalCoin(float money)
    {
        GameContext game = GameContext.Of(Runtime);
        float sum = game.TotalCoin + money;
        if (sum < float.MaxValue)
        {
            game.TotalCoin = sum;
            Common.ShowStrByIntger(totalCoinText, sum);
            SavedState.Store.SetFloat(SaveKeys.TotalCoin, sum);
        }
    }

    /// <summary>Pays a money present: the board's income for the seconds drawn, and returns the coins paid.</summary>
    /// <remarks>An empty board still finds the income of one kitten, so that a present never pays nothing.</remarks>
    public float PayPresentMoney(int seconds)
    {
        float money = Math.Max(GameContext.Of(Runtime).Board.IncomeSpeed, 1f) * seconds;
        AddTotalCoin(money);
        return money;
    }

    /// <summary>Shows the task badge pulsing, or hides it.</summary>
    public void TaskTip(bool isView)
    {
        taskTip.SetActive(isView);

        // One pulse at a time: a second finished task must not stack another endless tween, and a hidden badge
        // stops pulsing and rests at its own size.
        if (isView)
        {
            taskTipPulse ??= taskTip.TweenScale(new Vector3(1.5f, 1.5f, 1.5f), 1f).SetLoops(-1, LoopType.Yoyo);
            return;
        }

        taskTipPulse?.Kill();
        taskTipPulse = null;
        taskTip.LocalScale = Vector3.One;
    }

}
