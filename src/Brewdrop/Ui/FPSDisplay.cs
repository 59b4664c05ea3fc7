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
            fpsText.Text = (frames - lastFrameCount).ToString(CultureInfo.InvariantCulture) + " FPS";
        }

        lastFrameCount = frames;
        lastSecond = second;
    }
}
