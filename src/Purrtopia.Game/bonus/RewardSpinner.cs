using Purrtopia.Engine.UI;
using Purrtopia.Game.Content;

/// <summary>Gives a rewarded-video button its "FailWait" child: the spinner shown while no advert is ready.</summary>
internal static class RewardSpinner
{
    /// <summary>Adds the spinner over the button's play badge and returns the button, for the game manager's list.</summary>
    public static Button Attach(Button button, GameArt art, float x)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(art);
        UiKit.Picture(button.Node, nameof(FailWait), art.Icon(IconKind.Spinner), x, 0f, 60f, 60f).Node.AddComponent<FailWait>();
        return button;
    }
}
