namespace Brewdrop.Desktop.Hosting;

/// <summary>The scenes the host can run.</summary>
public enum HostedScene
{
    /// <summary>The game itself.</summary>
    Game,

    /// <summary>A still arrangement of every sprite the game draws, for looking at the art.</summary>
    Showcase,

    /// <summary>Every potion tier, effect badge and face side by side at one size, for checking the details.</summary>
    Lineup,

    /// <summary>The game screen with 150 potions of mixed kinds resting in the field, for measuring drawing.</summary>
    Stress,
}
