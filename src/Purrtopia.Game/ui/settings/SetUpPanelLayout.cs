using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;
using UI;

/// <summary>Builds the settings popup: a window with the music and vibration switches and the language arrows.</summary>
internal static class SetUpPanelLayout
{
    private const float CardWidth = 600f;
    private const float CardHeight = 720f;
    private const float IconX = -215f;
    private const float CaptionX = -50f;
    private const float CaptionWidth = 240f;
    private const float SwitchX = 170f;
    private const int TrackWidth = 160;
    private const int TrackHeight = 72;
    private const int KnobSize = 68;
    private const float KnobTravel = 40f;

    /// <summary>Adds the settings popup, closed, to the canvas and returns it for the panel registry.</summary>
    public static UISetUpPanel Build(Node canvas, UiKit kit)
    {
        GameArt art = kit.Art;
        Node panelNode = UiKit.Rect(canvas, "SetUpPanel", 0f, 0f, MainLayout.CanvasWidth, MainLayout.CanvasHeight);
        UISetUpPanel panel = panelNode.AddComponent<UISetUpPanel>();
        Image backdrop = kit.Backdrop(panelNode);

        Node card = kit.Card(panelNode, "Window", "Settings", CardWidth, CardHeight, panel.UnActive);
        card.LocalPosition = new Vector3(0f, 20f, 0f);
        panel._win = card;
        UiKit.FadeWith(backdrop, card);

        SettingCaption(card, IconKind.MusicNote, "Music", 170f);
        panel.voice = BuildSwitch(card, art, "Voice", 170f);
        SettingCaption(card, IconKind.Vibration, "Vibration", 40f);
        panel.shock = BuildSwitch(card, art, "Shock", 40f);

        SettingCaption(card, IconKind.Language, "Language", -90f);
        BuildLanguagePicker(card, kit, panel, -200f);
        panelNode.SetActive(false);
        return panel;

        void SettingCaption(Node parent, IconKind icon, string caption, float y)
        {
            UiKit.Picture(parent, caption + "Icon", art.Icon(icon), IconX, y, 84f, 84f);
            UiKit.Text(parent, caption + "Caption", caption, CaptionX, y, CaptionWidth, 60f, 36f, UiKit.Ink);
        }
    }

    // The knob takes no touches of its own: the whole track takes the taps and clicks the knob, the switch's one click.
    private static Button BuildSwitch(Node card, GameArt art, string name, float y)
    {
        Button? knob = null;
        Node track = UiKit.Button(card, name + "Switch", art.SwitchTrack(false, TrackWidth, TrackHeight), SwitchX, y, TrackWidth, TrackHeight, () => knob!.Press()).Node;
        Image onTrack = UiKit.Picture(track, "On", art.SwitchTrack(true, TrackWidth, TrackHeight), 0f, 0f, TrackWidth, TrackHeight);

        // The panel binds the knob's click itself, to the event bus.
        knob = UiKit.Picture(track, name, art.SwitchKnob(KnobSize), KnobTravel, 0f, KnobSize, KnobSize).Node.AddComponent<Button>();

        SwitchLook look = track.AddComponent<SwitchLook>();
        look.knob = knob.Node;
        look.onTrack = onTrack;
        look.travel = KnobTravel;
        return knob;
    }

    private static void BuildLanguagePicker(Node card, UiKit kit, UISetUpPanel panel, float y)
    {
        GameArt art = kit.Art;
        Node field = UiKit.Picture(card, "LanguageField", art.Button(ButtonStyle.Neutral, 300, 84), 0f, y, 300f, 84f).Node;

        // The term "English" is the current language's own name in every language.
        UiKit.Text(field, "LanguageName", "English", 0f, 4f, UiKit.FaceWidth(300f, 84f), 64f, 32f, UiKit.Ink);
        UiKit.Button(card, "LeftButton", art.Icon(IconKind.Back), -205f, y, 88f, 88f, panel.Left);
        Button right = UiKit.Button(card, "RightButton", art.Icon(IconKind.Back), 205f, y, 88f, 88f, panel.Right);
        right.Node.Rotation = 180f;
    }
}
