/*
 * Checks that DontDestroy lifts an object out of its parent, keeps its world position and lets it
 * survive the destruction of that parent.
 */
using Brewdrop.Engine.Core;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Ui;

public sealed class DontDestroyTests
{
    [Fact]
    public void The_object_leaves_its_parent_in_place_and_outlives_it()
    {
        var scene = new Scene();
        var screen = scene.CreateObject("Screen");
        screen.Transform.LocalPosition = new System.Numerics.Vector2(3f, 4f);
        var kept = scene.CreateObject("Kept", screen.Transform);
        kept.Transform.LocalPosition = new System.Numerics.Vector2(1f, 0f);

        kept.AddComponent<DontDestroy>();
        scene.Destroy(screen);
        scene.Step(1 / 60f);

        Assert.True(screen.IsDestroyed);
        Assert.True(kept.IsAlive);
        Assert.Null(kept.Transform.Parent);
        // Detaching keeps the world position: the parent's (3, 4) plus the local (1, 0) gives (4,
        // 4).
        Assert.Equal(new System.Numerics.Vector2(4f, 4f), kept.Transform.Position);
        scene.Unload();
    }
}
