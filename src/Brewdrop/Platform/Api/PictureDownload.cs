using Brewdrop.Common;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Platform.Api;

/// <summary>
/// Downloads a picture the platform names (a banner, the player's picture) and keeps it only at the size it is
/// drawn: the file's header is checked before anything is decoded, and the decoded pixels are brought to the
/// drawn size at once, on the one thread that decodes pictures (<see cref="PictureDecoding"/>). However many
/// pictures a hostile platform sends, the game holds at most one at its full size. All of it runs off the main
/// thread; the result comes back on it.
/// </summary>
public static class PictureDownload
{
    /// <summary>Starts the download for a timer task of <paramref name="owner"/>, which yields the call's completion; <paramref name="toDrawnSize"/> brings the decoded picture to the size it is drawn at.</summary>
    public static PlatformCall<DownloadedPicture> Start(Component owner, PlatformHttpClient client, string url, Func<Picture, Picture> toDrawnSize)
    {
        ArgumentNullException.ThrowIfNull(owner);
        ArgumentNullException.ThrowIfNull(client);
        ArgumentNullException.ThrowIfNull(toDrawnSize);
        var dispatcher = owner.GetComponent<MainThreadDispatcher>() ?? owner.GameObject.AddComponent<MainThreadDispatcher>();
        return PlatformCall<DownloadedPicture>.Start(
            dispatcher,
            cancellation => FetchAsync(client, url, toDrawnSize, cancellation),
            static fault => DownloadedPicture.Failed(fault.Message));
    }

    private static async Task<DownloadedPicture> FetchAsync(PlatformHttpClient client, string url, Func<Picture, Picture> toDrawnSize, CancellationToken cancellation)
    {
        var answer = await client.GetBytesAsync(url, cancellation).ConfigureAwait(false);
        if (answer.Body is not { } file)
        {
            return DownloadedPicture.Failed(answer.Failure ?? "no picture came back");
        }

        return await PictureDecoding.DecodeAsync(file, toDrawnSize, cancellation).ConfigureAwait(false);
    }
}
