/*
 * Checks what the player sees once a game's result is known: the gain, the full reward line, the
 * experience, and a balance counter that climbs to its new value. Each test calls ShowGameGains or
 * ShowGameEnd on the stage's manager and then steps the scene, because the counter moves with
 * frames and not within the call.
 */
using Brewdrop.Platform;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Platform;

public sealed class GameGainsTests : IDisposable
{
    private readonly PlatformStage stage = new();

    /// <summary>
    /// Starts each test from a known balance of 0, so the counter shows "0" until something changes
    /// it.
    /// </summary>
    public GameGainsTests() => Manager.SetPlayerInfo(new PlayerInfo { playerLife = 3, playerZantik = 0, playerHighScore = 0 }, false);

    public void Dispose() => stage.Dispose();

    private ZuvoGameManager Manager => stage.Manager;

    private string Counter => Manager.zantikCounterText!.Text;

    [Fact]
    public void No_gain_shows_the_reward_panel_without_a_gain_or_a_count_up()
    {
        Manager.ShowGameGains(0, 1200, true, 0, 0, false);
        Assert.NotEqual("RewardGame", Manager.animator!.CurrentState);
        stage.Run(4f);

        Assert.True(Manager.rewardPanel!.ActiveSelf);
        Assert.False(Manager.gainGroup!.ActiveSelf);
        Assert.False(Manager.flightParent!.GameObject.ActiveSelf);
        // Without a gain the counter is left alone, while the balance text shows the full 1200
        // directly.
        Assert.Equal("0", Counter);
        Assert.Equal(ValueConvertor.FormatValue(1200), Manager.zantikText!.Text);
        Assert.Equal("", Manager.xpText!.Text);
    }

    /// <summary>
    /// Consent hides the line even with a full reward of 50, whereas without consent it appears
    /// even for "+0".
    /// </summary>
    [Theory]
    [InlineData(true, 50, "", false)]
    [InlineData(false, 0, "+0", true)]
    [InlineData(false, 70, "+70", true)]
    public void A_gain_shows_the_full_reward_only_to_a_player_without_consent(bool consent, int fullReward, string fullRewardText, bool fullRewardShown)
    {
        Manager.ShowGameGains(35, 1200, consent, fullReward, 12, true);

        Assert.True(Manager.gainGroup!.ActiveSelf);
        Assert.Equal("+35", Manager.gainText!.Text);
        Assert.Equal(fullRewardText, Manager.fullRewardText!.Text);
        Assert.Equal(fullRewardShown, Manager.fullRewardGroup!.ActiveSelf);
        Assert.Equal("+12xp", Manager.xpText!.Text);
        Assert.True(Manager.bonusBadge!.ActiveSelf);
        Assert.True(Manager.flightParent!.GameObject.ActiveSelf);
        Assert.Equal("RewardGame", Manager.animator!.CurrentState);
    }

    [Fact]
    public void A_game_without_a_gain_after_one_with_a_gain_shows_no_gain()
    {
        // Switches the gain parts on first; the same manager is reused, so the second call has to
        // switch them off itself.
        Manager.ShowGameGains(35, 1200, false, 50, 0, false);
        stage.Run(4f);
        Manager.ShowRewardPanel(false);

        Manager.ShowGameGains(0, 1200, true, 0, 0, false);

        Assert.False(Manager.gainGroup!.ActiveSelf);
        Assert.False(Manager.fullRewardGroup!.ActiveSelf);
    }

    /// <summary>
    /// The start is balance minus gain: with 5 and 1000 the counter shows 995, 997, 999 and then
    /// 1000, as the last step is cut short instead of reaching 1001.
    /// </summary>
    [Theory]
    [InlineData(5, 1000, "995 997 999")]
    [InlineData(4, 1000, "996 998")]
    [InlineData(1, 40, "39")]
    public void The_balance_counts_up_by_two_a_frame_from_its_old_value_after_the_coins_land(int gain, int balance, string counted)
    {
        var expected = counted.Split(' ').Append(ValueConvertor.FormatValue(balance));
        var start = stage.Scene.Clock.Time;
        Manager.ShowGameGains(gain, balance, true, 0, 0, false);

        var changes = new List<(string Text, long Frame, float Time)>();
        var last = Counter;
        for (var frame = 0; frame < 240; frame++)
        {
            stage.Scene.Step(PlatformStage.Frame);
            if (Counter != last)
            {
                last = Counter;
                changes.Add((last, stage.Scene.Clock.FrameCount, stage.Scene.Clock.Time - start));
            }
        }

        Assert.Equal(expected, changes.Select(c => c.Text));
        Assert.InRange(changes[0].Time, ZuvoGameManager.CountUpDelay, ZuvoGameManager.CountUpDelay + (2f * PlatformStage.Frame));
        // The changes must fall on consecutive frames, so a skipped or doubled frame fails even
        // when the texts are right.
        Assert.Equal(Enumerable.Range(0, changes.Count).Select(i => changes[0].Frame + i), changes.Select(c => c.Frame));
    }

    [Theory]
    [InlineData(300, 500, 500)]
    [InlineData(800, 500, 800)]
    public void The_end_view_opens_with_the_better_of_the_known_high_score_and_the_last_score(int known, int score, int expected)
    {
        Manager.SetPlayerInfo(new PlayerInfo { playerLife = 3, playerZantik = 10, playerHighScore = known }, false);

        Manager.ShowGameEnd(score, 0f, false, 80, []);

        Assert.Equal([expected], stage.EndPanels);
    }
}
