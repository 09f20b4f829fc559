using Purrtopia.Engine.Prefs;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

/// <summary>Tells the player, once, in the window and in the player's language, of a problem with the saved game: a card at the top of the screen that a tap or a few seconds take away.</summary>
/// <remarks>The store keeps its latest problem; each one is shown once per game, even if the scene that showed it is built again.</remarks>
public class StoreNotice : Behaviour
{
    /// <summary>Seconds a notice stays on screen unless tapped away.</summary>
    public const float ShowSeconds = 8f;

    /// <summary>The card that holds the message; set in the scene.</summary>
    public Node card = null!;

    /// <summary>The label of the message; set in the scene.</summary>
    public Label text = null!;

    private float _shownFor;

    /// <summary>Takes the notice off the screen; the card's button calls it.</summary>
    public void Dismiss() => card.SetActive(false);

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        GameContext game = GameContext.Of(Runtime);
        if (game.Store.StoreProblem is { } problem && !ReferenceEquals(problem, game.LastStoreNotice))
        {
            game.LastStoreNotice = problem;
            text.Text = StoreProblemTexts.Text(game.Store.ProblemKind ?? StoreProblemKind.NotSaving);
            _shownFor = 0f;
            card.SetActive(true);
        }
        else if (card.ActiveSelf && (_shownFor += Runtime.Time.DeltaTime) >= ShowSeconds)
        {
            Dismiss();
        }
    }
}
