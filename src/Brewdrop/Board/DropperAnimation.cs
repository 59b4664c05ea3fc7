/*
 * Poses the dropper's look through four clips, each computing offset or scale from its progress t.
 * ElementHolder drives them by name: its "drop" and "spawn" triggers and "hasBlackHole" flag must
 * match the strings here. The two one-shot clips hand back to idle, while the tremble loops until
 * the flag clears.
 */
using System.Numerics;
using Brewdrop.Engine.Animation;
using Brewdrop.Engine.Core;

namespace Brewdrop.Board;

/// <summary>The dropper's moods: at rest it bobs, a drop squeezes it, a new potion makes it bounce, a black hole makes it tremble.</summary>
public static class DropperAnimation
{
    /// <summary>Adds the animator to the dropper; it poses the dropper's look.</summary>
    public static Animator Create(GameObject dropper, GameObject look)
    {
        // Captured once, so the look must already be at its resting place; offsetting from it
        // keeps the loops from drifting.
        var rest = look.Transform.LocalPosition;
        var animator = dropper.AddComponent<Animator>();
        animator.AddState("idle", new AnimatorClip(2.4f, loop: true, (_, t) =>
        {
            look.Transform.LocalPosition = rest + new Vector2(0f, 0.04f * MathF.Sin(t * MathF.Tau));
            // Clears any scale left by another clip, since blackhole writes position alone.
            look.Transform.LocalScale = Vector2.One;
        }));
        animator.AddState("drop", new AnimatorClip(0.35f, loop: false, (_, t) =>
        {
            // Rises from 0 to 1 and back: at t = 0.5 the look is 1.18 wide and 0.86 tall.
            var squeeze = MathF.Sin(t * MathF.PI);
            look.Transform.LocalScale = new Vector2(1f + (0.18f * squeeze), 1f - (0.14f * squeeze));
        }), next: "idle");
        animator.AddState("spawn", new AnimatorClip(0.4f, loop: false, (_, t) =>
        {
            // Fades as it swings: 0.75 at t = 0.25 (height 1.09), then −0.25 at t = 0.75 (height
            // 0.97).
            var bounce = MathF.Sin(t * MathF.PI * 2f) * (1f - t);
            look.Transform.LocalScale = new Vector2(1f - (0.08f * bounce), 1f + (0.12f * bounce));
        }), next: "idle");
        animator.AddState("blackhole", new AnimatorClip(0.25f, loop: true, (_, t) =>
        {
            // Three whole sways per pass, so the loop joins without a jump.
            look.Transform.LocalPosition = rest + new Vector2(0.03f * MathF.Sin(t * MathF.Tau * 3f), 0f);
        }));
        animator.DefaultState = "idle";
        animator.AddAnyTransition(AnimatorCondition.Trigger("drop"), "drop");
        animator.AddAnyTransition(AnimatorCondition.Trigger("spawn"), "spawn");
        animator.AddAnyTransition(AnimatorCondition.Bool("hasBlackHole", true), "blackhole");
        animator.AddTransition("blackhole", AnimatorCondition.Bool("hasBlackHole", false), "idle");
        return animator;
    }
}
