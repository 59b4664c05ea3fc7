/*
 * Checks how the no-more-lives panel handles the platform's answer about a replay: grant it,
 * refuse it with a wait, or refuse it outright. Each test opens the panel with ShowNoMoreLife,
 * feeds an answer straight into SetReplayAvailability, and moves time on with stage.Run, so no
 * server is involved. The Shown and Unlocked helpers read the countdown text and the button afresh
 * at each assertion.
 */
using Brewdrop.Platform;

namespace Brewdrop.Tests.Platform;

public sealed class ReplayCountdownTests : IDisposable
{
    private readonly PlatformStage stage = new();

    public void Dispose() => stage.Dispose();

    private ZuvoGameManager Manager => stage.Manager;

    private string Shown => Manager.replayCountdownText!.Text;

    private bool Unlocked => Manager.replayButton!.Interactable;

    /// <summary>
    /// Seconds are cut off, not rounded, so 3590 (59 min 50 s) shows 00h59. Hours do not roll over
    /// into days: 363900 is 101 hours and 300 seconds, hence 101h05.
    /// </summary>
    [Theory]
    [InlineData(3590, "00h59")]
    [InlineData(36000, "10h00")]
    [InlineData(59, "00h00")]
    [InlineData(3600, "01h00")]
    [InlineData(363900, "101h05")]
    public void Remaining_time_shows_as_hours_and_minutes(int seconds, string expected) =>
        Assert.Equal(expected, ZuvoGameManager.FormatTimeRemaining(seconds));

    [Fact]
    public void A_refusal_counts_down_in_real_time_through_a_paused_game_and_then_unlocks_the_replay()
    {
        Manager.ShowNoMoreLife();
        // With game time stopped, the wait below can only pass if the countdown runs on real time.
        stage.Scene.Clock.TimeScale = 0f;
        Manager.SetReplayAvailability(false, 25);

        Assert.Equal("00h00", Shown);
        Assert.True(Manager.replayCountdown!.ActiveSelf);
        Assert.False(Unlocked);

        // The countdown moves in ten-second steps, so a 25-second wait ends at the third step, 30
        // seconds in: still locked at 29.9, unlocked at 30.1.
        stage.Run(29.9f);
        Assert.False(Unlocked);
        Assert.True(Manager.replayCountdown.ActiveSelf);

        stage.Run(0.2f);
        Assert.True(Unlocked);
        Assert.False(Manager.replayCountdown.ActiveSelf);
    }

    [Fact]
    public void A_second_refusal_restarts_the_countdown_and_silences_the_first()
    {
        Manager.ShowNoMoreLife();
        Manager.SetReplayAvailability(false, 36000);
        // The text starts below the given 36000 seconds, which would format as 10h00.
        Assert.Equal("09h59", Shown);

        stage.Run(5f);
        Manager.SetReplayAvailability(false, 25);
        Assert.Equal("00h00", Shown);

        // The first countdown would have written 09h59 again at its ten-second step.
        stage.Run(6f);
        Assert.Equal("00h00", Shown);

        // Counted from the second refusal: 6 + 23.9 = 29.9 seconds, just short of its third step.
        stage.Run(23.9f);
        Assert.False(Unlocked);
        stage.Run(0.2f);
        Assert.True(Unlocked);
    }

    [Fact]
    public void Closing_the_panel_ends_its_countdown_and_reopening_it_waits_for_a_new_answer()
    {
        Manager.ShowNoMoreLife();
        Manager.SetReplayAvailability(false, 25);
        stage.Run(5f);

        Manager.noLifePanel!.SetActive(false);
        // Five seconds have run already, so 30 more pass the point where the countdown would have
        // unlocked the button had it gone on.
        stage.Run(30f);
        Manager.noLifePanel.SetActive(true);
        stage.Run(1f);
        Assert.False(Unlocked);

        Manager.ShowNoMoreLife();
        Assert.False(Manager.replayCountdown!.ActiveSelf);
    }

    [Fact]
    public void Without_the_platform_the_no_more_lives_panel_offers_no_replay_at_once()
    {
        Manager.ShowNoMoreLife();

        Assert.True(Manager.noLifePanel!.ActiveSelf);
        Assert.False(Manager.replayWaitIndicator!.ActiveSelf);
        Assert.False(Manager.replayButton!.GameObject.ActiveSelf);
        Assert.Equal("NoMoreLife", Manager.animator!.CurrentState);
    }

    [Fact]
    public void A_countdown_after_a_refusal_without_time_brings_the_button_back_locked_and_unlocks_it_at_its_end()
    {
        // The refusal with -1 hides the whole button, so the countdown that follows has to show it
        // again as well as lock it.
        Manager.ShowNoMoreLife();
        Manager.SetReplayAvailability(false, -1);
        Assert.False(Manager.replayButton!.GameObject.ActiveSelf);

        Manager.SetReplayAvailability(false, 15);
        Assert.True(Manager.replayButton.GameObject.ActiveSelf);
        Assert.False(Unlocked);

        // Fifteen seconds take two ten-second steps, so the unlock comes at 20 seconds.
        stage.Run(20.1f);
        Assert.True(Manager.replayButton.GameObject.ActiveSelf);
        Assert.True(Unlocked);
    }

    [Theory]
    [InlineData(true, 0, true, true)]
    [InlineData(false, 0, false, false)]
    [InlineData(false, -1, false, false)]
    public void An_answer_without_waiting_time_grants_the_replay_or_takes_the_button_away(bool granted, int seconds, bool buttonShown, bool unlocked)
    {
        Manager.ShowNoMoreLife();
        Manager.SetReplayAvailability(granted, seconds);

        Assert.False(Manager.replayWaitIndicator!.ActiveSelf);
        Assert.False(Manager.replayCountdown!.ActiveSelf);
        Assert.Equal(buttonShown, Manager.replayButton!.GameObject.ActiveSelf);
        Assert.Equal(unlocked, Unlocked);
    }
}
