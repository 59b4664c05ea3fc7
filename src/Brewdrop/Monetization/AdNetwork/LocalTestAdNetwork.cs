using Brewdrop.Engine.Core;
using Brewdrop.Platform;

namespace Brewdrop.Monetization.AdNetwork;

/// <summary>
/// The ad network the game ships for the desktop and for tests. It loads a banner and a rewarded video a
/// short while after it starts, plays a video as a full-screen countdown with a close button (closing
/// early pays nothing), pays the reward name configured for each placement, and draws its banner as a
/// strip at the bottom. Like a phone SDK it reports on a thread of its own, so its listeners must bring
/// what they hear back to the main thread. Loads and videos run on real time.
/// </summary>
public sealed class LocalTestAdNetwork : Component, IAdNetworkSdk, IDisposable
{
    /// <summary>Seconds a test video plays before it pays.</summary>
    public const float TestVideoSeconds = 5f;

    /// <summary>Seconds a video plays outside test mode.</summary>
    public const float VideoSeconds = 30f;

    /// <summary>The banner's height in device units, as reported when it loads.</summary>
    public const int BannerHeight = 50;

    /// <summary>Whether loads end with an ad, and how long they take.</summary>
    public AdFill fill = AdFill.Always;

    /// <summary>The reward name each rewarded placement pays, as configured at the ad network.</summary>
    public Dictionary<string, string> rewardNames = new(StringComparer.Ordinal)
    {
        ["AndroidReviveVideo"] = nameof(AdReason.Life),
        ["iOSReviveVideo"] = nameof(AdReason.Life),
        ["AndroidReplayVideo"] = nameof(AdReason.Token),
        ["iOSReplayVideo"] = nameof(AdReason.Token),
        ["AndroidBonusVideo"] = nameof(AdReason.Bonus),
        ["iOSBonusVideo"] = nameof(AdReason.Bonus),
    };

    public TestVideoScreen? videoScreen;
    public GameObject? bannerView;

    /// <summary>The app a playing video covers, as a full-screen video does on a phone.</summary>
    public ApplicationActivity? activity;

    private readonly CallbackWorker worker = new();
    private IRewardedVideoListener? videoListener;
    private IBannerListener? bannerListener;
    private float videoLoadLeft = float.NaN;
    private float bannerLoadLeft = float.NaN;
    private string? playingPlacement;
    private float playLeft;
    private bool playEarned;

    /// <summary>True once <see cref="Initialize"/> was called.</summary>
    public bool IsInitialized => InitializeCount > 0;

    /// <summary>How often the game asked to start the network.</summary>
    public int InitializeCount { get; private set; }

    /// <summary>The application key the network was started with.</summary>
    public string? AppKey { get; private set; }

    /// <summary>True for test ads only.</summary>
    public bool IsTestMode { get; private set; }

    /// <summary>The last GDPR consent received; 0 before any.</summary>
    public int GdprConsent { get; private set; }

    /// <summary>The last CCPA consent received; 0 before any.</summary>
    public int CcpaConsent { get; private set; }

    /// <summary>True while a rewarded video is loaded and waiting to be shown.</summary>
    public bool IsVideoLoaded { get; private set; }

    /// <summary>True while a banner is loaded.</summary>
    public bool IsBannerLoaded { get; private set; }

    /// <summary>The placement of the video on screen, or null.</summary>
    public string? PlayingPlacement => playingPlacement;

    /// <summary>True while the banner strip is on screen.</summary>
    public bool IsBannerShown => bannerView is { ActiveSelf: true };

    private float VideoLength => IsTestMode ? TestVideoSeconds : VideoSeconds;

    /// <summary>Always true: the test ads are made in the game, so they load without a network.</summary>
    public bool IsOnThisMachine => true;

    /// <inheritdoc/>
    public void SetRewardedVideoListener(IRewardedVideoListener listener) => videoListener = listener;

    /// <inheritdoc/>
    public void SetBannerListener(IBannerListener listener) => bannerListener = listener;

    /// <inheritdoc/>
    public void SetTesting(bool testing) => IsTestMode = testing;

    /// <inheritdoc/>
    public void UpdateGdprConsent(int consent) => GdprConsent = consent;

    /// <inheritdoc/>
    public void UpdateCcpaConsent(int consent) => CcpaConsent = consent;

    /// <inheritdoc/>
    public void Initialize(string appKey, int adTypes)
    {
        InitializeCount++;
        if (InitializeCount > 1)
        {
            return;
        }

        AppKey = appKey;
        if ((adTypes & AdSdkValues.RewardedVideo) != 0)
        {
            videoLoadLeft = fill.LoadSeconds;
        }

        if ((adTypes & AdSdkValues.Banner) != 0)
        {
            bannerLoadLeft = fill.LoadSeconds;
        }
    }

    /// <inheritdoc/>
    public bool IsLoaded(int adTypes) =>
        (adTypes & AdSdkValues.BannerAndRewardedVideo) != 0
        && ((adTypes & AdSdkValues.Banner) == 0 || IsBannerLoaded)
        && ((adTypes & AdSdkValues.RewardedVideo) == 0 || IsVideoLoaded);

    /// <inheritdoc/>
    public bool CanShow(int adTypes, string placement) =>
        IsInitialized && (adTypes & AdSdkValues.RewardedVideo) != 0 && playingPlacement == null && rewardNames.ContainsKey(placement);

    /// <inheritdoc/>
    public void Show(int adTypes, string placement)
    {
        if (!IsVideoLoaded || !CanShow(adTypes, placement))
        {
            PostVideo(static listener => listener.OnRewardedVideoShowFailed());
            return;
        }

        IsVideoLoaded = false;
        playingPlacement = placement;
        playLeft = VideoLength;
        playEarned = false;
        videoScreen?.Open(placement, rewardNames[placement], IsTestMode, playLeft);

        // A full-screen video covers the app, as on a phone: the game is paused and loses the focus until it closes.
        activity?.SetCovered(true);
        PostVideo(static listener => listener.OnRewardedVideoShown());
    }

    /// <inheritdoc/>
    public void ShowBannerView(int verticalPosition, int horizontalGravity, string placement)
    {
        if (!IsBannerLoaded)
        {
            PostBanner(static listener => listener.OnBannerShowFailed());
            return;
        }

        if (!IsBannerShown)
        {
            bannerView?.SetActive(true);
            PostBanner(static listener => listener.OnBannerShown());
        }
    }

    /// <inheritdoc/>
    public void HideBannerView() => bannerView?.SetActive(false);

    /// <summary>The video's close button: the video goes, paid or not, and the next one starts loading.</summary>
    public void CloseVideo()
    {
        if (playingPlacement == null)
        {
            return;
        }

        var finished = playEarned;
        playingPlacement = null;
        videoScreen?.Close();
        activity?.SetCovered(false);
        PostVideo(listener => listener.OnRewardedVideoClosed(finished));
        videoLoadLeft = fill.LoadSeconds;
    }

    /// <summary>The player clicked the banner strip.</summary>
    public void ClickBanner() => PostBanner(static listener => listener.OnBannerClicked());

    /// <summary>Blocks until every report made so far has reached the listeners on the network's thread.</summary>
    public void WaitForCallbacks() => worker.WaitUntilDelivered();

    /// <inheritdoc/>
    protected override void Update()
    {
        var seconds = Scene.Clock.UnscaledDeltaTime;
        if (Elapse(ref videoLoadLeft, seconds))
        {
            FinishVideoLoad();
        }

        if (Elapse(ref bannerLoadLeft, seconds))
        {
            FinishBannerLoad();
        }

        if (playingPlacement != null && !playEarned)
        {
            PlayVideo(seconds);
        }
    }

    /// <summary>Ends the network's thread once the reports already made have been delivered.</summary>
    public void Dispose() => worker.Dispose();

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (playingPlacement != null)
        {
            activity?.SetCovered(false);
        }

        Dispose();
    }

    // A load not under way is NaN; true once, on the frame the load ends.
    private static bool Elapse(ref float left, float seconds)
    {
        if (float.IsNaN(left))
        {
            return false;
        }

        left -= seconds;
        if (left > 0f)
        {
            return false;
        }

        left = float.NaN;
        return true;
    }

    private void FinishVideoLoad()
    {
        IsVideoLoaded = fill.Fills;
        if (IsVideoLoaded)
        {
            PostVideo(static listener => listener.OnRewardedVideoLoaded(false));
        }
        else
        {
            PostVideo(static listener => listener.OnRewardedVideoFailedToLoad());
        }
    }

    private void FinishBannerLoad()
    {
        IsBannerLoaded = fill.Fills;
        if (IsBannerLoaded)
        {
            PostBanner(static listener => listener.OnBannerLoaded(BannerHeight, false));
        }
        else
        {
            PostBanner(static listener => listener.OnBannerFailedToLoad());
        }
    }

    private void PlayVideo(float seconds)
    {
        playLeft -= seconds;
        videoScreen?.ShowRemaining(playLeft, VideoLength);
        if (playLeft > 0f)
        {
            return;
        }

        playEarned = true;
        videoScreen?.ShowRewarded();
        var reward = rewardNames[playingPlacement!];
        PostVideo(listener => listener.OnRewardedVideoFinished(1d, reward));
    }

    // The listener is read here, on the main thread, and only called on the worker.
    private void PostVideo(Action<IRewardedVideoListener> report)
    {
        if (videoListener is { } listener)
        {
            worker.Post(() => report(listener));
        }
    }

    private void PostBanner(Action<IBannerListener> report)
    {
        if (bannerListener is { } listener)
        {
            worker.Post(() => report(listener));
        }
    }
}
