/*
 * Checks how SpriteNames.Classify turns a sprite's name into a family and an index, or null for a
 * name it does not know. Fixed examples cover accepted names and near misses; another test runs
 * the names found in the built game scene through Classify, and the last walks the published name
 * lists and expects each entry to give back its own position.
 */
using Brewdrop.Desktop.Rendering;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Storage;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Tests.Rendering;

[Collection(GameSceneCollection.Name)]
public class SpriteNamesTests
{
    /// <summary>
    /// The index is the number at the end of the name, or the position of the word in its list, as
    /// with star at 2 among the icons; families with a single sprite use 0. Longer names must win
    /// over shorter prefixes: potion-icon-0 is a PotionIcon, not a Potion with a bad number, and
    /// eye-closed is a family of its own.
    /// </summary>
    [Theory]
    [InlineData("potion-0", SpriteFamilyKind.Potion, 0)]
    [InlineData("potion-7", SpriteFamilyKind.Potion, 7)]
    [InlineData("potion-10", SpriteFamilyKind.Potion, 10)]
    [InlineData("face-idle", SpriteFamilyKind.Face, 0)]
    [InlineData("face-dropping", SpriteFamilyKind.Face, 1)]
    [InlineData("face-collision", SpriteFamilyKind.Face, 2)]
    [InlineData("effect-Multiplication", SpriteFamilyKind.Effect, 0)]
    [InlineData("effect-AttractNearest", SpriteFamilyKind.Effect, 6)]
    [InlineData("eye", SpriteFamilyKind.Eye, 0)]
    [InlineData("eye-closed", SpriteFamilyKind.EyeClosed, 0)]
    [InlineData("pupil", SpriteFamilyKind.Pupil, 0)]
    [InlineData("wall", SpriteFamilyKind.Wall, 0)]
    [InlineData("floor", SpriteFamilyKind.Floor, 0)]
    [InlineData("background", SpriteFamilyKind.Background, 0)]
    [InlineData("dropper", SpriteFamilyKind.Dropper, 0)]
    [InlineData("aim-guide", SpriteFamilyKind.AimGuide, 0)]
    [InlineData("overflow-line", SpriteFamilyKind.OverflowLine, 0)]
    [InlineData("preview-slot", SpriteFamilyKind.PreviewSlot, 0)]
    [InlineData("particle", SpriteFamilyKind.Particle, 0)]
    [InlineData("liquid-bubble", SpriteFamilyKind.LiquidBubble, 0)]
    [InlineData("preview-frame", SpriteFamilyKind.PreviewFrame, 0)]
    [InlineData("round-rect", SpriteFamilyKind.RoundRect, 0)]
    [InlineData("panel-glass", SpriteFamilyKind.PanelGlass, 0)]
    [InlineData("icon-heart", SpriteFamilyKind.Icon, 0)]
    [InlineData("icon-star", SpriteFamilyKind.Icon, 2)]
    [InlineData("icon-music-off", SpriteFamilyKind.Icon, 7)]
    [InlineData("icon-quit", SpriteFamilyKind.Icon, 20)]
    [InlineData("pill", SpriteFamilyKind.Pill, 0)]
    [InlineData("circle", SpriteFamilyKind.Circle, 0)]
    [InlineData("title-logo", SpriteFamilyKind.TitleLogo, 0)]
    [InlineData("vignette", SpriteFamilyKind.Vignette, 0)]
    [InlineData("cover", SpriteFamilyKind.Cover, 0)]
    [InlineData("potion-icon-0", SpriteFamilyKind.PotionIcon, 0)]
    [InlineData("potion-icon-10", SpriteFamilyKind.PotionIcon, 10)]
    [InlineData("tutorial-aim", SpriteFamilyKind.Tutorial, 0)]
    [InlineData("tutorial-line", SpriteFamilyKind.Tutorial, 3)]
    [InlineData("black-hole", SpriteFamilyKind.BlackHole, 0)]
    [InlineData("currency-coin", SpriteFamilyKind.CurrencyCoin, 0)]
    [InlineData("avatar", SpriteFamilyKind.Avatar, 0)]
    [InlineData("tier-mark-0", SpriteFamilyKind.TierMark, 0)]
    [InlineData("tier-mark-10", SpriteFamilyKind.TierMark, 10)]
    [InlineData("tier-number-3", SpriteFamilyKind.TierNumber, 3)]
    public void Knows_every_name_the_game_draws(string name, SpriteFamilyKind kind, int index) =>
        Assert.Equal(new SpriteFamily(kind, index), SpriteNames.Classify(name));

    /// <summary>
    /// Matching is exact, including case and trailing spaces, and tiers end at 10. The forms -1, 01
    /// and a space before 3 matter because int.Parse would accept them by default, so the number
    /// needs a stricter reading than that. A bare prefix such as icon- or potion- is unknown too,
    /// as is the empty string.
    /// </summary>
    [Theory]
    [InlineData("potion-11")]
    [InlineData("tier-mark-11")]
    [InlineData("tier-number-")]
    [InlineData("potion--1")]
    [InlineData("potion-01")]
    [InlineData("potion-")]
    [InlineData("potion-2x")]
    [InlineData("potion- 3")]
    [InlineData("Potion-3")]
    [InlineData("face-happy")]
    [InlineData("face-")]
    [InlineData("effect-multiplication")]
    [InlineData("effect-")]
    [InlineData("Eye")]
    [InlineData("eye-")]
    [InlineData("eye-Closed")]
    [InlineData("black-hole ")]
    [InlineData("blackhole")]
    [InlineData("")]
    [InlineData("wall ")]
    [InlineData("icon-")]
    [InlineData("icon-Heart")]
    [InlineData("potion-icon-11")]
    [InlineData("potion-icon-")]
    [InlineData("potion-icon-07")]
    [InlineData("tutorial-")]
    [InlineData("tutorial-jump")]
    public void Leaves_near_misses_unknown(string name) => Assert.Null(SpriteNames.Classify(name));

    [Fact]
    public void Every_sprite_the_game_s_scene_draws_has_a_painter()
    {
        // The fixed seed and the in-memory settings keep the scene the same from run to run,
        // whatever settings the machine has saved.
        var game = Content.GameWorld.Build(new SceneOptions { Seed = 3, Settings = SettingsStore.InMemory() }, autoplay: false);
        var scene = game.Scene;
        try
        {
            // Three kinds of component carry a sprite. Others, and those with no sprite set, yield
            // null, which OfType drops before the names are reduced to distinct ones.
            var names = scene.Components
                .Select(c => c switch
                {
                    UiImage image => image.Sprite?.Name,
                    SpriteRenderer renderer => renderer.Sprite?.Name,
                    ParticleSystem particles => particles.Sprite?.Name,
                    _ => null,
                })
                .OfType<string>()
                .Distinct()
                .ToList();

            // Guards the next check, which would pass on an empty list.
            Assert.Contains("title-logo", names);
            Assert.DoesNotContain(names, n => SpriteNames.Classify(n) == null);
        }
        finally
        {
            // Unloads the scene even when an assertion fails, so that it does not stay loaded for
            // later tests.
            scene.Unload();
        }
    }

    [Fact]
    public void Every_effect_face_icon_and_picture_maps_back_to_its_own_index()
    {
        // The lists are read from SpriteNames itself, so an entry added to one is covered here
        // without a new example. Reordering a list changes the indices and shows up in the fixed
        // examples above instead.
        for (var i = 0; i < SpriteNames.Icons.Count; i++)
        {
            Assert.Equal(new SpriteFamily(SpriteFamilyKind.Icon, i), SpriteNames.Classify("icon-" + SpriteNames.Icons[i]));
        }

        for (var i = 0; i < SpriteNames.Tutorials.Count; i++)
        {
            Assert.Equal(new SpriteFamily(SpriteFamilyKind.Tutorial, i), SpriteNames.Classify("tutorial-" + SpriteNames.Tutorials[i]));
        }

        for (var i = 0; i < SpriteNames.Effects.Count; i++)
        {
            Assert.Equal(new SpriteFamily(SpriteFamilyKind.Effect, i), SpriteNames.Classify("effect-" + SpriteNames.Effects[i]));
        }

        for (var i = 0; i < SpriteNames.Faces.Count; i++)
        {
            Assert.Equal(new SpriteFamily(SpriteFamilyKind.Face, i), SpriteNames.Classify("face-" + SpriteNames.Faces[i]));
        }
    }
}
