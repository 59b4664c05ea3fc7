/*
 * Tests the timing of the introduction: the title plays, an overlay fades in, control is handed to
 * the menu, and the introduction destroys itself. Each test builds a UiWorld that has not yet
 * entered the menu and steps its board until a condition holds or a time limit passes. Times are
 * read from the scene clock, so they are only exact to a frame or two, which the ranges allow for.
 */
using Brewdrop.Audio;
using Brewdrop.Platform;

namespace Brewdrop.Tests.Ui;

public sealed class IntroductionControllerTests
{
    private const float Frame = BoardWorld.Frame;

    /// <summary>
    /// The rows pin rounding to the nearest whole second: 0.4 gives 0, 3.5 gives 4, but 4.4 gives 4
    /// and not 5.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0)]
    [InlineData(3.5f, 4)]
    [InlineData(4.4f, 4)]
    [InlineData(7.5f, 8)]
    public void The_overlay_fades_in_at_the_rounded_length_of_the_title_and_the_handover_ends_1_3_s_later(float length, int videoLength)
    {
        using var world = new UiWorld(inMenu: false);
        var intro = world.Introduction;
        intro.introVideo!.length = length;
        var handovers = 0;
        var handedOverAt = -1f;
        void Count()
        {
            handovers++;
            handedOverAt = world.Scene.Clock.Time;
        }

        world.Scene.One<ZuvoGameManager>().IntroHandedOver += Count;
        try
        {
            Assert.True(world.Board.RunUntil(() => intro.overlayImage!.Color.A > 0f, videoLength + 1f));
            // RunUntil returns after the frame that made the overlay visible, so the fade began
            // one frame earlier.
            var fadeStart = world.Scene.Clock.Time - Frame;
            Assert.Equal(videoLength, intro.videoLength);
            Assert.InRange(fadeStart, videoLength - Frame, videoLength + Frame);

            Assert.True(world.Board.RunUntil(() => intro.GameObject.IsDestroyed, 3f));
            Assert.InRange(world.Scene.Clock.Time - fadeStart, 1.3f - (2 * Frame), 1.3f + (2 * Frame));
            Assert.Equal(1, handovers);
            // The handover comes 0.5 s into the fade, well before the introduction is destroyed at
            // 1.3 s.
            Assert.InRange(handedOverAt - fadeStart, 0.5f - (2 * Frame), 0.5f + (2 * Frame));
            Assert.False(intro.introVideo.GameObject.ActiveSelf);
            Assert.Equal(0f, intro.introGroup!.Alpha);

            // The menu music crossfades in from whatever played before.
            world.Board.Run(AudioController.CrossfadeSeconds + 0.1f);
            Assert.Same(world.Scene.One<AudioController>().menuMusic, world.Scene.One<AudioController>().musicSource!.Clip);
        }
        finally
        {
            world.Scene.One<ZuvoGameManager>().IntroHandedOver -= Count;
        }
    }

    [Fact]
    public void The_handover_brings_the_menu_in_once_the_introduction_has_gone()
    {
        using var world = new UiWorld(inMenu: false);
        world.Ui.ResetAllScreens();
        var intro = world.Introduction;
        Assert.True(world.Board.RunUntil(() => world.Ui.animControl!.CurrentState == "Menu", 6f));
        // The menu state is entered while the introduction still exists, since the handover
        // precedes its removal.
        Assert.True(intro.GameObject.IsAlive);

        Assert.True(world.Board.RunUntil(() => intro.GameObject.IsDestroyed, 2f));
        world.Settle();
        Assert.Equal(1f, Engine.Ui.CanvasGroup.AlphaOf(world.Button("Menu screen/Content/Play button").GameObject));
    }
}
