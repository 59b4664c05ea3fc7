/*
 * Checks MoveTween on an arrow whose parent panel is shifted by 10 units, so that mixing up local
 * and world coordinates shows. Move attaches a tween of 3 units up in one second with a 0.2 second
 * delay, and the tests step the stage and read the arrow's position. The tween starts by itself
 * after the delay or at once through Play.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Feedback;

namespace Brewdrop.Tests.Feedback;

public sealed class MoveTweenTests : IDisposable
{
    private static readonly Vector2 Placed = new(1f, 2f);

    private readonly FeedbackStage stage = new();
    private readonly GameObject arrow;

    public MoveTweenTests()
    {
        var panel = stage.Create("Panel");
        panel.Transform.LocalPosition = new Vector2(10f, 0f);
        arrow = stage.Create("Arrow", panel.Transform);
        arrow.Transform.LocalPosition = Placed;
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Without_repeat_it_moves_once_after_its_delay_and_stays_at_the_end()
    {
        var move = Move(repeat: false);

        stage.Run(0.2f);
        Assert.Equal(Placed, arrow.Transform.LocalPosition);
        // An ltid of -1 means that no tween has been started yet.
        Assert.Equal(-1, move.ltid);

        stage.Run(1f + FeedbackStage.Frame);
        Assert.Equal(Placed + new Vector2(0f, 3f), arrow.Transform.LocalPosition);
        Assert.NotEqual(-1, move.ltid);
        stage.Run(1f);
        Assert.Equal(Placed + new Vector2(0f, 3f), arrow.Transform.LocalPosition);
    }

    [Fact]
    public void With_repeat_it_jumps_back_to_the_start_after_each_run()
    {
        Move(repeat: true);
        stage.Run(0.2f);

        var path = stage.Watch(2f, () => arrow.Transform.LocalPosition.Y);
        // A normal step goes up and gives a negative difference, so a fall of more than 2.5 out of
        // 3 units can just be the jump back.
        var jumps = path.Zip(path.Skip(1), (a, b) => a - b).Count(drop => drop > 2.5f);

        Assert.Equal(1, jumps);
        Assert.InRange(path.Min(), Placed.Y, Placed.Y + 0.1f);
        Assert.InRange(path.Max(), Placed.Y + 2.9f, Placed.Y + 3f);
    }

    [Fact]
    public void A_centred_world_move_shifts_back_by_half_at_every_play_and_stop_ends_it_at_the_recorded_place()
    {
        var move = Move(repeat: true, local: false, fromCentre: true, autoPlay: false);
        var world = arrow.Transform.Position;
        Assert.Equal(world, move.defaultPosition);

        move.Play();
        Assert.Equal(world - new Vector2(0f, 1.5f), arrow.Transform.Position);
        move.Play();
        // Half of 3 is 1.5, taken off wherever the arrow is now. A second Play without a Stop
        // therefore starts 3 units below the recorded place.
        Assert.Equal(world - new Vector2(0f, 3f), arrow.Transform.Position);

        stage.Run(0.5f);
        move.Stop();
        Assert.Equal(world, arrow.Transform.Position);
        stage.Run(0.5f);
        Assert.Equal(world, arrow.Transform.Position);
        // Two Plays came before the one Stop, so this also shows that the first tween was not left
        // running.
        Assert.Equal(0, stage.Scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Ignoring_the_time_scale_it_moves_while_the_game_is_paused()
    {
        var move = Move(repeat: false, autoPlay: false);
        move.IgnoreTimeScale = true;
        stage.Scene.Clock.TimeScale = 0f;

        move.Play();
        // The delay of 0.2 s is not added here, because an explicit Play does not wait for it.
        stage.Run(1f + FeedbackStage.Frame);

        Assert.Equal(Placed + new Vector2(0f, 3f), arrow.Transform.LocalPosition);
    }

    private MoveTween Move(bool repeat, bool local = true, bool fromCentre = false, bool autoPlay = true) =>
        arrow.AddComponent(new MoveTween
        {
            MoveLocal = local,
            Repeat = repeat,
            movementDirectionY = 3f,
            AnimationDuration = 1f,
            AutoPlay = autoPlay,
            Delay = 0.2f,
            StartFromCenter = fromCentre,
        });
}
