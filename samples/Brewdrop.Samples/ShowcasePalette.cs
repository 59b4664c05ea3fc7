using Brewdrop.Content;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Samples;

/// <summary>Liquid colours for the showcase potions, one per tier: the game's own, so the showcases show the kinds as played.</summary>
internal static class ShowcasePalette
{
    /// <summary>The liquid of each tier.</summary>
    public static readonly IReadOnlyList<Color> Liquids = [.. PotionKinds.Create().Select(kind => kind.color)];
}
