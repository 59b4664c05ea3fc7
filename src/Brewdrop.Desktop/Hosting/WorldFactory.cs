using Brewdrop.Board;
using Brewdrop.Content;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Engine.Core;
using Brewdrop.Platform.Deployment;
using Brewdrop.Tools;

namespace Brewdrop.Desktop.Hosting;

/// <summary>Builds the scene the command line asked for.</summary>
internal static class WorldFactory
{
    /// <summary>A fresh world of the given scene, or of the game when there is none.</summary>
    public static IHostedWorld Create(IHostedScene? scene, SceneOptions sceneOptions, bool autoplay, EffectType? forcedEffect = null, DeploymentSettings? deployment = null) =>
        scene?.Build(sceneOptions) ?? new GameWorldAdapter(BuildGame(sceneOptions, autoplay, forcedEffect, deployment));

    private static GameWorld BuildGame(SceneOptions sceneOptions, bool autoplay, EffectType? forcedEffect, DeploymentSettings? deployment)
    {
        var game = GameWorld.Build(sceneOptions, autoplay, deployment);
        if (forcedEffect is { } effect)
        {
            var forcer = game.Scene.CreateObject("Effect forcer").AddComponent<EffectForcer>();
            forcer.everyElement = true;
            forcer.ForceNext(effect);
        }

        return game;
    }
}
