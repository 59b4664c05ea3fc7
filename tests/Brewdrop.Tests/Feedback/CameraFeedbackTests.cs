/*
 * Checks the camera's shakes and zooms by stepping time on a feedback stage and reading the view's
 * position and size. Shakes move only the position, and zooms change only the size, between the
 * authored 6.4 and a zoomed 6 over one second. A new shake replaces the running one, a reset cuts
 * both a shake and a game-over zoom, and a game-over zoom opens the end view only if it runs to
 * its end. The constructor builds the camera, and each test adds the probe or options it needs.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Feedback;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Feedback;

public sealed class CameraFeedbackTests : IDisposable
{
    private const float AuthoredSize = 6.4f;
    /// <summary>
    /// Away from the origin, so that a shake returning to zero instead of to the authored position
    /// would be noticed.
    /// </summary>
    private static readonly Vector2 Rest = new(0.25f, -0.4f);

    private readonly FeedbackStage stage = new();
    private readonly Camera camera;
    private readonly CameraFeedback feedback;

    public CameraFeedbackTests()
    {
        // Position and size are set before the feedback component is added, because it records
        // them as the view to return to.
        var view = stage.Create("Main Camera");
        view.Transform.LocalPosition = Rest;
        camera = view.AddComponent<Camera>();
        camera.OrthographicSize = AuthoredSize;
        feedback = view.AddComponent(new CameraFeedback
        {
            explosionPunch = new Vector2(0.1f, 0.3f),
            explosionDuration = 0.3f,
            blackHolePunch = new Vector2(0.3f, 0.1f),
            blackHoleDuration = 0.2f,
        });
    }

    private Transform View => feedback.Transform;

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Is_the_instance_and_records_the_authored_view()
    {
        Assert.Same(feedback, CameraFeedback.Instance);
        Assert.Same(camera, feedback.targetCamera);
        Assert.Equal(Rest, feedback.initialLocalPosition);
        Assert.Equal(AuthoredSize, feedback.initialOrthoSize);
    }

    [Fact]
    public void Set_up_snaps_to_the_zoomed_view_and_eases_back_to_the_authored_size_even_through_a_shake()
    {
        feedback.ResetZoom();
        Assert.Equal(6f, camera.OrthographicSize);

        // The shake starts halfway through the one-second zoom and must not stop it: the size is
        // still between 6 and 6.4 here and reaches 6.4 on time.
        stage.Run(0.5f);
        feedback.PlayExplosionShake();
        Assert.InRange(camera.OrthographicSize, 5.9f, AuthoredSize - 0.01f);

        stage.Run(0.5f + FeedbackStage.Frame);
        Assert.Equal(AuthoredSize, camera.OrthographicSize);
    }

    /// <summary>
    /// The lengths are the punch times plus 0.05 s: 0.3 + 0.05 for the explosion, and 3 x 0.2 +
    /// 0.05 for the black hole.
    /// </summary>
    [Theory]
    [InlineData(nameof(CameraFeedback.PlayExplosionShake), 0.35f)]
    [InlineData(nameof(CameraFeedback.PlayBlackHoleShake), 0.65f)]
    public void Punches_in_quick_succession_each_start_from_rest_and_leave_the_camera_exactly_there(string shake, float length)
    {
        var play = Shake(shake);
        play();
        stage.Run(0.1f);
        Assert.NotEqual(Rest, View.LocalPosition);

        play();
        // Starting again puts the view back at rest at once, so the offsets of quick shakes cannot
        // add up.
        Assert.Equal(Rest, View.LocalPosition);
        var path = stage.Watch(length + (2f * FeedbackStage.Frame), () => View.LocalPosition);

        Assert.Contains(path, p => Vector2.Distance(p, Rest) > 0.05f);
        Assert.Equal(Rest, path[^1]);
        // No tween may be left behind by the shake that was cut off.
        Assert.Equal(0, stage.Scene.Tweens.ActiveCount);
    }

    [Fact]
    public void The_black_hole_punch_plays_its_loops_from_the_start_each_time()
    {
        feedback.PlayBlackHoleShake();
        var path = stage.Watch(0.65f, () => View.LocalPosition);

        // Delay 0.05 s, then three punches of 0.2 s: each one leaves rest again.
        foreach (var (from, to) in new[] { (0.05f, 0.25f), (0.25f, 0.45f), (0.45f, 0.65f) })
        {
            // Cuts one loop's frames out of the recorded path, so a loop that stood still could
            // not hide behind the others.
            var cycle = path.Skip(FrameAt(from)).Take(FrameAt(to) - FrameAt(from));
            Assert.Contains(cycle, p => Vector2.Distance(p, Rest) > 0.1f);
        }
    }

    [Fact]
    public void Set_up_cuts_a_running_shake_and_puts_the_camera_back_at_rest()
    {
        feedback.PlayBlackHoleShake();
        // Falls inside the first punch, which runs from 0.05 to 0.25 s, so the reset meets a shake
        // in progress.
        stage.Run(0.15f);

        feedback.ResetZoom();
        stage.Run(0.3f);

        Assert.Equal(Rest, View.LocalPosition);
    }

    [Fact]
    public void Game_over_eases_into_the_zoomed_view_and_opens_the_end_view_when_it_arrives()
    {
        var ui = EndViewProbe.Create(stage, feedback);
        feedback.ZoomOnGameOver();

        // Just short of the one-second zoom: the size is almost 6, but the end view has to wait
        // for the arrival.
        stage.Run(0.9f);
        Assert.InRange(camera.OrthographicSize, 6f, 6.1f);
        Assert.False(ui.EndShown);

        stage.Run(0.1f + FeedbackStage.Frame);
        Assert.Equal(6f, camera.OrthographicSize);
        Assert.True(ui.EndShown);
    }

    [Fact]
    public void A_game_over_zoom_cut_short_by_the_camera_going_away_opens_nothing()
    {
        var ui = EndViewProbe.Create(stage, feedback);
        feedback.ZoomOnGameOver();
        stage.Run(0.5f);

        // Halfway through the zoom; the second that follows would have covered its end.
        stage.Scene.Destroy(feedback.GameObject);
        stage.Run(1f);

        Assert.False(ui.EndShown);
    }

    [Fact]
    public void A_reset_during_the_game_over_zoom_replaces_it_so_the_view_ends_normal_and_no_end_view_opens()
    {
        var ui = EndViewProbe.Create(stage, feedback);
        var normal = camera.OrthographicSize;
        feedback.ZoomOnGameOver();
        stage.Run(0.5f);

        feedback.ResetZoom();
        // Covers both the 0.5 s left of the replaced zoom and the full second of easing back, so a
        // late end view would show.
        stage.Run(1.5f);

        Assert.Equal(normal, camera.OrthographicSize);
        Assert.False(ui.EndShown);
    }

    [Fact]
    public void With_reduced_motion_the_view_keeps_still_and_the_end_view_opens_after_the_same_time()
    {
        var ui = EndViewProbe.Create(stage, feedback);
        stage.Create("Options").AddComponent<AccessibilityOptions>().SetReducedMotion(true);

        feedback.ResetZoom();
        Assert.Equal(AuthoredSize, camera.OrthographicSize);
        // Both shakes are started again in every watched frame, and position and size must still
        // not move.
        var path = stage.Watch(0.4f, () =>
        {
            feedback.PlayExplosionShake();
            feedback.PlayBlackHoleShake();
            return (View.LocalPosition, camera.OrthographicSize);
        });
        Assert.All(path, view => Assert.Equal((Rest, AuthoredSize), view));

        // Without a visible zoom the one-second wait still applies, so the end view opens neither
        // earlier nor later.
        feedback.ZoomOnGameOver();
        stage.Run(0.9f);
        Assert.False(ui.EndShown);
        stage.Run(0.1f + FeedbackStage.Frame);
        Assert.True(ui.EndShown);
        Assert.Equal((Rest, AuthoredSize), (View.LocalPosition, camera.OrthographicSize));
    }

    /// <summary>
    /// Rounds because a float division can land just under a whole number, and a plain cast would
    /// then lose a frame.
    /// </summary>
    private static int FrameAt(float seconds) => (int)MathF.Round(seconds / FeedbackStage.Frame);

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes method names and this turns them
    /// into calls. A name other than the explosion's gives the black hole shake.
    /// </summary>
    private Action Shake(string name) => name switch
    {
        nameof(CameraFeedback.PlayExplosionShake) => feedback.PlayExplosionShake,
        _ => feedback.PlayBlackHoleShake,
    };
}
