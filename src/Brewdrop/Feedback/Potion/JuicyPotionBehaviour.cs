using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Feedback.Potion;

/// <summary>
/// A potion drawn with two UI images that blinks: the second image replaces the first for 0.3 seconds,
/// first after <see cref="blinkInterval"/> and then about every <see cref="blinkInterval"/> seconds (give or take one), on game time.
/// </summary>
public sealed class JuicyPotionBehaviour : Component
{
    public UiImage? idleImage;
    public UiImage? blinkImage;
    public float blinkInterval = 4f;

    private const float BlinkSeconds = 0.3f;
    private const float IntervalSpread = 1f;

    /// <inheritdoc/>
    protected override void OnEnable()
    {
        // Starts over each time the potion shows: its screen is switched off between visits, which stops the
        // timed calls, and a blink cut short would have left the eyes shut.
        OpenImage();
        StartTask(Blinking(), nameof(Blinking));
    }

    /// <summary>Shows the blink image in place of the idle one.</summary>
    public void CloseImage()
    {
        idleImage?.GameObject.SetActive(false);
        blinkImage?.GameObject.SetActive(true);
    }

    /// <summary>Shows the idle image again.</summary>
    public void OpenImage()
    {
        idleImage?.GameObject.SetActive(true);
        blinkImage?.GameObject.SetActive(false);
    }

    private IEnumerator<Wait?> Blinking()
    {
        // One wait, re-armed before each yield, so blinking allocates nothing.
        var wait = Wait.Seconds(blinkInterval);
        while (true)
        {
            yield return wait;
            CloseImage();
            wait.Duration = BlinkSeconds;
            yield return wait;
            OpenImage();
            wait.Duration = Scene.Random.Range(blinkInterval - IntervalSpread, blinkInterval + IntervalSpread);
        }
    }
}
