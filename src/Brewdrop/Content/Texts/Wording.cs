using Brewdrop.Localisation;

namespace Brewdrop.Content.Texts;

/// <summary>One text of the game in French (as the screens are written), English and Thai.</summary>
public sealed record Wording(string Fr, string En, string Th)
{
    /// <summary>A new table of the three texts, in the order fr, en, th.</summary>
    public LanguageCodeText[] Entries() => [new(Language.fr, Fr), new(Language.en, En), new(Language.th, Th)];
}
