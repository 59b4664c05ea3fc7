/*
 * Checks how a covering video and the state of the window together decide whether the app is
 * paused and has focus. The first test plays a whole video of the local test network, from the
 * watch button to Close, and the second sets the two causes directly. ApplicationActivity is
 * static and outlives the world, so Dispose resets it after the world is gone.
 */
using Brewdrop.Engine.Ui;
using Brewdrop.Monetization.AdNetwork;
using Brewdrop.Platform;

namespace Brewdrop.Tests.Monetization;

public sealed class VideoCoverTests : IDisposable
{
    private readonly BoardWorld world = new();

    public void Dispose()
    {
        world.Dispose();
        ApplicationActivity.Reset();
    }

    /// <summary>
    /// Single throws unless the scene holds exactly one such component.
    /// </summary>
    private LocalTestAdNetwork Network => world.Scene.Components.OfType<LocalTestAdNetwork>().Single();

    [Fact]
    public void The_test_video_pauses_the_app_and_takes_its_focus_as_a_full_screen_video_on_a_phone_does()
    {
        var pauses = new List<bool>();
        void Record(bool paused) => pauses.Add(paused);
        ApplicationActivity.PauseChanged += Record;
        try
        {
            Assert.True(world.RunUntil(() => Network.IsVideoLoaded));
            world.Manager.SetGameOver(false);
            world.StepFrame();

            ZuvoGameManager.Instance!.watchVideoButton!.Click();
            // The reports of the network have to be in before the next frame, which acts on them.
            Network.WaitForCallbacks();
            world.StepFrame();
            Assert.Equal((true, false), (ApplicationActivity.IsPaused, ApplicationFocus.HasFocus));
            Assert.False(GameLinker.Instance!.isFirstPause);

            // Runs half a second past the length of the video, so that Close is clicked after it
            // has played out.
            world.Run(LocalTestAdNetwork.TestVideoSeconds + 0.5f);
            Network.videoScreen!.overlay!.Transform.Find("Close")!.GameObject.GetComponent<UiButton>()!.Click();
            world.StepFrame();

            Assert.Equal((false, true), (ApplicationActivity.IsPaused, ApplicationFocus.HasFocus));
            // One pause and one resume in all: a repeated notice for the same state would lengthen
            // this list.
            Assert.Equal([true, false], pauses);
        }
        finally
        {
            // The event is static, so a handler left on it would go on recording in later tests,
            // even after a failed assertion here.
            ApplicationActivity.PauseChanged -= Record;
        }
    }

    [Fact]
    public void A_video_closing_while_the_window_is_unfocused_leaves_the_app_paused()
    {
        ApplicationActivity.SetWindow(focused: false, minimised: false);
        ApplicationActivity.SetCovered(true);
        ApplicationActivity.SetCovered(false);

        // The cover is gone, but the unfocused window is a cause of its own and keeps the app
        // paused until it regains focus.
        Assert.Equal((true, false), (ApplicationActivity.IsPaused, ApplicationFocus.HasFocus));

        ApplicationActivity.SetWindow(focused: true, minimised: false);
        Assert.Equal((false, true), (ApplicationActivity.IsPaused, ApplicationFocus.HasFocus));
    }
}
