/*
 * Checks the two accessibility options, tier marks and reduced motion, from the settings screen
 * down to what they change in a scene. The toggle test goes through a real settings file and two
 * worlds in turn, the marks test switches the option directly on a board, and the motion test
 * plays the same seeded game with and without it. The small helpers read the options, the toggle's
 * buttons and the marks; Play returns the end of a game as text, with how far the camera strayed.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Brewdrop.Board;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Storage;
using Brewdrop.Feedback;
using Brewdrop.Feedback.Potion;
using Brewdrop.Game;
using Brewdrop.Tools;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Ui;

public sealed class AccessibilityOptionsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brewdrop-options-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData("Tier marks", AccessibilityOptions.TierMarksKey)]
    [InlineData("Reduced motion", AccessibilityOptions.ReducedMotionKey)]
    public void A_settings_toggle_switches_its_option_stores_it_in_the_file_and_a_restart_brings_it_back(string row, string key)
    {
        var path = Path.Combine(folder, "settings.json");
        var toggle = $"Settings screen/Card/{row}";
        // The first world is disposed before the second is built, and the second opens the file
        // anew, so the option can come back only through the file.
        using (var world = new UiWorld(settings: SettingsStore.Open(path)))
        {
            world.Ui.ShowSettings(true);
            world.Settle();
            Assert.Equal((false, false), Options(world.Scene));
            AssertStateShown(world, toggle, on: false);

            // A toggle has two buttons and shows the one for its current state: the second while
            // off, the first while on. Tapping the shown one switches over.
            world.Tap(toggle + "/Second state");
            AssertStateShown(world, toggle, on: true);
            // Read through a new store, so the value must have reached the file. The default of -1
            // tells a missing key from a stored 0.
            Assert.Equal(1, SettingsStore.Open(path).GetInt(key, -1));
        }

        using (var restarted = new UiWorld(settings: SettingsStore.Open(path)))
        {
            var marks = key == AccessibilityOptions.TierMarksKey;
            // Only the tapped option may be on: the tier marks row expects true and false, the
            // reduced motion row the reverse.
            Assert.Equal((marks, !marks), Options(restarted.Scene));
            // Reduced motion alone weakens the punch, so with the marks row it must stay at 1.
            Assert.Equal(marks ? 1f : AccessibilityOptions.ReducedPunchStrength, restarted.Scene.Tweens.PunchStrength);
            AssertStateShown(restarted, toggle, on: true);

            restarted.Ui.ShowSettings(true);
            restarted.Settle();
            restarted.Tap(toggle + "/First state");
            Assert.Equal((false, false), Options(restarted.Scene));
            Assert.Equal(1f, restarted.Scene.Tweens.PunchStrength);
            Assert.Equal(0, SettingsStore.Open(path).GetInt(key, -1));
        }
    }

    [Fact]
    public void Tier_marks_switch_at_once_on_the_board_in_the_dropper_and_in_the_preview_and_new_potions_follow()
    {
        using var world = new BoardWorld(seed: 5);
        // Puts a potion in the dropper first, because Potions takes the held and the preview one
        // as present.
        world.ReadyToDrop();
        world.PlaceOnFloor(0, -1.5f);
        world.PlaceOnFloor(4, 1f, rotation: 40f);
        var options = world.Scene.One<AccessibilityOptions>();
        Assert.All(Potions(world), potion => Assert.Equal((false, false), MarksShown(potion)));


        options.SetTierMarks(true);
        var potions = Potions(world);
        // Two placed on the floor, one held and one in the preview. The count also keeps the
        // checks below from passing on an empty list.
        Assert.Equal(4, potions.Count);
        Assert.All(potions, potion => Assert.Equal((true, true), MarksShown(potion)));
        // Both sprites must belong to the potion's own kind: kind 4 shows tier-mark-4 and
        // tier-number-4.
        Assert.All(potions, potion => Assert.Equal(
            ($"tier-mark-{potion.GetKindIndex()}", $"tier-number-{potion.GetKindIndex()}"),
            (MarkSprite(potion, "tier pattern"), MarkSprite(potion, "tier number"))));

        // Made after the switch, so it has to take up the option by itself.
        var later = world.Place(7, new Vector2(0f, 3f));
        Assert.Equal((true, true), MarksShown(later));

        options.SetTierMarks(false);
        Assert.All(Potions(world), potion => Assert.Equal((false, false), MarksShown(potion)));
    }

    [Fact]
    public void Reduced_motion_keeps_the_camera_still_and_changes_nothing_of_the_play()
    {
        var full = Play(reduced: false);
        var reduced = Play(reduced: true);

        // This and the next check give the zero its worth: a game with hardly any shaking would
        // keep the camera still in either mode.
        Assert.True(full.Explosions > 3, $"only {full.Explosions} explosions: the camera had little to shake");
        Assert.True(full.CameraTravel > 0.05f, $"the full-motion camera moved only {full.CameraTravel}");
        Assert.Equal(0f, reduced.CameraTravel);
        // Equal text means the same score, turns and resting places, so the option touched the
        // view and not the simulation.
        Assert.Equal(full.Fingerprint, reduced.Fingerprint);
    }

    private static (bool Marks, bool Motion) Options(Scene scene)
    {
        var options = scene.Components.OfType<AccessibilityOptions>().Single();
        return (options.TierMarksShown, options.MotionReduced);
    }

    private static void AssertStateShown(UiWorld world, string toggle, bool on) =>
        Assert.Equal((on, !on), (world.Button(toggle + "/First state").GameObject.ActiveSelf, world.Button(toggle + "/Second state").GameObject.ActiveSelf));

    private static List<Element> Potions(BoardWorld world) =>
        [.. world.Holder.boardElements, world.Holder.heldElement!, world.Holder.previewElement!];

    private static (bool Pattern, bool Number) MarksShown(Element potion)
    {
        // Goes by position, the pattern first and the number second. ActiveInHierarchy also reads
        // false when a parent is switched off.
        var marks = potion.GetComponent<TierMarkSwitch>()!.marks;
        return (marks[0].ActiveInHierarchy, marks[1].ActiveInHierarchy);
    }

    private static string? MarkSprite(Element potion, string name) =>
        potion.GetComponent<TierMarkSwitch>()!.marks.Single(mark => mark.Name == name).GetComponent<SpriteRenderer>()!.Sprite?.Name;

    /// <summary>One seeded game of drops at seeded places with every potion exploding, played until it ends or for two minutes.</summary>
    private static (string Fingerprint, float CameraTravel, int Explosions) Play(bool reduced)
    {
        var settings = SettingsStore.InMemory();
        // Stored before the world is built, so the option holds from the first frame.
        settings.SetInt(AccessibilityOptions.ReducedMotionKey, reduced ? 1 : 0);
        using var world = new BoardWorld(seed: 9, settings: settings);
        var forcer = world.Scene.CreateObject("Effect forcer").AddComponent<EffectForcer>();
        forcer.holder = world.Holder;
        // Keeps the effect on for all potions, where ForceNext alone would give it to one.
        forcer.everyElement = true;
        forcer.ForceNext(EffectType.Explosion);
        var camera = world.Scene.One<CameraFeedback>();
        var rest = camera.initialLocalPosition;
        var travel = 0f;
        // A generator apart from the game's own, with a fixed seed, so both plays aim at the same
        // places.
        var aims = new Random(21);
        for (var drop = 0; drop < 45 && !world.Scene.One<ZuvoMergeGameManager>().GameOver; drop++)
        {
            // A drop needs a potion in hand and the cooldown behind it. If that does not come
            // within 10 seconds, the play stops and is judged as it stands.
            if (!world.RunUntil(() => world.Holder.heldElement != null && world.Scene.Clock.Time > world.Holder.lastDropTime + world.Holder.dropCooldown, 10f))
            {
                break;
            }

            // Spreads the aim from -2.2 up to just under 2.2; a draw of 0.75 gives 1.1.
            world.Holder.MoveTo((float)((aims.NextDouble() * 4.4) - 2.2));
            world.Holder.Drop();
            for (var frame = 0; frame < 20; frame++)
            {
                world.StepFrame();
                // Keeps the largest distance seen, since a shaken camera may be back at rest by
                // the time the game ends.
                travel = MathF.Max(travel, Vector2.Distance(camera.Transform.LocalPosition, rest));
            }
        }

        var fingerprint = new StringBuilder().Append(CultureInfo.InvariantCulture, $"score {world.Manager.playerScore}, turn {world.Holder.turn}, over {world.Scene.One<ZuvoMergeGameManager>().GameOver}");
        foreach (var element in world.ElementsInPlay())
        {
            var p = element.Transform.Position;
            fingerprint.Append(CultureInfo.InvariantCulture, $"; {element.GetKindIndex()}@{p.X:F4},{p.Y:F4},{element.Transform.Rotation:F3}");
        }

        // Counted from the merges that carried the explosion effect, so potions that never merged
        // do not add to it.
        return (fingerprint.ToString(), travel, world.Merges.Count(merge => merge.Effect.effectType == EffectType.Explosion));
    }
}
