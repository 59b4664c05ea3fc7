using System.Numerics;
using Brewdrop.Content;
using Brewdrop.Desktop.Rendering.Painters;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Finds the painter of a sprite name: one per family, each with its own shader and parameters.</summary>
internal sealed class PainterSet
{
    // The liquid of each potion kind, for its icon.
    private static readonly Engine.Rendering.Color[] PotionLiquids = [.. PotionKinds.Create().Select(k => k.color)];

    private readonly Dictionary<string, ISpritePainter> byName = new(StringComparer.Ordinal);
    private readonly ShaderLibrary shaders;
    private readonly QuadBatch batch;

    /// <summary>Builds the set over the host's shaders and baked textures, drawing through one batch.</summary>
    public PainterSet(ShaderLibrary shaders, BakedTextures textures, QuadBatch batch)
    {
        this.shaders = shaders;
        this.batch = batch;
        Glow = new GlowDotPainter(textures.Glow, batch);
        RoundedRect = new ShaderPainter(batch, shaders.Get("rounded-rect"), 1f, static d => new Vector2(CornerRadius(d), 0));
    }

    /// <summary>The soft dot particles are drawn with.</summary>
    public GlowDotPainter Glow { get; }

    /// <summary>A rounded rectangle of the tint, for UI images without a sprite.</summary>
    public ISpritePainter RoundedRect { get; }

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
        SpriteFamilyKind.Potion => new ShaderPainter(batch, shaders.Get("potion"), 1.5f, d => new Vector2(family.Index, Agitation(d))),
        SpriteFamilyKind.Face => new ShaderPainter(batch, shaders.Get("face"), 1f, _ => new Vector2(family.Index, 0)),
        SpriteFamilyKind.Effect => new ShaderPainter(batch, shaders.Get("effect-" + SpriteNames.Effects[family.Index].ToLowerInvariant()), 1.5f),
        SpriteFamilyKind.Eye => new ShaderPainter(batch, shaders.Get("eye"), 1.1f),
        SpriteFamilyKind.EyeClosed => new ShaderPainter(batch, shaders.Get("eye-closed"), 1.1f),
        SpriteFamilyKind.Pupil => new ShaderPainter(batch, shaders.Get("pupil"), 1f),
        SpriteFamilyKind.Wall => new ShaderPainter(batch, shaders.Get("wood"), 1.3f, static d => new Vector2(d.PixelsPerUnit, 0)),
        SpriteFamilyKind.Floor => new ShaderPainter(batch, shaders.Get("wood"), 1.3f, static d => new Vector2(d.PixelsPerUnit, 1)),
        SpriteFamilyKind.Background => new ShaderPainter(batch, shaders.Get("background"), 1f, static d => new Vector2(d.PixelsPerUnit, 0)),
        SpriteFamilyKind.Dropper => new ShaderPainter(batch, shaders.Get("dropper"), 1.1f),
        SpriteFamilyKind.AimGuide => new ShaderPainter(batch, shaders.Get("aim-guide"), 1.5f),
        SpriteFamilyKind.OverflowLine => new ShaderPainter(batch, shaders.Get("overflow-line"), 3f),
        SpriteFamilyKind.PreviewSlot => new ShaderPainter(batch, shaders.Get("preview-slot"), 1.2f),
        SpriteFamilyKind.PreviewFrame => new ShaderPainter(batch, shaders.Get("panel"), 1.12f, static d => new Vector2(d.PixelsPerUnit, 0)),
        SpriteFamilyKind.RoundRect => RoundedRect,
        SpriteFamilyKind.PanelGlass => new ShaderPainter(batch, shaders.Get("panel-glass"), 1.08f, static d => new Vector2(d.PixelsPerUnit, 0)),
        SpriteFamilyKind.Icon => new ShaderPainter(batch, shaders.Get("icon"), 1.15f, _ => new Vector2(family.Index, 0)),
        SpriteFamilyKind.Pill => Padded("pill", 0.3f),
        SpriteFamilyKind.Circle => Padded("circle", 0.2f),
        SpriteFamilyKind.TitleLogo => new ShaderPainter(batch, shaders.Get("title-logo"), 1f),
        SpriteFamilyKind.Vignette => new ShaderPainter(batch, shaders.Get("vignette"), 1f),
        SpriteFamilyKind.BlackHole => new ShaderPainter(batch, shaders.Get("black-hole"), 1.2f),
        SpriteFamilyKind.Cover => new ShaderPainter(batch, shaders.Get("cover"), 1f),
        SpriteFamilyKind.Tutorial => new ShaderPainter(batch, shaders.Get("tutorial"), 1f, _ => new Vector2(family.Index, 0)),
        SpriteFamilyKind.PotionIcon => new PotionIconPainter(
            PotionLiquids[family.Index],
            Create(new SpriteFamily(SpriteFamilyKind.Potion, family.Index)),
            Create(new SpriteFamily(SpriteFamilyKind.Face)),
            Create(new SpriteFamily(SpriteFamilyKind.Eye)),
            Create(new SpriteFamily(SpriteFamilyKind.Pupil))),
        _ => Glow,
    };

    // A shader that works in pixels and is told how far its quad reaches past the sprite, for its shadow.
    private ShaderPainter Padded(string shader, float padding) =>
        new(batch, shaders.Get(shader), 1f + padding, _ => new Vector2(padding, 0));

    // A falling or knocked potion sloshes more.
    private static float Agitation(in SpriteDraw draw) =>
        draw.Source.GetComponent<Rigidbody2D>() is { } body ? Math.Clamp(body.Velocity.Length() / 6f, 0f, 1f) : 0f;

    private static float CornerRadius(in SpriteDraw draw) => MathF.Min(0.5f * MathF.Min(draw.Size.X, draw.Size.Y), 28f * draw.PixelsPerUnit);
}
