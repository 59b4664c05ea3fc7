using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Ui;

/// <summary>
/// Lays the active <see cref="LayoutElement"/> children of its rectangle out in one row of equal cells,
/// left to right in sibling order from the top-left corner, every frame after the regular updates.
/// </summary>
public sealed class GridLayout : Component
{
    private Vector2 cellSize = new(100, 100);

    /// <summary>The size of every cell, in reference units; both sides positive.</summary>
    public Vector2 CellSize
    {
        get => cellSize;
        set
        {
            if (!(value.X > 0 && value.Y > 0))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Both sides of a cell must be positive.");
            }

            cellSize = value;
        }
    }

    /// <summary>Places the cells now, so a change of children shows in the same frame.</summary>
    public void Arrange()
    {
        var cell = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!child.ActiveSelf || !child.IsAlive || child.GetComponent<LayoutElement>() == null || child.GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }

            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = Vector2.Zero;
            rect.Pivot = Vector2.Zero;
            rect.AnchoredPosition = new Vector2(cell * cellSize.X, 0f);
            rect.SizeDelta = cellSize;
            cell++;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Arrange();

    /// <inheritdoc/>
    protected internal override void LateUpdate() => Arrange();
}
