using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Content.Screens;

/// <summary>
/// On a card: stacks some rows under its fixed content, only those that show, and makes the card just tall enough
/// for what it holds, so a row that hides leaves no hole and nothing hangs outside. Arranged after every frame's work.
/// </summary>
internal sealed class CardFitsShownRows : Component
{
    /// <summary>The rows, top to bottom, each pinned to the card's top.</summary>
    public UiRect[] rows = [];

    /// <summary>Where the first shown row starts, in reference units from the card's top: a gap under the fixed content.</summary>
    public float rowsTop;

    /// <summary>Room between two shown rows.</summary>
    public float gap;

    /// <summary>Room under the last shown row, or under the fixed content when none shows.</summary>
    public float bottom;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var y = rowsTop;
        foreach (var row in rows)
        {
            if (row.GameObject.ActiveSelf)
            {
                row.AnchoredPosition = new Vector2(row.AnchoredPosition.X, y);
                y += row.SizeDelta.Y + gap;
            }
        }

        // Under the last row shown, or under the fixed content when none is.
        y -= gap;
        if (GetComponent<UiRect>() is { } card)
        {
            card.SizeDelta = new Vector2(card.SizeDelta.X, y + bottom);
        }
    }
}
