using System.Diagnostics;
using System.Globalization;
using System.Text;
using Brewdrop.Game;
using Brewdrop.Platform;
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

    [Theory]
    [InlineData(true, 0, true, 1)]
    [InlineData(false, 25, false, 2)]
    [InlineData(false, 5 * 3600, false, 1)]
    public void Short_of_lives_the_bot_watches_a_granted_replay_asks_again_after_a_short_refusal_and_leaves_a_long_one(bool granted, int seconds, bool playsOnline, int panelOpenings)
    {
        using var world = new BoardWorld(seed: 4, autoplay: true);
        world.StepFrame();
        var linker = GameLinker.Instance!;
        var platform = ZuvoGameManager.Instance!;
        linker.playerInfo = new PlayerInfo { idPlayer = 7, playerLife = 0, playerZantik = 40, costGame = 1 };
        platform.SetGameCost(1);
        linker.StartSession(false, false);

        Assert.True(world.RunUntil(() => platform.noLifePanel!.ActiveSelf, 30f));

        // The platform link answers first (at once without a platform, after a failed request with one);
        // this test's answer comes after it, before the bot has read the panel.
        var clock = Stopwatch.StartNew();
        while (platform.replayWaitIndicator!.ActiveSelf && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            world.StepFrame();
            Thread.Sleep(1);
        }

        Assert.False(platform.replayWaitIndicator.ActiveSelf);
        linker.pendingReplayToken = granted ? "granted-token" : null;
        platform.SetReplayAvailability(granted, seconds);

        var openings = 1;
        var wasOpen = true;
        var waitedOut = seconds < 60 ? seconds : 0;
        for (var elapsed = 0f; elapsed < waitedOut + 30f && !ZuvoMergeGameManager.isInGame; elapsed += BoardWorld.Frame)
        {
            world.StepFrame();
            var open = platform.noLifePanel!.ActiveSelf;
            openings += open && !wasOpen ? 1 : 0;
            wasOpen = open;
            Assert.True(elapsed > waitedOut || open || seconds >= 60, "The bot left during a short countdown.");
        }

        Assert.True(ZuvoMergeGameManager.isInGame);
        Assert.Equal(panelOpenings, openings);
        Assert.Equal(!playsOnline, linker.playOffline);
        Assert.Equal(!playsOnline, world.Manager.playerOffline);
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
