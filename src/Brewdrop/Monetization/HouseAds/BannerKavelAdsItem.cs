using Brewdrop.Engine.Core;
using Brewdrop.Platform;

namespace Brewdrop.Monetization.HouseAds;

/// <summary>The tappable part of a house banner: it opens the banner's link in the system browser.</summary>
public sealed class BannerKavelAdsItem : Component
{
    /// <summary>The link a tap opens; empty until set, then the maker's web site from the deployment.</summary>
    public string redirectUrl = "";

    /// <summary>The platform link: its opener of links, and the deployment's maker web site.</summary>
    public GameLinker? linker;

    /// <summary>Opens <see cref="redirectUrl"/> when it is a web address; a missing, empty or "null" link does nothing.</summary>
    public void OpenUrlBannerAds()
    {
        if (string.IsNullOrEmpty(redirectUrl) || redirectUrl == "null")
        {
            return;
        }

        // A listed link comes from outside: only a plain web address may reach the system's opener.
        if (!IsWebAddress(redirectUrl))
        {
            Scene.Log.Warn("A house banner's link is not an http or https address; it is not opened.");
            return;
        }

        if (linker?.linkOpener is not { } opener || !opener.Open(redirectUrl))
        {
            Scene.Log.Warn("A house banner's link could not be opened.");
        }
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (redirectUrl.Length == 0 && linker != null)
        {
            redirectUrl = linker.Deployment.makerWebsite;
        }
    }

    private static bool IsWebAddress(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps)
        && address.Host.Length > 0;
}
