namespace Brewdrop.Desktop.Tests;

/// <summary>Tests that build the game's whole scene: its managers keep static instances, so no two such scenes may live at once.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameSceneCollection
{
    public const string Name = "Game scene";
}
