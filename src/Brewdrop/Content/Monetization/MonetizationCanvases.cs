using Brewdrop.Content.PlatformPanels;
using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Monetization;
using Brewdrop.Monetization.AdNetwork;
using Brewdrop.Platform.Consent;

namespace Brewdrop.Content.Monetization;

/// <summary>
/// Builds the advertising side of the scene: the ad network adapter with the local test network behind it,
/// the network's video overlay and banner strip, and the consent dialog with its flow on the platform link.
/// </summary>
public sealed class MonetizationCanvases
{
    private MonetizationCanvases(AdNetworkMonetization adapter, LocalTestAdNetwork network, PrivacyConsentFlow consent, IReadOnlyList<UiText> texts)
    {
        Adapter = adapter;
        Network = network;
        Consent = consent;
        Texts = texts;
    }

    /// <summary>The adapter the monetization manager talks to.</summary>
    public AdNetworkMonetization Adapter { get; }

    /// <summary>The ad network behind the adapter.</summary>
    public LocalTestAdNetwork Network { get; }

    /// <summary>The consent flow that settles the consent before the network starts.</summary>
    public PrivacyConsentFlow Consent { get; }

    /// <summary>Every text with words in it, for the translators.</summary>
    public IReadOnlyList<UiText> Texts { get; }

    /// <summary>Builds it all into the scene, next to the platform canvas; the fill of the test network comes from BREWDROP_AD_FILL.</summary>
    public static MonetizationCanvases Build(Scene scene, PlatformCanvas platform, MonetizationManager monetization)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(platform);
        ArgumentNullException.ThrowIfNull(monetization);
        var ads = scene.CreateObject("Ad Network");
        var network = ads.AddComponent<LocalTestAdNetwork>();
        network.fill = FillFromEnvironment(scene);
        var adapter = ads.AddComponent<AdNetworkMonetization>();
        adapter.sdk = network;

        var ui = new ScreenBuilder(scene);
        BannerStripLayout.Build(ui, scene, network);
        VideoOverlayLayout.Build(ui, scene, network);
        var consent = ConsentDialogLayout.Build(ui, scene, platform.Linker, platform.Manager.animator);
        consent.ads = monetization;
        consent.platform = platform.Manager;
        monetization.adapter = adapter;
        adapter.manager = monetization;
        monetization.platform = platform.Manager;
        monetization.linker = platform.Linker;
        platform.Manager.ads = monetization;
        return new MonetizationCanvases(adapter, network, consent, ui.Texts);
    }

    private static AdFill FillFromEnvironment(Scene scene)
    {
        var text = Environment.GetEnvironmentVariable(AdFill.EnvironmentVariable);
        if (text == null)
        {
            return AdFill.Always;
        }

        if (AdFill.TryParse(text, out var fill))
        {
            return fill;
        }

        scene.Log.Warn($"{AdFill.EnvironmentVariable}=\"{text}\" is not always, never or after:N; the test ads always fill.");
        return AdFill.Always;
    }
}
