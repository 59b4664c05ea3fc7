/*
 * Checks the file format of a recorded run: ReplayFile.Write turns a recording into bytes, and
 * Read gives it back or returns null with a reason in problem. One bot game serves as the sample
 * for the round trip, the damage tests and the build check.
 */
using Brewdrop.Runs;

namespace Brewdrop.Tests.Runs;

public sealed class ReplayFileTests
{
    /// <summary>
    /// Playing a whole game is slow, so it is played once, on first use, and shared. Tests that
    /// need a variant make a copy using "with".
    /// </summary>
    private static readonly Lazy<RunRecording> Played = new(static () => RunStage.PlayLive(seed: 3).Single());

    [Fact]
    public void A_recording_reads_back_as_written_and_a_long_game_takes_a_few_KB()
    {
        var run = Played.Value;

        var bytes = ReplayFile.Write(run);
        var back = ReplayFile.Read(bytes, out var problem);

        Assert.Null(problem);
        Assert.Equal(run.Summary, back!.Summary);
        Assert.Equal(run.Inputs, back.Inputs);
        // Record equality does not look inside the input list, so both sides get the same list
        // here; its elements were compared just above.
        Assert.Equal(run with { Inputs = back.Inputs }, back);
        // The size limit only says something about a long game, so the sample must last over 300
        // seconds.
        Assert.True(run.Summary.Seconds > 300f, run.Summary.Line());
        Assert.True(bytes.Length < 4096, $"{bytes.Length} bytes for {run.Summary.Line()}");
    }

    [Fact]
    public void Every_cut_and_every_flipped_bit_is_refused_with_a_reason_and_never_throws()
    {
        var bytes = ReplayFile.Write(Played.Value);
        // The fixed seed makes the same 2000 flips on each run, so a failure can be repeated.
        var random = new Random(26);
        for (var length = 0; length < bytes.Length; length++)
        {
            Assert.Null(ReplayFile.Read(bytes.AsSpan(0, length), out var problem));
            Assert.False(string.IsNullOrEmpty(problem));
        }

        for (var n = 0; n < 2000; n++)
        {
            var damaged = (byte[])bytes.Clone();
            var at = random.Next(damaged.Length);
            // Shifting 1 by 0 to 7 gives a mask with one bit set, so the XOR changes exactly one
            // bit.
            damaged[at] ^= (byte)(1 << random.Next(8));
            Assert.Null(ReplayFile.Read(damaged, out var problem));
            Assert.False(string.IsNullOrEmpty(problem), $"bit flipped at {at}");
        }
    }

    /// <summary>
    /// The last row is one byte over the limit and has no valid header, yet must be reported as too
    /// large, so size is judged before content.
    /// </summary>
    public static TheoryData<byte[], string> Strangers => new()
    {
        { [], "not a Brewdrop recording" },
        { "{\"version\":1}"u8.ToArray(), "not a Brewdrop recording" },
        { [.. "BDRUN"u8, 7, 0, 0, 0, 0, 0, 0, 0, 0], "format version 7" },
        { new byte[ReplayFile.MaxBytes + 1], "too large" },
    };

    [Theory]
    [MemberData(nameof(Strangers))]
    public void A_file_that_is_no_recording_of_this_format_says_what_it_is(byte[] bytes, string reason)
    {
        Assert.Null(ReplayFile.Read(bytes, out var problem));
        Assert.StartsWith(reason, problem);
    }

    [Fact]
    public void A_recording_of_another_build_is_named_as_such()
    {
        // A foreign build is no read error: the file loads, and BuildProblem reports the
        // difference separately.
        var other = Played.Value with { Build = "0.9.0+abc" };

        var back = ReplayFile.Read(ReplayFile.Write(other), out var problem);

        Assert.Null(problem);
        Assert.Contains("recorded by build 0.9.0+abc", ReplayFile.BuildProblem(back!));
        Assert.Null(ReplayFile.BuildProblem(Played.Value));
    }
}
