namespace UI;

/// <summary>
/// A card that offers a reward with a plain choice beside a video one: the back key takes the plain choice, since Esc
/// is how a desktop player dismisses a card, not how they refuse what it offers.
/// </summary>
public interface IRewardCard
{
    /// <summary>Takes the reward's plain (non-video) choice and closes the card.</summary>
    void TakePlainReward();
}
