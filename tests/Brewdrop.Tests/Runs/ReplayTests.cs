/*
 * Checks that a recorded game, played again from its recording, ends in the same summary as the
 * live one. RunStage.PlayLive lets the bot play from a seed and returns the recordings, and
 * RunStage.Replay plays one back and returns its summary, or null if it came to no end. The tests
 * differ in what happens during the live game: forced effects, earlier games in the scene, a close
 * and continue, a revive, or giving up. Summaries are compared as text through Line().
 */
using Brewdrop.Board;
using Brewdrop.Engine.Storage;
using Brewdrop.Engine.Ui;
using Brewdrop.Game;
using Brewdrop.Game.Resume;
using Brewdrop.Monetization;
using Brewdrop.Platform;
using Brewdrop.Runs;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Runs;

public sealed class ReplayTests : IDisposable
{
    /// <summary>
    /// A new name for each test keeps parallel runs apart. Only a test that stores settings creates
    /// the folder, which is why Dispose checks for it first.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"brewdrop-replay-{Guid.NewGuid():N}");

    /// <summary>
    /// Null leaves the effects to the game; the other rows replay seed 1 with one effect forced.
    /// </summary>
    public static TheoryData<int, EffectType?> Games => new()
    {
        { 1, null },
        { 2, null },
        { 3, null },
        { 4, null },
        { 5, null },
        { 1, EffectType.Multiplication },
        { 1, EffectType.Override },
        { 1, EffectType.Explosion },
        { 1, EffectType.Disappearance },
        { 1, EffectType.Gravity },
        { 1, EffectType.AttractAll },
        { 1, EffectType.AttractNearest },
    };

    [Theory]
    [MemberData(nameof(Games))]
    public void The_bots_game_and_its_replay_come_to_the_same_summary(int seed, EffectType? effect)
    {
        var live = RunStage.PlayLive(seed, forcedEffect: effect).Single();

        var replayed = RunStage.Replay(live);

        // A replay without an end gives null here and fails the comparison.
        Assert.Equal(live.Summary.Line(), replayed?.Line());
        if (effect is { } forced)
        {
            // Without this check, a row could pass although its effect never came into play.
            Assert.Contains(forced, live.Summary.EffectsWentOff());
        }
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bots_later_games_in_the_same_scene_replay_to_the_same_summary(int seed)
    {
        var games = RunStage.PlayLive(seed, games: 3);

        Assert.Equal(3, games.Count);
        // The first game is left out because the test above covers it. Later ones start in a scene
        // that has already been played in, so they show whether a recording holds all it needs.
        Assert.All(games.Skip(1), static game => Assert.Equal(game.Summary.Line(), RunStage.Replay(game)?.Line()));
    }

    [Fact]
    public void A_game_closed_under_way_and_continued_at_the_next_start_replays_from_its_stored_run()
    {
        // The first start plays its second game to a few minutes in, then closes as the window does, between frames.
        var settingsPath = Path.Combine(folder, "settings.json");
        var stored = false;
        // StoreOnClose stands last so that it is called only once a first game has finished and
        // the second has passed 150 seconds. Its result ends up in stored, which proves the run
        // was really saved.
        RunStage.PlayLive(seed: 4, games: 2, settings: SettingsStore.Open(settingsPath), closeWhen: world =>
            stored = world.Runs.LastFinished != null && world.Runs.manager is { timePlayerSurvive: > 150f } && RunKeeper.Instance!.StoreOnClose());
        Assert.True(stored);

        // The next start continues it from the menu before the bot would play a new one.
        var pressed = false;
        // The settings are opened again from the same file, so the stored run has to come from
        // disk. The seed differs from the first start's.
        var continued = RunStage.PlayLive(seed: 5, settings: SettingsStore.Open(settingsPath), eachFrame: (world, _) =>
        {
            // The hook runs on every frame, and the flag keeps the button from being clicked
            // twice.
            if (!pressed && RunKeeper.Instance?.continueButton is { ActiveInHierarchy: true } button)
            {
                pressed = true;
                RunStage.DuringFrame(world, () => button.GetComponent<UiButton>()!.Click());
            }
        }).Single();

        // Rules out that the bot simply played a new game, which would also replay well.
        Assert.NotNull(continued.Continued);
        Assert.Equal(continued.Summary.Line(), RunStage.Replay(continued)?.Line());
    }

    [Fact]
    public void A_game_with_a_revive_replays_through_the_revive_to_the_same_summary()
    {
        // The revive is taken the moment it is offered, as a player who watched the video would.
        var live = RunStage.PlayLive(seed: 6, eachFrame: static (world, _) =>
        {
            // The revive is taken only when the game is over and its offer is visible.
            if (ZuvoMergeGameManager.isGameOver && ZuvoGameManager.Instance?.revivePart is { ActiveInHierarchy: true } && MonetizationManager.Instance is { } monetization)
            {
                RunStage.DuringFrame(world, monetization.RevivePlayer);
            }
        }).Single();

        var replayed = RunStage.Replay(live);

        // Both the summary and the inputs must show the revive; otherwise equal lines would say
        // nothing about it.
        Assert.True(live.Summary.ReviveUsed);
        Assert.Contains(live.Inputs, static input => input.Kind == RunInputKind.Revive);
        Assert.Equal(live.Summary.Line(), replayed?.Line());
    }

    [Fact]
    public void A_game_given_up_from_the_pause_replays_its_pause_and_its_end()
    {
        var live = RunStage.PlayLive(seed: 7, eachFrame: static (world, frame) =>
        {
            var ui = UIManager.Instance!;
            // The pause opens at frame 4200 and the game is given up at frame 4290, so 90 frames
            // of pause are part of the recording.
            if (frame == 60 * 70 && ZuvoMergeGameManager.isInGame)
            {
                RunStage.DuringFrame(world, ui.OpenPauseView);
            }
            else if (frame == (60 * 70) + 90)
            {
                RunStage.DuringFrame(world, ui.GiveUpGame);
            }
        }).Single();

        var replayed = RunStage.Replay(live);

        Assert.Equal(RunEnding.GiveUp, live.Summary.Ending);
        // The pause is recorded as a time scale of zero.
        Assert.Contains(live.Inputs, static input => input is { Kind: RunInputKind.TimeScale, Value: 0f });
        Assert.Equal(live.Summary.Line(), replayed?.Line());
    }

    [Fact]
    public void A_recording_that_went_another_way_is_told_apart()
    {
        var live = RunStage.PlayLive(seed: 2).Single();
        // Halving each drop's value while keeping the other inputs gives a different game. If its
        // summary still matched, the equality checks in the other tests would prove little.
        var moved = live with { Inputs = [.. live.Inputs.Select(static i => i.Kind == RunInputKind.Drop ? i with { Value = i.Value * 0.5f } : i)] };

        var replayed = RunStage.Replay(moved);

        Assert.NotEqual(live.Summary.Line(), replayed?.Line());
    }
}
