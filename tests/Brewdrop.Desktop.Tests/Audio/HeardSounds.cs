namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>
/// Effects started together or within a few frames of each other (a merge starts its knock, its bloop and its
/// effect's sound at once, a second knock often follows), and where the recording holds them: the sum of their
/// clips' beginnings, each at its logged time, searched for near the logged time once the log's clock is lined
/// up on the recording by the median lag of all such groups (what is left is how far each one strays). Groups
/// with a clip that plays again within the search window are left out, as a search cannot tell the two apart: in
/// another group, or in another frame of the same group (a chain of merges), where each frame is placed on its own.
/// </summary>
internal sealed class HeardSounds
{
    // Effects closer than this to the one before belong to its group.
    private const double GroupMilliseconds = 50d;

    // The beginning of a clip carries its onset; this much of it is searched for.
    private const double OnsetSeconds = 0.08;

    // This much of each clip is fitted to the recording to tell how loud it is heard.
    private const double FitSeconds = 0.3;
    private static readonly int Search = Recording.At(0.25);

    // Each frame of a group is placed on its own within this of where the group puts it: the device takes
    // sound in blocks, so frames a block apart may sound together.
    private static readonly int FrameSearch = Recording.At(0.03);

    private readonly Recording recording;
    private readonly Lazy<(int Start, double Gain)[]> placed;

    private HeardSounds(Recording recording, IReadOnlyList<SoundEvent> sounds, int expected)
    {
        this.recording = recording;
        Sounds = sounds;
        Expected = expected;
        (Found, Likeness) = recording.Find(Onset(sounds), expected, Search / 2);
        placed = new(Place);
    }

    /// <summary>The effects of the group, in the order they were played.</summary>
    public IReadOnlyList<SoundEvent> Sounds { get; }

    /// <summary>Where the group should start in the recording, by the lined-up log.</summary>
    public int Expected { get; }

    /// <summary>Where it was found.</summary>
    public int Found { get; }

    /// <summary>How alike the recording is to the group's sound there (normalised correlation).</summary>
    public double Likeness { get; }

    /// <summary>How far from the lined-up logged times they were heard, in frames of the game.</summary>
    public double StrayFrames => (Found - Expected) / (double)RecordedGame.Frames(1);

    /// <summary>What the group's effects are called, and the frame of the first, for messages.</summary>
    public string Names => string.Join('+', Sounds.Select(sound => sound.Clip)) + $" of frame {Sounds[0].Frame}";

    /// <summary>The groups of effects of a recorded game that can be told apart, each with where it was heard.</summary>
    public static IReadOnlyList<HeardSounds> Of(RecordedGame game)
    {
        var plays = game.Events.Where(sound => !sound.IsMusic && sound.What == "play").ToList();
        var groups = new List<List<SoundEvent>>();
        foreach (var sound in plays)
        {
            if (groups.Count == 0 || sound.Milliseconds - groups[^1][^1].Milliseconds > GroupMilliseconds)
            {
                groups.Add([]);
            }

            groups[^1].Add(sound);
        }

        bool Repeats(List<SoundEvent> group, SoundEvent sound) => plays.Any(other => (!group.Contains(other) || other.Frame != sound.Frame) && other.Clip == sound.Clip && Math.Abs(game.ExpectedAt(other) - game.ExpectedAt(sound)) < 2 * Search);
        var distinct = groups.Where(group => !group.Any(sound => Repeats(group, sound))).ToList();
        if (distinct.Count == 0)
        {
            return [];
        }

        var lags = distinct.Select(group => game.Recording.Find(Onset(group), game.ExpectedAt(group[0]), Search).At - game.ExpectedAt(group[0])).Order().ToList();
        var lag = lags[lags.Count / 2];
        return [.. distinct.Select(group => new HeardSounds(game.Recording, group, game.ExpectedAt(group[0]) + lag))];
    }

    /// <summary>Where in the recording a sound of the group starts.</summary>
    public int StartOf(SoundEvent sound) => placed.Value[Index(sound)].Start;

    /// <summary>The gain each of the group's clips is heard at (1 as each clip was made).</summary>
    public IReadOnlyList<double> Gains() => [.. placed.Value.Select(place => place.Gain)];

    private int Index(SoundEvent sound)
    {
        for (var i = 0; i < Sounds.Count; i++)
        {
            if (ReferenceEquals(Sounds[i], sound))
            {
                return i;
            }
        }

        throw new ArgumentException($"{sound.Clip} is not of this group.", nameof(sound));
    }

    // Frame by frame: its effects found near their logged place and fitted together, then taken out of the
    // recording, so the next frame's are found and fitted on what is left.
    private (int Start, double Gain)[] Place()
    {
        var rest = new Recording((float[])recording.Samples.Clone());
        var places = new (int Start, double Gain)[Sounds.Count];
        foreach (var frame in Sounds.GroupBy(sound => sound.Frame))
        {
            var effects = frame.ToList();
            var at = rest.Find(Onset(effects), Found + Offset(Sounds, effects[0]), FrameSearch).At;
            var clips = effects.Select(sound => SoundTemplates.Start(sound.Clip, FitSeconds)).ToList();
            var gains = rest.GainsOf(clips, at);
            for (var i = 0; i < effects.Count; i++)
            {
                places[Index(effects[i])] = (at, gains[i]);
                rest.Subtract(SoundTemplates.Of(effects[i].Clip), at, gains[i]);
            }
        }

        return places;
    }

    private static int Offset(IReadOnlyList<SoundEvent> group, SoundEvent sound) => Recording.At((sound.Milliseconds - group[0].Milliseconds) / 1000d);

    private static float[] Delayed(float[] clip, int delay)
    {
        var delayed = new float[delay + clip.Length];
        clip.CopyTo(delayed, delay);
        return delayed;
    }

    // The group's clips' beginnings, each at its logged place.
    private static float[] Onset(IReadOnlyList<SoundEvent> group)
    {
        var sum = new float[Offset(group, group[^1]) + Recording.At(OnsetSeconds)];
        foreach (var sound in group)
        {
            var clip = Delayed(SoundTemplates.Start(sound.Clip, OnsetSeconds), Offset(group, sound));
            for (var i = 0; i < clip.Length; i++)
            {
                sum[i] += clip[i];
            }
        }

        return sum;
    }
}
