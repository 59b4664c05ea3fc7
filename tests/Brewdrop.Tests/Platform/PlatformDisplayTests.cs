/*
 * Drives ZuvoGameManager directly on a scene holding just the platform canvas, and checks what the
 * player would see: the lives display, the end of a game, the reset for a new launch and the video
 * button. The stage records the events the manager raises, and the tests compare those records
 * with the texts, panels and fields the manager sets. Player information goes in first where a
 * test needs a session to change or forget.
 */
using Brewdrop.Engine.Ui;
using Brewdrop.Monetization;
using Brewdrop.Platform;

namespace Brewdrop.Tests.Platform;

public sealed class PlatformDisplayTests : IDisposable
{
    private readonly PlatformStage stage = new();

    public void Dispose() => stage.Dispose();

    private ZuvoGameManager Manager => stage.Manager;

    /// <summary>
    /// The unknown flag decides what shows, not the number: 4 lives with the flag set still show
    /// "0".
    /// </summary>
    [Theory]
    [InlineData(3, false, "3")]
    [InlineData(0, false, "0")]
    [InlineData(-1, true, "0")]
    [InlineData(4, true, "0")]
    public void Lives_after_a_game_show_in_both_places_or_give_way_to_the_unknown_display(int life, bool unknown, string shown)
    {
        Manager.SetPlayerInfo(new PlayerInfo { playerLife = 5, playerZantik = 10 }, false);
        // SetPlayerInfo sets the lives as well; clearing the record leaves just what
        // UpdatePlayerLife reports.
        stage.Lives.Clear();

        Manager.UpdatePlayerLife(life, unknown);

        Assert.Equal([(life, unknown)], stage.Lives);
        Assert.Equal(shown, Manager.lifeText!.Text);
        Assert.Equal(shown, Manager.lifeTextSecondary!.Text);
        Assert.Equal(unknown, Manager.lifeUnknownDisplay!.ActiveSelf);
        Assert.Equal(!unknown, Manager.lifeDisplay!.ActiveSelf);
        // The count keeps the value passed in, even where the text shows "0" in its place.
        Assert.Equal(life, Manager.lifeCount);
    }

    [Fact]
    public void The_end_of_a_game_opens_the_result_form_with_house_ads_and_keeps_the_score_for_the_high_score()
    {
        Manager.SetPlayerInfo(new PlayerInfo { playerLife = 5, playerZantik = 10, playerHighScore = 100 }, false);
        Manager.OfferRevive();
        // The end panel is closed again when ShowGameEnd returns, so what it showed has to be
        // captured inside the event.
        var shownDuringSend = new List<(bool Revive, bool Result, bool Panel, float Alpha, bool HouseAds)>();
        Manager.EndGamePanelShown += Record;
        try
        {
            // A nearly transparent panel, as if a fade had been left half done; the recorded 1
            // proves that ShowGameEnd makes it opaque itself.
            Manager.endPanel!.GetComponent<CanvasGroup>()!.Alpha = 0.2f;
            Manager.ShowGameEnd(420, 0f, true, 75, []);
        }
        finally
        {
            Manager.EndGamePanelShown -= Record;
        }

        // The answer came at once (no platform here): what showed while it was awaited, then the end view.
        Assert.Equal([(false, true, true, 1f, true)], shownDuringSend);
        Assert.Equal(420, Manager.lastScore);
        // The event carries the new score of 420, not the 100 the player came with.
        Assert.Equal([420], stage.EndPanels);
        Assert.False(Manager.endPanel.ActiveSelf);

        void Record(int highScore) => shownDuringSend.Add((Manager.revivePart!.ActiveSelf, Manager.resultPart!.ActiveSelf, Manager.endPanel!.ActiveSelf, Manager.endPanel.GetComponent<CanvasGroup>()!.Alpha, stage.Scene.One<KavelAdsController>().ScreenShowsHouseAds));
    }

    [Fact]
    public void A_new_launch_closes_the_panels_forgets_the_player_and_sends_the_game_to_its_menu()
    {
        var resets = 0;
        void Count() => resets++;
        Manager.GameResetAsked += Count;
        try
        {
            Manager.SetPlayerInfo(new PlayerInfo { playerLife = 5, playerZantik = 10, playerHighScore = 100 }, false);
            // Gains, the revive offer and a stopped clock give the reset something to undo;
            // without them the checks below would prove little.
            Manager.ShowGameGains(12, 22, true, 0, 0, false);
            Manager.OfferRevive();
            stage.Scene.Clock.TimeScale = 0f;

            Manager.ResetSession();
        }
        finally
        {
            Manager.GameResetAsked -= Count;
        }

        Assert.Equal(1, resets);
        Assert.Equal(1f, stage.Scene.Clock.TimeScale);
        Assert.False(Manager.endPanel!.ActiveSelf);
        Assert.False(Manager.rewardPanel!.ActiveSelf);
        // Score, gain and balance go back to 0, but high score and lives go to -1, the value that
        // stands for unknown.
        Assert.Equal((0, 0, 0, -1, -1), (Manager.lastScore, Manager.lastGain, Manager.zantikBalance, Manager.highScore, Manager.lifeCount));
    }

    /// <summary>
    /// The button's state and opacity follow readiness alone. The indicator is hidden when the
    /// network is ready and an update is asked for; in the third case it stays on although the
    /// button is ready.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1f, false)]
    [InlineData(false, true, 0.5f, true)]
    [InlineData(true, false, 1f, true)]
    public void The_video_button_waits_for_the_ad_network(bool ready, bool updateIndicator, float alpha, bool indicatorShown)
    {
        // Switched on first, so that a hidden indicator must be the work of the call.
        Manager.videoWaitIndicator!.SetActive(true);

        Manager.SetVideoButtonReady(ready, updateIndicator);

        Assert.Equal(ready, Manager.watchVideoButton!.Interactable);
        Assert.Equal(alpha, Manager.watchVideoGroup!.Alpha);
        Assert.Equal(indicatorShown, Manager.videoWaitIndicator.ActiveSelf);
    }
}
