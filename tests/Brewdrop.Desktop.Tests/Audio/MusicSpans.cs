namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>The stretches of a recorded game in which its log says music sounds: played and not paused, stopped, muted or over.</summary>
internal static class MusicSpans
{
    /// <summary>The spans, in the recording's samples: from the first music sound of a stretch to its last.</summary>
    public static IReadOnlyList<(int From, int To)> Of(RecordedGame game)
    {
        var spans = new List<(int, int)>();
        int? from = null;
        var to = int.MaxValue;
        foreach (var sound in game.Events.Where(sound => sound.IsMusic))
        {
            var at = game.ExpectedAt(sound);
            if (from is { } start && at >= to)
            {
                // A piece played once ended before this event.
                spans.Add((start, to));
                from = null;
            }

            var sounding = sound.What is "play" or "resume" or "gain" && sound.Gain > 0f;
            if (sounding)
            {
                from ??= at;
                to = sound.What == "play" && !sound.Loops ? at + SoundTemplates.Of(sound.Clip).Length : int.MaxValue;
            }
            else if (from is { } start2)
            {
                spans.Add((start2, at));
                from = null;
            }
        }

        if (from is { } last)
        {
            spans.Add((last, Math.Min(to, game.Recording.Length)));
        }

        return spans;
    }
}
