using System.Collections.Frozen;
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

    // The keys a launch link holds besides the token; none of their values is a secret.
    private static readonly FrozenSet<string> PlainKeys = FrozenSet.Create(
        StringComparer.Ordinal, "my_user_id", "id_game", "life", "zantik", "high_score", "cost", "userthumbnail", "latest_version", "update_required");

    /// <summary>
    /// Whether a text may carry a launch link or its token, and so is only ever shown masked: it names the
    /// token or the link's scheme, in any case.
    /// </summary>
    public static bool MayHoldToken(string text) =>
        text.Contains(TokenKey, StringComparison.OrdinalIgnoreCase) || text.Contains(LaunchLink.Scheme, StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether a text may hold a link of any scheme or the launch link's token, and so is never echoed as it is.</summary>
    public static bool MayHoldLink(string text) => MayHoldToken(text) || text.Contains("://", StringComparison.Ordinal);

    /// <summary>The text cut to a readable length, control characters shown as dots; masked when it may hold the token.</summary>
    public static string Cut(string text)
    {
        if (MayHoldToken(text))
        {
            return MaskToken(text);
        }

        var shown = Printable(text.Length <= MaxValueCharacters ? text : text[..MaxValueCharacters]);
        return shown.Length == text.Length ? shown : shown + "…";
    }

    /// <summary>The text with each control character shown as a dot, so it cannot break or forge a line.</summary>
    public static string Printable(string text) =>
        string.Create(text.Length, text, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
            {
                span[i] = char.IsControl(source[i]) ? '.' : source[i];
            }
        });

    /// <summary>The token, or any text that may hold it, as the panel may show it: at most its first characters, then its length.</summary>
    public static string MaskToken(string token)
    {
        var shown = Printable(token.Length <= TokenShownCharacters ? token : token[..TokenShownCharacters]);
        return $"{shown}… ({token.Length} chars)";
    }

    /// <summary>A query key as it may be shown: the link's own keys as they are, any other masked, as a damaged "token" key is one.</summary>
    public static string Key(string key) => key == TokenKey || PlainKeys.Contains(key) ? key : MaskToken(key);

    /// <summary>
    /// The query as "{key=value, …}": values of the link's own keys cut, the token and every key the link does not
    /// hold masked with its value, and the keys past the first few counted.
    /// </summary>
    public static string Query(IReadOnlyDictionary<string, string> query)
    {
        var text = new StringBuilder("{");
        foreach (var (key, value) in query.Take(MaxQueryKeys))
        {
            if (text.Length > 1)
            {
                text.Append(", ");
            }

            text.Append(Key(key)).Append('=').Append(PlainKeys.Contains(key) ? Cut(value) : MaskToken(value));
        }

        if (query.Count > MaxQueryKeys)
        {
            text.Append(", … ").Append(query.Count - MaxQueryKeys).Append(" more");
        }

        return text.Append('}').ToString();
    }
}
