using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Tweening;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Ui;

/// <summary>
/// The opening title, in place of a video: a glow opens, potions bubble up from below and the title art
/// pops in, then everything holds its last pose. It plays from the start of the scene, on game time, and
/// lasts <c>length</c> seconds. Parts are laid out from the top-left corner of the canvas.
/// </summary>
public sealed class TitleSequence : Component
{
    public float length = 3.5f;
    public UiRect? logo;
    public UiRect? glow;
    public UiText? tagline;
    public List<UiRect> bubbles = [];

    private const float GlowSeconds = 0.8f;
    private const float LogoStart = 0.45f;
    private const float LogoSeconds = 0.65f;
    private const float BobSeconds = 1.6f;
    private const float TaglineStart = 1.5f;
    private const float TaglineSeconds = 0.6f;
    private const float BubbleStart = 0.15f;
    private const float BubbleStagger = 0.14f;
    private const float BubbleSeconds = 1.8f;
    private const float BubbleFromY = 2050f;
    private const float BubbleToY = 640f;

    private Vector2 logoSize;
    private Vector2 logoRest;
    private Vector2 glowSize;
    private Vector2 taglineRest;
    private float elapsed;

    /// <inheritdoc/>
    protected override void Start()
    {
        logoSize = logo?.SizeDelta ?? Vector2.Zero;
        logoRest = logo?.AnchoredPosition ?? Vector2.Zero;
        glowSize = glow?.SizeDelta ?? Vector2.Zero;
        taglineRest = tagline?.GetComponent<UiRect>()?.AnchoredPosition ?? Vector2.Zero;
        Pose();
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        elapsed = Math.Min(elapsed + Scene.Clock.FrameDeltaTime, length);
        Pose();
    }

    private static float Progress(float time, float start, float seconds) => Math.Clamp((time - start) / seconds, 0f, 1f);

    private static void SetAlpha(UiImage? image, float alpha)
    {
        if (image != null)
        {
            image.Color = image.Color.WithAlpha(alpha);
        }
    }

    private void Pose()
    {
        PoseGlow();
        PoseLogo();
        PoseTagline();
        for (var i = 0; i < bubbles.Count; i++)
        {
            PoseBubble(i);
        }
    }

    private void PoseGlow()
    {
        if (glow == null)
        {
            return;
        }

        var open = EaseFunctions.Evaluate(Ease.OutCubic, Progress(elapsed, 0f, GlowSeconds));
        var breathe = 1f + (0.04f * MathF.Sin(elapsed * MathF.Tau / BobSeconds));
        glow.SizeDelta = glowSize * (0.3f + (0.7f * open)) * breathe;
        SetAlpha(glow.GetComponent<UiImage>(), 0.55f * open);
    }

    private void PoseLogo()
    {
        if (logo == null)
        {
            return;
        }

        // OutBack overshoots, so the art swells past its size and settles: a pop.
        var pop = EaseFunctions.Evaluate(Ease.OutBack, Progress(elapsed, LogoStart, LogoSeconds));
        logo.SizeDelta = logoSize * pop;
        var floating = Math.Max(0f, elapsed - LogoStart - LogoSeconds);
        logo.AnchoredPosition = logoRest + new Vector2(0f, -12f * MathF.Sin(floating * MathF.Tau / BobSeconds));
        SetAlpha(logo.GetComponent<UiImage>(), Math.Min(1f, pop * 2f));
    }

    private void PoseTagline()
    {
        if (tagline == null)
        {
            return;
        }

        var shown = EaseFunctions.Evaluate(Ease.OutCubic, Progress(elapsed, TaglineStart, TaglineSeconds));
        tagline.Color = tagline.Color.WithAlpha(shown);
        if (tagline.GetComponent<UiRect>() is { } rect)
        {
            rect.AnchoredPosition = taglineRest + new Vector2(0f, 30f * (1f - shown));
        }
    }

    private void PoseBubble(int index)
    {
        var bubble = bubbles[index];
        var start = BubbleStart + (index * BubbleStagger);
        var rise = Progress(elapsed, start, BubbleSeconds);
        var eased = EaseFunctions.Evaluate(Ease.OutSine, rise);

        // Spread the columns over the width in a fixed shuffle, so neighbours in time are far apart on screen.
        var column = (index * 7 % 11) + 0.5f;
        var x = 90f + (column * 900f / 11f) + (36f * MathF.Sin((elapsed * 3.1f) + index));
        bubble.AnchoredPosition = new Vector2(x, BubbleFromY + ((BubbleToY - BubbleFromY) * eased));
        var size = 90f + (index % 3 * 25f);
        bubble.SizeDelta = new Vector2(size * (0.6f + (0.4f * eased)));
        var fadeIn = Math.Clamp(rise / 0.15f, 0f, 1f);
        var fadeOut = Math.Clamp((1f - rise) / 0.35f, 0f, 1f);
        SetAlpha(bubble.GetComponent<UiImage>(), rise <= 0f ? 0f : fadeIn * fadeOut * 0.9f);
    }
}
