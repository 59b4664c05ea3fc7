/*
 * Drives an Animator through whole scene frames and checks which state it is in and what its clips
 * were asked to pose. Most tests share one small state graph whose clips record state name and
 * normalized time in a list instead of changing an object, so a test can also prove that a state
 * was never sampled. The screen fade test builds its own states, which write to a real
 * CanvasGroup. Triggers and bools are set between frames, and the next frame acts on them.
 */
using Brewdrop.Engine.Animation;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private readonly Scene scene = new();
    private readonly List<(string State, float Time)> samples = [];

    [Fact]
    public void The_default_state_plays_from_the_first_update()
    {
        var animator = Dropper();
        Assert.Null(animator.CurrentState);

        Frames(1);

        Assert.Equal("idle", animator.CurrentState);
        // The first sample is at time 0, so a state's opening pose is not skipped by the frame
        // that enters it.
        Assert.Equal(("idle", 0f), samples[0]);
    }

    [Fact]
    public void A_trigger_fires_its_transition_once_and_the_clip_returns_to_the_default_state()
    {
        var animator = Dropper();
        // The drop transition leads from idle only, so idle has to be current before the trigger
        // is set.
        Frames(1);

        animator.SetTrigger("drop");
        Frames(1);
        Assert.Equal("drop", animator.CurrentState);

        // 0.25 s of drop is 15 frames; the state then hands over to idle and the used trigger does not come back.
        Frames(13);
        // The entering frame and these 13 make 14 frames, or about 0.233 seconds, just short of
        // the clip's 0.25.
        Assert.Equal("drop", animator.CurrentState);
        Frames(3);
        Assert.Equal("idle", animator.CurrentState);
        // The clip is posed at exactly 1 before it hands over, even if a frame steps past its end.
        Assert.Contains(("drop", 1f), samples);
        Frames(30);
        Assert.Equal("idle", animator.CurrentState);
    }

    [Fact]
    public void A_trigger_that_fires_nothing_is_dropped_rather_than_kept_for_later()
    {
        var animator = Dropper();
        animator.Play("spawn");

        // Nothing leads from spawn on a drop; it must not fire once spawn has returned to idle.
        animator.SetTrigger("drop");
        // Sixty frames are one second, twice the length of spawn, so idle has had time to take a
        // kept trigger.
        Frames(60);

        Assert.Equal("idle", animator.CurrentState);
        Assert.DoesNotContain(samples, s => s.State == "drop");
    }

    [Fact]
    public void A_play_once_state_can_name_the_state_it_goes_on_to()
    {
        var animator = Dropper();
        animator.AddState("land", Clip("land", 0.1f, loop: false), next: "spawn");
        animator.Play("land");

        // The 0.1-second clip ends after about 6 frames; by frame 8 the animator is in spawn,
        // which lasts 30 frames and so cannot have ended yet.
        Frames(8);

        Assert.Equal("spawn", animator.CurrentState);
    }

    [Fact]
    public void A_bool_holds_its_state_without_restarting_it_and_leads_back_when_cleared()
    {
        var animator = Dropper();
        Frames(1);

        animator.SetBool("hasBlackHole", true);
        Frames(1);
        Assert.Equal("blackHole", animator.CurrentState);
        Assert.True(animator.GetBool("hasBlackHole"));

        // An any-state transition on a bool that still holds must not re-enter the state every frame.
        Frames(20);
        // The entering frame counts too: 21 frames of 1/60 second over the clip's 2 seconds is
        // 0.175. A restart on each frame would keep this near zero.
        Assert.Equal(21 / 60f / 2f, animator.NormalizedTime, 1e-3f);

        // The any-state spawn trigger still wins over the held state.
        animator.SetTrigger("spawn");
        Frames(1);
        Assert.Equal("spawn", animator.CurrentState);

        animator.SetBool("hasBlackHole", false);
        // Spawn needs 30 frames, so 40 carry it past its end; with the bool cleared, idle is where
        // it stays.
        Frames(40);
        Assert.Equal("idle", animator.CurrentState);
        Assert.False(animator.GetBool("hasBlackHole"));
        // A bool that was never set reads as false rather than throwing.
        Assert.False(animator.GetBool("neverSet"));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 1f)]
    public void A_screen_fades_in_by_name_on_game_or_real_time(bool unscaled, float expectedAlpha)
    {
        var screen = scene.CreateObject("menu");
        var group = screen.AddComponent<CanvasGroup>();
        var animator = screen.AddComponent<Animator>();
        animator.UseUnscaledTime = unscaled;
        animator.AddState("hidden", new AnimatorClip(0f, loop: true, (go, _) => go.GetComponent<CanvasGroup>()!.Alpha = 0f));
        // The next state is named before it is added, so AddState cannot demand that it exist yet.
        animator.AddState("in", new AnimatorClip(0.3f, loop: false, (go, t) => go.GetComponent<CanvasGroup>()!.Alpha = t), next: "shown");
        animator.AddState("shown", new AnimatorClip(0f, loop: true, (go, _) => go.GetComponent<CanvasGroup>()!.Alpha = 1f));
        // With game time stopped, only an animator on unscaled time can move: 30 frames give it
        // 0.5 seconds for a 0.3-second fade, while the other stays at alpha 0 in "in".
        scene.Clock.TimeScale = 0f;

        // Playing poses the object at once, so the screen never shows a frame of its old look.
        animator.Play("in");
        Assert.Equal(0f, group.Alpha);

        Frames(30);

        Assert.Equal(expectedAlpha, group.Alpha);
        Assert.Equal(unscaled ? "shown" : "in", animator.CurrentState);
    }

    [Fact]
    public void Unknown_states_are_refused_when_named()
    {
        var animator = Dropper();

        Assert.Throws<ArgumentException>(() => animator.Play("jump"));
        Assert.Throws<ArgumentException>(() => animator.AddTransition("idle", AnimatorCondition.Trigger("jump"), "jump"));
        // A second state under a name already taken is refused too.
        Assert.Throws<ArgumentException>(() => animator.AddState("idle", Clip("idle", 1f, loop: true)));
    }

    // The dropper: idle loops; spawn and drop play once; a black hole power-up holds its own look.
    private Animator Dropper()
    {
        // No call names a default state; idle is added first and is the one the tests expect to
        // start in and return to.
        var animator = scene.CreateObject("dropper").AddComponent<Animator>();
        animator.AddState("idle", Clip("idle", 1f, loop: true));
        animator.AddState("spawn", Clip("spawn", 0.5f, loop: false));
        animator.AddState("drop", Clip("drop", 0.25f, loop: false));
        animator.AddState("blackHole", Clip("blackHole", 2f, loop: true));
        animator.AddAnyTransition(AnimatorCondition.Trigger("spawn"), "spawn");
        animator.AddTransition("idle", AnimatorCondition.Trigger("drop"), "drop");
        animator.AddAnyTransition(AnimatorCondition.Bool("hasBlackHole", true), "blackHole");
        // The held clip loops and never ends by itself, so clearing the bool needs a transition of
        // its own back to idle.
        animator.AddTransition("blackHole", AnimatorCondition.Bool("hasBlackHole", false), "idle");
        return animator;
    }

    private AnimatorClip Clip(string state, float duration, bool loop) => new(duration, loop, (_, t) => samples.Add((state, t)));

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            scene.Step(1 / 60f);
        }
    }
}
