/*
 * Runs one tween from 0 to 1, started in Start, and passes each position to Tint, which writes the
 * gradient's colour there to whichever targets are set.
 */
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Tweening;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Feedback;

/// <summary>Cycles the colour of a sprite, image or text through a gradient, back and forth or in one pass.</summary>
public sealed class ColorTintFade : Component
{
    public bool autoStart = true;
    public float tintDuration = 0.5f;
    public Gradient tintGradient = Gradient.Between(Color.White, Color.White);
    public bool pingPong = true;
    public UiImage? targetImage;
    public SpriteRenderer? targetSprite;
    public UiText? targetText;

    /// <inheritdoc/>
    protected override void Start()
    {
        // Read only here, so switching it on after Start does nothing.
        if (!autoStart)
        {
            return;
        }

        var tint = Scene.Tweens.Value(0f, 1f, tintDuration, Tint).SetEase(Ease.Linear).SetLink(GameObject);
        if (pingPong)
        {
            // Endless, with alternate passes reversed: at 0.5 s a pass, there and back takes 1 s.
            // Without this the single pass leaves the gradient's end colour.
            tint.SetLoops(-1, LoopType.Yoyo);
        }
    }

    private void Tint(float position)
    {
        var color = tintGradient.Evaluate(position);
        if (targetImage != null)
        {
            targetImage.Color = color;
        }

        if (targetSprite != null)
        {
            targetSprite.Color = color;
        }

        if (targetText != null)
        {
            targetText.Color = color;
        }
    }
}
