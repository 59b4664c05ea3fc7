using Brewdrop.Audio;
using Brewdrop.Common;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;

namespace Brewdrop.Monetization.AdNetwork;

/// <summary>
/// The only code that talks to the advertising SDK: it starts it with the player's consent, maps each reason
/// onto its rewarded placement, shows and hides the banner, and turns what the SDK reports into the pay-out,
/// the mute while a video plays, and log lines. The SDK may report on any thread; every report is replayed
/// here on the main thread, a frame later at the soonest.
/// </summary>
public sealed class AdNetworkMonetization : ExtendedBehaviour, IRewardedVideoListener, IBannerListener
{
    public static AdNetworkMonetization? Instance;

    public string androidAppKey = "brewdrop-android-test";
    public string iOSAppKey = "brewdrop-ios-test";
    public string androidReviveVideoAdName = "AndroidReviveVideo";
    public string iOSReviveVideoAdName = "iOSReviveVideo";
    public string androidReplayVideoAdName = "AndroidReplayVideo";
    public string iOSReplayVideoAdName = "iOSReplayVideo";
    public string androidBannerAdName = "AndroidBanner";
    public string iOSBannerAdName = "iOSBanner";
    public string androidBonusVideoAdName = "AndroidBonusVideo";
    public string iOSBonusVideoAdName = "iOSBonusVideo";

    /// <summary>True in an iOS build, which uses the iOS key and placement names.</summary>
    public bool isIosBuild;

    /// <summary>A wait for a rewarded video is running.</summary>
    public bool isWaitingForAd;

    /// <summary>Longest wait for a rewarded video, in seconds of physics time.</summary>
    public float timeMaxToWait = 5f;

    /// <summary>The SDK behind the adapter; without one every ad operation does nothing.</summary>
    public IAdNetworkSdk? sdk;

    /// <summary>The monetization manager, told when the network is up and when a reward is paid.</summary>
    public MonetizationManager? manager;

    /// <summary>The sound, silenced while a video plays.</summary>
    public AudioController? audio;

    private MainThreadRelay? relay;

    private string BannerPlacement => isIosBuild ? iOSBannerAdName : androidBannerAdName;

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;

        // Every report of the SDK reaches this component through the dispatcher, on the main thread.
        var dispatcher = GetComponent<MainThreadDispatcher>() ?? GameObject.AddComponent<MainThreadDispatcher>();
        relay = new MainThreadRelay(this, this, dispatcher);
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Starts the SDK with the consent and the test mode; the first banner shows as soon as it loads.</summary>
    public void InitAdNetworkAds(bool playerConsent, bool testMode)
    {
        if (sdk == null)
        {
            return;
        }

        sdk.SetRewardedVideoListener(relay!);
        sdk.SetBannerListener(relay!);
        sdk.SetTesting(testMode);
        ChangePlayerConsent(playerConsent);
        sdk.Initialize(isIosBuild ? iOSAppKey : androidAppKey, AdSdkValues.BannerAndRewardedVideo);
        manager?.EnableAllButtons();
        StartTask(WaitForBannerAd(), nameof(WaitForBannerAd));
    }

    /// <summary>Passes the consent to the SDK, for GDPR and for CCPA alike.</summary>
    public void ChangePlayerConsent(bool playerConsent)
    {
        var consent = playerConsent ? AdSdkValues.ConsentGiven : AdSdkValues.ConsentRefused;
        sdk?.UpdateGdprConsent(consent);
        sdk?.UpdateCcpaConsent(consent);
    }

    /// <summary>True when a rewarded video is loaded and the reason's placement may be shown now.</summary>
    public bool GetVideoAdsIsReady(AdReason reward) =>
        PlacementOf(reward) is { } placement && sdk != null
        && sdk.IsLoaded(AdSdkValues.RewardedVideo) && sdk.CanShow(AdSdkValues.RewardedVideo, placement);

    /// <summary>Plays the reason's rewarded video when it is ready; otherwise nothing.</summary>
    public void DisplayVideoAds(AdReason reward)
    {
        if (GetVideoAdsIsReady(reward))
        {
            sdk!.Show(AdSdkValues.RewardedVideo, PlacementOf(reward)!);
        }
    }

    /// <summary>Starts the wait for a rewarded video: it ends when one is loaded or after <see cref="timeMaxToWait"/>.</summary>
    public TimerTask WaitingForAds() => StartTask(WaitForVideoAd(), nameof(WaitingForAds));

    /// <summary>Shows the banner now when one is loaded, or as soon as one is.</summary>
    public void LoadBannerAds()
    {
        if (sdk == null)
        {
            return;
        }

        if (sdk.IsLoaded(AdSdkValues.Banner))
        {
            ShowBannerAds();
            return;
        }

        StartTask(WaitForBannerAd(), nameof(WaitForBannerAd));
    }

    /// <summary>Shows the banner at the bottom, full width, without asking whether one is loaded.</summary>
    public void ShowBannerAds() => sdk?.ShowBannerView(AdSdkValues.BannerBottom, AdSdkValues.BannerSmartWidth, BannerPlacement);

    /// <summary>Hides the banner.</summary>
    public void HideBannerAds() => sdk?.HideBannerView();

    /// <inheritdoc/>
    public void OnRewardedVideoLoaded(bool isPrecache)
    {
        // Readiness is asked of the SDK when a video is wanted, so a load changes nothing here.
    }

    /// <inheritdoc/>
    public void OnRewardedVideoFailedToLoad() => Log(LogLevel.Warn, "Video failed");

    /// <inheritdoc/>
    public void OnRewardedVideoShowFailed() => Log(LogLevel.Warn, "Video show failed");

    /// <inheritdoc/>
    public void OnRewardedVideoShown() => audio?.SetMasterMuted(true);

    /// <inheritdoc/>
    public void OnRewardedVideoClicked() => Log(LogLevel.Info, "Video clicked");

    /// <inheritdoc/>
    public void OnRewardedVideoClosed(bool finished) => audio?.SetMasterMuted(false);

    /// <summary>The pay-out: the reason is read from the reward name configured for the placement; the amount is not used.</summary>
    public void OnRewardedVideoFinished(double amount, string name)
    {
        if (RewardName.TryParse(name, out var reward))
        {
            manager?.CallbackRewardVideo(reward);
            return;
        }

        Log(LogLevel.Warn, "Error-REWARDED FINISHED ! Unknow Code: " + name);
    }

    /// <inheritdoc/>
    public void OnRewardedVideoExpired()
    {
        // The SDK loads the next one by itself, and readiness is asked of it when needed.
    }

    /// <inheritdoc/>
    public void OnBannerLoaded(int height, bool isPrecache) => Log(LogLevel.Info, "banner loaded");

    /// <inheritdoc/>
    public void OnBannerFailedToLoad() => Log(LogLevel.Warn, "banner failed");

    /// <inheritdoc/>
    public void OnBannerShowFailed() => Log(LogLevel.Warn, "banner failed");

    /// <inheritdoc/>
    public void OnBannerShown() => Log(LogLevel.Info, "banner opened");

    /// <inheritdoc/>
    public void OnBannerClicked() => Log(LogLevel.Info, "banner clicked");

    /// <inheritdoc/>
    public void OnBannerExpired() => Log(LogLevel.Info, "banner expired");

    private string? PlacementOf(AdReason reward) => reward switch
    {
        AdReason.Life => isIosBuild ? iOSReviveVideoAdName : androidReviveVideoAdName,
        AdReason.Token => isIosBuild ? iOSReplayVideoAdName : androidReplayVideoAdName,
        AdReason.Bonus => isIosBuild ? iOSBonusVideoAdName : androidBonusVideoAdName,
        _ => null,
    };

    private IEnumerator<Wait?> WaitForVideoAd()
    {
        isWaitingForAd = true;
        var timer = 0f;
        while (true)
        {
            yield return Wait.FixedStep;
            timer += Clock.FixedStepSeconds;
            if (timer >= timeMaxToWait || sdk == null || sdk.IsLoaded(AdSdkValues.RewardedVideo))
            {
                isWaitingForAd = false;
                yield break;
            }
        }
    }

    // No time limit: a banner that never loads keeps this asking on every physics step.
    private IEnumerator<Wait?> WaitForBannerAd()
    {
        while (sdk != null)
        {
            yield return Wait.FixedStep;
            if (sdk.IsLoaded(AdSdkValues.Banner))
            {
                ShowBannerAds();
                yield break;
            }
        }
    }
}
