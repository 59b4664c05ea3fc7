/*
 * Turns each SDK callback into one delegate and hands it to the dispatcher, so the game's two
 * listeners need no thread handling of their own. Callbacks without arguments reuse delegates
 * bound once at construction; those with arguments wrap them in a new lambda per call. The targets
 * are fixed when the relay is built.
 */
using Brewdrop.Common;

namespace Brewdrop.Monetization.AdNetwork;

/// <summary>Hears an SDK on whatever thread it calls from and replays each call on the main thread, through the dispatcher.</summary>
internal sealed class MainThreadRelay(IRewardedVideoListener video, IBannerListener banner, MainThreadDispatcher dispatcher) : IRewardedVideoListener, IBannerListener
{
    /// <summary>
    /// Bound once, so repeated reports allocate no new delegate. All ten fields share the type
    /// Action, so the compiler would not notice a mix-up between them.
    /// </summary>
    private readonly Action videoFailedToLoad = video.OnRewardedVideoFailedToLoad;
    private readonly Action videoShowFailed = video.OnRewardedVideoShowFailed;
    private readonly Action videoShown = video.OnRewardedVideoShown;
    private readonly Action videoClicked = video.OnRewardedVideoClicked;
    private readonly Action videoExpired = video.OnRewardedVideoExpired;
    private readonly Action bannerFailedToLoad = banner.OnBannerFailedToLoad;
    private readonly Action bannerShowFailed = banner.OnBannerShowFailed;
    private readonly Action bannerShown = banner.OnBannerShown;
    private readonly Action bannerClicked = banner.OnBannerClicked;
    private readonly Action bannerExpired = banner.OnBannerExpired;

    /// <summary>
    /// The lambda captures the argument, which a prebuilt Action could not carry.
    /// </summary>
    public void OnRewardedVideoLoaded(bool isPrecache) => dispatcher.Post(() => video.OnRewardedVideoLoaded(isPrecache));

    public void OnRewardedVideoFailedToLoad() => dispatcher.Post(videoFailedToLoad);

    public void OnRewardedVideoShowFailed() => dispatcher.Post(videoShowFailed);

    public void OnRewardedVideoShown() => dispatcher.Post(videoShown);

    public void OnRewardedVideoClicked() => dispatcher.Post(videoClicked);

    public void OnRewardedVideoClosed(bool finished) => dispatcher.Post(() => video.OnRewardedVideoClosed(finished));

    /// <summary>
    /// Amount and name travel together in the closure: a finished "AndroidReviveVideo" from
    /// LocalTestAdNetwork arrives as 1 and "Life".
    /// </summary>
    public void OnRewardedVideoFinished(double amount, string name) => dispatcher.Post(() => video.OnRewardedVideoFinished(amount, name));

    public void OnRewardedVideoExpired() => dispatcher.Post(videoExpired);

    /// <summary>
    /// LocalTestAdNetwork reports height 50 here.
    /// </summary>
    public void OnBannerLoaded(int height, bool isPrecache) => dispatcher.Post(() => banner.OnBannerLoaded(height, isPrecache));

    public void OnBannerFailedToLoad() => dispatcher.Post(bannerFailedToLoad);

    public void OnBannerShowFailed() => dispatcher.Post(bannerShowFailed);

    public void OnBannerShown() => dispatcher.Post(bannerShown);

    public void OnBannerClicked() => dispatcher.Post(bannerClicked);

    public void OnBannerExpired() => dispatcher.Post(bannerExpired);
}
