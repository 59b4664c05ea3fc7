/*
 * Checks how FixedFrameAccumulator turns the uneven seconds between loops into a count of whole
 * frames to step. Each case feeds its times in order to one accumulator, since what a loop leaves
 * over changes the answer of the next.
 */
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Windowing;

namespace Brewdrop.Desktop.Tests.Windowing;

public sealed class FixedFrameAccumulatorTests
{
    private const float Frame = FrameTiming.FixedFrameSeconds;

    /// <summary>
    /// At one and a half frames a loop, the first gives 1 and carries a half, and the second makes
    /// 2 of it. A loop of 0.9 frames already steps one, while half a frame steps none. After a
    /// stall the surplus is gone, so the next loops give 1 again, and a NaN must not spoil the sum
    /// for the loop after it.
    /// </summary>
    public static TheoryData<string, float[], int[]> Loops => new()
    {
        { "paced loops, a little early and late", [Frame * 0.9f, Frame * 1.1f, Frame * 0.95f, Frame * 1.05f, Frame], [1, 1, 1, 1, 1] },
        { "a loop at twice the rate", [Frame / 2, Frame / 2, Frame / 2, Frame / 2], [0, 1, 0, 1] },
        { "a slow machine, one and a half frames a loop", [Frame * 1.5f, Frame * 1.5f, Frame * 1.5f, Frame * 1.5f], [1, 2, 1, 2] },
        { "a stall catches up a few frames, the rest let go", [0.5f, Frame, Frame], [FixedFrameAccumulator.MaxFramesPerLoop, 1, 1] },
        { "a clock that went back or broke steps nothing", [-1f, float.NaN, Frame], [0, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Real_time_between_loops_becomes_whole_frames_with_the_remainder_carried(string what, float[] seconds, int[] frames)
    {
        var accumulator = new FixedFrameAccumulator();

        var stepped = seconds.Select(accumulator.Take).ToArray();

        Assert.True(frames.SequenceEqual(stepped), $"{what}: {string.Join(", ", stepped)}");
    }
}
