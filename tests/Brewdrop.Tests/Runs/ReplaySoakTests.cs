using System.Globalization;

namespace Brewdrop.Tests.Runs;

/// <summary>A long check, skipped unless BREWDROP_REPLAY_SEEDS names how many seeds to play: each seed's first bot game against its replay.</summary>
public sealed class ReplaySoakTests
{
    [SkippableFact]
    [Trait("Category", "Soak")]
    public void For_many_seeds_the_bots_game_and_its_replay_come_to_the_same_summary()
    {
        var wanted = Environment.GetEnvironmentVariable("BREWDROP_REPLAY_SEEDS");
        Skip.If(string.IsNullOrEmpty(wanted), "A long check: set BREWDROP_REPLAY_SEEDS (for example 200) to run it.");
        var seeds = int.Parse(wanted, CultureInfo.InvariantCulture);
        var differing = new List<string>();
        for (var seed = 1; seed <= seeds; seed++)
        {
            var live = RunStage.PlayLive(seed).Single();
            var replayed = RunStage.Replay(live)?.Line() ?? "no end";
            if (replayed != live.Summary.Line())
            {
                differing.Add($"seed {seed}: {live.Summary.Line()} / replayed {replayed}");
            }
        }

        Assert.True(differing.Count == 0, string.Join(Environment.NewLine, differing));
    }
}
