/*
 * Checks which colliders a circle query returns and how a parent's scale changes a child's shape.
 * The first test queries right after creating the objects, with no step between; the second runs
 * frames after each scale change before asking again. Queries append to the caller's list and
 * return the number added, so a reused list has to be cleared by the caller.
 */
using System.Numerics;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Engine.Tests.Physics;

public sealed class OverlapQueryTests
{
    /// <summary>
    /// Layer n is bit n of the mask: 1 &lt;&lt; 3 selects layer 3, and ~0 selects every layer. The
    /// query has radius 0.5 around the origin, so "other-layer", 0.9 away with radius 0.5, overlaps
    /// by 0.1.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(1 << 3, "near")]
    [InlineData((1 << 3) | (1 << 5), "near other-layer")]
    [InlineData(~0, "near other-layer floor")]
    public void Only_solid_enabled_shapes_on_the_masked_layers_that_really_overlap_are_found(int layerMask, string expected)
    {
        var world = new PhysicsScene();
        Circle(world, "near", new Vector2(0.2f, 0f), layer: 3);
        Circle(world, "other-layer", new Vector2(0.9f, 0f), layer: 5);
        Circle(world, "trigger", Vector2.Zero, layer: 3).IsTrigger = true;
        Circle(world, "disabled", Vector2.Zero, layer: 3).Enabled = false;

        // Their bounding boxes reach the query circle, their shapes do not.
        Circle(world, "corner", new Vector2(0.95f, 0.95f), layer: 3);
        world.Box("diamond", new Vector2(-1f, 0.9f), Vector2.One, rotation: 45f).Layer = 3;
        world.Box("floor", new Vector2(0f, -0.7f), new Vector2(2f, 0.5f)).Layer = 7;
        // The null entry stands for earlier results: it must survive at index 0 and be left out of
        // the returned count.
        var results = new List<Collider> { null! };

        var added = world.Physics.OverlapCircle(Vector2.Zero, 0.5f, layerMask, results);

        var names = results.Skip(1).Select(c => c.GameObject.Name).Order();
        Assert.Equal(expected.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order(), names);
        Assert.Equal(results.Count - 1, added);
        Assert.Null(results[0]);
    }

    [Fact]
    public void A_child_collider_follows_its_parents_scale_and_keeps_its_mass()
    {
        var world = new PhysicsScene();
        world.Physics.Gravity = Vector2.Zero;
        var container = world.Scene.CreateObject("container");
        container.Transform.Position = new Vector2(2f, 0f);
        var element = world.Ball(new Vector2(2f, 0f), radius: 0.5f, mass: 2f, parent: container.Transform);
        container.Transform.UniformScale = 0f;
        // At full scale the ball reaches x = 2.5 and covers this point; at 0.8 it ends at 2.4,
        // short of the query's near side at 2.44.
        var edge = new Vector2(2.45f, 0f);
        var found = new List<Collider>();
        int FoundAtEdge()
        {
            found.Clear();
            return world.Physics.OverlapCircle(edge, 0.01f, ~0, found);
        }

        world.Run(0.1f);
        Assert.Equal(0, FoundAtEdge());

        container.Transform.UniformScale = 1f;
        world.Run(0.1f);
        Assert.Equal(1, FoundAtEdge());
        Assert.Same(element.GameObject, found[0].GameObject);

        container.Transform.UniformScale = 0.8f;
        world.Run(0.1f);
        Assert.Equal(0, FoundAtEdge());

        // The mass stays 2 whatever the scale, so an impulse of 3 gives a speed of 1.5.
        element.AddImpulse(new Vector2(3f, 0f));
        Assert.Equal(new Vector2(1.5f, 0f), element.Velocity);
    }

    private static CircleCollider Circle(PhysicsScene world, string name, Vector2 position, int layer)
    {
        var gameObject = world.Scene.CreateObject(name);
        gameObject.Transform.Position = position;
        gameObject.Layer = layer;
        return gameObject.AddComponent(new CircleCollider { Radius = 0.5f });
    }
}
