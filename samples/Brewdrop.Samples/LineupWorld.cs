/*
 * Builds a still scene that shows the potion art side by side, with a UI card of sample images and
 * texts over it. Build first collects every combination to show in one list, then turns each list
 * index into a grid cell, so the order of the loops is the order on screen. The private
 * constructor only wraps the finished scene, which makes Build the way to get an instance.
 */
using System.Globalization;
using System.Numerics;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Rendering;
using Brewdrop.Desktop.Rendering.Painters;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Samples;

/// <summary>Every potion tier, then every effect badge, then every face, in rows at one size on the room backdrop.</summary>
internal sealed class LineupWorld : IHostedWorld
{
    private const float HalfHeight = 8f;
    private const float Cell = 2.2f;

    private LineupWorld(Scene scene) => Scene = scene;

    /// <inheritdoc/>
    public Scene Scene { get; }

    /// <summary>Builds the lineup into a fresh scene.</summary>
    public static LineupWorld Build(SceneOptions options)
    {
        var scene = ShowcaseStage.Create(options, HalfHeight);

        var slots = new List<(int Tier, string Face, string? Effect)>();
        for (var tier = 0; tier < SpriteNames.PotionTiers; tier++)
        {
            slots.Add((tier, "idle", null));
        }

        // The remainder keeps the tier valid when there are more effects than tiers: with 3 tiers,
        // effects 0 to 4 would sit on tiers 0, 1, 2, 0, 1.
        for (var i = 0; i < SpriteNames.Effects.Count; i++)
        {
            slots.Add((i % SpriteNames.PotionTiers, "idle", SpriteNames.Effects[i]));
        }

        foreach (var face in SpriteNames.Faces)
        {
            // The count grows with each Add, so successive faces land on successive tiers,
            // wrapping round after the last.
            slots.Add((slots.Count % SpriteNames.PotionTiers, face, null));
        }

        for (var i = 0; i < slots.Count; i++)
        {
            var (tier, face, effect) = slots[i];
            // Four columns centred on x = 0, at -3.3, -1.1, 1.1 and 3.3; rows start at y = 6.6 and
            // drop by 2.31. Slot 5 is column 1 of row 1, at (-1.1, 4.29). A seventh row lies at
            // -7.26 and an eighth at -9.57, beyond -HalfHeight.
            var at = new Vector2(((i % 4) - 1.5f) * Cell, (HalfHeight - 1.4f) - ((i / 4) * Cell * 1.05f));
            ShowcasePotion.Create(scene, tier, at, Cell * 0.62f, 0f, face, effect);
        }

        var canvas = ShowcaseUi.Canvas(scene);
        // The card is passed as the parent of the images and texts below, so it has to exist
        // first.
        var card = ShowcaseUi.Image(scene, canvas, "Card", "panel-glass", Color.FromHex("#3A2452"), new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(900f, 540f));
        ShowcaseUi.Image(scene, card, "Frame", "preview-frame", Color.White, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(200f, 200f));
        ShowcaseUi.Image(scene, card, "Heart", "icon-heart", Color.FromHex("#FF5A78"), new Vector2(0.5f, 0.5f), new Vector2(-150f, 0f), new Vector2(110f, 110f));
        ShowcaseUi.Image(scene, card, "Coin", "icon-coin", Color.FromHex("#FFC23D"), new Vector2(0.5f, 0.5f), new Vector2(0f, 0f), new Vector2(110f, 110f));
        ShowcaseUi.Image(scene, card, "Star", "icon-star", Color.FromHex("#7FD8FF"), new Vector2(0.5f, 0.5f), new Vector2(150f, 0f), new Vector2(110f, 110f));
        ShowcaseUi.Image(scene, card, "Button", "round-rect", Color.FromHex("#3DDC97"), new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(200f, 110f));
        var portrait = ShowcaseUi.Image(scene, card, "Profile picture", null, Color.White, new Vector2(0.5f, 0f), new Vector2(-190f, 30f), new Vector2(120f, 120f));
        // The image was created with a null sprite name; its sprite is set here instead, because a
        // drawn picture has to be attached to the Sprite object itself.
        portrait.GetComponent<UiImage>()!.Sprite = new Sprite(PicturePainter.RoundName, Vector2.One) { Picture = ShowcasePictures.Portrait() };
        var banner = ShowcaseUi.Image(scene, card, "Banner picture", null, Color.White, new Vector2(0.5f, 0f), new Vector2(90f, 30f), new Vector2(400f, 120f));
        banner.GetComponent<UiImage>()!.Sprite = new Sprite("Picture.Banner", Vector2.One) { Picture = ShowcasePictures.Banner() };
        // Accented Latin here and Thai with marks above and below its letters next, so a change to
        // fonts or text layout shows up in both.
        ShowcaseUi.Text(scene, card, "Accents", "Élixir à la crème brûlée — ça pétille !", new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(860f, 60f), bold: true);
        ShowcaseUi.Text(scene, card, "Thai", "น้ำ ที่นี่ สำเร็จ เล่นใหม่ไม่ต้องรอ", new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(860f, 76f), bold: false);
        return new LineupWorld(scene);
    }

    /// <inheritdoc/>
    public string Summary() => string.Create(CultureInfo.InvariantCulture, $"lineup: {Scene.Components.Count} components");
}
