namespace Brewdrop.Desktop.Tests.Audio;

/// <summary>
/// Effects started together or within a few frames of each other (a merge starts its knock, its bloop and its
/// effect's sound at once, a second knock often follows), and where the recording holds them: the sum of their
/// clips' beginnings, each at its logged time, searched for near the logged time once the log's clock is lined
/// up on the recording by the median lag of all such groups (what is left is how far each one strays); then each
/// frame of it placed, and every gain fitted together with the effects that sound over it. Groups with a clip that
/// plays again within the search window are left out, as a search cannot tell the two apart.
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
    private const double FrameSearchSeconds = 0.03;
    private static readonly int FrameSearch = Recording.At(FrameSearchSeconds);

    private readonly (int Start, double Gain)[] places;

    private HeardSounds(Recording recording, IReadOnlyList<SoundEvent> sounds, int expected, IReadOnlyList<(SoundEvent Sound, int Offset)> neighbours)
    {
        Sounds = sounds;
        Expected = expected;
        places = Place(recording, recording.Find(Onset(sounds), expected, Search / 2).At, neighbours);
        Found = places[0].Start;
        Likeness = recording.LikenessAt(Onset(sounds, [.. places.Select(place => place.Start - Found)]), Found);
    }

    /// <summary>The effects of the group, in the order they were played.</summary>
    public IReadOnlyList<SoundEvent> Sounds { get; }

    /// <summary>Where the group should start in the recording, by the lined-up log.</summary>
    public int Expected { get; }

    /// <summary>Where it was found: where its first frame's effects start.</summary>
    public int Found { get; }

    /// <summary>How alike the recording is there to the group's beginnings, each frame's where it was found (normalised correlation).</summary>
    public double Likeness { get; }

    /// <summary>How far from the lined-up logged times they were heard, in frames of the game.</summary>
    public double StrayFrames => (Found - Expected) / (double)RecordedGame.Frames(1);

    /// <summary>What the group's effects are called, and the frame of the first, for messages.</summary>
    public string Names => string.Join('+', Sounds.Select(sound => sound.Clip)) + $" of frame {Sounds[0].Frame}";

    /// <summary>The groups of effects of a recorded game that can be told apart and that it played in full before it closed its sound device, each with where it was heard.</summary>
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

        bool Repeats(List<SoundEvent> group, SoundEvent sound) => plays.Any(other => !group.Contains(other) && other.Clip == sound.Clip && Math.Abs(game.ExpectedAt(other) - game.ExpectedAt(sound)) < 2 * Search);

        // What is read of a group, up to two frames late, had to sound before the game closed its device.
        bool Played(List<SoundEvent> group) => group[^1].Milliseconds + ((FitSeconds + FrameSearchSeconds) * 1000d) <= game.ClosedMilliseconds;
        var distinct = groups.Where(group => Played(group) && !group.Any(sound => Repeats(group, sound))).ToList();
        if (distinct.Count == 0)
        {
            return [];
        }

        var lags = distinct.Select(group => game.Recording.Find(Onset(group), game.ExpectedAt(group[0]), Search).At - game.ExpectedAt(group[0])).Order().ToList();
        var lag = lags[lags.Count / 2];
        return [.. distinct.Select(group => new HeardSounds(game.Recording, group, game.ExpectedAt(group[0]) + lag, Neighbours(game, plays, group)))];
    }

    /// <summary>Where in the recording a sound of the group starts.</summary>
    public int StartOf(SoundEvent sound) => places[Index(sound)].Start;

    /// <summary>The gain each of the group's clips is heard at (1 as each clip was made).</summary>
    public IReadOnlyList<double> Gains() => [.. places.Select(place => place.Gain)];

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

    // The effects of other groups that sound within the span the group is fitted over, with where each should start
    // from the group's first.
    private static List<(SoundEvent Sound, int Offset)> Neighbours(RecordedGame game, List<SoundEvent> plays, List<SoundEvent> group)
    {
        var end = Offset(group, group[^1]) + Recording.At(FitSeconds) + FrameSearch;
        return [.. plays
            .Where(other => !group.Contains(other))
            .Select(other => (Sound: other, Offset: game.ExpectedAt(other) - game.ExpectedAt(group[0])))
            .Where(other => other.Offset < end && other.Offset + SoundTemplates.Of(other.Sound.Clip).Length > -FrameSearch)];
    }

    // Frame by frame, its effects found near where the group puts them on what the frames before leave once taken
    // out; then all the group's gains fitted together at those places, with the effects of other groups that sound
    // over the same span placed the same way. Read frame by frame, a sound would take the level of a later one it
    // overlaps as its own (a knock, and the same knock a frame later, are much alike) and hand that one too little;
    // read without its neighbours, it would take theirs.
    private (int Start, double Gain)[] Place(Recording recording, int roughly, IReadOnlyList<(SoundEvent Sound, int Offset)> neighbours)
    {
        var rest = new Recording((float[])recording.Samples.Clone());
        var starts = new int[Sounds.Count];
        foreach (var frame in Sounds.GroupBy(sound => sound.Frame))
        {
            var effects = frame.ToList();
            var at = rest.Find(Onset(effects), roughly + Offset(Sounds, effects[0]), FrameSearch).At;
            var gains = rest.GainsOf(Fitted(effects), at);
            for (var i = 0; i < effects.Count; i++)
            {
                starts[Index(effects[i])] = at;
                rest.Subtract(SoundTemplates.Of(effects[i].Clip), at, gains[i]);
            }
        }

        var sounds = Fitted(Sounds);
        var placed = starts.ToList();
        var (from, to) = (starts.Min(), starts.Max() + Recording.At(FitSeconds));
        foreach (var (neighbour, offset) in neighbours)
        {
            var start = rest.Find(Onset([neighbour]), roughly + offset, FrameSearch).At;
            var clip = SoundTemplates.Of(neighbour.Clip);
            var (first, last) = (Math.Max(from, start), Math.Min(to, start + clip.Length));
            if (start >= 0 && first < last)
            {
                sounds.Add(clip[(first - start)..(last - start)]);
                placed.Add(first);
            }
        }

        var together = recording.GainsOf(sounds, placed);
        return [.. starts.Zip(together.Take(Sounds.Count))];
    }

    private static List<float[]> Fitted(IEnumerable<SoundEvent> sounds) => [.. sounds.Select(sound => SoundTemplates.Start(sound.Clip, FitSeconds))];

    private static int Offset(IReadOnlyList<SoundEvent> group, SoundEvent sound) => Recording.At((sound.Milliseconds - group[0].Milliseconds) / 1000d);

    // The group's clips' beginnings, each at its logged place.
    private static float[] Onset(IReadOnlyList<SoundEvent> group) => Onset(group, [.. group.Select(sound => Offset(group, sound))]);

    // Clips' beginnings summed, each at its offset in samples.
    private static float[] Onset(IReadOnlyList<SoundEvent> sounds, IReadOnlyList<int> offsets)
    {
        var sum = new float[offsets.Max() + Recording.At(OnsetSeconds)];
        for (var k = 0; k < sounds.Count; k++)
        {
            var clip = SoundTemplates.Start(sounds[k].Clip, OnsetSeconds);
            for (var i = 0; i < clip.Length; i++)
            {
                sum[offsets[k] + i] += clip[i];
            }
        }

        return sum;
    }
}
