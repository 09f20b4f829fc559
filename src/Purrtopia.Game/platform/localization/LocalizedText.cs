using Purrtopia.Engine.Scene;
using Purrtopia.Engine.UI;

namespace Purrtopia.Game.Platform.Localization;

/// <summary>
/// Keeps the label on its node in the current language: it shows its English term translated, with its
/// arguments filled in, and shows it again whenever the language changes.
/// </summary>
public class LocalizedText : Behaviour
{
    private object[] arguments = [];

    /// <summary>The English text (or format text) the label shows in translation.</summary>
    public string Term { get; private set; } = string.Empty;

    /// <summary>Sets the English text and its format arguments, and shows it at once.</summary>
    public void SetTerm(string english, params object[] formatArguments)
    {
        Term = english;
        arguments = formatArguments;
        if (IsActiveAndEnabled)
        {
            Refresh();
        }
    }

    /// <summary>Follows language changes while the label shows, and catches up with one made while it was hidden.</summary>
    protected override void OnEnable()
    {
        LocalizationService.LanguageChanged += Refresh;
        Refresh();
    }

    /// <summary>Stops following language changes.</summary>
    protected override void OnDisable() => LocalizationService.LanguageChanged -= Refresh;

    /// <summary>The term in the current language with its arguments filled in: what the label shows once it is on screen.</summary>
    public string Text => arguments.Length == 0 ? LocalizationService.Translate(Term) : LocalizationService.Format(Term, arguments);

    private void Refresh() => Node.GetComponent<Label>()!.Text = Text;
}
