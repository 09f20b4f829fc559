using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;
using Tool;

namespace UI;

/// <summary>
/// The settings: the music and vibration switches, which act through the event bus while the panel is open,
/// and the arrows that step through the interface languages.
/// </summary>
public class UISetUpPanel : BasePanel, IEventListener<ClickVoiceDownEvent>, IEventListener<ClickShockDownEvent>
{
    private const float KnobOnX = 40f;
    private const float KnobOffX = -40f;
    private const float KnobSeconds = 0.5f;
    private const float WindowSeconds = 0.5f;

    // The arrows step round all six languages: a first start may take any of them from the desktop, and a player
    // must be able to come back to theirs.
    private const int LanguageCount = (int)LanguageType.Portuguese + 1;

    private bool settingsLoaded;

    /// <summary>The music switch; its node is the knob that slides (set in the scene).</summary>
    public Button voice = null!;

    /// <summary>The vibration switch; its node is the knob that slides (set in the scene).</summary>
    public Button shock = null!;

    /// <summary>The window that grows when the panel opens and shrinks when it closes (set in the scene).</summary>
    public Node _win = null!;

    /// <summary>Whether the music is on.</summary>
    public bool isVoice;

    /// <summary>Whether vibration is on.</summary>
    public bool isShock;

    /// <summary>The language the arrows step from.</summary>
    public LanguageType languageType;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        voice.OnClick(() => EventManager.TriggerEvent(default(ClickVoiceDownEvent)));
        shock.OnClick(() => EventManager.TriggerEvent(default(ClickShockDownEvent)));
    }

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        EventRegister.EventStartListening<ClickVoiceDownEvent>(this);
        EventRegister.EventStartListening<ClickShockDownEvent>(this);
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        EventRegister.EventStopListening<ClickVoiceDownEvent>(this);
        EventRegister.EventStopListening<ClickShockDownEvent>(this);
    }

    /// <inheritdoc/>
    protected override void OnFirstFrame() => InitSetting();

    /// <summary>Shows the panel and grows its window from nothing.</summary>
    public override void Active()
    {
        _win.LocalScale = Vector3.Zero;
        _win.TweenScale(Vector3.One, WindowSeconds).SetEase(Ease.OutBounce);
        Node.SetActive(true);
    }

    /// <summary>Shrinks the window, hides the panel once it is gone, and stores both switches at once.</summary>
    public override void UnActive()
    {
        _win.TweenScale(Vector3.Zero, WindowSeconds).SetEase(Ease.InBounce).OnComplete(() => Node.SetActive(false));

        // Before the panel's first frame the switches are not loaded yet: storing them then would switch both off.
        if (!settingsLoaded)
        {
            return;
        }

        using (SavedState.Batch())
        {
            SavedState.Store.SetInt(SaveKeys.Voice, isVoice ? 1 : 0);
            SavedState.Store.SetInt(SaveKeys.Shock, isShock ? 1 : 0);
        }
    }

    /// <summary>Loads the switches and the language and shows them.</summary>
    public void InitSetting()
    {
        isVoice = SavedState.GetInt(SaveKeys.Voice) == 1;
        isShock = SavedState.GetInt(SaveKeys.Shock) == 1;
        using (SavedState.Batch())
        {
            VoiceStatus();
            ShockStatus();
        }

        languageType = Localization.Instance.StringToEnum(SavedState.GetString(SaveKeys.LanguageType));
        settingsLoaded = true;
    }

    /// <summary>Slides the music knob to its side, plays or pauses the music and stores the switch.</summary>
    public void VoiceStatus()
    {
        voice.Node.TweenLocalPositionX(isVoice ? KnobOnX : KnobOffX, KnobSeconds);
        if (isVoice)
        {
            GameManager.Instance.PlayAudio();
        }
        else
        {
            GameManager.Instance.PauseAudio();
        }

        SavedState.Store.SetInt(SaveKeys.Voice, isVoice ? 1 : 0);
    }

    /// <summary>Slides the vibration knob to its side, switches the haptics to match and stores the switch.</summary>
    public void ShockStatus()
    {
        shock.Node.TweenLocalPositionX(isShock ? KnobOnX : KnobOffX, KnobSeconds);
        Haptics.Enabled = isShock;
        SavedState.Store.SetInt(SaveKeys.Shock, isShock ? 1 : 0);
    }

    /// <summary>The left arrow: the next language, from Portuguese round to English.</summary>
    public void Left() => Step(1);

    /// <summary>The right arrow: the language before, from English round to Portuguese.</summary>
    public void Right() => Step(-1);

    /// <summary>Shows the game in the panel's language and stores it; <paramref name="num"/> has no effect.</summary>
    public void ChangeLanguage(int num)
    {
        _ = num;
        Localization.Instance.ChangeLanguage(languageType.ToString());
    }

    /// <summary>The music switch was clicked: flips the music.</summary>
    public void OnEvent(ClickVoiceDownEvent eventType)
    {
        isVoice = !isVoice;
        VoiceStatus();
    }

    /// <summary>The vibration switch was clicked: flips the vibration.</summary>
    public void OnEvent(ClickShockDownEvent eventType)
    {
        isShock = !isShock;
        ShockStatus();
    }

    private void Step(int by)
    {
        languageType = (LanguageType)((((int)languageType + by) % LanguageCount + LanguageCount) % LanguageCount);
        ChangeLanguage(0);
    }
}
