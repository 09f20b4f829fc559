namespace Purrtopia.Game.Content;

/// <summary>The icons of the UI skin; every one is a square picture of <see cref="GameArt.IconSize"/> pixels.</summary>
public enum IconKind
{
    /// <summary>A gold coin: the currency everywhere.</summary>
    Coin,

    /// <summary>The shop (a little storefront with an awning).</summary>
    Shop,

    /// <summary>The daily task list (a clipboard with ticks).</summary>
    Tasks,

    /// <summary>The settings (a gear).</summary>
    Settings,

    /// <summary>The home scene (a house).</summary>
    Home,

    /// <summary>Double income, "x2".</summary>
    DoubleIncome,

    /// <summary>The daily free box.</summary>
    DailyBox,

    /// <summary>The recycling bin below the board.</summary>
    RecycleBin,

    /// <summary>The super upgrade (a big up arrow).</summary>
    SuperUpgrade,

    /// <summary>A gift box with a ribbon.</summary>
    GiftBox,

    /// <summary>A parachute carrying a gift box.</summary>
    ParachuteBox,

    /// <summary>A parachute carrying a money bag.</summary>
    ParachuteMoney,

    /// <summary>The pointing hand of the merge guide.</summary>
    GuideHand,

    /// <summary>A padlock, for locked rows and items.</summary>
    Lock,

    /// <summary>A waiting spinner (a ring of fading dots) shown while an advert loads.</summary>
    Spinner,

    /// <summary>A check mark.</summary>
    Check,

    /// <summary>A close "X".</summary>
    Close,

    /// <summary>The play badge of every button that shows an advert.</summary>
    PlayBadge,

    /// <summary>The music switch (a note).</summary>
    MusicNote,

    /// <summary>The vibration switch (a shaking phone).</summary>
    Vibration,

    /// <summary>The language switch (a globe).</summary>
    Language,

    /// <summary>A plus sign.</summary>
    Plus,

    /// <summary>A back arrow, pointing left.</summary>
    Back,

    /// <summary>A four-pointed twinkle with a soft glow, thrown out by a merge.</summary>
    Sparkle,
}
