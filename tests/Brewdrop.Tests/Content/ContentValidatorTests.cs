/*
 * Checks that ContentValidator refuses spawn tables with a broken entry and accepts the default
 * content, and that GameWorld.Build fails with the same message and leaves ElementHolder.Instance
 * null. Broken turns a case's text into its table, so the InlineData strings must match the switch
 * arms.
 */
using Brewdrop.Board;
using Brewdrop.Content;
using Brewdrop.Engine.Core;

namespace Brewdrop.Tests.Content;

// A content check that fails must leave no dropper behind, not even in the holder's static instance.
[Collection(ProcessStaticsCollection.Name)]
public sealed class ContentValidatorTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each case, so the static is cleared
    /// before every row, and a holder left by an earlier test cannot spoil the null check.
    /// </summary>
    public ContentValidatorTests() => ElementHolder.Instance = null;

    public void Dispose() => ElementHolder.Instance = null;

    [Theory]
    [InlineData("range naming kind 5", "Spawn range 1 (0-5)")]
    [InlineData("no ranges", "spawn ranges are empty")]
    [InlineData("range beyond the weights", "Spawn range 0 (0-3)")]
    [InlineData("effect chance without effects", "effect chance is 0.1")]
    public void Broken_spawn_tables_are_refused_naming_the_broken_entry(string broken, string named)
    {
        var spawns = Broken(broken);

        var checkedAlone = Assert.Throws<ContentException>(() => ContentValidator.Validate(PotionKinds.Create(), spawns, EffectRecords.Create()));
        var built = Assert.Throws<ContentException>(() => GameWorld.Build(new SceneOptions { Seed = 1 }, autoplay: false, spawns));

        Assert.Contains(named, checkedAlone.Message, StringComparison.Ordinal);
        Assert.Equal(checkedAlone.Message, built.Message);
        Assert.Null(ElementHolder.Instance);
    }

    [Fact]
    public void The_shipped_content_is_accepted()
    {
        ContentValidator.Validate(PotionKinds.Create(), new SpawnTable(), EffectRecords.Create());
    }

    /// <summary>
    /// Six weights go with (0, 5) so that a missing weight cannot be the reason for refusing it. In
    /// (0, 3) the upper end counts as part of the range, so index 3 lies past the last of three
    /// weights.
    /// </summary>
    private static SpawnTable Broken(string broken) => broken switch
    {
        "range naming kind 5" => new SpawnTable { SpawnRangeByTurn = [(0, 1), (0, 5)], SpawnWeights = [1f, 1f, 1f, 1f, 1f, 1f] },
        "no ranges" => new SpawnTable { SpawnRangeByTurn = [] },
        "range beyond the weights" => new SpawnTable { SpawnRangeByTurn = [(0, 3)], SpawnWeights = [1f, 1f, 1f] },
        "effect chance without effects" => new SpawnTable { EffectChance = 0.1f, EffectByKind = [] },
        _ => throw new ArgumentOutOfRangeException(nameof(broken), broken, "Not a known broken table."),
    };
}
