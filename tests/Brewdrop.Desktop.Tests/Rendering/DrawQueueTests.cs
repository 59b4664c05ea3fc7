using System.Numerics;
using Brewdrop.Desktop.Rendering;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Testing;

namespace Brewdrop.Desktop.Tests.Rendering;

public class DrawQueueTests
{
    [Fact]
    public void Draws_lowest_order_first_and_keeps_scene_order_among_equals()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var a = Sprite(scene, "a", 5);
        var b = Sprite(scene, "b", 1);
        var c = Sprite(scene, "c", 5);
        var d = Sprite(scene, "d", 0);
        var e = Sprite(scene, "e", 5);
        var line = Line(scene, order: 1, points: 2);

        var queue = new DrawQueue();
        queue.Collect(scene);

        Assert.Equal<Component>([d, b, line, a, c, e], queue.Ordered);
    }

    [Fact]
    public void Gathering_a_full_field_of_renderers_allocates_nothing_while_the_board_fills()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var queue = new DrawQueue();
        Sprite(scene, "first", 0);
        queue.Collect(scene);

        // 150 potions of seven sprites each.
        for (var i = 0; i < 150 * 7; i++)
        {
            Sprite(scene, "potion part", i % 7);
        }

        var allocated = ThreadAllocations.During(() => queue.Collect(scene));

        Assert.Equal(0, allocated);
        Assert.Equal(150 * 7 + 1, queue.Ordered.Count);
    }

    [Fact]
    public void Leaves_out_what_cannot_be_seen()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var shown = Sprite(scene, "shown", 0);

        var parent = scene.CreateObject("inactive parent");
        var hiddenChild = Sprite(scene, "child", 0);
        hiddenChild.Transform.SetParent(parent.Transform);
        parent.SetActive(false);

        Sprite(scene, "disabled", 0).Enabled = false;
        Sprite(scene, "no sprite", 0).Sprite = null;
        Line(scene, order: 0, points: 1);
        var system = scene.CreateObject("sparks").AddComponent<ParticleSystem>();
        var destroyed = Sprite(scene, "destroyed", 0);
        scene.Destroy(destroyed.GameObject);

        var queue = new DrawQueue();
        queue.Collect(scene);

        Assert.Equal<Component>([shown], queue.Ordered);
        Assert.Equal(0, system.AliveCount);
    }

    [Fact]
    public void A_particle_system_draws_while_it_has_live_particles()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var system = scene.CreateObject("sparks").AddComponent<ParticleSystem>();
        system.SortingOrder = 3;
        var behind = Sprite(scene, "behind", 2);
        system.Play();
        scene.Step(1f / 60f);

        var queue = new DrawQueue();
        queue.Collect(scene);

        Assert.True(system.AliveCount > 0);
        Assert.Equal<Component>([behind, system], queue.Ordered);
    }

    private static SpriteRenderer Sprite(Scene scene, string name, int order)
    {
        var renderer = scene.CreateObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(name, Vector2.One);
        renderer.SortingOrder = order;
        return renderer;
    }

    private static LineRenderer Line(Scene scene, int order, int points)
    {
        var line = scene.CreateObject("line").AddComponent<LineRenderer>();
        line.SortingOrder = order;
        for (var i = 0; i < points; i++)
        {
            line.Points.Add(new Vector2(i, 0));
        }

        return line;
    }
}
