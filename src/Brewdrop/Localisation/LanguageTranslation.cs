using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Localisation;

/// <summary>A text component and what it says in each language.</summary>
public sealed class LanguageTranslation
{
    public UiText? text;
    public LanguageCodeText[] languageCodeTexts = [];

    /// <summary>
    /// Shows the first entry of the language. A table without it shows its French, the language the screens
    /// are written in, or, without that either, leaves the text as it is; the gap is logged as a warning.
    /// </summary>
    public void Show(Language language, Log log)
    {
        var found = TryGetText(language, out var translation);
        if ((found || TryGetText(Language.fr, out translation)) && text != null)
        {
            text.Text = translation;
        }

        if (!found)
        {
            log.Warn($"No {LanguageCodes.NameOf(language)} text for \"{text?.Text}\".");
        }
    }

    /// <summary>The first text of the language, if the table has one.</summary>
    public bool TryGetText(Language language, out string translation)
    {
        foreach (var entry in languageCodeTexts)
        {
            if (entry.languageCode == language)
            {
                translation = entry.textTranslation;
                return true;
            }
        }

        translation = "";
        return false;
    }
}
