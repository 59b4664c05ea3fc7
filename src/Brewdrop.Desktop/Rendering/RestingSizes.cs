namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// Tells a size at rest from one passing through: a sprite growing, shrinking or zoomed asks for each size step
/// for a frame or so on its way, one at rest asks for its own size frame after frame.
/// </summary>
/// <typeparam name="TSize">What tells sizes (of a family) apart.</typeparam>
internal sealed class RestingSizes<TSize>(int capacity)
    where TSize : notnull
{
    // The first and the latest of the frames running that each size not baked yet was asked for in.
    private readonly Dictionary<TSize, (int First, int Latest)> asked = new(capacity);

    /// <summary>Notes that a size was asked for in a frame; true when it was also asked for in the frame before.</summary>
    public bool Ask(TSize size, int frame)
    {
        var first = asked.TryGetValue(size, out var run) && run.Latest >= frame - 1 ? run.First : frame;
        asked[size] = (first, frame);
        return first < frame;
    }

    /// <summary>Forgets a size, once it is baked.</summary>
    public void Forget(TSize size) => asked.Remove(size);

    /// <summary>Ends a frame: sizes not asked for in it have passed.</summary>
    public void EndFrame(int frame)
    {
        foreach (var (size, run) in asked)
        {
            if (run.Latest < frame)
            {
                asked.Remove(size);
            }
        }
    }
}
