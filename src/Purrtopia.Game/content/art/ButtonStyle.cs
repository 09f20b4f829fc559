namespace Purrtopia.Game.Content;

/// <summary>The colour families of buttons in the art direction.</summary>
public enum ButtonStyle
{
    /// <summary>Orange: buying with coins.</summary>
    Buy,

    /// <summary>Teal: collecting a reward.</summary>
    Reward,

    /// <summary>Purple with a play badge: anything that shows an advert.</summary>
    Video,

    /// <summary>Grey: not available right now.</summary>
    Disabled,

    /// <summary>Cream: plain actions such as "close" or "later".</summary>
    Neutral,
}
