using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Monetization.AdNetwork;
using Brewdrop.Platform.Api;

namespace Brewdrop.Monetization.HouseAds;

/// <summary>
/// Downloads one banner picture, decodes it and brings it to the reference size, all off the main thread;
/// the result comes back on the main thread. Files over the decoder's limits are refused before decoding.
/// </summary>
internal static class BannerPictureDownload
{
    /// <summary>Starts the download for a component's timer task, which yields the call's completion.</summary>
    public static PlatformCall<BannerPicture> Start(Component owner, PlatformHttpClient client, string url, int referenceWidth, int referenceHeight)
    {
        var dispatcher = owner.GetComponent<MainThreadDispatcher>() ?? owner.GameObject.AddComponent<MainThreadDispatcher>();
        return PlatformCall<BannerPicture>.Start(
            dispatcher,
            cancellation => FetchAsync(client, url, referenceWidth, referenceHeight, cancellation),
            fault => BannerPicture.Failed(fault.Message));
    }

    private static async Task<BannerPicture> FetchAsync(PlatformHttpClient client, string url, int referenceWidth, int referenceHeight, CancellationToken cancellation)
    {
        var answer = await client.GetBytesAsync(url, cancellation).ConfigureAwait(false);
        if (answer.Body is not { } file)
        {
            return BannerPicture.Failed(answer.Failure ?? "no picture came back");
        }

        if (!PictureDecoder.TryDecode(file, out var picture, out var reason))
        {
            return BannerPicture.Failed(reason);
        }

        // Every banner takes the slots' size, so the pages of the carousel look alike.
        return picture.Width == referenceWidth && picture.Height == referenceHeight
            ? new BannerPicture(picture, "")
            : new BannerPicture(PictureScaler.Bilinear(picture, referenceWidth, referenceHeight), "");
    }
}
