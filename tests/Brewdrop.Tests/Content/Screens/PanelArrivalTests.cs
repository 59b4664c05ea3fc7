using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Ui;
using Brewdrop.Game;
using Brewdrop.Monetization.AdNetwork;
using Brewdrop.Platform;

namespace Brewdrop.Tests.Content.Screens;

public sealed class PanelArrivalTests : IDisposable
{
    // The revive offer's layer takes presses again this long after it comes on screen.
    private const float ArrivalSeconds = 0.4f;

    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    private ZuvoGameManager Platform => ZuvoGameManager.Instance!;

    private TestVideoScreen Video => world.Scene.Components.OfType<LocalTestAdNetwork>().Single().videoScreen!;

    [Fact]
    public void Taps_in_every_frame_through_an_overflow_reach_the_revive_video_only_once_the_offer_has_come_in()
    {
        ReadyForOverflow();
        var taps = 0;
        var offeredAt = float.NaN;
        while (!Video.IsOpen)
        {
            Assert.True(taps < 600, "No tap ever reached the revive video.");
            Tap(WatchVideoCentre());
            taps++;
            if (float.IsNaN(offeredAt) && Platform.revivePart!.ActiveInHierarchy)
            {
                offeredAt = Now;
            }
        }

        // Many taps dropped potions before the offer; those in the offer's first moments went nowhere.
        Assert.True(ZuvoMergeGameManager.isGameOver);
        Assert.InRange(Now - offeredAt, ArrivalSeconds, ArrivalSeconds + (2f * BoardWorld.Frame));
        Assert.True(taps > (ArrivalSeconds / BoardWorld.Frame) + 60, $"Only {taps} taps: the offer came before any drop.");
    }

    [Fact]
    public void A_press_held_since_before_the_offer_appeared_does_not_start_the_video_when_it_is_let_go_on_the_button()
    {
        ReadyForOverflow();
        world.Scene.Ui.PointerDown(WatchVideoCentre());
        Assert.True(world.RunUntil(() => Platform.revivePart!.ActiveInHierarchy, 4f));
        world.Run(1f);

        Tap(WatchVideoCentre(), pressFirst: false);
        Assert.False(Video.IsOpen);

        // The offer itself works: the next whole tap starts the video.
        Tap(WatchVideoCentre());
        Assert.True(Video.IsOpen);
    }

    private float Now => world.Scene.Clock.UnscaledTime;

    // A video is loaded and the offer's button unlocked, and a potion rests above the line: the overflow is under way.
    private void ReadyForOverflow()
    {
        Assert.True(world.RunUntil(() => world.Scene.Components.OfType<LocalTestAdNetwork>().Single().IsVideoLoaded && Platform.watchVideoButton!.Interactable));
        var shelfTop = new Vector2(-1.6f, FieldLayout.OverflowLine + 0.4f);
        world.Shelf(shelfTop, 1.5f);
        var above = world.Place(5, shelfTop);
        above.Transform.Position = shelfTop + new Vector2(0f, BoardWorld.Radius(above) + 0.02f);
    }

    private Vector2 WatchVideoCentre()
    {
        var (topLeft, size) = Platform.watchVideoButton!.GetComponent<UiRect>()!.ScreenRect;
        return topLeft + (size / 2f);
    }

    private void Tap(Vector2 point, bool pressFirst = true)
    {
        if (pressFirst)
        {
            world.Scene.Ui.PointerDown(point);
        }

        world.Scene.Ui.PointerUp(point);
        world.StepFrame();
    }
}
