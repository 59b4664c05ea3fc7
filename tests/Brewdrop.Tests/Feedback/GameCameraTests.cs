/*
 * Checks that the main camera of a BoardWorld starts closer than FieldLayout.CameraSize and rests
 * at exactly that size after a second and one frame.
 */
using Brewdrop.Board;
using Brewdrop.Feedback;

namespace Brewdrop.Tests.Feedback;

public sealed class GameCameraTests : IDisposable
{
    private readonly BoardWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_game_opens_zoomed_in_and_the_view_settles_on_the_whole_field_before_the_first_drop()
    {
        var camera = world.Scene.MainCamera!;
        Assert.Same(CameraFeedback.Instance, camera.GetComponent<CameraFeedback>());
        Assert.True(camera.OrthographicSize < FieldLayout.CameraSize);

        world.Run(1f + BoardWorld.Frame);
        Assert.Equal(FieldLayout.CameraSize, camera.OrthographicSize);

        // Both walls' inner faces stay in sight even at the closest view.
        var closest = CameraFeedback.Instance!.zoomedOrthoSize * 9f / 16f;
        // Orthographic size is half the view's height, so 9/16 of it is half the width on a 9:16
        // portrait screen.
        Assert.True(closest > FieldLayout.InnerHalfWidth);
    }
}
