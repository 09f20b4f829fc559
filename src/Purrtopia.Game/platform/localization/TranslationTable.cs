using System.Reflection;

namespace Purrtopia.Game.Platform.Localization;

/// <summary>
/// The game's texts in every language, keyed by their English wording. The rows live in Translations.tsv
/// (one text per line, one tab-separated column per language, the first line naming the languages), so a
/// translator edits one table and the English text in the code stays readable where it is used.
/// </summary>
public sealed class TranslationTable
{
    private const string ResourceName = "Purrtopia.Game.Translations.tsv";

    private readonly Dictionary<string, Dictionary<string, string>> byLanguage = new(StringComparer.Ordinal);

    private TranslationTable(TextReader reader)
    {
        var header = (reader.ReadLine() ?? string.Empty).Split('\t');
        foreach (var language in header)
        {
            byLanguage[language] = new Dictionary<string, string>(StringComparer.Ordinal);
        }

        for (var line = reader.ReadLine(); line is not null; line = reader.ReadLine())
        {
            if (line.Length == 0)
            {
                continue;
            }

            var cells = line.Split('\t');
            for (var i = 0; i < header.Length && i < cells.Length; i++)
            {
                if (cells[i].Length > 0)
                {
                    byLanguage[header[i]][cells[0]] = cells[i];
                }
            }
        }

        Languages = header;
    }

    /// <summary>The table bundled with the game.</summary>
    public static TranslationTable Bundled { get; } = LoadBundled();

    /// <summary>The language names of the table's columns, English first.</summary>
    public IReadOnlyList<string> Languages { get; }

    /// <summary>Every English text the table translates.</summary>
    public IEnumerable<string> Texts => byLanguage[Languages[0]].Keys;

    /// <summary>True when the English text is one of the table's texts, i.e. a caption rather than data such as a number.</summary>
    public bool Translates(string english) => byLanguage[Languages[0]].ContainsKey(english);

    /// <summary>The text in the language, or null when the language or its entry is missing.</summary>
    public string? Find(string language, string english) =>
        byLanguage.TryGetValue(language, out var entries) && entries.TryGetValue(english, out var text) ? text : null;

    private static TranslationTable LoadBundled()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException(ResourceName + " is not embedded in the game assembly");
        using var reader = new StreamReader(stream);
        return new TranslationTable(reader);
    }
}
