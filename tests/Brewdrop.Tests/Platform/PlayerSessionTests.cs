/*
 * Follows a player's session from its start to the end of a game, mostly for the case where lives
 * or balance are unknown. Sessions start through SetPlayerInfo, through a click on the offline
 * button or through ForcePlayingOffline. The tests then compare the top bar, the panels and the
 * linker's player record with the events the stage collected. The value -1 means unknown
 * throughout, and one unknown value is enough to hide both numbers.
 */
using Brewdrop.Monetization;
using Brewdrop.Platform;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Platform;

public sealed class PlayerSessionTests : IDisposable
{
    private readonly PlatformStage stage = new();

    public void Dispose() => stage.Dispose();

    private ZuvoGameManager Manager => stage.Manager;

    private GameLinker Linker => stage.Linker;

    /// <summary>
    /// In the first case the balance of 250 is known, yet it shows as "0" because the lives are
    /// not; the second is the reverse.
    /// </summary>
    [Theory]
    [InlineData(-1, 250)]
    [InlineData(4, -1)]
    [InlineData(-1, -1)]
    public void Unknown_lives_or_balance_show_zeros_behind_the_unknown_display(int lives, int balance)
    {
        Manager.SetPlayerInfo(new PlayerInfo { playerLife = lives, playerZantik = balance }, true);

        Assert.Equal(("0", "0", "0"), (Manager.lifeText!.Text, Manager.lifeTextSecondary!.Text, Manager.zantikText!.Text));
        Assert.Equal((true, false), (Manager.lifeUnknownDisplay!.ActiveSelf, Manager.lifeDisplay!.ActiveSelf));
        // The event passes on the lives as given, 4 in the second case, with the flag telling
        // listeners not to rely on them.
        Assert.Equal([(lives, true)], stage.Lives);

        // A new game keeps the display that fits what is known.
        Manager.ShowRewardPanel(false);
        Assert.True(Manager.lifeUnknownDisplay.ActiveSelf);
    }

    [Fact]
    public void Known_lives_and_balance_show_on_the_top_bar()
    {
        Manager.SetPlayerInfo(new PlayerInfo { playerLife = 4, playerZantik = 1500, playerHighScore = 90 }, false);

        Assert.Equal(("4", "4"), (Manager.lifeText!.Text, Manager.lifeTextSecondary!.Text));
        // The balance goes through ValueConvertor, so the test compares with its output and does
        // not depend on how 1500 is written.
        Assert.Equal(ValueConvertor.FormatValue(1500), Manager.zantikText!.Text);
        Assert.Equal(ValueConvertor.FormatValue(1500), Manager.zantikCounterText!.Text);
        Assert.Equal((false, true), (Manager.lifeUnknownDisplay!.ActiveSelf, Manager.lifeDisplay!.ActiveSelf));
        Assert.Equal(90, Manager.highScore);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_offline_button_always_starts_a_session_with_the_default_record(bool launchedBefore)
    {
        // Every value here is set away from a fresh record, so anything carried over into the
        // offline session shows up in the comparison of fields.
        var launched = new PlayerInfo { idPlayer = 12, idGame = 3, tokenAPI = "secret", playerLife = 5, playerZantik = 800, playerHighScore = 4200, costGame = 2, profilImgUrl = "https://zuvo.app/p.png" };
        Linker.playerInfo = launchedBefore ? launched : null;
        Assert.True(stage.Panels.WaitingScreen.ActiveSelf);

        stage.Click(stage.Panels.OfflineButton);

        var session = Linker.playerInfo!;
        // The offline session must get a record of its own; changing the launched one in place
        // would fail here.
        Assert.NotSame(launched, session);
        Assert.Equal(Fields(new PlayerInfo()), Fields(session));
        Assert.Equal((true, true), (Linker.playOffline, Linker.isLaunched));
        Assert.False(stage.Panels.WaitingScreen.ActiveSelf);
        // One cost and one lives event, both with -1: the game hears of the unknown values once,
        // not once for each step of the start.
        Assert.Equal([-1], stage.Costs);
        Assert.Equal([(-1, true)], stage.Lives);
        Assert.True(Manager.lifeUnknownDisplay!.ActiveSelf);
    }

    [Fact]
    public void An_offline_game_ends_with_no_gains_no_reward_card_and_lives_unknown()
    {
        Linker.ForcePlayingOffline();

        Manager.OfferRevive();
        Assert.Equal((true, true, false), (Manager.endPanel!.ActiveSelf, Manager.revivePart!.ActiveSelf, Manager.resultPart!.ActiveSelf));
        // Offline there is no video to offer, so the button is dimmed and cannot be pressed while
        // the wait indicator stays on.
        Assert.Equal((false, 0.5f), (Manager.watchVideoButton!.Interactable, Manager.watchVideoGroup!.Alpha));
        Assert.True(Manager.videoWaitIndicator!.ActiveSelf);
        // Goes through the real pointer routing, so the button must be reachable on the open panel
        // for the leave to be counted.
        stage.Click(stage.Panels.LeaveButton);
        Assert.Equal(1, stage.Leaves);
        // Drops the event from the session's start, so the check after the game sees just what
        // ShowGameEnd sends.
        stage.Lives.Clear();

        Manager.ShowGameEnd(420, 0f, false, 65, []);

        Assert.Equal((false, false), (Manager.endPanel.ActiveSelf, Manager.resultPart.ActiveSelf));
        Assert.Equal((false, false), (Manager.rewardPanel!.ActiveSelf, Manager.gainGroup!.ActiveSelf));
        Assert.Equal(ValueConvertor.FormatValue(0), Manager.zantikText!.Text);
        Assert.Equal([(-1, true)], stage.Lives);
        Assert.Equal((-1, true), (Manager.lifeCount, Manager.livesUnknown));
        Assert.Equal((true, false), (Manager.lifeUnknownDisplay!.ActiveSelf, Manager.lifeDisplay!.ActiveSelf));
        // The game played is not taken off an unknown count, which would have made it -2.
        Assert.Equal(-1, Linker.playerInfo!.playerLife);
        Assert.Equal([420], stage.EndPanels);
        Assert.True(stage.Scene.One<KavelAdsController>().ScreenShowsHouseAds);
    }

    /// <summary>
    /// Packs the values into a tuple, which compares them one by one, so two separate records with
    /// equal content count as equal. A field added to PlayerInfo must be added here too, or the
    /// offline test will not notice when it is carried over.
    /// </summary>
    private static object Fields(PlayerInfo info) =>
        (info.idPlayer, info.idGame, info.tokenAPI, info.playerLife, info.playerZantik, info.playerHighScore, info.costGame, info.lastReplayToken, info.profilImgUrl, info.profilImg);
}
