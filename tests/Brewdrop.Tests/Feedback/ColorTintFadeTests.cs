/*
 * Checks the component that runs a gradient over an image, a sprite and a text at the same time.
 * The constructor puts all three on one label in a neutral colour, Tint adds the fade with every
 * target assigned, and the tests step time and compare colours. One pass takes 0.5 s; with
 * ping-pong a full round there and back takes 1 s and repeats.
 */
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Brewdrop.Feedback;

namespace Brewdrop.Tests.Feedback;

public sealed class ColorTintFadeTests : IDisposable
{
    private static readonly Color Amber = new(1f, 0.6f, 0f);
    /// <summary>
    /// Half transparent, so that the alpha channel has to follow the gradient too.
    /// </summary>
    private static readonly Color Violet = new(0.4f, 0f, 1f, 0.5f);
    /// <summary>
    /// Differs from both gradient ends, so a target that was never coloured can be told apart.
    /// </summary>
    private static readonly Color Untouched = new(0.2f, 0.2f, 0.2f);

    private readonly FeedbackStage stage = new();
    private readonly GameObject label;
    private readonly UiImage image;
    private readonly SpriteRenderer sprite;
    private readonly UiText text;

    public ColorTintFadeTests()
    {
        label = stage.Create("Label");
        image = label.AddComponent(new UiImage { Color = Untouched });
        sprite = label.AddComponent(new SpriteRenderer { Color = Untouched });
        text = label.AddComponent(new UiText { Color = Untouched });
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void One_pass_ends_on_the_last_colour_of_the_gradient_on_every_target()
    {
        Tint(pingPong: false);

        stage.Run(0.25f);
        // Halfway through the pass, red is (1 + 0.4) / 2 = 0.7, green 0.3 and blue 0.5.
        Near(Color.Lerp(Amber, Violet, 0.5f), image.Color);

        stage.Run(0.25f + FeedbackStage.Frame);
        Assert.All(Colours(), c => Assert.Equal(Violet, c));
        // Once finished, the colour has to hold and not start over.
        stage.Run(1f);
        Assert.All(Colours(), c => Assert.Equal(Violet, c));
    }

    [Fact]
    public void Ping_pong_runs_back_to_the_first_colour_and_on_for_ever()
    {
        Tint(pingPong: true);

        // Stops one frame before the turn, where the colour is nearest to the far end; the steps
        // after it keep that one-frame lag, hence the wider tolerance.
        stage.Run(0.5f - FeedbackStage.Frame);
        Near(Violet, sprite.Color, 0.05f);
        stage.Run(0.25f);
        Near(Color.Lerp(Amber, Violet, 0.5f), sprite.Color, 0.05f);
        stage.Run(0.25f);
        Near(Amber, sprite.Color, 0.05f);

        // Brings the total to 11.25 s less a frame: eleven full rounds and a quarter, so the
        // colour is midway again.
        stage.Run(10.25f);
        Near(Color.Lerp(Amber, Violet, 0.5f), text.Color, 0.05f);
        // A single tween drives all three targets, and it is still running.
        Assert.Equal(1, stage.Scene.Tweens.ActiveCount);
    }

    [Fact]
    public void Without_auto_start_it_colours_nothing()
    {
        Tint(pingPong: true, autoStart: false);
        stage.Run(0.3f);

        Assert.All(Colours(), c => Assert.Equal(Untouched, c));
    }

    [Fact]
    public void Only_assigned_targets_take_the_colour_and_the_tint_ends_with_its_object()
    {
        // Sets neither the start flag nor the other two targets: the fade has to start by default
        // and pass over what is missing.
        var fade = label.AddComponent(new ColorTintFade { tintGradient = Gradient.Between(Amber, Violet), targetText = text });
        stage.Run(0.1f);

        Assert.Equal(Untouched, image.Color);
        Assert.Equal(Untouched, sprite.Color);
        Assert.NotEqual(Untouched, text.Color);

        // Destroying the object must end its tween as well, or it would go on colouring a removed
        // label.
        stage.Scene.Destroy(fade.GameObject);
        stage.Run(0.1f);
        Assert.Equal(0, stage.Scene.Tweens.ActiveCount);
    }

    private static void Near(Color expected, Color actual, float tolerance = 0.02f)
    {
        // Takes the largest difference over the four channels, so one channel that is off is
        // enough to fail.
        var off = MathF.Max(MathF.Max(MathF.Abs(expected.R - actual.R), MathF.Abs(expected.G - actual.G)), MathF.Max(MathF.Abs(expected.B - actual.B), MathF.Abs(expected.A - actual.A)));
        Assert.True(off <= tolerance, $"Expected {expected} but got {actual}.");
    }

    private void Tint(bool pingPong, bool autoStart = true) =>
        label.AddComponent(new ColorTintFade
        {
            autoStart = autoStart,
            pingPong = pingPong,
            tintGradient = Gradient.Between(Amber, Violet),
            targetImage = image,
            targetSprite = sprite,
            targetText = text,
        });

    private Color[] Colours() => [image.Color, sprite.Color, text.Color];
}
