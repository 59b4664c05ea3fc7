using Brewdrop.Content;
using Brewdrop.Desktop.Showcase;
using Brewdrop.Engine.Core;

namespace Brewdrop.Desktop.Hosting;

/// <summary>Builds the scene the command line asked for.</summary>
internal static class WorldFactory
{
    /// <summary>A fresh world of the given kind.</summary>
    public static IHostedWorld Create(HostedScene kind, SceneOptions sceneOptions, bool autoplay) => kind switch
    {
        HostedScene.Showcase => ShowcaseWorld.Build(sceneOptions),
        HostedScene.Lineup => LineupWorld.Build(sceneOptions),
        _ => new GameWorldAdapter(GameWorld.Build(sceneOptions, autoplay)),
    };
}
