using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Platform.Api;

/// <summary>
/// The one thread that decodes downloaded pictures, one at a time, and brings each to the size it is drawn at.
/// On one thread the decoder's native buffers stay in one allocator arena and are reused, where each pool
/// thread would keep an arena of its own; and the full-size pixels are collected as soon as they are given up,
/// where the collector's budget would let several pictures' worth of them pile up.
/// </summary>
internal static class PictureDecoding
{
    private static readonly BlockingCollection<Action> Jobs = StartThread();

    /// <summary>Decodes <paramref name="file"/> and brings it to its drawn size on the decoding thread; a call cancelled before its turn is not decoded.</summary>
    public static Task<DownloadedPicture> DecodeAsync(byte[] file, Func<Picture, Picture> toDrawnSize, CancellationToken cancellation)
    {
        var done = new TaskCompletionSource<DownloadedPicture>(TaskCreationOptions.RunContinuationsAsynchronously);
        Jobs.Add(() =>
        {
            if (cancellation.IsCancellationRequested)
            {
                done.SetCanceled(cancellation);
                return;
            }

            try
            {
                var (result, shrunk) = DecodeAndFit(file, toDrawnSize);

                // A blocking collection of a heap this small takes a few milliseconds, once per downloaded picture.
                if (shrunk)
                {
                    GC.Collect();
                }

                done.SetResult(result);
            }
            catch (Exception fault)
            {
                done.SetException(fault);
            }
        }, CancellationToken.None);
        return done.Task;
    }

    // Its own frame, so nothing holds the full-size pixels once it returns.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (DownloadedPicture Result, bool Shrunk) DecodeAndFit(byte[] file, Func<Picture, Picture> toDrawnSize)
    {
        if (!PictureDecoder.TryDecode(file, out var decoded, out var reason))
        {
            return (DownloadedPicture.Failed(reason), false);
        }

        var kept = toDrawnSize(decoded);
        return (new DownloadedPicture(kept, ""), (long)kept.Width * kept.Height < (long)decoded.Width * decoded.Height);
    }

    private static BlockingCollection<Action> StartThread()
    {
        var jobs = new BlockingCollection<Action>();
        new Thread(() =>
        {
            foreach (var job in jobs.GetConsumingEnumerable())
            {
                job();
            }
        })
        {
            IsBackground = true,
            Name = "Picture decoding",
        }.Start();
        return jobs;
    }
}
