using Brewdrop.Desktop.Contracts;
using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Keeps the descriptions of the frame last drawn and of the one before the current, to tell how the current one differs.</summary>
internal sealed class FrameMemory
{
    private readonly FrameDescription shown = new();
    private FrameDescription current = new();
    private FrameDescription previous = new();
    private bool shownWhole = true;

    /// <summary>Describes the frame of the scene's draw lists as gathered now, and says how it differs.</summary>
    public ScreenChange Describe(Scene scene, SurfaceRect surface, IReadOnlyList<Component> world, UiDrawList ui, ISpriteMotion motion)
    {
        (previous, current) = (current, previous);
        current.Describe(scene, surface, world, ui, motion);
        var change = current.ChangeSince(previous, shown);

        // A frame drawn with stand-ins for art not baked yet is drawn again until all of it is its own; as a gradual
        // change, since a stand-in looks nearly as its own would (and an atlas that keeps refilling must not keep the
        // window at its full rate).
        return shownWhole ? change : change with { Any = true };
    }

    /// <summary>Counts the frame last described as drawn: whole, or with some art standing in for its own.</summary>
    public void Drawn(bool whole = true)
    {
        shown.CopyFrom(current);
        shownWhole = whole;
    }
}
