using Brewdrop.Engine.Rendering;

namespace Brewdrop.Desktop.Showcase;

/// <summary>Liquid colours for the showcase potions, one per tier, in the warm lab palette.</summary>
internal static class ShowcasePalette
{
    /// <summary>The liquid of each tier.</summary>
    public static readonly IReadOnlyList<Color> Liquids =
    [
        Color.FromHex("#FF5A6E"),
        Color.FromHex("#FF9A3C"),
        Color.FromHex("#FFD43B"),
        Color.FromHex("#9BE15D"),
        Color.FromHex("#3DDC97"),
        Color.FromHex("#2EC4C9"),
        Color.FromHex("#4DA3FF"),
        Color.FromHex("#6C6CFF"),
        Color.FromHex("#A66BFF"),
        Color.FromHex("#F25FD0"),
        Color.FromHex("#FFB347"),
    ];
}
