/*
 * Checks which stored action a reward runs. DisplayAdsToContinue keeps one action per reason while
 * its video shows, and PayOut reports a reward by name, upon which the matching action runs and
 * leaves callbackActionRewardAds. The labels gather in runs in order of payment, so one comparison
 * tells which actions ran, how often and in what order.
 */
using Brewdrop.Monetization;

namespace Brewdrop.Tests.Monetization;

public sealed class RewardPayoutTests : IDisposable
{
    /// <summary>
    /// Has to match the logged text letter for letter, since the tests search the log for it.
    /// </summary>
    private const string UnknownCode = "Error-REWARDED FINISHED ! Unknow Code: ";

    private readonly AdStage stage = new();
    private readonly List<string> runs = [];

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// In the first row the second Life request replaces the action of the first. In the fourth,
    /// Life and Token are each paid twice, but the first payment uses up the action, so the result
    /// is "revive replay" and not four labels.
    /// </summary>
    [Theory]
    [InlineData("Life:first Life:second", "Life", "second")]
    [InlineData("Life:revive", "Life Life", "revive")]
    [InlineData("Life:revive", "Token Bonus None", "")]
    [InlineData("Token:replay Life:revive", "Life Token Life Token", "revive replay")]
    [InlineData("Bonus:power Life:revive Bonus:again", "Bonus Life Bonus", "again revive")]
    public void A_reward_runs_the_last_action_asked_for_its_reason_once(string requests, string rewards, string expected)
    {
        stage.StartWithNetwork(videoLoaded: true);
        foreach (var request in requests.Split(' '))
        {
            var (reason, label) = (request.Split(':')[0], request.Split(':')[1]);
            stage.Manager.DisplayAdsToContinue(Enum.Parse<AdReason>(reason), () => runs.Add(label));
        }

        foreach (var reward in rewards.Split(' '))
        {
            stage.PayOut(reward);
        }

        Assert.Equal(expected, string.Join(" ", runs));
        // A request shows its video even when it replaces an earlier action: the first row has one
        // action left but two videos shown.
        Assert.Equal(requests.Split(' ').Length, stage.Sdk.Shown.Count);
        // A known reason with no action waiting, as in the third row, passes without the unknown
        // code message.
        Assert.DoesNotContain(UnknownCode, stage.LogText);
    }

    /// <summary>
    /// The numbers are Token 1, Life 2 and Bonus 3. Enum.TryParse would be too lenient here: it
    /// trims " 2", takes "+2" and "4", and combines "Life, Token" into 1 | 2 = 3, which would pay
    /// Bonus.
    /// </summary>
    [Theory]
    [InlineData("Life", "revive", false)]
    [InlineData("2", "revive", false)]
    [InlineData("Token", "replay", false)]
    [InlineData("1", "replay", false)]
    [InlineData("Bonus", "power", false)]
    [InlineData("3", "power", false)]
    [InlineData("None", "", false)]
    [InlineData("0", "", false)]
    [InlineData("life", "", true)]
    [InlineData("LIFE", "", true)]
    [InlineData("bonus", "", true)]
    [InlineData(" 2", "", true)]
    [InlineData("+2", "", true)]
    [InlineData("-1", "", true)]
    [InlineData("4", "", true)]
    [InlineData("2.0", "", true)]
    [InlineData("Life, Token", "", true)]
    [InlineData("Life,Token", "", true)]
    [InlineData("", "", true)]
    public void The_reason_paid_is_read_from_the_reward_name_by_exact_name_or_number(string rewardName, string expected, bool logged)
    {
        stage.StartWithNetwork(videoLoaded: true);
        stage.Manager.DisplayAdsToContinue(AdReason.Life, () => runs.Add("revive"));
        stage.Manager.DisplayAdsToContinue(AdReason.Token, () => runs.Add("replay"));
        stage.Manager.DisplayAdsToContinue(AdReason.Bonus, () => runs.Add("power"));

        stage.PayOut(rewardName);

        Assert.Equal(expected, string.Join(" ", runs));
        // The line end after the name makes the match exact. For the empty name it shows that
        // nothing follows the message.
        Assert.Equal(logged, stage.LogText.Contains(UnknownCode + rewardName + Environment.NewLine, StringComparison.Ordinal));
        // A paid reason leaves two of the three actions. None is a known reason without an action,
        // so all three stay and nothing is logged.
        Assert.Equal(3 - runs.Count, stage.Manager.callbackActionRewardAds.Count);
    }

    [Theory]
    [InlineData(AdReason.Life, "AndroidReviveVideo")]
    [InlineData(AdReason.Token, "AndroidReplayVideo")]
    [InlineData(AdReason.Bonus, "AndroidBonusVideo")]
    public void Each_reason_shows_its_own_placement_and_only_when_that_placement_may_show(AdReason reason, string placement)
    {
        stage.StartWithNetwork(videoLoaded: true);
        stage.Sdk.Blocked.Add(placement);
        // With no network the refused request does not wait for a retry, so its action is dropped
        // at once and the checks can follow directly.
        stage.Reachability.DeviceReportsNetwork = static () => false;
        stage.Manager.DisplayAdsToContinue(reason, () => runs.Add("blocked"));
        Assert.Empty(stage.Sdk.Shown);
        Assert.Empty(stage.Manager.callbackActionRewardAds);

        stage.Sdk.Blocked.Clear();
        stage.Manager.DisplayAdsToContinue(reason, () => runs.Add("shown"));
        stage.PayOut(reason.ToString());

        Assert.Equal([placement], stage.Sdk.Shown);
        Assert.Equal(["shown"], runs);
    }

    [Fact]
    public void No_reason_has_no_placement_so_its_video_is_never_ready_or_shown()
    {
        stage.StartWithNetwork(videoLoaded: true);

        Assert.False(stage.Adapter.GetVideoAdsIsReady(AdReason.None));
        // Called on the adapter directly, past the manager, so the adapter itself has to turn the
        // reason down.
        stage.Adapter.DisplayVideoAds(AdReason.None);

        Assert.Empty(stage.Sdk.Shown);
        // Life is ready in the same state, so the refusal above comes from the reason and not from
        // a missing video.
        Assert.True(stage.Adapter.GetVideoAdsIsReady(AdReason.Life));
    }
}
