using Brewdrop.Engine.Core;

namespace Brewdrop.Localisation;

/// <summary>The language of the texts on screen.</summary>
public sealed class TranslationManager : Component
{
    public static TranslationManager? Instance;

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    public void SetLanguage(string languageCode)
    {
    }
}
