namespace Brewdrop.Localisation;

/// <summary>One text in one language.</summary>
public struct LanguageCodeText(Language languageCode, string textTranslation)
{
    public Language languageCode = languageCode;
    public string textTranslation = textTranslation;
}
