using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

/// <summary>
/// Fades a panel's dimmed backdrop in instead of letting it snap on: with the popup's window as it grows and shrinks,
/// or, for a panel without a growing window, over a short moment after it opens. A backdrop with nothing to show
/// takes no touches.
/// </summary>
public class BackdropFade : Behaviour
{
    private const float FadeSeconds = 0.2f;

    /// <summary>The windows whose growth the dimming follows, set in the scene; empty for a panel that opens at once.</summary>
    public List<Node> windows = [];

    private float shown;

    /// <summary>Starts from clear each time the panel opens.</summary>
    protected override void OnEnable()
    {
        shown = 0f;
        Apply();
    }

    /// <summary>Follows the windows' scale (a bounce dips below one, so the dimming reaches full at half size), or fades in.</summary>
    protected override void OnUpdate()
    {
        if (windows.Count == 0)
        {
            shown = MathF.Min(1f, shown + (Runtime.Time.DeltaTime / FadeSeconds));
        }
        else
        {
            shown = 0f;
            foreach (Node window in windows)
            {
                if (window.ActiveSelf)
                {
                    shown = MathF.Max(shown, MathF.Min(1f, 2f * MathF.Abs(window.LocalScale.X)));
                }
            }
        }

        Apply();
    }

    private void Apply()
    {
        Image image = Node.GetComponent<Image>()!;
        image.Alpha = shown;
        image.RaycastTarget = windows.Count == 0 || shown > 0f;
    }
}
