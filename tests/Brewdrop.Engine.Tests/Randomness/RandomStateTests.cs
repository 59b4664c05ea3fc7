/*
 * Checks that a random source's state can be saved and handed to another source, which then draws
 * the same values. Draw advances the source it is given, so states compared after it are states
 * 200 draws later.
 */
using Brewdrop.Engine.Randomness;

namespace Brewdrop.Engine.Tests.Randomness;

public sealed class RandomStateTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(42, 1)]
    [InlineData(-7, 500)]
    public void A_saved_state_taken_up_by_another_source_goes_on_with_the_same_sequence(int seed, int drawsBefore)
    {
        var original = new RandomSource(seed);
        for (var i = 0; i < drawsBefore; i++)
        {
            original.Range(0, 1000);
        }

        var state = original.SaveState();
        // A different seed means that a match below can come only from the restored state.
        var taken = new RandomSource(seed + 1);
        taken.RestoreState(state);

        Assert.True(state.IsValid);
        Assert.Equal(Draw(original), Draw(taken));
        Assert.Equal(original.SaveState(), taken.SaveState());
    }

    [Fact]
    public void The_all_zero_state_is_refused_and_the_source_keeps_its_own()
    {
        var random = new RandomSource(5);
        var before = random.SaveState();

        // The refusal must come before anything is overwritten, so the state saved earlier still
        // matches.
        Assert.Throws<ArgumentException>(() => random.RestoreState(default));
        Assert.Equal(before, random.SaveState());
    }

    private static List<float> Draw(RandomSource random) =>
        [.. Enumerable.Range(0, 200).Select(i => i % 2 == 0 ? random.Value() : random.Range(-5, 5))];
}
