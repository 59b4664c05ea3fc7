/*
 * Checks that a scene in steady state runs frames without managed allocations. The test fills a
 * scene with spinning objects, an endless tween, a far-off scheduled call and three endless tasks,
 * warms it up, and then measures a hundred further frames on the current thread. The iterators are
 * written so that they create nothing themselves once started.
 */
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;
using Brewdrop.Engine.Tweening;
using Brewdrop.Testing;

namespace Brewdrop.Engine.Tests.Core;

public sealed class FrameAllocationTests
{
    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var scene = SceneFrames.NewScene();
        for (var i = 0; i < 4; i++)
        {
            scene.CreateObject($"bubble {i}", scene.CreateObject($"bottle {i}").Transform).AddComponent<Spinner>();
        }

        var glow = scene.CreateObject("glow");
        glow.Transform.TweenScale(1.2f, 0.4f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        var timer = glow.AddComponent<Spinner>();
        timer.ScheduleCall("far away", 1000f, static () => { });
        timer.StartTask(EveryFrame());
        timer.StartTask(EveryFixedStep());
        timer.StartTask(EveryFewFrames());
        // Lets first-time costs, such as growing lists and one-off initialisation, fall before the
        // measurement.
        scene.StepFrames(120);

        var allocated = ThreadAllocations.During(() => scene.StepFrames(100));

        Assert.Equal(0, allocated);
        // Three started tasks plus the scheduled call make four. The counts show that the zero
        // comes from frames with work in them, not from a scene that had run dry.
        Assert.Equal(4, scene.Tasks.RunningCount);
        Assert.Equal(1, scene.Tweens.ActiveCount);
    }

    private static IEnumerator<Wait?> EveryFrame()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator<Wait?> EveryFewFrames()
    {
        // One Wait is reused and its Duration reset before each yield, cycling through 0.03, 0.04
        // and 0.05 s. Creating one per turn could show up in the measurement.
        var wait = Wait.Seconds(0f);
        for (var i = 0; ; i++)
        {
            wait.Duration = 0.03f + (0.01f * (i % 3));
            yield return wait;
        }
    }

    private static IEnumerator<Wait?> EveryFixedStep()
    {
        while (true)
        {
            yield return Wait.FixedStep;
        }
    }

    private sealed class Spinner : Component
    {
        private float spin;

        protected internal override void Update() => Transform.LocalRotation += 90f * Scene.Clock.DeltaTime;

        protected internal override void FixedUpdate() => spin += Scene.Clock.DeltaTime;

        protected internal override void LateUpdate() => Transform.LocalPosition = new Vector2(spin, 0f);
    }
}
