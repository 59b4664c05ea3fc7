namespace Brewdrop.Localisation;

/// <summary>
/// The language of one scene's game: the one its translation manager chose, and the change it tells every
/// translator of the scene. The composition hands the one object to the manager and to everything that follows it,
/// so a translator made before the manager follows it too.
/// </summary>
public sealed class GameLanguage
{
    /// <summary>The language of the game; French, the authored language, until the manager chooses.</summary>
    public Language Current { get; set; } = Language.fr;

    /// <summary>Told the code of the language after every change, in the order of subscription.</summary>
    public event Action<string>? Changed;

    /// <summary>Tells every follower the code of the current language.</summary>
    public void Announce(string code) => Changed?.Invoke(code);
}
