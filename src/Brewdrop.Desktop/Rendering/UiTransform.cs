using System.Numerics;

namespace Brewdrop.Desktop.Rendering;

/// <summary>
/// Where the UI's scaling puts a laid-out point: each rectangle's local scale about its centre, multiplied
/// down the tree, so a button that grows under the pointer takes its icon and label with it.
/// </summary>
/// <param name="Offset">Added after scaling, in pixels.</param>
/// <param name="Scale">Multiplies a laid-out point about the surface's origin.</param>
internal readonly record struct UiTransform(Vector2 Offset, Vector2 Scale)
{
    /// <summary>Leaves every point where it is.</summary>
    public static UiTransform Identity => new(Vector2.Zero, Vector2.One);

    /// <summary>Where a laid-out point is drawn.</summary>
    public Vector2 Apply(Vector2 point) => Offset + (Scale * point);

    /// <summary>This transform after scaling by a factor about a laid-out point.</summary>
    public UiTransform ScaledAbout(Vector2 centre, Vector2 factor) =>
        factor == Vector2.One ? this : new UiTransform(Offset + (Scale * centre * (Vector2.One - factor)), Scale * factor);
}
