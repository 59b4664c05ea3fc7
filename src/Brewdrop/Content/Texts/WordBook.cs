using Brewdrop.Engine.Ui;
using Brewdrop.Localisation;

namespace Brewdrop.Content.Texts;

/// <summary>The texts of the game in the three languages, looked up by their French, the language the screens are written in.</summary>
public sealed class WordBook
{
    private readonly Dictionary<string, Wording> wordings = new(StringComparer.Ordinal);

    /// <summary>A book of the given lists; a French text listed twice is refused.</summary>
    public WordBook(params IReadOnlyList<Wording>[] lists)
    {
        foreach (var list in lists)
        {
            foreach (var wording in list)
            {
                if (!wordings.TryAdd(wording.Fr, wording))
                {
                    throw new ContentException($"The text \"{wording.Fr}\" is listed twice.");
                }
            }
        }
    }

    /// <summary>Every text of the game's canvases.</summary>
    public static WordBook Game { get; } = new(ScreenWords.All, PlatformWords.All, MonetizationWords.All);

    /// <summary>The entries of a French text in the order fr, en, th; a text the book lacks gets its French alone, so it stays French.</summary>
    public LanguageCodeText[] EntriesFor(string french) =>
        wordings.TryGetValue(french, out var wording) ? wording.Entries() : [new(Language.fr, french)];

    /// <summary>One table per text component, from what each shows now.</summary>
    public LanguageTranslation[] Translations(IEnumerable<UiText> texts) =>
        [.. texts.Select(text => new LanguageTranslation { text = text, languageCodeTexts = EntriesFor(text.Text) })];
}
