/*
 * Assembles a fixed scene from sprites and lets one component animate it. Build creates the stage,
 * adds the field, then makes a ShowcaseMotion that Pile and Dropper register their potions with,
 * and that also receives the hanging potion and the danger line. Resting places are computed once
 * by PileLayout rather than simulated, so the pile is complete before the first frame. Coordinates
 * are world units centred on the camera, except in Overlay, which works in canvas units.
 */
using System.Globalization;
using System.Numerics;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Samples;

/// <summary>
/// A still play field that shows every sprite the game draws: the room, walls and floor, a pile of potions of
/// every tier with faces, eyes and effect badges, the dropper with its guide, the danger line, particles and UI panels.
/// </summary>
internal sealed class ShowcaseWorld : IHostedWorld
{
    private const float HalfHeight = 8f;
    private const float FloorTop = -6.75f;
    private const float InnerHalfWidth = 3.875f;

    /// <summary>
    /// Kept after building only so that Summary can report its frame count.
    /// </summary>
    private readonly ShowcaseMotion motion;

    private ShowcaseWorld(Scene scene, ShowcaseMotion motion)
    {
        Scene = scene;
        this.motion = motion;
    }

    /// <inheritdoc/>
    public Scene Scene { get; }

    /// <summary>Builds the showcase into a fresh scene.</summary>
    public static ShowcaseWorld Build(SceneOptions options)
    {
        var scene = ShowcaseStage.Create(options, HalfHeight);
        Field(scene);

        var motion = scene.CreateObject("Motion").AddComponent<ShowcaseMotion>();
        Pile(scene, motion);
        // The pupils of the tracked potions turn towards this transform, and the motion also
        // rewrites its X on each update.
        motion.Hanging = Dropper(scene, motion).Transform;
        motion.DangerLine = DangerLine(scene);
        Sparks(scene);
        Overlay(scene);
        return new ShowcaseWorld(scene, motion);
    }

    /// <inheritdoc/>
    public string Summary() => string.Create(CultureInfo.InvariantCulture, $"showcase: {motion.Frames} frames, {Scene.Components.Count} components");

    private static void Field(Scene scene)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var wall = scene.CreateObject("Wall");
            // Half the wall's 0.55 width is added, so its inner face lies exactly on
            // InnerHalfWidth: the centre is at 4.15 and the face at 3.875.
            wall.Transform.LocalPosition = new Vector2(side * (InnerHalfWidth + 0.275f), -0.6f);
            ShowcasePotion.Sprite(wall, "wall", 0, Color.White, new Vector2(0.55f, 13.2f));
        }

        var floor = scene.CreateObject("Floor");
        // Lowered by half the sprite's 0.8 height, so the visible top edge matches the FloorTop
        // that the pile rests on.
        floor.Transform.LocalPosition = new Vector2(0f, FloorTop - 0.4f);
        ShowcasePotion.Sprite(floor, "floor", 1, Color.White, new Vector2(8.9f, 0.8f));
    }

    private static void Pile(Scene scene, ShowcaseMotion motion)
    {
        // Each circle lands on the floor or on those dropped before it, so the order of the table
        // shapes the pile. Moving a row changes where later potions rest.
        var layout = new PileLayout(FloorTop);
        (int Tier, float X, string Face, string? Effect)[] drops =
        [
            (10, -2.05f, "idle", null),
            (8, 2.35f, "idle", "Gravity"),
            (2, 0.35f, "collision", null),
            (5, 0.15f, "idle", "Multiplication"),
            (9, -2.25f, "idle", null),
            (7, 2.2f, "collision", "AttractAll"),
            (0, 3.5f, "idle", "AttractNearest"),
            (3, -3.3f, "idle", "Override"),
            (6, 0.1f, "idle", "Explosion"),
            (4, -0.9f, "dropping", null),
            (1, 3.3f, "idle", "Disappearance"),
        ];
        var index = 0;
        foreach (var (tier, x, face, effect) in drops)
        {
            var diameter = Diameter(tier);
            // Keeps the whole circle between the walls. Tier 9 has radius 1.65, so its -2.25
            // becomes -2.225. Math.Clamp throws if the minimum exceeds the maximum, so a diameter
            // must not exceed the inner width of 7.75.
            var clampedX = Math.Clamp(x, -InnerHalfWidth + (diameter / 2f), InnerHalfWidth - (diameter / 2f));
            var rest = layout.Drop(clampedX, diameter / 2f);
            // Gives a varied but repeatable tilt from -15 to 14 degrees: the first three potions
            // get -15, -8 and -1.
            var tilt = ((index++ * 37) % 30) - 15f;
            // Track records the current rotation as the centre of the sway and looks for the eye
            // children, so the potion must be fully built first.
            motion.Track(ShowcasePotion.Create(scene, tier, rest, diameter, tilt, face, effect));
        }
    }

    private static GameObject Dropper(Scene scene, ShowcaseMotion motion)
    {
        var dropper = scene.CreateObject("Dropper");
        dropper.Transform.LocalPosition = new Vector2(0.9f, 5.7f);
        ShowcasePotion.Sprite(dropper, "dropper", 20, Color.White, new Vector2(1.6f, 1.35f));

        var guide = scene.CreateObject("AimGuide");
        // At 10.4 high, the guide spans -6.45 to 3.95, from just above the floor to the bottom of
        // the hanging potion. Order 2 keeps it behind the potions.
        guide.Transform.LocalPosition = new Vector2(0.9f, -1.25f);
        ShowcasePotion.Sprite(guide, "aim-guide", 2, Color.White.WithAlpha(0.7f), new Vector2(0.1f, 10.4f));

        // ShowcaseMotion swings X around its own 0.9, so moving the dropper means changing that
        // value too.
        var hanging = ShowcasePotion.Create(scene, 1, new Vector2(0.9f, 4.35f), Diameter(1), 0f, "dropping");
        motion.Track(hanging);

        var slot = scene.CreateObject("PreviewSlot");
        slot.Transform.LocalPosition = new Vector2(-3.05f, 6.55f);
        slot.Transform.UniformScale = 1.45f;
        ShowcasePotion.Sprite(slot, "preview-slot", 5, Color.White);
        // The potion is placed at the slot but not parented to it, so the slot's 1.45 scale does
        // not enlarge it. Its 0.85 diameter replaces the 1.5 that tier 3 has in the pile.
        motion.Track(ShowcasePotion.Create(scene, 3, slot.Transform.LocalPosition, 0.85f, 0f));

        // A zigzag spark between two potions shows line renderers.
        var beam = scene.CreateObject("Beam");
        var line = beam.AddComponent<LineRenderer>();
        line.Points.AddRange([new Vector2(-1.1f, 0.35f), new Vector2(-0.6f, 0.9f), new Vector2(-0.1f, 0.55f), new Vector2(0.35f, 1.0f)]);
        line.StartWidth = 0.09f;
        line.EndWidth = 0.02f;
        line.StartColor = Color.FromHex("#FFE9A8");
        line.EndColor = Color.FromHex("#FF9A3C").WithAlpha(0.1f);
        // Above every layer of a potion, which reach 14, and just below the dropper at 20.
        line.SortingOrder = 19;
        return hanging;
    }

    private static SpriteRenderer DangerLine(Scene scene)
    {
        var line = scene.CreateObject("OverflowLine");
        line.Transform.LocalPosition = new Vector2(0f, 3.3f);
        // The renderer is returned because the motion rewrites its alpha, between 0.15 and 0.95.
        return ShowcasePotion.Sprite(line, "overflow-line", 30, Color.FromHex("#FF4D5E"), new Vector2(InnerHalfWidth * 2f, 0.09f));
    }

    private static void Sparks(Scene scene)
    {
        var sparks = scene.CreateObject("Sparks");
        sparks.Transform.LocalPosition = new Vector2(-1.2f, -2.1f);
        var system = sparks.AddComponent<ParticleSystem>();
        system.MaxParticles = 80;
        // With a 1.1 second lifetime, about 33 particles are alive at once, well under the cap of
        // 80.
        system.RateOverTime = 30f;
        system.StartLifetime = 1.1f;
        system.StartSpeed = new FloatRange(0.6f, 1.8f);
        system.StartSize = new FloatRange(0.12f, 0.28f);
        system.StartColor = Color.FromHex("#FFD66B");
        system.ColorOverLifetime = new Gradient(
            [new GradientColorKey(Color.White, 0f), new GradientColorKey(Color.FromHex("#FF7A45"), 1f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        system.GravityModifier = -0.2f;
        system.ShapeRadius = 0.3f;
        system.SortingOrder = 40;
        system.Play();
    }

    private static void Overlay(Scene scene)
    {
        var canvasObject = ShowcaseUi.Canvas(scene);

        // Offsets point inwards from the pinned corner: positive from an edge at 0, negative from
        // an edge at 1.
        ShowcaseUi.Image(scene, canvasObject, "ScoreBar", null, Color.FromHex("#2B1B3A").WithAlpha(0.82f), new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(360f, 110f));
        ShowcaseUi.Image(scene, canvasObject, "NextFrame", "preview-frame", Color.White, new Vector2(1f, 0f), new Vector2(-36f, 36f), new Vector2(250f, 250f));
        ShowcaseUi.Image(scene, canvasObject, "PowerUp", null, Color.FromHex("#FFB347"), new Vector2(1f, 1f), new Vector2(-48f, -48f), new Vector2(150f, 150f));
    }

    /// <summary>
    /// Grows linearly from 0.6 for tier 0 to 3.6 for tier 10.
    /// </summary>
    private static float Diameter(int tier) => 0.6f + (0.3f * tier);
}
