using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Content.Monetization;

/// <summary>
/// Keeps the house-ads band where the screen under it has room: under the buttons in the menu, lower under
/// the end card, where the strip is hidden. Placed when shown and after every frame's work.
/// </summary>
internal sealed class HouseAdsPlacement : Component
{
    public GameObject? menuScreen;

    /// <summary>The band's distance from the bottom of the canvas in the menu, in reference units.</summary>
    public float menuBottom;

    /// <summary>The band's distance from the bottom of the canvas anywhere else (the end view), in reference units.</summary>
    public float otherBottom;

    /// <inheritdoc/>
    protected override void OnEnable() => Place();

    /// <inheritdoc/>
    protected override void LateUpdate() => Place();

    private void Place()
    {
        if (GetComponent<UiRect>() is { } rect)
        {
            var bottom = menuScreen is { ActiveSelf: true } ? menuBottom : otherBottom;
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -bottom);
        }
    }
}
