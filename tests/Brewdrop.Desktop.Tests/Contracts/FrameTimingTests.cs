/*
 * Pins how FrameTiming bounds a measured frame time to 0 to 0.1 seconds, and how it turns a span
 * into frames at 60 a second.
 */
using Brewdrop.Desktop.Contracts;

namespace Brewdrop.Desktop.Tests.Contracts;

public class FrameTimingTests
{
    [Theory]
    [InlineData(0.016f, 0.016f)]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(30f, 0.1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    public void A_stall_or_a_broken_clock_never_becomes_a_jump(float real, float stepped) =>
        Assert.Equal(stepped, FrameTiming.Clamp(real));

    /// <summary>
    /// A span of zero still counts as one frame, so the result is at least 1.
    /// </summary>
    [Theory]
    [InlineData(2f, 120)]
    [InlineData(0.5f, 30)]
    [InlineData(1f / 120f, 1)]
    [InlineData(0f, 1)]
    [InlineData(600f, 36000)]
    public void Counts_the_fixed_frames_of_a_span(float seconds, int frames) =>
        Assert.Equal(frames, FrameTiming.FramesFor(seconds));
}
