/*
 * Checks that merges are heard through the sound of their effect record, on a source apart from
 * the merge movement's sound, and that no two records share a sound. The merge test causes a real
 * merge in a board world and compares the merges logged with the sounds logged.
 */
using System.Numerics;
using Brewdrop.Board;

namespace Brewdrop.Tests.Audio.Sounds;

public sealed class EffectSoundsTests : IDisposable
{
    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(EffectType.DefaultMerge)]
    [InlineData(EffectType.Multiplication)]
    public void Every_merge_plays_the_sound_of_its_effect_record_once_on_a_source_of_its_own(EffectType effect)
    {
        // Two elements of kind 1 are needed for a merge: one rests on the floor and the other,
        // carrying the effect, falls on it from 2.5 above.
        var resting = world.PlaceOnFloor(1, 0.5f);
        world.Place(1, resting.Transform.Position + new Vector2(0f, 2.5f), effect: effect, onBoard: false);

        Assert.True(world.RunUntil(() => world.Merges.Count > 0));
        // Gives the merge time to finish and any repeated sound time to show up in the log.
        world.Run(2f);

        Assert.Contains(world.Merges, merge => merge.Effect.effectType == effect);
        foreach (var record in world.Holder.effects)
        {
            var sound = record.effectSound!.Name;
            // Runs for records without a merge too, so their sounds must have been played zero
            // times.
            Assert.Equal(world.Merges.Count(merge => merge.Effect == record), world.Sounds.Count(name => name == sound));
        }

        // The merge movement's own sound goes to another source, so neither cuts the other off.
        Assert.Contains(world.Audio.effectSource!.Clip, world.Holder.effects.Select(record => record.effectSound));
        Assert.Equal(BoardWorld.MergeSound, world.Audio.mergeSource!.Clip!.Name);
    }

    [Fact]
    public void Every_effect_record_carries_a_sound_of_its_own()
    {
        var sounds = world.Holder.effects.Select(record => record.effectSound).ToList();

        Assert.All(sounds, Assert.NotNull);
        // Two records sharing a clip would make the distinct count smaller; the next line ties the
        // number of records to the number of effect types.
        Assert.Equal(sounds.Count, sounds.Distinct().Count());
        Assert.Equal(Enum.GetValues<EffectType>().Length, sounds.Count);
    }
}
