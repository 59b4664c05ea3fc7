using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Board;

/// <summary>
/// The outer extent of the walled field. The walls and the lid hold every potion; one that ends up outside
/// anyway (pushed through a wall) leaves play through its shrink, so it never falls for ever on the board list.
/// </summary>
public sealed class FieldBounds : Component
{
    /// <summary>Lower left corner of the field's outer extent, in world units.</summary>
    public Vector2 min;

    /// <summary>Upper right corner of the field's outer extent, in world units.</summary>
    public Vector2 max;

    /// <summary>The parent of the elements in play; only its children are kept inside.</summary>
    public Transform? elementsContainer;

    /// <summary>True when a point lies within the field's outer extent.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;

    /// <inheritdoc/>
    protected override void Update()
    {
        var container = elementsContainer;
        if (container == null)
        {
            return;
        }

        // The potions in play are the board's elements; the cheap tests come first, as almost every potion is inside,
        // and one that slept through the last step has not moved since it was last found inside.
        var elements = ElementRoster.In(Scene);
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (element.body.RestedThroughLastStep)
            {
                continue;
            }

            var root = element.Transform;
            if (!element.isShrinking && root.Parent == container && !Contains(root.Position) && !element.IsDestroyRequested && element.GameObject.IsAlive)
            {
                element.Shrink();
            }
        }
    }
}
