using System.Globalization;
using System.Text;
using Brewdrop.Tools;

namespace Brewdrop.Tests.Tools;

public sealed class AutoPlayerTests
{
    private const float PlaySeconds = 120f;

    [Fact]
    public void Two_minutes_of_headless_autoplay_merge_plenty_and_replay_exactly_from_the_same_seed()
    {
        var (merges, first) = Play(seed: 3);
        var (_, again) = Play(seed: 3);

        Assert.True(merges > 20, $"Only {merges} merges: {first}");
        Assert.Equal(first, again);
    }

    /// <summary>Plays with the bot; returns the merges and a fingerprint of the run's end (summary, score and every potion's place).</summary>
    private static (int Merges, string Fingerprint) Play(int seed)
    {
        using var world = new BoardWorld(seed, autoplay: true);
        world.StepFrame();
        world.Run(PlaySeconds);
        var fingerprint = new StringBuilder(world.World.Summary());
        fingerprint.Append(CultureInfo.InvariantCulture, $"; score {world.Manager.playerScore}");
        foreach (var element in world.ElementsInPlay())
        {
            var p = element.Transform.Position;
            fingerprint.Append(CultureInfo.InvariantCulture, $"; {element.GetKindIndex()}@{p.X:F4},{p.Y:F4}");
        }

        return (world.Scene.Components.OfType<PlayRecorder>().Single().Merges, fingerprint.ToString());
    }
}
