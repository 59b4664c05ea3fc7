using Brewdrop.Audio;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Tweening;
using Brewdrop.Engine.Ui;
using Brewdrop.Game;

namespace Brewdrop.Ui;

/// <summary>
/// Plays the opening title when the game starts, then hands over to the menu: an overlay fades in over
/// the end of the title, the platform is told, and the introduction fades out and destroys itself.
/// </summary>
public sealed class IntroductionController : Component
{
    public TitleSequence? introVideo;
    public int videoLength;
    public UiImage? overlayImage;
    public float overlayRed;
    public float overlayGreen;
    public float overlayBlue;
    public CanvasGroup? introGroup;

    /// <summary>The platform side, told when the introduction hands over to the menu.</summary>
    public IGamePlatform? platform;

    /// <summary>The menu music that starts when the introduction ends.</summary>
    public AudioController? audio;

    private const float OverlayFadeSeconds = 0.5f;
    private const float FadeOutDelay = 0.5f;
    private const float FadeOutSeconds = 0.3f;

    /// <inheritdoc/>
    protected override void Start()
    {
        // Rounded to the nearest whole second, halves up.
        videoLength = (int)((introVideo?.length ?? 0f) + 0.5f);
        ScheduleCall(nameof(FadeInOverlay), videoLength, FadeInOverlay);
        if (overlayImage != null)
        {
            overlayRed = overlayImage.Color.R;
            overlayGreen = overlayImage.Color.G;
            overlayBlue = overlayImage.Color.B;
        }

        introGroup = GetComponent<CanvasGroup>();
    }

    private void FadeInOverlay() =>
        Scene.Tweens.Value(0f, 1f, OverlayFadeSeconds, SetOverlayAlpha).SetEase(Ease.Linear).OnComplete(HandOverToMenu).SetLink(GameObject);

    private void SetOverlayAlpha(float alpha)
    {
        if (overlayImage != null)
        {
            overlayImage.Color = new Color(overlayRed, overlayGreen, overlayBlue, alpha);
        }
    }

    private void HandOverToMenu()
    {
        introVideo?.GameObject.SetActive(false);
        platform?.PlayAnim("LoadingZuvo");
        platform?.EndIntroduction();
        Scene.Tweens.Value(1f, 0f, FadeOutSeconds, SetIntroAlpha).SetEase(Ease.Linear).SetDelay(FadeOutDelay).OnComplete(FinishIntro).SetLink(GameObject);
    }

    private void SetIntroAlpha(float alpha)
    {
        if (introGroup != null)
        {
            introGroup.Alpha = alpha;
        }
    }

    private void FinishIntro()
    {
        audio?.PlayMenuMusic();
        Scene.Destroy(GameObject);
    }
}
