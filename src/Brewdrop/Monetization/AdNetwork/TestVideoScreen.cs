using System.Globalization;
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Monetization.AdNetwork;

/// <summary>The local test network's full-screen video: the placement, the reward it pays, a countdown and its progress bar.</summary>
public sealed class TestVideoScreen : Component
{
    public GameObject? overlay;
    public GameObject? testBadge;
    public UiText? placementText;
    public UiText? rewardText;
    public UiText? countdownText;
    public UiRect? progressFill;
    public float progressWidth = 800f;

    /// <summary>Shown while the countdown runs: closing now pays nothing.</summary>
    public GameObject? waitingPart;

    /// <summary>Shown once the reward is earned.</summary>
    public GameObject? rewardedPart;

    private int shownSeconds = -1;

    /// <summary>True while the video covers the screen.</summary>
    public bool IsOpen => overlay is { ActiveSelf: true };

    /// <summary>Covers the screen with a video of a placement and its reward.</summary>
    public void Open(string placement, string reward, bool testMode, float seconds)
    {
        SetText(placementText, placement);
        SetText(rewardText, reward);
        testBadge?.SetActive(testMode);
        waitingPart?.SetActive(true);
        rewardedPart?.SetActive(false);
        shownSeconds = -1;
        ShowRemaining(seconds, seconds);
        overlay?.SetActive(true);
    }

    /// <summary>The seconds left, rounded up, and the bar filled by the part played.</summary>
    public void ShowRemaining(float remaining, float duration)
    {
        // The text changes once a second, so a playing video builds no string per frame.
        var seconds = (int)MathF.Ceiling(Math.Max(remaining, 0f));
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            SetText(countdownText, seconds.ToString(CultureInfo.InvariantCulture));
        }

        if (progressFill != null)
        {
            var played = duration > 0f ? Math.Clamp(1f - (remaining / duration), 0f, 1f) : 1f;
            progressFill.SizeDelta = new Vector2(progressWidth * played, progressFill.SizeDelta.Y);
        }
    }

    /// <summary>The video reached its end: the reward is earned and the video may be closed.</summary>
    public void ShowRewarded()
    {
        waitingPart?.SetActive(false);
        rewardedPart?.SetActive(true);
    }

    /// <summary>Uncovers the screen.</summary>
    public void Close() => overlay?.SetActive(false);

    private static void SetText(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }
}
