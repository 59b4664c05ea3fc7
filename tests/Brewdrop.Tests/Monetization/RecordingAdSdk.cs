using Brewdrop.Monetization.AdNetwork;

namespace Brewdrop.Tests.Monetization;

/// <summary>An advertising SDK that loads nothing by itself: the test says what is loaded and showable, and it writes down every call.</summary>
internal sealed class RecordingAdSdk : IAdNetworkSdk
{
    public bool VideoLoaded { get; set; }

    /// <summary>False: it stands for a phone SDK, whose ads come over the network.</summary>
    public bool IsOnThisMachine => false;

    public bool BannerLoaded { get; set; }

    /// <summary>Placements that may not be shown now although a video is loaded.</summary>
    public HashSet<string> Blocked { get; } = [];

    public IRewardedVideoListener? VideoListener { get; private set; }

    public IBannerListener? BannerListener { get; private set; }

    public List<bool> TestModes { get; } = [];

    /// <summary>Every consent update, as "gdpr:N" and "ccpa:N" in the order received.</summary>
    public List<string> Consents { get; } = [];

    public List<(string AppKey, int AdTypes)> Initializations { get; } = [];

    public List<string> Shown { get; } = [];

    public List<(int Vertical, int Horizontal, string Placement)> BannerShows { get; } = [];

    public int BannerHides { get; private set; }

    public void SetRewardedVideoListener(IRewardedVideoListener listener) => VideoListener = listener;

    public void SetBannerListener(IBannerListener listener) => BannerListener = listener;

    public void SetTesting(bool testing) => TestModes.Add(testing);

    public void UpdateGdprConsent(int consent) => Consents.Add("gdpr:" + consent);

    public void UpdateCcpaConsent(int consent) => Consents.Add("ccpa:" + consent);

    public void Initialize(string appKey, int adTypes) => Initializations.Add((appKey, adTypes));

    public bool IsLoaded(int adTypes) => adTypes switch
    {
        AdSdkValues.RewardedVideo => VideoLoaded,
        AdSdkValues.Banner => BannerLoaded,
        _ => throw new ArgumentOutOfRangeException(nameof(adTypes), adTypes, "The adapter asks for one ad type at a time."),
    };

    public bool CanShow(int adTypes, string placement) => adTypes == AdSdkValues.RewardedVideo && !Blocked.Contains(placement);

    public void Show(int adTypes, string placement) => Shown.Add(placement);

    public void ShowBannerView(int verticalPosition, int horizontalGravity, string placement) => BannerShows.Add((verticalPosition, horizontalGravity, placement));

    public void HideBannerView() => BannerHides++;
}
