namespace Purrtopia.Game.Content;

/// <summary>The cats' names, one per level (index 0 is level 1), in English and in simplified and traditional Chinese.</summary>
public static class CatNames
{
    /// <summary>Number of cat levels, and of names in each list.</summary>
    public const int LevelCount = 40;

    /// <summary>English names, from a humble kitten to the grandest cat of all, each describing its cat's look and rank.</summary>
    public static IReadOnlyList<string> English { get; } =
    [
        "Biscuit", "Pebble", "Ginger Snap", "Daisy", "Socks",
        "Peanut", "Domino", "Honey Bun", "Bookworm Mocha", "Marble",
        "Latte", "Sunny Peach", "Scout Pepper", "Captain Fluff", "Sir Pounce",
        "Surfer Mint", "Carnival Rosie", "Wizard Nutmeg", "Baron Mittens", "Countess Bluebell",
        "Duke Butterscotch", "Marquis Apricot", "Lady Teacake", "Grand Duchess Opal", "Princess Peony",
        "Prince Honeydew", "Queen Meringue", "King Cinnamon", "Emperor Nougat", "High King Goldpaw",
        "Angel Cloud", "Unicorn Candy", "Fairy Mint", "Archmage Violet", "Phoenix Ember",
        "Stardust Oracle", "Nebula Princess", "Comet Sage", "Celestial Monarch", "Cosmic Empress",
    ];

    /// <summary>Simplified Chinese names, translations of <see cref="English"/>.</summary>
    public static IReadOnlyList<string> ChineseSimplified { get; } =
    [
        "饼干", "小石子", "姜饼", "小雏菊", "白袜",
        "花生", "多米诺", "蜂蜜小面包", "书虫摩卡", "大理石",
        "拿铁", "阳光蜜桃", "侦察兵胡椒", "绒毛船长", "扑扑爵士",
        "冲浪薄荷", "狂欢萝丝", "肉豆蔻巫师", "手套男爵", "风铃草伯爵夫人",
        "奶油糖公爵", "杏子侯爵", "茶点夫人", "蛋白石大公夫人", "牡丹公主",
        "蜜瓜王子", "蛋白霜女王", "肉桂国王", "牛轧糖皇帝", "至尊金爪王",
        "天使云朵", "独角兽糖糖", "薄荷仙子", "紫罗兰大法师", "凤凰烈焰",
        "星尘先知", "星云公主", "彗星贤者", "天穹君主", "宇宙女皇",
    ];

    /// <summary>Traditional Chinese names, translations of <see cref="English"/>.</summary>
    public static IReadOnlyList<string> ChineseTraditional { get; } =
    [
        "餅乾", "小石子", "薑餅", "小雛菊", "白襪",
        "花生", "多米諾", "蜂蜜小麵包", "書蟲摩卡", "大理石",
        "拿鐵", "陽光蜜桃", "偵察兵胡椒", "絨毛船長", "撲撲爵士",
        "衝浪薄荷", "狂歡蘿絲", "肉豆蔻巫師", "手套男爵", "風鈴草伯爵夫人",
        "奶油糖公爵", "杏子侯爵", "茶點夫人", "蛋白石大公夫人", "牡丹公主",
        "蜜瓜王子", "蛋白霜女王", "肉桂國王", "牛軋糖皇帝", "至尊金爪王",
        "天使雲朵", "獨角獸糖糖", "薄荷仙子", "紫羅蘭大法師", "鳳凰烈焰",
        "星塵先知", "星雲公主", "彗星賢者", "天穹君主", "宇宙女皇",
    ];
}
