namespace Brewdrop.Desktop.Rendering;

/// <summary>How often drawing has rendered art into a texture to draw it from later, and wiped a page of such art.</summary>
internal sealed class BakeCounts
{
    /// <summary>Shader quads rendered into a texture since the renderer started.</summary>
    public long Bakes { get; private set; }

    /// <summary>Pages of the sprite atlas cleared to make room since the renderer started: what they held is baked again when next drawn.</summary>
    public long Wipes { get; private set; }

    /// <summary>Counts one bake.</summary>
    public void CountBake() => Bakes++;

    /// <summary>Counts one wipe.</summary>
    public void CountWipe() => Wipes++;
}
