using System.Globalization;
using Brewdrop.Engine.Storage;

namespace Brewdrop.Localisation;

/// <summary>The language code the game starts with: the player's stored choice, else French on a French phone and English on any other.</summary>
internal static class StartupLanguage
{
    /// <summary>The stored setting that holds the player's choice.</summary>
    public const string Key = "languageCode";

    public static string Code(SettingsStore settings, CultureInfo systemCulture)
    {
        if (settings.HasKey(Key))
        {
            return settings.GetString(Key);
        }

        return systemCulture.TwoLetterISOLanguageName == nameof(Language.fr) ? nameof(Language.fr) : nameof(Language.en);
    }
}
