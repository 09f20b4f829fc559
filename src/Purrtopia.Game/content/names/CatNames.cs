namespace Purrtopia.Game.Content;

/// <summary>The cats' names, one per level (index 0 is level 1), in English and in simplified and traditional Chinese.</summary>
public static class CatNames
{
    /// <summary>Number of cat levels, and of names in each list.</summary>
    public const int LevelCount = 40;

    /// <summary>English names, from a humble kitten to the grandest cat of all.</summary>
    public static IReadOnlyList<string> English { get; } =
    [
        "Button", "Pebble", "Muffin", "Biscuit", "Noodle",
        "Pudding", "Waffles", "Marble", "Clover", "Maple",
        "Snickerdoodle", "Velvet Paws", "Scout Sprinkles", "Captain Fluff", "Sir Pounce",
        "Lady Teacake", "Baron Mittens", "Countess Cocoa", "Duke Butterscotch", "Sage Whiskerton",
        "Wizard Nutmeg", "Archmage Saffron", "Prince Honeydew", "Princess Peony", "Queen Meringue",
        "King Cinnamon", "High King Toffee", "Emperor Nougat", "Grand Duchess Opal", "Starlight Sovereign",
        "Moonbeam Regent", "Sunfire Monarch", "Comet Rider", "Aurora Majesty", "Nebula Knight",
        "Galaxy Guardian", "Stardust Oracle", "Celestial Highness", "Supreme Starweaver", "Cosmic Empress",
    ];

    /// <summary>Simplified Chinese names, translations of <see cref="English"/>.</summary>
    public static IReadOnlyList<string> ChineseSimplified { get; } =
    [
        "纽扣", "小石子", "松饼", "饼干", "面条",
        "布丁", "华夫饼", "弹珠", "四叶草", "枫糖",
        "肉桂曲奇", "丝绒爪", "糖粒小哨兵", "绒毛船长", "扑扑爵士",
        "茶点夫人", "手套男爵", "可可伯爵夫人", "奶油糖公爵", "胡须贤者",
        "肉豆蔻巫师", "藏红花大法师", "蜜瓜王子", "牡丹公主", "蛋白霜女王",
        "肉桂国王", "太妃至尊王", "牛轧糖皇帝", "蛋白石大公夫人", "星光君主",
        "月光摄政王", "烈阳帝王", "彗星骑手", "极光陛下", "星云骑士",
        "银河守护者", "星尘先知", "天穹殿下", "至高织星者", "宇宙女皇",
    ];

    /// <summary>Traditional Chinese names, translations of <see cref="English"/>.</summary>
    public static IReadOnlyList<string> ChineseTraditional { get; } =
    [
        "鈕扣", "小石子", "鬆餅", "餅乾", "麵條",
        "布丁", "華夫餅", "彈珠", "四葉草", "楓糖",
        "肉桂曲奇", "絲絨爪", "糖粒小哨兵", "絨毛船長", "撲撲爵士",
        "茶點夫人", "手套男爵", "可可伯爵夫人", "奶油糖公爵", "鬍鬚賢者",
        "肉豆蔻巫師", "番紅花大法師", "蜜瓜王子", "牡丹公主", "蛋白霜女王",
        "肉桂國王", "太妃至尊王", "牛軋糖皇帝", "蛋白石大公夫人", "星光君主",
        "月光攝政王", "烈陽帝王", "彗星騎手", "極光陛下", "星雲騎士",
        "銀河守護者", "星塵先知", "天穹殿下", "至高織星者", "宇宙女皇",
    ];
}
