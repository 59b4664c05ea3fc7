/*
 * Sets up the game screen in a BoardWorld and checks that its parts do not get in each other's
 * way, by position and by draw order. The layout tests resize the screen, run three seconds, and
 * then compare rectangles in screen coordinates, where y grows downwards. DropperReach turns the
 * dropper's travel into such a rectangle, and TopBarRects collects those of the bar. TopBarRects
 * reads static instances rather than a world passed to it, so the test's own world must be built
 * before it is called.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;
using Brewdrop.Platform;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Content.Screens;

public sealed class GameScreenLayoutTests
{
    /// <summary>
    /// Both sizes have the same 9:16 shape, the second twice the first, so these cases vary the
    /// scale and not the proportions.
    /// </summary>
    public static TheoryData<int, int> Screens => new() { { 540, 960 }, { 1080, 1920 } };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_dropper_and_its_largest_potion_stay_clear_of_the_top_bar_across_their_whole_reach(int width, int height)
    {
        using var world = new BoardWorld();
        world.Scene.Screen.Resize(width, height);

        // Past the bar's slide and the camera's opening zoom.
        world.Run(3f);
        var reach = DropperReach(world);

        foreach (var (name, rect) in TopBarRects())
        {
            Assert.False(Overlap(reach, rect), $"{name} at {rect} lies over the dropper's reach {reach}.");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_parts_of_the_top_bar_do_not_overlap_one_another(int width, int height)
    {
        using var world = new BoardWorld();
        world.Scene.Screen.Resize(width, height);

        // Past the bar's slide and the camera's opening zoom.
        world.Run(3f);
        var parts = TopBarRects().ToList();

        foreach (var (name, rect) in parts)
        {
            foreach (var (otherName, other) in parts)
            {
                // The ordinal comparison takes each pair once and leaves out a part paired with
                // itself. It works on paths, so two parts are compared only if their paths differ.
                if (string.CompareOrdinal(name, otherName) < 0 && !AreAlternatives(name, otherName))
                {
                    Assert.False(Overlap(rect, other), $"{name} at {rect} overlaps {otherName} at {other}.");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_banner_text_keeps_clear_of_its_badge(int width, int height)
    {
        using var world = new BoardWorld();
        world.Scene.Screen.Resize(width, height);

        // Past the bar's slide and the camera's opening zoom.
        world.Run(3f);
        var banner = world.Scene.Components.OfType<UiRect>().Single(r => r.GameObject.Name == "Banner").Transform;

        var label = banner.Find("Label")!.GameObject.GetComponent<UiRect>()!.ScreenRect;
        var badge = banner.Find("Test badge")!.GameObject.GetComponent<UiRect>()!.ScreenRect;

        Assert.True(label.Position.X + label.Size.X < badge.Position.X, $"The label ends at {label.Position.X + label.Size.X}, past the badge's start at {badge.Position.X}.");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_whole_floor_of_the_field_stays_above_the_ad_strip_in_play(int width, int height)
    {
        using var world = new BoardWorld();
        world.Scene.Screen.Resize(width, height);

        // Past the bar's slide and the camera's opening zoom; the strip shows as soon as its banner loads.
        world.Run(3f);
        // Single throws unless exactly one node has the name, so renaming the node or adding a
        // second one breaks the test here.
        var strip = world.Scene.Components.OfType<UiRect>().Single(r => r.GameObject.Name == "Banner");
        var floor = world.Scene.Components.OfType<SpriteRenderer>().Single(r => r.GameObject.Name == "Floor");
        // World y grows upwards, so taking off half the sprite's height gives the floor's lower
        // edge, which the camera then turns into a screen y. The sprite's size is used as it is,
        // without the node's scale.
        var floorBottom = world.Scene.MainCamera!.WorldToScreen(floor.Transform.Position - new Vector2(0f, floor.Sprite!.Size.Y / 2f)).Y;

        // Without this check a hidden strip could let the comparison pass although nothing was on
        // screen to cover the floor.
        Assert.True(strip.GameObject.ActiveInHierarchy);
        Assert.True(floorBottom <= strip.ScreenRect.Position.Y, $"The floor reaches down to {floorBottom}, under the strip's top at {strip.ScreenRect.Position.Y}.");
    }

    [Fact]
    public void The_walls_and_the_floor_are_drawn_over_every_part_of_a_potion()
    {
        using var world = new BoardWorld();
        var potion = world.PlaceOnFloor(3, 0f, rotation: MathF.PI);
        world.StepFrame();
        // IsUnder accepts the root as well, so a renderer on the potion's own node is counted with
        // those on its children.
        var potionOrders = world.Scene.Components.OfType<SpriteRenderer>().Where(r => IsUnder(r.Transform, potion.Transform)).Select(r => r.SortingOrder).ToList();
        var solids = world.Scene.Components.OfType<SpriteRenderer>().Where(r => r.GameObject.Name is "Floor" or "Left wall" or "Right wall").ToList();

        // Assert.All passes on an empty list, so the count makes sure that both walls and the
        // floor were found by name.
        Assert.Equal(3, solids.Count);
        // Each solid must beat the highest order among the potion's parts; an equal order is not
        // enough.
        Assert.All(solids, solid => Assert.True(solid.SortingOrder > potionOrders.Max(), $"{solid.GameObject.Name} is drawn at {solid.SortingOrder}, under a potion part at {potionOrders.Max()}."));
    }

    // Both ends of the dropper's travel: its look, and the largest potion it can hold.
    private static (Vector2 Min, Vector2 Max) DropperReach(BoardWorld world)
    {
        var camera = world.Scene.MainCamera!;
        var look = world.Holder.dropperRenderer!;
        var lookHalf = look.Sprite!.Size / 2f;
        // The dropper's centre travels from -limit to limit, evenly about x = 0.
        var limit = FieldLayout.InnerHalfWidth - FieldLayout.DropperMargin;
        var held = FieldLayout.DropperStart;
        var lookCentre = look.Transform.Position;
        // Sideways, the larger of half the look's width and DropperMargin is added at each end of
        // the travel. Upwards and downwards, the box joins the look's own extent with the room
        // around DropperStart. For example, a limit of 3, a half width of 0.5 and a margin of 0.4
        // would give x from -3.5 to 3.5.
        var worldMin = new Vector2(-limit - MathF.Max(lookHalf.X, FieldLayout.DropperMargin), MathF.Min(held.Y - FieldLayout.DropperMargin, lookCentre.Y - lookHalf.Y));
        var worldMax = new Vector2(limit + MathF.Max(lookHalf.X, FieldLayout.DropperMargin), MathF.Max(held.Y + FieldLayout.DropperMargin, lookCentre.Y + lookHalf.Y));
        var a = camera.WorldToScreen(worldMin);
        var b = camera.WorldToScreen(worldMax);
        // The camera turns y over, so the world's lower corner has the larger screen y; taking the
        // minimum and maximum of each coordinate puts the corners back in order.
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    // Every image and text of the game screen's bar and of the lives display, by path.
    private static IEnumerable<(string Name, (Vector2 Min, Vector2 Max) Rect)> TopBarRects()
    {
        // Neither this method nor Leaves looks at whether a node is active, so hidden parts are
        // measured too. That is why the two life displays, which share a place, need
        // AreAlternatives.
        var roots = new[] { UIManager.Instance!.gameScreen!, ZuvoGameManager.Instance!.lifeDisplay!, ZuvoGameManager.Instance!.lifeUnknownDisplay! };
        foreach (var root in roots)
        {
            foreach (var (path, node) in Leaves(root.Transform, root.Name))
            {
                // A node with an image or text is expected to carry a UiRect as well; without one
                // this line throws.
                var (position, size) = node.GameObject.GetComponent<UiRect>()!.ScreenRect;
                yield return (path, (position, position + size));
            }
        }
    }

    // Nodes that show something; a node inside another shown node belongs to it and is not listed apart.
    private static IEnumerable<(string Path, Transform Node)> Leaves(Transform node, string path)
    {
        // Only children are looked at, so an image on the root itself is not listed.
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            var childPath = $"{path}/{child.GameObject.Name}";
            // Skipping here leaves out the node and everything below it.
            if (child.GameObject.Name == "FPS")
            {
                continue;
            }

            if (child.GameObject.GetComponent<UiImage>() != null || child.GameObject.GetComponent<UiText>() != null)
            {
                yield return (childPath, child);
            }
            else
            {
                // A node that shows nothing itself is only a group, so the search goes on inside
                // it and the path grows by its name: a group B under root A with a text C gives
                // A/B/C.
                foreach (var leaf in Leaves(child, childPath))
                {
                    yield return leaf;
                }
            }
        }
    }

    private static bool IsUnder(Transform node, Transform root)
    {
        for (var t = node; t != null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }

        return false;
    }

    // The known lives and the offline badge take turns in one place.
    private static bool AreAlternatives(string a, string b) =>
        a.StartsWith("Life display/", StringComparison.Ordinal) && b.StartsWith("Life unknown display/", StringComparison.Ordinal)
        || b.StartsWith("Life display/", StringComparison.Ordinal) && a.StartsWith("Life unknown display/", StringComparison.Ordinal);

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one ending at x =
    /// 100 and one starting at 100 pass.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
