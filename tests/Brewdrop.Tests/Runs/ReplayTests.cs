using Brewdrop.Board;
using Brewdrop.Game;
using Brewdrop.Monetization;
using Brewdrop.Platform;
using Brewdrop.Runs;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Runs;

public sealed class ReplayTests
{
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

        Assert.Equal(live.Summary.Line(), replayed?.Line());
        // A disappearance takes its pair off the board without a merge, so it is not among the effects that went off.
        if (effect is { } forced and not EffectType.Disappearance)
        {
            Assert.Contains(forced, live.Summary.EffectsWentOff());
        }
    }

    [Fact]
    public void A_game_with_a_revive_replays_through_the_revive_to_the_same_summary()
    {
        // The revive is taken the moment it is offered, as a player who watched the video would.
        var live = RunStage.PlayLive(seed: 6, eachFrame: static (world, _) =>
        {
            if (ZuvoMergeGameManager.isGameOver && ZuvoGameManager.Instance?.revivePart is { ActiveInHierarchy: true } && MonetizationManager.Instance is { } monetization)
            {
                RunStage.DuringFrame(world, monetization.RevivePlayer);
            }
        }).Single();

        var replayed = RunStage.Replay(live);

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
        Assert.Contains(live.Inputs, static input => input is { Kind: RunInputKind.TimeScale, Value: 0f });
        Assert.Equal(live.Summary.Line(), replayed?.Line());
    }

    [Fact]
    public void A_recording_that_went_another_way_is_told_apart()
    {
        var live = RunStage.PlayLive(seed: 2).Single();
        var moved = live with { Inputs = [.. live.Inputs.Select(static i => i.Kind == RunInputKind.Drop ? i with { Value = i.Value * 0.5f } : i)] };

        var replayed = RunStage.Replay(moved);

        Assert.NotEqual(live.Summary.Line(), replayed?.Line());
    }
}
