using System.Numerics;

namespace Brewdrop.Board;

/// <summary>Where things are on the play field, in world units; the field is 6 units wide.</summary>
public static class FieldLayout
{
    /// <summary>Half the height the camera sees; its width follows the 9:16 screen.</summary>
    public const float CameraSize = 7.25f;

    /// <summary>
    /// Where the camera looks: above the field's middle, so the dropper's whole reach sits under the top bar (a
    /// sixth of the screen) and the whole floor stays above the ad strip along the bottom (a thirteenth of it).
    /// </summary>
    public static readonly Vector2 CameraCentre = new(0f, 0.7f);

    /// <summary>x of the inner face of the right wall (the left one is at −x).</summary>
    public const float InnerHalfWidth = 3f;

    /// <summary>Thickness of the side walls.</summary>
    public const float WallThickness = 0.45f;

    /// <summary>y of the floor's top surface.</summary>
    public const float FloorTop = -4.55f;

    /// <summary>How thick the floor is, all of it in view above the ad strip.</summary>
    public const float FloorThickness = 0.8f;

    /// <summary>y of the walls' top ends.</summary>
    public const float WallTop = 4.3f;

    /// <summary>Where the dropper starts, above the field.</summary>
    public static readonly Vector2 DropperStart = new(0f, 4.6f);

    /// <summary>y of the overflow line: the forbidden area is above it, the warning area just below.</summary>
    public const float OverflowLine = 3.1f;

    /// <summary>Height of the warning area below the line.</summary>
    public const float WarningDepth = 1.1f;

    /// <summary>y of the underside of the field's unseen lid, over the dropper and the largest potion it holds.</summary>
    public const float LidBottom = 5.4f;

    /// <summary>The largest droppable potion's radius keeps the dropper this far from the walls.</summary>
    public const float DropperMargin = 0.65f;
}
