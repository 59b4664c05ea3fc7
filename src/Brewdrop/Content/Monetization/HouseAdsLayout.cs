using System.Numerics;
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Brewdrop.Monetization;
using Brewdrop.Monetization.HouseAds;
using Brewdrop.Platform;
using Brewdrop.Ui;

namespace Brewdrop.Content.Monetization;

/// <summary>
/// The house-ads carousel: a band above the ad network's strip with four full-width pages, each a banner in a
/// rounded frame, and a row of page dots. It draws over the menu and the end screen, under the overlays.
/// </summary>
internal sealed class HouseAdsLayout
{
    /// <summary>The number of banner slots.</summary>
    public const int SlotCount = 4;

    /// <summary>The size every banner picture is brought to, the platform's 3:1 banners; slot 0 carries a picture of it.</summary>
    public static readonly Vector2 ReferencePictureSize = new(960, 320);

    // In the menu: under its buttons, between the decor potions, well above the ad strip; the dots on the frame's lower edge.
    private const float MenuBottom = GameScreens.HouseAdsMenuBottom;

    // On the end view, where the strip is hidden: under the end card.
    private const float EndBottom = 86f;
    private const float PageWidth = 1080f;
    private static readonly Vector2 FrameSize = new(534f, 194f);
    private static readonly Vector2 BannerSize = new(510f, 170f);
    private const float DotSize = 14f;

    private HouseAdsLayout(GameObject panel, ScrollSnap carousel, BannerAdsElement[] slots)
    {
        Panel = panel;
        Carousel = carousel;
        Slots = slots;
    }

    /// <summary>The object that shows or hides the whole carousel.</summary>
    public GameObject Panel { get; }

    /// <summary>The carousel of banner pages.</summary>
    public ScrollSnap Carousel { get; }

    /// <summary>The banner slots, one per page.</summary>
    public BannerAdsElement[] Slots { get; }

    /// <summary>Builds the hidden carousel under a canvas.</summary>
    public static HouseAdsLayout Build(ScreenBuilder ui, Transform canvas, GameObject menuScreen)
    {
        var panel = ui.Node("House ads", canvas, Place.Bottom(0f, MenuBottom, PageWidth, FrameSize.Y));
        var placement = panel.AddComponent<HouseAdsPlacement>();
        placement.menuScreen = menuScreen;
        placement.menuBottom = MenuBottom;
        placement.otherBottom = EndBottom;
        var view = ui.Image("Carousel", panel.Transform, Place.Stretch, null, Color.Clear, catchesPointer: true);
        var content = ui.Node("Pages", view.Transform, Place.TopLeft(0f, 0f, PageWidth * SlotCount, FrameSize.Y)).GetComponent<UiRect>()!;
        content.GameObject.AddComponent<GridLayout>().CellSize = new Vector2(PageWidth, FrameSize.Y);

        var slots = new BannerAdsElement[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            slots[i] = BuildSlot(ui, content.Transform, i);
        }

        // Slot 0 carries the size every banner is given.
        var reference = new Picture((int)ReferencePictureSize.X, (int)ReferencePictureSize.Y, new byte[(int)ReferencePictureSize.X * (int)ReferencePictureSize.Y * 4]);
        slots[0].bannerImageElement!.Sprite = new Sprite(KavelAdsController.BannerSpriteName, ReferencePictureSize) { Picture = reference };

        view.GameObject.AddComponent<ScrollView>().Content = content;
        view.GameObject.AddComponent<CanvasGroup>();
        var carousel = view.GameObject.AddComponent<ScrollSnap>();
        BuildDots(ui, panel.Transform, carousel);
        panel.SetActive(false);
        return new HouseAdsLayout(panel, carousel, slots);
    }

    /// <summary>Hands the carousel and its slots to the controller, and the platform link to each banner's link.</summary>
    public void AttachTo(KavelAdsController controller, GameLinker linker)
    {
        foreach (var slot in Slots)
        {
            slot.urlBannerAds!.linker = linker;
        }

        controller.houseAdsPanel = Panel;
        controller.houseAdsCarousel = Carousel;
        controller.bannerSlots = Slots;
    }

    private static BannerAdsElement BuildSlot(ScreenBuilder ui, Transform content, int index)
    {
        // The page catches the pointer between frames too, so a drag anywhere on the band turns it.
        var page = ui.Image("Banner page " + index, content, Place.Stretch, null, Color.Clear, catchesPointer: true);
        page.GameObject.AddComponent<LayoutElement>();
        var frame = ui.Image("Frame", page.Transform, Place.Centre(0f, 0f, FrameSize.X, FrameSize.Y), "round-rect", ScreenPalette.Lavender.WithAlpha(0.55f));
        var inset = ui.Image("Inset", frame.Transform, Place.Centre(0f, 0f, FrameSize.X - 6f, FrameSize.Y - 6f), "round-rect", ScreenPalette.NightDeep);
        var banner = ui.Image("House banner", inset.Transform, Place.Centre(0f, 0f, BannerSize.X, BannerSize.Y), null, Color.White, catchesPointer: true);
        var link = banner.GameObject.AddComponent<BannerKavelAdsItem>();
        banner.GameObject.AddComponent<UiButton>().OnClick += link.OpenUrlBannerAds;
        return new BannerAdsElement { bannerImageElement = banner, urlBannerAds = link, slotPage = page.GameObject };
    }

    private static void BuildDots(ScreenBuilder ui, Transform panel, ScrollSnap carousel)
    {
        var row = ui.Image("Page dots", panel, Place.Bottom(0f, -DotSize, DotSize * 2.2f * SlotCount, DotSize * 2f), "pill", ScreenPalette.NightDeep);
        var pageDots = row.GameObject.AddComponent<CarouselPageDots>();
        pageDots.carousel = carousel;
        pageDots.plate = row;
        pageDots.spacing = DotSize * 2.2f;
        pageDots.litColor = ScreenPalette.Gold;
        pageDots.dimColor = ScreenPalette.Cream.WithAlpha(0.45f);
        pageDots.dots = new UiImage[SlotCount];
        for (var i = 0; i < SlotCount; i++)
        {
            pageDots.dots[i] = ui.Image("Dot " + i, row.Transform, Place.Centre(0f, 0f, DotSize, DotSize), "circle", ScreenPalette.Cream);
        }
    }
}
