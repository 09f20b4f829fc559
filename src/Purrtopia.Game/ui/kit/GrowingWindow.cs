using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

/// <summary>Builds the window of a pop-up whose panel switches on only once the window has grown in: a dimmed backdrop and, beside it, the window with its card over turning rays.</summary>
/// <remarks>The window is the backdrop's sibling, not the panel's child, so the player sees it grow; it takes no touches until its panel is open.</remarks>
internal static class GrowingWindow
{
    private const float WindowY = 40f;
    private const float RaysY = 60f;
    private const float CardY = -40f;

    /// <summary>Adds the backdrop and the window, shrunk to nothing, as the canvas's last children; returns the window, its rays and its titled card.</summary>
    public static (Node Win, Node Rays, Node Card) Build(Node canvas, UiKit kit, string name, Vector2 size, float raysSide, string title, Vector2 cardSize, Action onClose)
    {
        Image backdrop = kit.Backdrop(canvas);
        Node win = UiKit.Rect(canvas, name, 0f, WindowY, size.X, size.Y);
        win.LocalScale = Vector3.Zero;
        win.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        UiKit.FadeWith(backdrop, win);
        Node rays = TurningRays.Add(win, kit.Art.Rays, 0f, RaysY, raysSide);
        Node card = kit.Card(win, "Card", title, cardSize.X, cardSize.Y, onClose);
        card.LocalPosition = new Vector3(0f, CardY, 0f);
        return (win, rays, card);
    }
}
