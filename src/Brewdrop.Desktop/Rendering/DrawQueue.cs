using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Desktop.Rendering;

/// <summary>The world renderers that draw this frame, lowest sorting order first and ties in scene order.</summary>
internal sealed class DrawQueue
{
    // A full field is 150 potions of up to ten renderers: its lists never grow while the board fills.
    private const int FullField = 2048;

    private readonly List<(int Order, int Index, Component Renderer)> entries = new(FullField);
    private readonly List<Component> ordered = new(FullField);

    /// <summary>The renderers in drawing order, as of the last <see cref="Collect"/>.</summary>
    public IReadOnlyList<Component> Ordered => ordered;

    /// <summary>Gathers the scene's active, enabled renderers that have something to draw, and orders them.</summary>
    public void Collect(Scene scene)
    {
        entries.Clear();
        ordered.Clear();
        var components = scene.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var order = components[i] switch
            {
                SpriteRenderer { IsActiveAndEnabled: true, Sprite: not null } s => s.SortingOrder,
                LineRenderer { IsActiveAndEnabled: true } l when l.Points.Count >= 2 => l.SortingOrder,
                ParticleSystem { IsActiveAndEnabled: true, AliveCount: > 0 } p => p.SortingOrder,
                _ => (int?)null,
            };
            if (order is { } o)
            {
                entries.Add((o, i, components[i]));
            }
        }

        // The scene index breaks ties, which makes the unstable sort stable.
        entries.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        foreach (var entry in entries)
        {
            ordered.Add(entry.Renderer);
        }
    }
}
