using System.Text;

namespace Brewdrop.Platform;

/// <summary>How launch data is written on the diagnostic panel and in the log: short, and the token masked.</summary>
public static class DiagnosticText
{
    /// <summary>Characters of a value shown before it is cut.</summary>
    public const int MaxValueCharacters = 48;

    /// <summary>Characters of the token shown in its masked form.</summary>
    public const int TokenShownCharacters = 4;

    /// <summary>Keys of a query written out; a link with more has the rest counted.</summary>
    public const int MaxQueryKeys = 12;

    /// <summary>The query key of the token.</summary>
    public const string TokenKey = "token";

    /// <summary>The text cut to a readable length, control characters shown as dots.</summary>
    public static string Cut(string text)
    {
        var shown = text.Length <= MaxValueCharacters ? text : text[..MaxValueCharacters];
        var clean = string.Create(shown.Length, shown, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                span[i] = char.IsControl(source[i]) ? '.' : source[i];
            }
        });
        return shown.Length == text.Length ? clean : clean + "…";
    }

    /// <summary>The token as the panel may show it: at most its first characters, then its length.</summary>
    public static string MaskToken(string token)
    {
        var shown = Cut(token.Length <= TokenShownCharacters ? token : token[..TokenShownCharacters]);
        return $"{shown}… ({token.Length} chars)";
    }

    /// <summary>The query as "{key=value, …}", values cut, the token masked and the keys past the first few counted.</summary>
    public static string Query(IReadOnlyDictionary<string, string> query)
    {
        var text = new StringBuilder("{");
        foreach (var (key, value) in query.Take(MaxQueryKeys))
        {
            if (text.Length > 1)
            {
                text.Append(", ");
            }

            text.Append(Cut(key)).Append('=').Append(key == TokenKey ? MaskToken(value) : Cut(value));
        }

        if (query.Count > MaxQueryKeys)
        {
            text.Append(", … ").Append(query.Count - MaxQueryKeys).Append(" more");
        }

        return text.Append('}').ToString();
    }
}
