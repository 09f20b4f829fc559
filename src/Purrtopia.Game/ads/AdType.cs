/// <summary>The purpose of a rewarded advert: which reward its closing hands out.</summary>
public enum AdType
{
    /// <summary>A cat of a chosen level placed into a chosen empty box.</summary>
    FreeCat = 0,

    /// <summary>The gift-box cat raised by one level.</summary>
    Upgrade = 1,

    /// <summary>One more box on the board.</summary>
    AddBox = 2,

    /// <summary>The offline earnings paid doubled.</summary>
    DailyReward = 3,

    /// <summary>A random cat raised by the super upgrade.</summary>
    SuperUpgrade = 4,

    /// <summary>The gift-box money bonus.</summary>
    DoubleMoney = 5,

    /// <summary>A two-hour period of doubled income.</summary>
    DoubleBuff = 6,

    /// <summary>A home decoration item unlocked.</summary>
    UnlockHomeItem = 7,
}
