using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Content.Screens;

/// <summary>
/// On the menu's continue button: while it shows, a game left open waits and continuing it is the main action, so
/// the play button steps aside into a second colour; when it hides, play takes the middle of the row again.
/// </summary>
internal sealed class PlayStepsAside : Component
{
    public UiRect? play;
    public UiImage? playBack;
    public Place alone;
    public Place beside;
    public Color aloneFill;
    public Color besideFill;

    /// <inheritdoc/>
    protected override void OnEnable() => Arrange(beside, besideFill);

    /// <inheritdoc/>
    protected override void OnDisable() => Arrange(alone, aloneFill);

    private void Arrange(Place place, Color fill)
    {
        if (play != null)
        {
            place.ApplyTo(play);
        }

        if (playBack != null)
        {
            playBack.Color = fill;
        }
    }
}
