/*
 * Runs the built-in test ad network inside a whole game and checks its revive video, its banner
 * and the fill that decides whether ads load. A video is asked for with the platform's watch
 * button once the game is over. The network reports from its own thread, so a test calls Deliver,
 * which waits for the reports and runs a frame, before it checks what the game made of them.
 */
using System.Numerics;
using Brewdrop.Audio;
using Brewdrop.Engine.Ui;
using Brewdrop.Game;
using Brewdrop.Monetization;
using Brewdrop.Monetization.AdNetwork;
using Brewdrop.Platform;

namespace Brewdrop.Tests.Monetization.AdNetwork;

public sealed class LocalTestAdNetworkTests : IDisposable
{
    private BoardWorld? world;

    private BoardWorld World => world!;

    private LocalTestAdNetwork Network => World.Scene.Components.OfType<LocalTestAdNetwork>().Single();

    private TestVideoScreen Video => Network.videoScreen!;

    private ZuvoGameManager Platform => World.Scene.One<ZuvoGameManager>();

    public void Dispose() => world?.Dispose();

    [Fact]
    public void The_revive_video_plays_muted_over_everything_and_its_reward_revives_the_game()
    {
        world = new BoardWorld();
        // The video loads some time after the start; a click before that would have to wait for
        // it.
        Assert.True(World.RunUntil(() => Network.IsVideoLoaded));
        World.Manager.SetGameOver(false);
        World.StepFrame();

        Platform.watchVideoButton!.Click();
        Deliver();
        Assert.Equal(("AndroidReviveVideo", "Life", "5"), (Network.PlayingPlacement, Video.rewardText!.Text, Video.countdownText!.Text));
        // A hit test at the screen centre finds the video's own canvas, so it covers the game and
        // takes the taps.
        Assert.Same(Video.GameObject, CanvasAt(ScreenCentre()));
        Assert.Equal(AudioController.MutedDecibels, MasterLevel());

        World.Run(4.5f);
        // After 4.5 of 5 seconds the half second left is shown rounded up as 1, and the game is
        // still over.
        Assert.Equal(("1", true), (Video.countdownText.Text, World.Scene.One<ZuvoMergeGameManager>().GameOver));

        Assert.True(World.RunUntil(() => Video.rewardedPart!.ActiveSelf, 1f));
        Deliver();
        // The reward revives the game as soon as the video has played out, before the player
        // closes it. The sound stays muted until the close.
        Assert.Equal((false, true, false), (World.Scene.One<ZuvoMergeGameManager>().GameOver, World.Manager.alreadyRevive, Platform.endPanel!.ActiveSelf));
        Assert.Equal(AudioController.MutedDecibels, MasterLevel());

        Video.overlay!.Transform.Find("Close")!.GameObject.GetComponent<UiButton>()!.Click();
        Deliver();
        Assert.Equal((false, AudioController.AudibleDecibels), (Video.IsOpen, MasterLevel()));
        // The paid reward has used up its callback, so it cannot be paid twice.
        Assert.Empty(World.Scene.One<MonetizationManager>().callbackActionRewardAds);
    }

    /// <summary>
    /// One close comes early and one just before the end at 5 seconds; neither may pay.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(4.5f)]
    public void Closing_the_video_before_its_end_pays_nothing_and_the_offer_stays(float closeAfter)
    {
        world = new BoardWorld();
        Assert.True(World.RunUntil(() => Network.IsVideoLoaded));
        World.Manager.SetGameOver(false);
        Platform.watchVideoButton!.Click();
        World.Run(closeAfter);

        Network.CloseVideo();
        Deliver();
        // Runs on for a full video length, so a countdown still going after the close would show
        // up as a late reward.
        World.Run(LocalTestAdNetwork.TestVideoSeconds);

        Assert.Equal((true, true, AudioController.AudibleDecibels), (World.Scene.One<ZuvoMergeGameManager>().GameOver, Platform.revivePart!.ActiveInHierarchy, MasterLevel()));
        // The callback stays registered and a video is loaded, so the player can take the offer
        // again.
        Assert.True(World.Scene.One<MonetizationManager>().callbackActionRewardAds.ContainsKey(AdReason.Life));
        Assert.True(Network.IsVideoLoaded);
    }

    /// <summary>
    /// shownAt counts seconds from the click, and -1 means that no video comes. A load of 3 seconds
    /// shows its video 5 seconds after the click. One of 8 seconds is too late for the request,
    /// though the banner still appears.
    /// </summary>
    [Theory]
    [InlineData("always", 0f, true)]
    [InlineData("after:3", 5f, true)]
    [InlineData("after:8", -1f, true)]
    [InlineData("never", -1f, false)]
    public void The_fill_decides_whether_a_revive_asked_for_at_once_gets_its_video_and_the_banner_shows(string fill, float shownAt, bool banner)
    {
        world = new BoardWorld(inGame: false);
        // Set before the session starts, so the first load already follows this fill.
        Assert.True(AdFill.TryParse(fill, out Network.fill));
        World.StartOfflineGame();
        // Only "always" gets time to load first, hence its video at 0 seconds. The other fills are
        // asked at once.
        World.Run(fill == "always" ? 1.5f : 0f);
        World.Manager.SetGameOver(false);

        var start = World.Scene.Clock.UnscaledTime;
        Platform.watchVideoButton!.Click();
        // Waits 9 seconds, longer than the 8 second load, so a video that came in late and played
        // by itself would be caught.
        Assert.True(World.RunUntil(() => Network.PlayingPlacement != null, 9f) == shownAt >= 0f);
        if (shownAt >= 0f)
        {
            Assert.InRange(World.Scene.Clock.UnscaledTime - start, shownAt - 0.1f, shownAt + 0.1f);
        }

        Deliver();
        Assert.Equal(banner, Network.IsBannerShown);
        // A slow load is not a failure: only "never" may log one, for the video and the banner
        // alike.
        Assert.Equal(fill == "never", World.LogText.Contains("Video failed", StringComparison.Ordinal));
        Assert.Equal(fill == "never", World.LogText.Contains("banner failed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_banner_is_a_strip_along_the_bottom_hidden_by_the_end_view_and_back_with_the_next_game()
    {
        world = new BoardWorld();
        Assert.True(World.RunUntil(() => Network.IsBannerShown));
        var (topLeft, size) = Network.bannerView!.GetComponent<UiRect>()!.ScreenRect;
        var screen = new Vector2(World.Scene.Screen.Width, World.Scene.Screen.Height);
        // Starts at the left edge, spans the full width, and its top plus its height meets the
        // bottom of the screen.
        Assert.Equal((0f, screen.X, screen.Y), (topLeft.X, size.X, topLeft.Y + size.Y));
        Assert.InRange(size.Y, 1f, screen.Y / 8f);

        World.Manager.ForceGameOver();
        Assert.True(World.RunUntil(() => !Network.IsBannerShown, 3f));

        World.Manager.SetupGame();
        // No frame runs in between: setting up the game shows the banner again at once.
        Assert.True(Network.IsBannerShown);
    }

    // The network reports on its own thread; once that is done, one frame brings the reports to the game.
    private void Deliver()
    {
        Network.WaitForCallbacks();
        World.StepFrame();
    }

    private float MasterLevel()
    {
        Assert.True(World.Scene.One<AudioController>().audioMixer!.GetFloat(AudioController.MasterVolumeParameter, out var decibels));
        return decibels;
    }

    private Vector2 ScreenCentre() => new(World.Scene.Screen.Width / 2f, World.Scene.Screen.Height / 2f);

    private Engine.Core.GameObject? CanvasAt(Vector2 point)
    {
        var hit = World.Scene.Ui.HitTest(point)?.Transform;
        // The hit is usually an inner element, so this climbs to the root, which is the canvas.
        // With nothing hit the result is null.
        while (hit?.Parent != null)
        {
            hit = hit.Parent;
        }

        return hit?.GameObject;
    }
}
