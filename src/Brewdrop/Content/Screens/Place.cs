using System.Numerics;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Content.Screens;

/// <summary>
/// Where a rectangle sits in its parent, in reference units: pinned to a point of the parent (its own
/// matching point on it) and moved inwards by an offset, or stretched over the whole parent.
/// </summary>
internal readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    /// <summary>Fills the parent.</summary>
    public static Place Stretch => new(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>Its top centre at the parent's top centre, moved right by x and down by y.</summary>
    public static Place Top(float x, float y, float width, float height) => Pinned(new Vector2(0.5f, 0f), new Vector2(x, y), width, height);

    /// <summary>Its centre at the parent's centre, moved right by x and down by y.</summary>
    public static Place Centre(float x, float y, float width, float height) => Pinned(new Vector2(0.5f), new Vector2(x, y), width, height);

    /// <summary>Its bottom centre at the parent's bottom centre, moved right by x and up by y.</summary>
    public static Place Bottom(float x, float y, float width, float height) => Pinned(new Vector2(0.5f, 1f), new Vector2(x, -y), width, height);

    /// <summary>Its top-left corner at the parent's, moved right by x and down by y.</summary>
    public static Place TopLeft(float x, float y, float width, float height) => Pinned(Vector2.Zero, new Vector2(x, y), width, height);

    /// <summary>Its top-right corner at the parent's, moved left by x and down by y.</summary>
    public static Place TopRight(float x, float y, float width, float height) => Pinned(new Vector2(1f, 0f), new Vector2(-x, y), width, height);

    /// <summary>Its bottom-left corner at the parent's, moved right by x and up by y.</summary>
    public static Place BottomLeft(float x, float y, float width, float height) => Pinned(new Vector2(0f, 1f), new Vector2(x, -y), width, height);

    /// <summary>Its bottom-right corner at the parent's, moved left by x and up by y.</summary>
    public static Place BottomRight(float x, float y, float width, float height) => Pinned(Vector2.One, new Vector2(-x, -y), width, height);

    /// <summary>Its left middle at the parent's, moved right by x.</summary>
    public static Place Left(float x, float width, float height) => Pinned(new Vector2(0f, 0.5f), new Vector2(x, 0f), width, height);

    /// <summary>Its right middle at the parent's, moved left by x.</summary>
    public static Place Right(float x, float width, float height) => Pinned(new Vector2(1f, 0.5f), new Vector2(-x, 0f), width, height);

    /// <summary>Stretched over the parent but for margins on the left and the right.</summary>
    public static Place Inset(float left, float right) => new(Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2((left - right) / 2f, 0f), new Vector2(-(left + right), 0f));

    /// <summary>Lays a rectangle out here.</summary>
    public void ApplyTo(UiRect rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.AnchoredPosition = Offset;
        rect.SizeDelta = Size;
    }

    private static Place Pinned(Vector2 anchor, Vector2 offset, float width, float height) => new(anchor, anchor, anchor, offset, new Vector2(width, height));
}
