namespace Brewdrop.Localisation;

/// <summary>The codes of the languages ("fr", "en", "th") and the order the language toggle steps through.</summary>
public static class LanguageCodes
{
    /// <summary>The code of a language.</summary>
    public static string NameOf(Language language) => language switch
    {
        Language.en => nameof(Language.en),
        Language.th => nameof(Language.th),
        _ => nameof(Language.fr),
    };

    /// <summary>The language a code names; a text that names none gives French, the authored language.</summary>
    public static Language ParseOrFrench(string? code) => code switch
    {
        nameof(Language.en) => Language.en,
        nameof(Language.th) => Language.th,
        _ => Language.fr,
    };

    /// <summary>The language after this one in the toggle's round: French, English, Thai, then French again.</summary>
    public static Language Next(Language language) => language switch
    {
        Language.fr => Language.en,
        Language.en => Language.th,
        _ => Language.fr,
    };
}
