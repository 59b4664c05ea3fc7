using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Ui;

/// <summary>
/// Lines up the live children of its rectangle from the top, one row every <see cref="step"/> units, and
/// grows a frame (a card around the list) by a row for every child, so rows added at run time fit.
/// </summary>
public sealed class StackLayout : Component
{
    public float step = 100f;
    public UiRect? frame;
    public float frameBaseHeight;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        var row = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (!child.IsAlive || child.GetComponent<UiRect>() is not { } rect)
            {
                continue;
            }

            rect.AnchorMin = Vector2.Zero;
            rect.AnchorMax = new Vector2(1f, 0f);
            rect.Pivot = new Vector2(0.5f, 0f);
            rect.AnchoredPosition = new Vector2(0f, row * step);
            row++;
        }

        if (frame != null)
        {
            frame.SizeDelta = frame.SizeDelta with { Y = frameBaseHeight + (row * step) };
        }
    }
}
