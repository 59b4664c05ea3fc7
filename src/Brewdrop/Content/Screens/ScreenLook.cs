using System.Numerics;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Content.Screens;

/// <summary>What a canvas animator moves on one screen: the fade of the whole screen and the slide of its card.</summary>
internal sealed class ScreenLook(CanvasGroup group, UiRect card)
{
    private readonly Vector2 rest = card.AnchoredPosition;

    public CanvasGroup Group { get; } = group;

    /// <summary>Poses the screen: its opacity, and its card moved down from its place by some units.</summary>
    public void Pose(float alpha, float drop)
    {
        Group.Alpha = alpha;
        card.AnchoredPosition = rest + new Vector2(0f, drop);
    }
}
