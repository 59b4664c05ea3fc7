using System.Text;

namespace Brewdrop.Platform;

/// <summary>
/// Reads a launch link of the game's scheme into its query keys. Links come from outside and are untrusted:
/// anything but a short, well-formed kavelgame link with each key once is refused with a reason.
/// </summary>
public static class LaunchLink
{
    /// <summary>The game's link scheme.</summary>
    public const string Scheme = "kavelgame";

    /// <summary>The longest link read; a launch link is far shorter.</summary>
    public const int MaxLength = 8 * 1024;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The link's query as keys and values; false with a reason when the link is not one to read.</summary>
    public static bool TryParse(string link, out Dictionary<string, string> query, out string problem)
    {
        query = new Dictionary<string, string>(StringComparer.Ordinal);
        problem = "";
        if (link.Length > MaxLength)
        {
            problem = $"the link is longer than {MaxLength} characters";
            return false;
        }

        var colon = link.IndexOf(':', StringComparison.Ordinal);
        if (colon < 0 || !link.AsSpan(0, colon).Equals(Scheme, StringComparison.OrdinalIgnoreCase))
        {
            problem = $"the link is not a {Scheme}:// link";
            return false;
        }

        var start = link.IndexOf('?', StringComparison.Ordinal);
        if (start < 0)
        {
            return true;
        }

        var end = link.IndexOf('#', start);
        var text = end < 0 ? link[(start + 1)..] : link[(start + 1)..end];
        foreach (var pair in text.Split('&'))
        {
            if (pair.Length == 0)
            {
                continue;
            }

            var equals = pair.IndexOf('=', StringComparison.Ordinal);
            var rawKey = equals < 0 ? pair : pair[..equals];
            var rawValue = equals < 0 ? "" : pair[(equals + 1)..];
            if (!TryUnescape(rawKey, out var key) || !TryUnescape(rawValue, out var value))
            {
                problem = "the link's query has a broken percent escape";
                query.Clear();
                return false;
            }

            if (!query.TryAdd(key, value))
            {
                problem = $"the key \"{DiagnosticText.Key(key)}\" appears more than once";
                query.Clear();
                return false;
            }
        }

        return true;
    }

    // Strict: every % starts two hex digits, and the bytes they make are UTF-8. A plus stays a plus, as Base64 tokens hold them.
    private static bool TryUnescape(string text, out string result)
    {
        result = text;
        if (!text.Contains('%', StringComparison.Ordinal))
        {
            return true;
        }

        var bytes = new List<byte>(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] != '%')
            {
                var next = text.IndexOf('%', i);
                var literal = next < 0 ? text[i..] : text[i..next];
                bytes.AddRange(Encoding.UTF8.GetBytes(literal));
                i += literal.Length - 1;
                continue;
            }

            if (i + 2 >= text.Length || !Uri.IsHexDigit(text[i + 1]) || !Uri.IsHexDigit(text[i + 2]))
            {
                return false;
            }

            bytes.Add((byte)((Uri.FromHex(text[i + 1]) << 4) | Uri.FromHex(text[i + 2])));
            i += 2;
        }

        try
        {
            result = StrictUtf8.GetString(bytes.ToArray());
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }
}
