using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Monetization.HouseAds;

/// <summary>One banner slot of the carousel: its picture, its link, and the page that carries both.</summary>
public sealed class BannerAdsElement
{
    public UiImage? bannerImageElement;
    public BannerKavelAdsItem? urlBannerAds;

    /// <summary>The carousel page the image sits on; hiding the slot hides it, so the carousel counts one page less. Without one, the image's own object.</summary>
    public GameObject? slotPage;

    /// <summary>Shows or hides the slot: its page, or its image object when it has no page.</summary>
    public void SetShown(bool shown) => (slotPage ?? bannerImageElement?.GameObject)?.SetActive(shown);
}
