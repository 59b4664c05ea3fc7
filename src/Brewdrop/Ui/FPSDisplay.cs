using System.Globalization;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Ui;

/// <summary>Shows the frames of the last whole second of game time, once a second.</summary>
public sealed class FPSDisplay : Component
{
    public UiText? fpsText;
    public int lastFrameCount;
    public int lastSecond;

    // The texts of the rates seen so far, so a steady frame rate shows without building a string each second.
    private readonly Dictionary<int, string> rateTexts = [];

    /// <inheritdoc/>
    protected override void Update()
    {
        var second = (int)Scene.Clock.Time;
        if (second <= lastSecond)
        {
            return;
        }

        var frames = (int)Scene.Clock.FrameCount;
        if (fpsText != null)
        {
            var rate = frames - lastFrameCount;
            if (!rateTexts.TryGetValue(rate, out var text))
            {
                text = rate.ToString(CultureInfo.InvariantCulture) + " FPS";
                rateTexts[rate] = text;
            }

            fpsText.Text = text;
        }

        lastFrameCount = frames;
        lastSecond = second;
    }
}
