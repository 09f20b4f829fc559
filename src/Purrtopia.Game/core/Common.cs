using System.Globalization;
using System.Text.RegularExpressions;
using Purrtopia.Engine;
using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

/// <summary>Static helpers shared by the whole game: the short number display, task counters and reward cats.</summary>
public static partial class Common
{
    // 10^12, 10^15 and 10^18 as the nearest single-precision values.
    private const float T12 = 999999995904f;
    private const float T15 = 999999986991104f;
    private const float T18 = 999999984306749440f;

    private static readonly (float Upper, int Divisions, string Suffix)[] Magnitudes =
    [
        (1e6f, 1, "K"),
        (1e9f, 2, "M"),
        (T12, 3, "B"),
        (T15, 4, "T"),
        (T18, 5, "AA"),
    ];

    /// <summary>Characters enough for any text of <see cref="WriteStrByIntger"/>, in any culture.</summary>
    public const int ShortTextLength = 32;

    /// <summary>The short text of a coin amount: whole numbers below 1000, then K, M, B, T and AA.</summary>
    public static string GetStrByIntger(float value)
    {
        Span<char> text = stackalloc char[ShortTextLength];
        return new string(text[..WriteStrByIntger(value, text)]);
    }

    /// <summary>Shows the short text of a coin amount in <paramref name="label"/> without making a string.</summary>
    public static void ShowStrByIntger(Label label, float value)
    {
        ArgumentNullException.ThrowIfNull(label);
        Span<char> text = stackalloc char[ShortTextLength];
        label.SetText(text[..WriteStrByIntger(value, text)]);
    }

    /// <summary>
    /// Writes the text of <see cref="GetStrByIntger"/> into <paramref name="destination"/>, at least
    /// <see cref="ShortTextLength"/> long, and returns its length.
    /// </summary>
    public static int WriteStrByIntger(float value, Span<char> destination)
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        int written;
        if (value > 0f && value < 1000f)
        {
            ((int)MathF.Ceiling(value)).TryFormat(destination, out written, default, culture);
            return written;
        }

        if (value > 1000f)
        {
            float quotient = value;
            foreach ((float upper, int divisions, string suffix) in Magnitudes)
            {
                if (value < upper)
                {
                    for (int i = 0; i < divisions; i++)
                    {
                        quotient /= 1000f;
                    }

                    written = WriteWhole(quotient, culture, destination);
                    suffix.CopyTo(destination[written..]);
                    return written + suffix.Length;
                }
            }
        }

        value.TryFormat(destination, out written, "G7", culture);
        return written;
    }

    /// <summary>The number made of the digits in the text, or 0 when they do not make a 32-bit integer.</summary>
    public static int FilterNumbers(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        string digits = NonDigits().Replace(value, string.Empty);

        // A text with no digits, or too many, must not throw out of a button handler.
        return int.TryParse(digits, NumberStyles.None, CultureInfo.CurrentCulture, out int number) ? number : 0;
    }

    /// <summary>The coin price of a home item kind.</summary>
    public static int NeedCoin(string? value) => value switch
    {
        "Normal" => 600,
        "Rare" => 1500,
        "Rare2" => 1500,
        "Brick1" => 200,
        "Brick2" => 600,
        _ => 9999999,
    };

    /// <summary>Picks the level of a reward cat (a random one up to four below the highest for 0), counts it and returns its template.</summary>
    /// <remarks>The caller puts a cat of its level on the board through the grid (<see cref="BoxList.PlaceCat"/>), which also adds its income.</remarks>
    public static Node RewardRandomCat(int catlevel)
    {
        int level = catlevel;
        if (level == 0)
        {
            level = Runtime.Current.Random.Range(1, GameManager.NowMaxLevel - 3);
        }

        AddProgress(TaskNames.GetTask);
        return CatTemplates.Load(level);
    }

    /// <summary>Counts one step of the day's task; shows the task badge when the counter reaches the task's target.</summary>
    public static void AddProgress(string name)
    {
        string key = DailyKeys.Today(name);
        int count = SavedState.GetInt(key) + 1;
        int max = TaskMaxNum(name);
        if (count <= max)
        {
            DailyKeys.SetInt(key, count);
        }

        if (count == max)
        {
            GameManager.Instance.TaskTip(true);
        }
    }

    /// <summary>The daily target of a task.</summary>
    public static int TaskMaxNum(string name) => name switch
    {
        TaskNames.LoginTask => 1,
        TaskNames.BuyTask => 10,
        TaskNames.MergeTask => 20,
        TaskNames.GetTask => 30,
        TaskNames.OpenTask => 10,
        TaskNames.WatchTask => 1,
        _ => 30,
    };

    // The quotient keeps 7 significant digits (the float-to-decimal conversion does that), then rounds halves away from zero.
    private static int WriteWhole(float quotient, CultureInfo culture, Span<char> destination)
    {
        decimal rounded = Math.Round((decimal)quotient, 0, MidpointRounding.AwayFromZero);
        rounded.TryFormat(destination, out int written, "F0", culture);
        return written;
    }

    [GeneratedRegex("[^0-9]+")]
    private static partial Regex NonDigits();
}
