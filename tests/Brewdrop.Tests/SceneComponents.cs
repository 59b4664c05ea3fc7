using Brewdrop.Engine.Core;

namespace Brewdrop.Tests;

/// <summary>What a test reads of the scene it built, in place of the game's static instances, which other tests' scenes share.</summary>
internal static class SceneComponents
{
    /// <summary>The one live component of this type in the scene.</summary>
    public static T One<T>(this Scene scene)
        where T : Component => scene.Components.OfType<T>().Single(component => component.GameObject.IsAlive);
}
