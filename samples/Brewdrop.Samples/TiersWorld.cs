using System.Globalization;
using System.Numerics;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Rendering;
using Brewdrop.Engine.Core;

namespace Brewdrop.Samples;

/// <summary>The eleven tiers at one size twice: in their colours alone, then with the tier marks, to check that kinds tell apart.</summary>
internal sealed class TiersWorld : IHostedWorld
{
    private const float HalfHeight = 8f;
    private const float Cell = 2.15f;
    private const int Columns = 4;

    private TiersWorld(Scene scene) => Scene = scene;

    /// <inheritdoc/>
    public Scene Scene { get; }

    /// <summary>Builds the two blocks into a fresh scene.</summary>
    public static TiersWorld Build(SceneOptions options)
    {
        var scene = ShowcaseStage.Create(options, HalfHeight);
        Block(scene, HalfHeight - 1.5f, marked: false);
        Block(scene, -0.6f, marked: true);
        return new TiersWorld(scene);
    }

    /// <inheritdoc/>
    public string Summary() => string.Create(CultureInfo.InvariantCulture, $"tiers: {Scene.Components.Count} components");

    private static void Block(Scene scene, float top, bool marked)
    {
        for (var tier = 0; tier < SpriteNames.PotionTiers; tier++)
        {
            var row = tier / Columns;
            var inRow = Math.Min(Columns, SpriteNames.PotionTiers - (row * Columns));
            var at = new Vector2((tier % Columns - ((inRow - 1) / 2f)) * Cell, top - (row * Cell * 0.98f));
            ShowcasePotion.Create(scene, tier, at, Cell * 0.78f, 0f, marked: marked);
        }
    }
}
