using System.Numerics;
using Brewdrop.Content;
using Brewdrop.Desktop.Rendering.Painters;
using Brewdrop.Engine.Diagnostics;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Finds the painter of a sprite name: one per family, each with its own shader and parameters.</summary>
internal sealed class PainterSet : ISpriteMotion, IDisposable
{
    // The liquid of each potion kind, for its icon.
    private static readonly Engine.Rendering.Color[] PotionLiquids = [.. PotionKinds.Create().Select(k => k.color)];

    private readonly Dictionary<string, ISpritePainter> byName = new(StringComparer.Ordinal);
    private readonly ShaderLibrary shaders;
    private readonly QuadBatch batch;
    private readonly SpriteAtlas atlas;
    private readonly BackgroundPainter background;
    private readonly PotionCells potionCells;
    private readonly PicturePainter pictures;

    /// <summary>Builds the set over the host's shaders and baked textures, drawing through one batch and baking through the bakery.</summary>
    public PainterSet(ShaderLibrary shaders, BakedTextures textures, QuadBatch batch, SpriteBakery bakery)
    {
        this.shaders = shaders;
        this.batch = batch;
        atlas = new SpriteAtlas(bakery);
        potionCells = new PotionCells(shaders.Get("potion"), shaders.Get(ShaderLibrary.PotionBaked), atlas);
        background = new BackgroundPainter(shaders.Get("background"), shaders.Get(ShaderLibrary.BackgroundBaked), bakery, batch, textures.Mote);
        pictures = new PicturePainter(shaders.Get("picture-round"), batch);
        Glow = new GlowDotPainter(textures.Glow, batch);
        RoundedRect = Still("rounded-rect", 1f, static d => new Vector2(CornerRadius(d), 0), paintsInTint: true);
    }

    /// <summary>The soft dot particles are drawn with.</summary>
    public GlowDotPainter Glow { get; }

    /// <summary>Counts the times baked art of another size stood in for art not baked yet.</summary>
    public int StandIns => atlas.StandIns;

    /// <summary>A rounded rectangle of the tint, for UI images without a sprite.</summary>
    public ISpritePainter RoundedRect { get; }

    /// <summary>Draws a sprite: a picture it carries, framed by its name, or else the art its name stands for.</summary>
    public void Paint(Engine.Rendering.Sprite sprite, in SpriteDraw draw, Log log)
    {
        if (sprite.Picture is { } picture)
        {
            pictures.Paint(draw, picture, sprite.Name);
            return;
        }

        Resolve(sprite.Name, log).Paint(draw);
    }

    /// <inheritdoc/>
    public bool MovesWithTime(Engine.Rendering.Sprite sprite, Log log) =>
        sprite.Picture != null ? pictures.MovesWithTime(sprite.Name) : Resolve(sprite.Name, log).MovesWithTime;

    /// <summary>Ends a frame: pictures that have gone undrawn a while are unloaded, and the atlas may bake again.</summary>
    public void EndFrame()
    {
        pictures.EndFrame();
        atlas.EndFrame();
    }

    /// <summary>The painter of a sprite name; an unknown name gets a neutral shape and one warning on the log.</summary>
    public ISpritePainter Resolve(string name, Log log)
    {
        if (!byName.TryGetValue(name, out var painter))
        {
            painter = SpriteNames.Classify(name) is { } family ? Create(family) : new UnknownSpritePainter(name, RoundedRect) { Log = log };
            byName[name] = painter;
        }

        return painter;
    }

    private ISpritePainter Create(SpriteFamily family) => family.Kind switch
    {
        SpriteFamilyKind.Potion => new PotionPainter(shaders.Get("potion"), potionCells, batch, family.Index),
        SpriteFamilyKind.Face => Still("face", 1f, _ => new Vector2(family.Index, 0)),
        SpriteFamilyKind.Effect => new ShaderPainter(batch, shaders.Get("effect-" + SpriteNames.Effects[family.Index].ToLowerInvariant()), 1.5f),
        SpriteFamilyKind.Eye => Still("eye", 1.1f),
        SpriteFamilyKind.EyeClosed => Still("eye-closed", 1.1f),
        SpriteFamilyKind.Pupil => Still("pupil", 1f, turns: false),
        // It swells across frame after frame, each width a size the atlas would bake anew; live, its few pixels cost less than a bake.
        SpriteFamilyKind.LiquidBubble => new ShaderPainter(batch, shaders.Get("liquid-bubble"), 1.2f),
        SpriteFamilyKind.Wall => Still("wood", 1.3f, static d => new Vector2(d.PixelsPerUnit, 0)),
        SpriteFamilyKind.Floor => Still("wood", 1.3f, static d => new Vector2(d.PixelsPerUnit, 1)),
        SpriteFamilyKind.Background => background,
        SpriteFamilyKind.Dropper => Still("dropper", 1.1f),
        SpriteFamilyKind.AimGuide => new ShaderPainter(batch, shaders.Get("aim-guide"), 1.5f),
        SpriteFamilyKind.OverflowLine => new ShaderPainter(batch, shaders.Get("overflow-line"), 3f),
        SpriteFamilyKind.PreviewSlot => Still("preview-slot", 1.2f),
        SpriteFamilyKind.PreviewFrame => Still("panel", 1.12f, static d => new Vector2(d.PixelsPerUnit, 0)),
        SpriteFamilyKind.RoundRect => RoundedRect,
        SpriteFamilyKind.PanelGlass => Still("panel-glass", 1.08f, static d => new Vector2(d.PixelsPerUnit, 0), paintsInTint: true),
        SpriteFamilyKind.Icon => Still("icon", 1.15f, _ => new Vector2(family.Index, 0), paintsInTint: true),
        SpriteFamilyKind.Pill => Padded("pill", 0.3f),
        SpriteFamilyKind.Circle => Padded("circle", 0.2f),
        SpriteFamilyKind.TitleLogo => new ShaderPainter(batch, shaders.Get("title-logo"), 1f),
        // Baked, the screen-wide shade would take half a page; live it costs about what sampling that would.
        SpriteFamilyKind.Vignette => new ShaderPainter(batch, shaders.Get("vignette"), 1f),
        SpriteFamilyKind.BlackHole => new ShaderPainter(batch, shaders.Get("black-hole"), 1.2f),
        SpriteFamilyKind.Avatar => new ShaderPainter(batch, shaders.Get("avatar"), 1.1f),
        SpriteFamilyKind.CurrencyCoin => new ShaderPainter(batch, shaders.Get("currency-coin"), 1.15f),
        SpriteFamilyKind.Cover => new ShaderPainter(batch, shaders.Get("cover"), 1f),
        SpriteFamilyKind.Tutorial => new ShaderPainter(batch, shaders.Get("tutorial"), 1f, _ => new Vector2(family.Index, 0)),
        SpriteFamilyKind.TierMark => Still("tier-mark", 1f, _ => new Vector2(family.Index, 0)),
        SpriteFamilyKind.TierNumber => Still("tier-number", 1.1f, _ => new Vector2(family.Index + 1, 0), turns: false),
        SpriteFamilyKind.PotionIcon => new PotionIconPainter(
            PotionLiquids[family.Index],
            Create(new SpriteFamily(SpriteFamilyKind.Potion, family.Index)),
            Create(new SpriteFamily(SpriteFamilyKind.Face)),
            Create(new SpriteFamily(SpriteFamilyKind.Eye)),
            Create(new SpriteFamily(SpriteFamilyKind.Pupil))),
        _ => Glow,
    };

    /// <summary>Unloads the baked art.</summary>
    public void Dispose()
    {
        background.Dispose();
        atlas.Dispose();
        pictures.Dispose();
    }

    private StillShaderPainter Still(string shader, float extent, Func<SpriteDraw, Vector2>? parameters = null, bool paintsInTint = false, bool turns = true) =>
        new(shaders.Get(shader), atlas, batch, extent, parameters, paintsInTint, turns);

    // A shader that works in pixels and is told how far its quad reaches past the sprite, for its shadow.
    private StillShaderPainter Padded(string shader, float padding) =>
        Still(shader, 1f + padding, _ => new Vector2(padding, 0), paintsInTint: true);

    private static float CornerRadius(in SpriteDraw draw) => MathF.Min(0.5f * MathF.Min(draw.Size.X, draw.Size.Y), 28f * draw.PixelsPerUnit);
}
