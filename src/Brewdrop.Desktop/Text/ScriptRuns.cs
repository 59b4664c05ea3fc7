namespace Brewdrop.Desktop.Text;

/// <summary>Cuts a text into runs of one script each, so every run is shaped with a font that has its letters.</summary>
internal static class ScriptRuns
{
    /// <summary>The script a character is drawn in; digits and punctuation take the Latin font, which has them.</summary>
    public static TextScript Of(char c) => c is >= '\u0E00' and <= '\u0E7F' ? TextScript.Thai : TextScript.Latin;

    /// <summary>True for the spaces both fonts have; they join the run they follow, so a space never splits a run.</summary>
    public static bool IsNeutral(char c) => c is ' ' or '\u00A0' or '\t';

    /// <summary>Adds the runs of text[start..end) to the list, in order; spaces at the start join the first run.</summary>
    public static void Split(string text, int start, int end, List<ScriptRun> runs)
    {
        var runStart = start;
        TextScript? script = null;
        for (var i = start; i < end; i++)
        {
            var c = text[i];
            if (IsNeutral(c))
            {
                continue;
            }

            var own = Of(c);
            if (script is { } current && current != own)
            {
                runs.Add(new ScriptRun(runStart, i - runStart, current));
                runStart = i;
            }

            script = own;
        }

        if (end > runStart)
        {
            runs.Add(new ScriptRun(runStart, end - runStart, script ?? TextScript.Latin));
        }
    }
}
