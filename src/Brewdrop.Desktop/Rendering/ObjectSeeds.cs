using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// Gives each object a number in 0..1 the first time it is drawn, the same on every later frame. Objects destroyed
/// since are let go now and then, and their room in the table serves the next new ones, so a game that keeps
/// bringing new potions in numbers them without allocating.
/// </summary>
internal sealed class ObjectSeeds
{
    // Frames between looks for destroyed objects: a second of play.
    private const int FramesBetweenSweeps = 60;

    // A full field is 150 potions of a dozen objects each, and the screens around it a few hundred more.
    private const int FullField = 2048;

    private readonly Dictionary<GameObject, float> seeds = new(FullField);
    private int next;
    private int frame;

    /// <summary>How many objects have a seed now.</summary>
    public int Count => seeds.Count;

    /// <summary>The object's seed.</summary>
    public float Of(GameObject gameObject)
    {
        if (!seeds.TryGetValue(gameObject, out var seed))
        {
            // Golden-ratio steps spread consecutive objects evenly over 0..1.
            seed = (next++ * 0.618034f) % 1f;
            seeds.Add(gameObject, seed);
        }

        return seed;
    }

    /// <summary>Ends a frame; now and then lets go of the objects destroyed since the last look.</summary>
    public void EndFrame()
    {
        if (++frame % FramesBetweenSweeps != 0)
        {
            return;
        }

        foreach (var (gameObject, _) in seeds)
        {
            if (gameObject.IsDestroyed)
            {
                seeds.Remove(gameObject);
            }
        }
    }
}
