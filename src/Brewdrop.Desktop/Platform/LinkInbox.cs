using System.Collections.Concurrent;
using Brewdrop.Platform;

namespace Brewdrop.Desktop.Platform;

/// <summary>Links waiting for the main thread: the start's own link and those other starts hand over.</summary>
internal sealed class LinkInbox
{
    private readonly ConcurrentQueue<string> links = new();

    /// <summary>Adds a link, from any thread.</summary>
    public void Post(string link) => links.Enqueue(link);

    /// <summary>On the main thread: one activation per waiting link, in the order they came.</summary>
    public void Deliver(GameLinker? linker)
    {
        if (linker == null)
        {
            return;
        }

        while (links.TryDequeue(out var link))
        {
            linker.OnLinkActivated(new LinkActivation(link));
        }
    }
}
