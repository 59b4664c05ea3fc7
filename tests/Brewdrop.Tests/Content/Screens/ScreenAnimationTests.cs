using System.Numerics;
using Brewdrop.Engine.Ui;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Content.Screens;

public sealed class ScreenAnimationTests : IDisposable
{
    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_pause_opened_while_the_game_screen_slides_in_leaves_its_top_bar_in_place_once_it_closes()
    {
        // Escape a frame into the game: the top bar has only begun to slide down into place.
        world.StepFrame();
        var ui = UIManager.Instance!;
        ui.OpenPauseView();
        world.Run(1f);
        ui.ClosePauseView();
        world.Run(1f);

        var screen = ui.gameScreen!;
        Assert.Equal(Vector2.Zero, screen.Transform.Find("Top bar")!.GameObject.GetComponent<UiRect>()!.AnchoredPosition);
        Assert.Equal(1f, screen.GetComponent<CanvasGroup>()!.Alpha);
    }
}
