/*
 * Builds the node trees of the full-screen adverts and the banner strip, using the pictures the
 * network's creative holds at that moment, or plain shapes where it has none. Rewarded adverts and
 * interstitials share one layout and differ in the two times passed to it; the finished tree goes
 * to a HouseAdView together with the closing callback. A banner gets no such view: its caller
 * receives a handle and removes the strip through it. Positions are offsets from the parent's
 * centre, with y growing upwards.
 */
using System.Numerics;
using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.Tweening;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Localization;

namespace Purrtopia.Game.Platform.Ads;

/// <summary>
/// Builds the house adverts on screen: full-screen views for rewarded adverts and interstitials and the
/// banner strip. They are kept across scene loads, which also draws them above the scene.
/// </summary>
internal static class HouseAdScreen
{
    private static readonly Color Backdrop = new(0.24f, 0.13f, 0.42f, 1f);
    private static readonly Color Accent = new(0.56f, 0.36f, 0.86f, 1f);
    private static readonly Color Gold = new(1f, 0.82f, 0.3f, 1f);
    private static readonly Color CloseInk = new(0.42f, 0.25f, 0.16f, 1f);

    /// <summary>Covers the game with a rewarded advert; <paramref name="onClosed"/> learns whether it was watched to the end.</summary>
    public static void ShowRewarded(float countdownSeconds, Action onOpened, Action<bool> onClosed)
    {
        BuildView("[HouseAd] Rewarded", countdownSeconds, closeDelaySeconds: 0f, onClosed);
        // Queued rather than called here, so the caller gets control back before its opened
        // handler runs.
        MainThreadExecutor.ExecuteInUpdate(onOpened);
    }

    /// <summary>Covers the game with an interstitial whose close button appears after the delay.</summary>
    public static void ShowInterstitial(float closeDelaySeconds, Action onClosed) =>
        BuildView("[HouseAd] Interstitial", countdownSeconds: 0f, closeDelaySeconds, _ => onClosed());

    /// <summary>Shows a banner strip of the size at the edge of the screen.</summary>
    public static Banner ShowBanner(AdSize size, AdPosition position)
    {
        // A width or height of zero or less picks the default, so SmartBanner (0, 0) becomes a
        // strip of the canvas width by 100.
        var width = size.Width > 0f ? size.Width : Canvas.Width;
        var height = size.Height > 0f ? size.Height : 100f;
        // Distance from the canvas centre to the strip's centre that puts its outer side on the
        // screen edge: on a canvas 1000 high, a strip of 100 gives 450 and covers 400 to 500.
        var edge = (Canvas.Height - height) / 2f;
        var creative = HouseAdNetwork.Creative;
        var strip = CreateRoot("[HouseAd] Banner", new Vector2(width, height), Accent);
        strip.LocalPosition = new Vector3(0f, position == AdPosition.Bottom ? -edge : edge, 0f);
        AddLabel(strip, "Badge", "Advertisement", new Vector3(-width / 2f + 90f, 0f, 0f), 22f, Gold);
        AddLabel(strip, "Tagline", "Merge cats, earn coins!", new Vector3(60f, 0f, 0f), 34f, Color.White);
        if (creative.Pictures.Count > 0)
        {
            // A square 10 units smaller than the strip's height, centred half that height in from
            // the right end: at height 100 it is 90 by 90 with a margin of 5.
            AddImage(strip, "Picture", new Vector2(height - 10f, height - 10f), Color.White, new Vector3(width / 2f - height / 2f, 0f, 0f)).GetComponent<Image>()!.Sprite = creative.Pictures[0];
        }
        return new Banner(strip);
    }

    private static void BuildView(string name, float countdownSeconds, float closeDelaySeconds, Action<bool> onClosed)
    {
        var creative = HouseAdNetwork.Creative;
        var root = CreateRoot(name, new Vector2(Canvas.Width, Canvas.Height), Backdrop);

        // Without a rays picture this is a bare square, so its alpha drops from 0.5 to 0.08 to
        // stay a faint glow.
        var rays = AddImage(root, "Rays", new Vector2(1100f, 1100f), new Color(1f, 1f, 1f, creative.Rays is null ? 0.08f : 0.5f), new Vector3(0f, 120f, 0f));
        rays.GetComponent<Image>()!.Sprite = creative.Rays;
        var badge = AddImage(root, "Badge", new Vector2(220f, 56f), Accent, new Vector3(-240f, 610f, 0f));
        AddLabel(badge, "Text", "Advertisement", Vector3.Zero, 28f, Color.White);

        AddLabel(root, "Title", "Purrtopia", new Vector3(0f, 420f, 0f), 96f, Gold);
        var star = AddImage(root, "Star", new Vector2(340f, 340f), creative.Pictures.Count > 0 ? Color.White : Gold, new Vector3(0f, 120f, 0f));
        // Loops without end, 0.6 seconds towards scale 1.12 and 0.6 back.
        star.TweenScale(1.12f, 0.6f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        AddLabel(root, "Tagline", "Merge cats, earn coins!", new Vector3(0f, -160f, 0f), 48f, Color.White);

        var countdown = AddLabel(root, "Countdown", string.Empty, new Vector3(0f, -400f, 0f), 40f, Gold);
        var hint = AddLabel(root, "Hint", "Closing now skips the reward", new Vector3(0f, -460f, 0f), 28f, new Color(1f, 1f, 1f, 0.7f));

        var close = AddImage(root, "Close", new Vector2(170f, 64f), creative.ButtonFace is null ? new Color(1f, 1f, 1f, 0.2f) : Color.White, new Vector3(260f, 610f, 0f));
        close.GetComponent<Image>()!.Sprite = creative.ButtonFace;
        close.AddComponent<Button>();
        // Dark on the cream button face; white only on the plain translucent fallback.
        AddLabel(close, "Text", "Close", Vector3.Zero, 30f, creative.ButtonFace is null ? Color.White : CloseInk);

        var view = root.AddComponent<HouseAdView>();
        // Comes last because the view is handed the nodes built above, including the close button,
        // which has no click handler attached here.
        view.Configure(countdownSeconds, closeDelaySeconds, onClosed, rays, star.GetComponent<Image>()!, countdown, hint, close);
    }

    private static Node CreateRoot(string name, Vector2 size, Color color)
    {
        var root = Runtime.Current.Scenes.ActiveScene.CreateRoot(name);
        root.Size = size;
        root.AddComponent<Image>().Color = color;
        // A scene load no longer removes the root, so it has to be destroyed explicitly, as
        // Banner.Remove does for the strip.
        root.KeepAcrossLoads();
        return root;
    }

    private static Node AddImage(Node parent, string name, Vector2 size, Color color, Vector3 position)
    {
        var node = new Node(name) { Size = size, LocalPosition = position };
        // Keeps the local position just set, relative to the parent: a label at zero lands on its
        // badge's centre.
        node.SetParent(parent, worldPositionStays: false);
        node.AddComponent<Image>().Color = color;
        return node;
    }

    private static Node AddLabel(Node parent, string name, string english, Vector3 position, float fontSize, Color color)
    {
        var node = new Node(name) { Size = new Vector2(700f, fontSize * 1.5f), LocalPosition = position };
        node.SetParent(parent, worldPositionStays: false);
        var label = node.AddComponent<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        // The English text is passed as the localization term, so rewording it at a call site also
        // changes the term looked up.
        node.AddComponent<LocalizedText>().SetTerm(english);
        return node;
    }

    /// <summary>A banner on screen, removable once.</summary>
    internal sealed class Banner(Node strip)
    {
        /// <summary>Takes the strip off the screen.</summary>
        public void Remove() => Node.Destroy(strip);
    }
}
