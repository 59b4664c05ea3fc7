using Brewdrop.Desktop.Windowing;
using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Keeps the descriptions of the frame last drawn and of the one before the current, to tell how the current one differs.</summary>
internal sealed class FrameMemory
{
    private readonly FrameDescription shown = new();
    private FrameDescription current = new();
    private FrameDescription previous = new();

    /// <summary>Describes the frame of the scene's draw lists as gathered now, and says how it differs.</summary>
    public ScreenChange Describe(Scene scene, SurfaceRect surface, IReadOnlyList<Component> world, UiDrawList ui, ISpriteMotion motion)
    {
        (previous, current) = (current, previous);
        current.Describe(scene, surface, world, ui, motion);
        return current.ChangeSince(previous, shown);
    }

    /// <summary>Counts the frame last described as drawn.</summary>
    public void Drawn() => shown.CopyFrom(current);
}
