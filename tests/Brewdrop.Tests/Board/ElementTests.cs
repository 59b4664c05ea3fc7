/*
 * Checks how an element changes its face, shrinks off the board and swaps its effect. A fresh
 * BoardWorld per test supplies a running game; elements are placed at full size, the element's own
 * methods are called directly, and frames are stepped before its fields are read. Expected moments
 * are bracketed by a check just before and one just after, because time advances only in whole
 * frames of 1/60 s.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Effects;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Tests.Board;

public sealed class ElementTests : IDisposable
{
    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_second_face_within_the_first_ones_time_still_ends_when_the_first_one_does(float timeScale)
    {
        // The element settles before the time scale changes, since at scale 0 it would never fall
        // and land.
        var element = world.PlaceOnFloor(1, 0f);
        world.Scene.Clock.TimeScale = timeScale;

        element.SetFace(ElementFace.Collision, 1f);
        world.Run(0.5f);
        // Half a second in, this asks for another full second. The checks fall 0.95 s and 1.05 s
        // after the first call, so a restarted timer, ending at 1.5 s, would fail the second one.
        // The row with scale 0 expects the same moments, so the face runs on unscaled time.
        element.SetFace(ElementFace.Collision, 1f);
        world.Run(0.45f);
        Assert.Same(Face(element, ElementFace.Collision), element.faceRenderer!.Sprite);

        world.Run(0.1f);
        Assert.Same(Face(element, ElementFace.Idle), element.faceRenderer.Sprite);
    }

    [Theory]
    [InlineData(null, 0.5f)]
    [InlineData(0.3f, 0.3f)]
    public void A_shrinking_element_leaves_the_board_only_when_its_shrink_completes(float? duration, float expectedSeconds)
    {
        var element = world.Place(2, new Vector2(0f, 0f));
        var size = element.elementData.size;

        if (duration is { } seconds)
        {
            element.Shrink(seconds);
        }
        else
        {
            // The row without a duration pins the default length at 0.5 s.
            element.Shrink();
        }

        Assert.True(element.isShrinking);
        Assert.All(element.colliders, c => Assert.False(c.Enabled));
        Assert.False(element.body.Simulated);
        // Stops three frames early, for example at 0.45 s of 0.5 s, when the element must still be
        // listed and alive though already below half its size.
        world.Run(expectedSeconds - 0.05f);
        Assert.Contains(element, world.Holder.boardElements);
        Assert.False(element.GameObject.IsDestroyed);
        Assert.InRange(element.Transform.LocalScale.X, 0.001f, size * 0.5f);

        // Checked in the very frame the shrink ends, before the holder's own sweep of destroyed entries.
        Assert.True(world.RunUntil(() => element.GameObject.IsDestroyed, 0.1f));
        Assert.DoesNotContain(element, world.Holder.boardElements);
    }

    [Fact]
    public void A_new_effect_replaces_the_effect_component_and_shows_the_effect_visuals_which_a_plain_effect_leaves_shown()
    {
        var element = world.Place(0, new Vector2(0f, 0f));
        var plain = Assert.IsAssignableFrom<SpecialEffect>(element.specialEffect);
        Assert.All(element.effectVisuals, v => Assert.False(v.ActiveSelf));

        element.SetEffect(EffectType.Multiplication);

        Assert.IsType<MultiplicationEffect>(element.specialEffect);
        Assert.Equal(EffectType.Multiplication, element.effectData!.effectType);
        Assert.True(plain.IsDestroyRequested);
        Assert.All(element.effectVisuals, v => Assert.True(v.ActiveSelf));

        element.SetEffect(EffectType.DefaultMerge);
        // The replaced component is only marked for destruction at first, so a frame passes before
        // the lookup must find the new one.
        world.StepFrame();
        Assert.IsType<DefaultMergeEffect>(element.specialEffect);
        Assert.Same(element.specialEffect, element.GameObject.GetComponent<SpecialEffect>());
        Assert.All(element.effectVisuals, v => Assert.True(v.ActiveSelf));
    }

    [Fact]
    public void A_new_effect_without_a_record_keeps_the_old_effect_and_logs_an_error()
    {
        // The default effect's record stays, so the element still spawns with a working effect and
        // only the later change fails.
        world.Holder.effects.RemoveAll(e => e.effectType == EffectType.Multiplication);
        var element = world.Place(0, new Vector2(0f, 0f));
        var plain = Assert.IsAssignableFrom<SpecialEffect>(element.specialEffect);
        var record = element.effectData;

        element.SetEffect(EffectType.Multiplication);
        world.StepFrame();

        // The requested type is stored even though the lookup fails; the record and the component
        // keep their old values.
        Assert.Equal(EffectType.Multiplication, element.effectType);
        Assert.Same(record, element.effectData);
        Assert.Same(plain, element.specialEffect);
        Assert.Same(plain, element.GameObject.GetComponent<SpecialEffect>());
        Assert.Contains("[ERROR]", world.LogText);
        Assert.Contains(nameof(EffectType.Multiplication), world.LogText);
    }

    private static Sprite Face(Element element, ElementFace face) => element.faceSprites[(int)face];
}
