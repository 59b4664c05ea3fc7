/*
 * Checks what becomes of a video request when no video is loaded. The manager notes a pending
 * retry in isWaitingReplayAd and the adapter its own wait in isWaitingForAd, and the two can end
 * at different moments. Time is counted in physics seconds, so the tests step the stage and
 * compare moments with a tolerance. Most use the recording SDK, whose ads need a network, and one
 * swaps in the local test network, which does not.
 */
using Brewdrop.Monetization;
using Brewdrop.Monetization.AdNetwork;
using Brewdrop.Platform.Deployment;

namespace Brewdrop.Tests.Monetization;

public sealed class VideoRetryTests : IDisposable
{
    // Physics steps are 0.02 s and frames 1/60 s, so a moment is known to within a frame.
    private const float Slack = 0.05f;

    private readonly AdStage stage = new();
    private readonly List<string> runs = [];

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// A loadedAt of -1 means that no video ever loads, and a shownAt of -1 that none is shown. A
    /// video loaded at 3 s is shown at 5 s, when the retry comes, while one loaded at 7 s has
    /// missed the single retry.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f, 0f)]
    [InlineData(true, 3f, 0f, 5f)]
    [InlineData(true, 3f, 10f, 5f)]
    [InlineData(true, 7f, 0f, -1f)]
    [InlineData(true, -1f, 0f, -1f)]
    [InlineData(false, 3f, 0f, -1f)]
    [InlineData(false, -1f, 0f, -1f)]
    public void Without_a_video_the_request_waits_five_seconds_of_physics_and_asks_once_more(bool reachable, float loadedAt, float pausedSeconds, float shownAt)
    {
        stage.StartWithNetwork(videoLoaded: loadedAt == 0f);
        stage.Reachability.DeviceReportsNetwork = () => reachable;
        var start = stage.PhysicsSeconds;
        stage.Manager.DisplayAdsToContinue(AdReason.Life, () => runs.Add("revive"));

        // A pause stops physics, so the retry waits with it.
        stage.Scene.Clock.TimeScale = 0f;
        // The ten paused seconds of the third row add no physics time, so the video still shows at
        // 5 s on that clock.
        stage.Run(pausedSeconds);
        stage.Scene.Clock.TimeScale = 1f;
        var shownAfter = -1f;
        // Twelve seconds outlast two waits of five, so a second retry would be seen as well.
        while (stage.PhysicsSeconds - start < 12f)
        {
            // The flag stays set once the moment has come, and a negative loadedAt keeps it from
            // being set at all.
            stage.Sdk.VideoLoaded |= loadedAt >= 0f && stage.PhysicsSeconds - start >= loadedAt;
            stage.Step();
            if (shownAfter < 0f && stage.Sdk.Shown.Count > 0)
            {
                shownAfter = stage.PhysicsSeconds - start;
            }
        }

        Assert.Equal(shownAt < 0f ? 0 : 1, stage.Sdk.Shown.Count);
        // shownAfter starts at -1 and keeps that value when nothing is shown, so the same range
        // check covers the rows that expect no video.
        Assert.InRange(shownAfter, shownAt - Slack, shownAt + Slack);
        // A shown video still holds its action, as no reward has been paid, while a request that
        // was given up has dropped it.
        Assert.Equal(shownAt >= 0f, stage.Manager.callbackActionRewardAds.ContainsKey(AdReason.Life));
        Assert.False(stage.Manager.isWaitingReplayAd);
        Assert.False(stage.Adapter.isWaitingForAd);
    }

    [Theory]
    [InlineData(true, "auto", true)]
    [InlineData(false, "auto", true)]
    [InlineData(true, "off", false)]
    public void The_local_test_network_needs_no_network_so_a_request_before_its_first_load_waits_for_it_unless_the_network_is_forced_off(bool deviceNetwork, string network, bool shown)
    {
        // Replaces the recording SDK before the stage starts, so that the local network is the one
        // that gets initialized.
        stage.Adapter.sdk = stage.Ads.Network;
        stage.Ads.Network.fill = AdFill.Always;
        stage.Platform.Linker.ApplyDeployment(new DeploymentSettings { network = network });
        stage.Reachability.DeviceReportsNetwork = () => deviceNetwork;
        stage.StartWithNetwork(videoLoaded: false);

        stage.Manager.DisplayAdsToContinue(AdReason.Life, () => runs.Add("revive"));
        Assert.Equal(shown, stage.Manager.isWaitingReplayAd);
        stage.Run(6f);

        // Six seconds cover the five-second wait and the retry. With the network forced off
        // nothing was pending, so nothing plays.
        Assert.Equal(shown ? "AndroidReviveVideo" : null, stage.Ads.Network.PlayingPlacement);
    }

    /// <summary>
    /// The second row is where the two kinds differ: without a device network this SDK gives up at
    /// once, while the local test network waits.
    /// </summary>
    [Theory]
    [InlineData(true, "auto", true)]
    [InlineData(false, "auto", false)]
    [InlineData(true, "off", false)]
    public void A_phone_sdk_waits_for_a_video_only_while_the_game_sees_a_network(bool deviceNetwork, string network, bool waits)
    {
        stage.Platform.Linker.ApplyDeployment(new DeploymentSettings { network = network });
        stage.Reachability.DeviceReportsNetwork = () => deviceNetwork;
        stage.StartWithNetwork(videoLoaded: false);

        stage.Manager.DisplayAdsToContinue(AdReason.Life, () => runs.Add("revive"));

        Assert.Equal(waits, stage.Manager.isWaitingReplayAd);
        Assert.Equal(waits, stage.Adapter.isWaitingForAd);
    }

    [Fact]
    public void A_request_during_a_wait_ends_it_so_the_retry_that_finds_nothing_waits_once_more_and_stops()
    {
        stage.StartWithNetwork(videoLoaded: false);
        var timeline = new List<string>();
        var start = stage.PhysicsSeconds;
        // Runs up to a moment counted from the start and notes both flags. Run gets just the time
        // still missing, so frame rounding does not add up, and the moments have to be passed in
        // rising order.
        void Note(float seconds)
        {
            stage.Run(start + seconds - stage.PhysicsSeconds);
            timeline.Add((stage.Manager.isWaitingReplayAd ? "pending" : "-") + "/" + (stage.Adapter.isWaitingForAd ? "waiting" : "-"));
        }

        stage.Manager.DisplayAdsToContinue(AdReason.Life, () => runs.Add("first"));
        Note(2f);
        stage.Manager.DisplayAdsToContinue(AdReason.Life, () => runs.Add("second"));
        Note(2.5f);
        Note(4.9f);
        Note(5.1f);
        Note(9.9f);
        Note(10.1f);
        Note(30f);

        // At 2 s the second request clears the manager's flag, but the adapter's wait runs on. It
        // ends at 5 s, and the retry finds no video and begins one more wait, which ends at 10 s
        // with both flags down.
        Assert.Equal(["pending/waiting", "-/waiting", "-/waiting", "pending/waiting", "pending/waiting", "-/-", "-/-"], timeline);
        Assert.Empty(stage.Sdk.Shown);
        Assert.Empty(stage.Manager.callbackActionRewardAds);
    }

    [Fact]
    public void The_wait_for_a_video_ends_as_soon_as_one_is_loaded()
    {
        stage.StartWithNetwork(videoLoaded: false);
        stage.Manager.DisplayAdsToContinue(AdReason.Bonus, () => runs.Add("power"));
        stage.Run(1f);
        Assert.True(stage.Adapter.isWaitingForAd);

        stage.Sdk.VideoLoaded = true;
        stage.Run(0.1f);

        // Loading ends the adapter's wait within 0.1 s, but the manager's retry keeps its time, so
        // at 1.1 s it is still pending and nothing has been shown.
        Assert.False(stage.Adapter.isWaitingForAd);
        Assert.True(stage.Manager.isWaitingReplayAd);
        Assert.Empty(stage.Sdk.Shown);
    }
}
