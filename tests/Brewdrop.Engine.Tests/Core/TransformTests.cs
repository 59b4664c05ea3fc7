/*
 * Checks how Transform combines local placement with its parents, and how it keeps the tree of
 * parents and children. Place creates an object under an optional parent and sets its local
 * position, rotation in degrees and uniform scale; the tests then read or change the world values.
 * Expected numbers come from applying scale, then rotation, then translation at each level. The
 * rest covers reparenting, lookup by name and the order of siblings.
 */
using System.Numerics;
using Brewdrop.Engine.Core;

namespace Brewdrop.Engine.Tests.Core;

public sealed class TransformTests
{
    private readonly Scene scene = SceneFrames.NewScene();

    [Fact]
    public void World_placement_composes_through_two_levels_of_parents()
    {
        var shelf = Place("shelf", null, new Vector2(10f, 0f), 90f, 2f);
        var bottle = Place("bottle", shelf, new Vector2(1f, 0f), 90f, 0.5f);
        var cork = Place("cork", bottle, new Vector2(2f, 0f), 30f, 3f);

        // The shelf turns (1, 0) by 90° to (0, 1), doubles it and adds (10, 0), giving (10, 2).
        Near.Equal(new Vector2(10f, 2f), bottle.Position);
        // The bottle's world rotation is 180° and its scale 2 · 0.5 = 1, so (2, 0) becomes (−2,
        // 0), and the cork lies at (10 − 2, 2).
        Near.Equal(new Vector2(8f, 2f), cork.Position);
        Near.Equal(210f, cork.Rotation);
        Near.Equal(new Vector2(3f, 3f), cork.LossyScale);
        Near.Equal(new Vector2(8f, 2f), cork.TransformPoint(Vector2.Zero));
        // At 210° and scale 3, (1, 0) becomes (−2.598, −1.5), which is added to (8, 2).
        Near.Equal(new Vector2(5.401924f, 0.5f), cork.TransformPoint(new Vector2(1f, 0f)));
        Assert.Equal(cork.LocalToWorld, cork.GetLocalToWorld(out var rotation));
        Assert.Equal(cork.Rotation, rotation);

        // The setters take world values and store local ones. Under the bottle at (10, 2) with
        // 180°, the offset (−14, 4) turns into local (14, −4), and 45° becomes 45 − 180 = −135.
        cork.Position = new Vector2(-4f, 6f);
        cork.Rotation = 45f;
        Near.Equal(new Vector2(-4f, 6f), cork.Position);
        Near.Equal(45f, cork.Rotation);
        Near.Equal(-135f, cork.LocalRotation);
        Near.Equal(new Vector2(14f, -4f), cork.LocalPosition);
    }

    // Past a half turn, quarter turns, a hair off them and just inside the half turn.
    [Theory]
    [InlineData(0f)]
    [InlineData(33.3f)]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(180f)]
    [InlineData(-180f)]
    [InlineData(270f)]
    [InlineData(-450f)]
    [InlineData(540f)]
    [InlineData(1000.7f)]
    [InlineData(90.0004f)]
    [InlineData(179.9999f)]
    [InlineData(-0.0002f)]
    public void A_transforms_own_matrix_is_scale_then_rotation_then_translation_and_quarter_turns_are_exact(float degrees)
    {
        var tag = Place("tag", null, new Vector2(1.5f, -2f), degrees, 1f);
        // The two axes differ on purpose: with a uniform scale, scaling before or after the
        // rotation gives the same matrix, and a wrong order would go unnoticed.
        tag.LocalScale = new Vector2(2f, 0.5f);
        // Matrix3x2 works on row vectors, so the leftmost factor is applied first.
        var expected = Matrix3x2.CreateScale(2f, 0.5f)
            * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(1.5f, -2f);

        // Compared exactly, without a tolerance, so the transform must give the same float results
        // as the library's matrices.
        Assert.Equal(expected, tag.LocalMatrix);
        if (degrees % 90f == 0f)
        {
            // At 90°, for example, the entries are 0, 2, −0.5 and 0. A sine or cosine taken
            // straight from the rounded radians would leave tiny values in place of the zeros; Abs
            // removes the sign.
            Assert.All([tag.LocalMatrix.M11, tag.LocalMatrix.M12, tag.LocalMatrix.M21, tag.LocalMatrix.M22], entry => Assert.Contains(MathF.Abs(entry), new[] { 0f, 0.5f, 2f }));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_placement_or_the_local_one(bool worldPositionStays)
    {
        var shelf = Place("shelf", null, new Vector2(1f, 1f), 90f, 0.5f);
        var bottle = Place("bottle", null, new Vector2(5f, 5f), 45f, 2f);

        bottle.SetParent(shelf, worldPositionStays);

        Assert.Same(shelf, bottle.Parent);
        Assert.Same(bottle, shelf.Find("bottle"));
        if (worldPositionStays)
        {
            Near.Equal(new Vector2(5f, 5f), bottle.Position);
            Near.Equal(45f, bottle.Rotation);
            Near.Equal(new Vector2(2f, 2f), bottle.LossyScale);
            // The offset from the shelf is (4, 4); turned back by 90° it is (4, −4), and divided
            // by the scale 0.5 it is (8, −8).
            Near.Equal(new Vector2(8f, -8f), bottle.LocalPosition);
        }
        else
        {
            Near.Equal(new Vector2(5f, 5f), bottle.LocalPosition);
            Near.Equal(45f, bottle.LocalRotation);
            Near.Equal(new Vector2(2f, 2f), bottle.LocalScale);
            // The untouched local (5, 5) now turns to (−5, 5), halves to (−2.5, 2.5) and lands at
            // (−1.5, 3.5) once (1, 1) is added. The scale becomes 0.5 · 2 = 1.
            Near.Equal(new Vector2(-1.5f, 3.5f), bottle.Position);
            Near.Equal(135f, bottle.Rotation);
            Near.Equal(Vector2.One, bottle.LossyScale);
        }
    }

    [Theory]
    [InlineData("itself")]
    [InlineData("child")]
    [InlineData("grandchild")]
    public void SetParent_refuses_a_cycle_and_leaves_the_hierarchy_unchanged(string target)
    {
        var shelf = Place("shelf", null, Vector2.Zero, 0f, 1f);
        var bottle = Place("bottle", shelf, Vector2.One, 0f, 1f);
        var cork = Place("cork", bottle, Vector2.One, 0f, 1f);
        var newParent = target switch
        {
            "itself" => shelf,
            "child" => bottle,
            _ => cork,
        };

        Assert.Throws<InvalidOperationException>(() => shelf.SetParent(newParent));

        // The refusal must come before any link is changed, so each parent is still the one set up
        // above, and the bottle has its one child.
        Assert.Null(shelf.Parent);
        Assert.Same(shelf, bottle.Parent);
        Assert.Same(bottle, cork.Parent);
        Assert.Equal(1, bottle.ChildCount);
    }

    [Theory]
    [InlineData("cork", "cork")]
    [InlineData("label", "label")]
    [InlineData("wax", null)]
    [InlineData("Cork", null)]
    public void Find_returns_the_direct_child_with_that_name(string name, string? expected)
    {
        var bottle = Place("bottle", null, Vector2.Zero, 0f, 1f);
        Place("cork", bottle, Vector2.Zero, 0f, 1f);
        var label = Place("label", bottle, Vector2.Zero, 0f, 1f);
        Place("wax", label, Vector2.Zero, 0f, 1f);

        // The wax is a grandchild, so Find does not search deeper than one level, and "Cork" fails
        // because the name is compared with its case.
        Assert.Equal(expected, bottle.Find(name)?.GameObject.Name);
    }

    [Theory]
    [InlineData("c", 0, "c a b d")]
    [InlineData("a", 2, "b c a d")]
    [InlineData("b", -5, "b a c d")]
    [InlineData("b", 99, "a c d b")]
    public void A_child_moves_among_its_siblings_to_a_clamped_place(string name, int index, string expected)
    {
        var shelf = Place("shelf", null, Vector2.Zero, 0f, 1f);
        foreach (var child in new[] { "a", "b", "c", "d" })
        {
            Place(child, shelf, Vector2.Zero, 0f, 1f);
        }

        // The index is the place after the move: a to 2 leaves b c d behind and goes in at 2,
        // giving b c a d. Indexes of −5 and 99 end up at 0 and 3.
        shelf.Find(name)!.SetSiblingIndex(index);

        Assert.Equal(expected, string.Join(" ", Enumerable.Range(0, shelf.ChildCount).Select(i => shelf.GetChild(i).GameObject.Name)));
        Assert.Equal(expected.Split(' ').ToList().IndexOf(name), shelf.Find(name)!.GetSiblingIndex());
    }

    private Transform Place(string name, Transform? parent, Vector2 localPosition, float localRotation, float localScale)
    {
        var transform = scene.CreateObject(name, parent).Transform;
        // The values are local, so under a parent the object ends up elsewhere in the world; with
        // a null parent, local and world placement are the same.
        transform.LocalPosition = localPosition;
        transform.LocalRotation = localRotation;
        transform.UniformScale = localScale;
        return transform;
    }
}
