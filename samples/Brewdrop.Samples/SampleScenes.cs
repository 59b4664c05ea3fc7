using Brewdrop.Desktop.Contracts;

namespace Brewdrop.Samples;

/// <summary>The scenes this build adds to the game, in the order the help lists them.</summary>
internal static class SampleScenes
{
    /// <summary>A still play field dressed with every sprite the game draws, for looking at the art.</summary>
    public static readonly IHostedScene Showcase = new SampleScene("showcase", "a play field dressed with all the art", ShowcaseWorld.Build);

    /// <summary>Every potion tier, effect badge and face side by side at one size, and text samples, for checking the details.</summary>
    public static readonly IHostedScene Lineup = new SampleScene("lineup", "every tier, badge and face side by side, French and Thai text", LineupWorld.Build);

    /// <summary>The game screen with 150 potions of mixed kinds resting in the field, for measuring drawing.</summary>
    public static readonly IHostedScene Stress = new SampleScene("stress", "a game with 150 potions of mixed kinds resting in the field", StressWorld.Build);

    /// <summary>The eleven tiers at one size, in their colours and then with the tier marks, for checking that kinds tell apart.</summary>
    public static readonly IHostedScene Tiers = new SampleScene("tiers", "the eleven kinds in their colours, then with their tier marks", TiersWorld.Build);

    /// <summary>All of them.</summary>
    public static readonly IReadOnlyList<IHostedScene> All = [Showcase, Lineup, Stress, Tiers];
}
