using System.Text;

namespace Brewdrop.Desktop.Platform;

/// <summary>
/// The Exec value of a desktop entry that runs a command with the opened link: each argument in double quotes with
/// ", `, $ and \ escaped and % doubled, then the whole escaped once more as a desktop entry's string value.
/// </summary>
internal static class DesktopExec
{
    /// <summary>The Exec value, as written after "Exec=", that runs the command followed by the link.</summary>
    public static string For(IReadOnlyList<string> command)
    {
        ArgumentOutOfRangeException.ThrowIfZero(command.Count, nameof(command));

        // GLib looks for the program before it turns %% into %, so a program whose path holds % is started through env.
        var words = command[0].Contains('%', StringComparison.Ordinal) ? command.Prepend("env") : command;
        return EscapeString(string.Join(' ', words.Select(Quote)) + " %u");
    }

    private static string Quote(string argument)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in argument)
        {
            if (c is '"' or '`' or '$' or '\\')
            {
                quoted.Append('\\');
            }

            quoted.Append(c == '%' ? "%%" : c.ToString());
        }

        return quoted.Append('"').ToString();
    }

    private static string EscapeString(string value) =>
        value.Replace("\\", "\\\\", StringComparison.Ordinal)
            .Replace("\n", "\\n", StringComparison.Ordinal)
            .Replace("\t", "\\t", StringComparison.Ordinal)
            .Replace("\r", "\\r", StringComparison.Ordinal);
}
