namespace Purrtopia.Game.Content;

/// <summary>The ranks a cat climbs through as it is merged, each grander than the last.</summary>
internal enum CatTier
{
    /// <summary>Small kittens, drawn smallest.</summary>
    Kitten,

    /// <summary>Grown house cats with collars, scarves and glasses.</summary>
    HouseCat,

    /// <summary>Explorers, sailors and heroes with hats and gear.</summary>
    Adventurer,

    /// <summary>Barons, countesses and dukes with top hats, ruffs and capes.</summary>
    Noble,

    /// <summary>Princes, queens and kings with crowns and golden rays behind them.</summary>
    Royal,

    /// <summary>Angels, unicorns and fairies in a soft glow.</summary>
    Mythic,

    /// <summary>Star-speckled cats in a shining aura, the rarest of all.</summary>
    Cosmic,
}
