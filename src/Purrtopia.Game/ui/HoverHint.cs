using System.Numerics;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;
using Purrtopia.Game.Platform.Localization;

/// <summary>
/// Names the icon the pointer rests on, after a short delay and in the player's language, as desktop programs do:
/// the bars' icons have no captions, and a newcomer cannot tell what the gear or the clipboard opens.
/// </summary>
public class HoverHint : Behaviour
{
    /// <summary>Seconds the pointer rests on an icon before its name shows.</summary>
    public const float Delay = 0.6f;

    /// <summary>The icons with names to show; set in the scene.</summary>
    public List<HintedButton> buttons = [];

    /// <summary>The card the name shows on, hidden while no name shows; set in the scene.</summary>
    public Node card = null!;

    /// <summary>The card's text; set in the scene.</summary>
    public LocalizedText text = null!;

    private HintedButton? resting;
    private float restedFor;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        HintedButton? under = buttons.Find(hinted => hinted.Button.Look == ButtonLook.Hovered && hinted.Button.Node.ActiveInHierarchy);
        if (under != resting)
        {
            // A press, a move to another icon or off the bars starts over: the name shows only for a resting pointer.
            resting = under;
            restedFor = 0f;
            card.SetActive(false);
            return;
        }

        if (resting is null || card.ActiveSelf)
        {
            return;
        }

        restedFor += Runtime.Time.DeltaTime;
        if (restedFor >= Delay)
        {
            text.SetTerm(resting.Term);
            card.LocalPosition = new Vector3(resting.CardAt, 0f);
            card.SetActive(true);
        }
    }
}
