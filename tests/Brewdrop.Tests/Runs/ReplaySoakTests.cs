using System.Globalization;

namespace Brewdrop.Tests.Runs;

/// <summary>A long check, skipped unless BREWDROP_REPLAY_SEEDS names how many seeds to play: each seed's first two bot games in one scene against their replays.</summary>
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
            foreach (var (live, game) in RunStage.PlayLive(seed, games: 2).Select(static (live, i) => (live, i + 1)))
            {
                var replayed = RunStage.Replay(live)?.Line() ?? "no end";
                if (replayed != live.Summary.Line())
                {
                    differing.Add($"seed {seed} game {game}: {live.Summary.Line()} / replayed {replayed}");
                }
            }
        }

        Assert.True(differing.Count == 0, string.Join(Environment.NewLine, differing));
    }
}
