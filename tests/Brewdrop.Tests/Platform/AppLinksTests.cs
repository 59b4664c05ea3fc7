/*
 * Checks which pages the linker opens, when it asks to quit, and how a long pause expires the
 * session. The linker of a PlatformStage is given a recording opener, a hand-moved clock and a
 * quit counter, so no browser opens and no real time has to pass. The constructor installs these
 * before each case. Pauses and resumes are then driven through the stage's window activity, with
 * the clock advanced between them.
 */
using Brewdrop.Platform;
using Brewdrop.Platform.Deployment;

namespace Brewdrop.Tests.Platform;

public sealed class AppLinksTests : IDisposable
{
    private readonly PlatformStage stage = new();
    private readonly RecordingOpener opener = new();
    private readonly ManualClock clock = new();
    private int quits;

    public AppLinksTests()
    {
        // The link key is the one LinkMinter exposes, for the query that the online case hands
        // over. The game id contains a space, which the expected address shows as %20.
        Linker.ApplyDeployment(new DeploymentSettings
        {
            linkTokenKey = LinkMinter.Key,
            androidStoreUrl = "https://store.example/brewdrop",
            platformWebsite = "https://zuvo.example",
            platformLinkHost = "https://link.zuvo.example",
            platformGameId = "brew drop",
            privacyUrl = "https://zuvo.example/privacy",
        });
        Linker.linkOpener = opener;
        Linker.RealClock = clock;
        Linker.QuitAsked += CountQuit;
    }

    public void Dispose()
    {
        Linker.QuitAsked -= CountQuit;
        stage.Dispose();
    }

    private GameLinker Linker => stage.Linker;

    /// <summary>
    /// Opening a page and quitting are separate effects: online the five calls open three pages and
    /// quit four times, while offline they open four pages, the download page among them, and quit
    /// three times.
    /// </summary>
    [Theory]
    [InlineData(false, "https://store.example/brewdrop|https://zuvo.example/app/launchGame?idGame=brew%20drop|https://zuvo.example/privacy", 4)]
    [InlineData(true, "https://store.example/brewdrop|https://link.zuvo.example/download|https://zuvo.example/app/launchGame?idGame=brew%20drop|https://zuvo.example/privacy", 3)]
    public void The_app_links_open_their_pages_and_all_but_privacy_leave_the_app(bool offline, string pages, int expectedQuits)
    {
        if (offline)
        {
            Linker.ForcePlayingOffline();
        }
        else
        {
            Linker.HandleLinkQuery(LinkMinter.Query());
        }

        Linker.LaunchUpdateApp();
        Linker.LaunchKAVELApp();
        Linker.LaunchKAVELAppFromPopUp();
        Linker.RedirectPrivacy();
        Linker.LaunchRedirectKAVEL();

        Assert.Equal(pages, string.Join('|', opener.Opened));
        Assert.Equal(expectedQuits, quits);
        // The redirection panel appears only in the offline case, where one quit fewer is counted.
        Assert.Equal(offline, Linker.redirectionPanel!.ActiveSelf);
    }

    [Fact]
    public void The_ios_operations_do_nothing()
    {
        Linker.CheckForIOSAppTrackingConsent();
        Linker.LaunchAppTrackingWindows();
        Linker.LaunchAppTrackingSettingsWindows();
        Linker.OpenSettings();

        Assert.Empty(opener.Opened);
        Assert.Equal(0, quits);
    }

    [Fact]
    public void A_resume_three_hours_and_a_second_after_the_first_pause_expires_the_session_for_good()
    {
        clock.Advance(60);
        stage.Panels.Activity.SetWindow(focused: false, minimised: false);
        // 10800 seconds are three hours. The first pause was at 60 and this resume is at 10860, so
        // a gap of exactly three hours does not expire the session yet.
        clock.Advance(10800);
        stage.Panels.Activity.SetWindow(focused: true, minimised: false);
        Assert.False(Linker.sessionExpiredPanel!.ActiveSelf);

        // The clock now reads 10861.5. The second pause must leave the first stamp at 60, so the
        // resume measures 10801.5 seconds and expires the session. Measured from the second pause,
        // the gap would be zero.
        clock.Advance(1.5);
        stage.Panels.Activity.SetWindow(focused: true, minimised: true);
        Assert.Equal(60f, Linker.firstPauseTime, 0.01f);
        stage.Panels.Activity.SetWindow(focused: true, minimised: false);
        Assert.True(Linker.sessionExpiredPanel.ActiveSelf);

        // Closing it changes nothing: later pauses record nothing, and every later resume shows it again.
        Linker.sessionExpiredPanel.SetActive(false);
        // Being covered counts as a pause too, just as losing focus or being minimised does.
        stage.Panels.Activity.SetCovered(true);
        clock.Advance(2);
        stage.Panels.Activity.SetCovered(false);
        Assert.Equal(60f, Linker.firstPauseTime, 0.01f);
        Assert.True(Linker.sessionExpiredPanel.ActiveSelf);
    }

    [Fact]
    public void The_game_s_time_scale_does_not_touch_the_long_pause_clock()
    {
        // A scale of zero stops the game's own time, yet the pause must still be stamped at 5,
        // from RealClock.
        stage.Scene.Clock.TimeScale = 0f;
        clock.Advance(5);
        stage.Panels.Activity.SetWindow(focused: false, minimised: false);

        Assert.Equal(5f, Linker.firstPauseTime, 0.01f);
    }

    private void CountQuit() => quits++;

    private sealed class RecordingOpener : ILinkOpener
    {
        public List<string> Opened { get; } = [];

        /// <summary>
        /// Returning true tells the linker that the page was opened, so it carries on as it would
        /// after a real launch.
        /// </summary>
        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }

    private sealed class ManualClock : TimeProvider
    {
        private long ticks;

        /// <summary>
        /// With this frequency one stamp unit is one TimeSpan tick, so Advance(1.5) adds 15000000
        /// and TimeProvider reads that back as 1.5 seconds.
        /// </summary>
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => ticks;

        public void Advance(double seconds) => ticks += (long)(seconds * TimeSpan.TicksPerSecond);
    }
}
