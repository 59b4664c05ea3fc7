using Brewdrop.Engine.Rendering;

namespace Brewdrop.Platform.Api;

/// <summary>How one picture download ended: the picture at the size it is drawn, or why there is none.</summary>
/// <param name="Picture">The decoded picture, already at its drawn size; null when the download failed.</param>
/// <param name="Failure">Why there is no picture, to log; empty when there is one.</param>
public sealed record DownloadedPicture(Picture? Picture, string Failure)
{
    /// <summary>A download that left no picture.</summary>
    public static DownloadedPicture Failed(string failure) => new(null, failure);
}
