using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Timing;
using Brewdrop.Game;
using Brewdrop.Monetization.HouseAds;
using Brewdrop.Platform;
using Brewdrop.Platform.Api;
using Brewdrop.Ui;

namespace Brewdrop.Monetization;

/// <summary>
/// The maker's own banners, listed by the platform: downloaded one at a time into a fixed set of slots
/// and shown in a carousel that turns by itself, in the menu and on the end view; hidden during play.
/// </summary>
public sealed class KavelAdsController : Component, IHouseAdsView, IHouseAdsList
{
    /// <summary>The log line of a listed banner without a picture address.</summary>
    public const string MissingImageMessage = "No URL FOR IMAGE FOUND";

    /// <summary>The seconds between showing the carousel and its first automatic turn.</summary>
    public const float AutoMoveDelay = 0.5f;

    /// <summary>The sprite name house banners carry their pictures under: framed as a rounded rectangle, which is also what shows without a picture.</summary>
    public const string BannerSpriteName = "round-rect";

    private const string DownloadTaskName = "DownloadBanners";
    private const string AutoMoveCallName = "StartCarouselAutoMove";

    public static KavelAdsController? Instance;

    public ScrollSnap? houseAdsCarousel;
    public BannerAdsElement[] bannerSlots = [];
    public GameObject? houseAdsPanel;
    public bool hasHouseAds;

    /// <summary>The platform link that lists the banners and serves their pictures.</summary>
    public GameLinker? linker;

    /// <summary>Whether the screen on show asks for the house ads: the menu and the end view do, a game does not; banners that arrive in a game wait for the end view.</summary>
    public bool ScreenShowsHouseAds { get; private set; } = true;

    /// <summary>A session starts: the last banners go; online and with a network, the platform is asked for the new list.</summary>
    public static void ResetHouseAds(bool playOffline) => Instance?.Reset(playOffline);

    /// <summary>The platform's list arrived (possibly empty): its pictures are downloaded, or the carousel stays hidden.</summary>
    public static void ShowHouseAds(List<BannerAdItem> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        Instance?.Show(list);
    }

    /// <summary>The end view shows the carousel again and restarts its turning; a game hides it.</summary>
    public static void SetHouseAdsVisible(bool show) => Instance?.ApplyVisible(show);

    /// <inheritdoc/>
    void IHouseAdsList.ResetHouseAds(bool playOffline) => Reset(playOffline);

    /// <inheritdoc/>
    void IHouseAdsList.ShowHouseAds(List<BannerAdItem> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        Show(list);
    }

    /// <inheritdoc/>
    void IHouseAdsView.SetHouseAdsVisible(bool show) => ApplyVisible(show);

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void Start() => houseAdsPanel?.SetActive(false);

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void Reset(bool playOffline)
    {
        ClearHouseAds();
        if (!playOffline && linker is { } link && link.CanReachPlatform())
        {
            link.RequestHouseAds();
        }
    }

    private void Show(List<BannerAdItem> list)
    {
        if (list.Count == 0)
        {
            ClearHouseAds();
            return;
        }

        StopTask(DownloadTaskName);
        StartTask(DownloadBanners([.. list]), DownloadTaskName);
    }

    private void ApplyVisible(bool show)
    {
        ScreenShowsHouseAds = show;
        if (hasHouseAds && show)
        {
            houseAdsPanel?.SetActive(true);
            ScheduleAutoMove();
            return;
        }

        CancelCall(AutoMoveCallName);
        houseAdsCarousel?.StopAutoAdvance();
        houseAdsPanel?.SetActive(false);
    }

    private void ClearHouseAds()
    {
        StopTask(DownloadTaskName);
        CancelCall(AutoMoveCallName);
        houseAdsCarousel?.StopAutoAdvance();
        houseAdsPanel?.SetActive(false);
        hasHouseAds = false;
    }

    private void ScheduleAutoMove()
    {
        CancelCall(AutoMoveCallName);
        ScheduleCall(AutoMoveCallName, AutoMoveDelay, StartCarouselAutoMove);
    }

    // One turning task at a time, however often the carousel is shown.
    private void StartCarouselAutoMove()
    {
        if (houseAdsCarousel == null)
        {
            return;
        }

        houseAdsCarousel.StopAutoAdvance();
        houseAdsCarousel.StartAutoAdvance(true);
    }

    private IEnumerator<Wait?> DownloadBanners(List<BannerAdItem> list)
    {
        for (var s = bannerSlots.Length - 1; s >= list.Count; s--)
        {
            bannerSlots[s].SetShown(false);
        }

        // A longer list than there are slots fills the slots; the rest is not shown.
        var count = Math.Min(list.Count, bannerSlots.Length);
        var downloaded = 0;
        for (var i = 0; i < count; i++)
        {
            var item = list[i];
            var slot = bannerSlots[i];
            if (string.IsNullOrEmpty(item.image) || item.image == "null")
            {
                Scene.Log.Error(MissingImageMessage);
                slot.SetShown(false);
                continue;
            }

            if (slot.urlBannerAds != null)
            {
                slot.urlBannerAds.redirectUrl = item.url;
            }

            if (ReferencePicture() is not { } reference)
            {
                Scene.Log.Error("The first banner slot carries no reference picture; no banner can be sized.");
                break;
            }

            using var download = PictureDownload.Start(this, linker?.PlatformClient ?? PlatformHttpClient.Shared, item.image, picture => ToReferenceSize(picture, reference));
            yield return download.Completion;
            if (download.Result.Picture is not { } picture)
            {
                Scene.Log.Error(download.Result.Failure);
                slot.SetShown(false);
                continue;
            }

            if (slot.bannerImageElement != null)
            {
                slot.bannerImageElement.Sprite = new Sprite(BannerSpriteName, new Vector2(picture.Width, picture.Height)) { Picture = picture };
            }

            slot.SetShown(true);
            downloaded++;
        }

        if (downloaded == 0)
        {
            houseAdsPanel?.SetActive(false);
            hasHouseAds = false;
            yield break;
        }

        hasHouseAds = true;
        houseAdsCarousel?.ResetToStartPage();
        if (ScreenShowsHouseAds)
        {
            houseAdsPanel?.SetActive(true);
            ScheduleAutoMove();
        }
    }

    // Every banner is given the size of slot 0's picture, so all pages look alike.
    private Picture? ReferencePicture() => bannerSlots.Length > 0 ? bannerSlots[0].bannerImageElement?.Sprite?.Picture : null;

    private static Picture ToReferenceSize(Picture picture, Picture reference) =>
        picture.Width == reference.Width && picture.Height == reference.Height ? picture : PictureScaler.Resize(picture, reference.Width, reference.Height);
}
