using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Tests.Core;

/// <summary>Advances a scene the way the host does: one <see cref="Scene.Step"/> per frame.</summary>
internal static class SceneFrames
{
    /// <summary>One frame at 60 frames per second.</summary>
    public const float Frame = 1f / 60f;

    public static Scene NewScene() => new(new SceneOptions { Seed = 7 });

    public static void StepFrames(this Scene scene, int frames, float seconds = Frame)
    {
        for (var i = 0; i < frames; i++)
        {
            scene.Step(seconds);
        }
    }
}
