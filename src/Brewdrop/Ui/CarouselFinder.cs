using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Ui;

/// <summary>Finds the carousel a page button works on: the first one among the children of the button's canvas.</summary>
internal static class CarouselFinder
{
    public static ScrollSnap? InCanvasOf(Component button) =>
        button.GameObject.GetComponentInParent<Canvas>()?.GameObject.GetComponentInChildren<ScrollSnap>();
}
