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

    /// <summary>Builds the set over the host's shaders and baked textures.</summary>
    public PainterSet(ShaderLibrary shaders, BakedTextures textures)
    {
        this.shaders = shaders;
        Glow = new GlowDotPainter(textures.Glow);
        RoundedRect = new ShaderPainter(shaders.Get("rounded-rect"), 1f, static d => new Vector4(CornerRadius(d), 0, 0, 0));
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
        SpriteFamilyKind.Potion => new ShaderPainter(shaders.Get("potion"), 1.5f, d => new Vector4(family.Index, Agitation(d), 0, 0)),
        SpriteFamilyKind.Face => new ShaderPainter(shaders.Get("face"), 1f, _ => new Vector4(family.Index, 0, 0, 0)),
        SpriteFamilyKind.Effect => new ShaderPainter(shaders.Get("effect-" + SpriteNames.Effects[family.Index].ToLowerInvariant()), 1.5f),
        SpriteFamilyKind.Eye => new ShaderPainter(shaders.Get("eye"), 1.1f),
        SpriteFamilyKind.EyeClosed => new ShaderPainter(shaders.Get("eye-closed"), 1.1f),
        SpriteFamilyKind.Pupil => new ShaderPainter(shaders.Get("pupil"), 1f),
        SpriteFamilyKind.Wall => new ShaderPainter(shaders.Get("wood"), 1.3f, static d => new Vector4(d.PixelsPerUnit, 0, 0, 0)),
        SpriteFamilyKind.Floor => new ShaderPainter(shaders.Get("wood"), 1.3f, static d => new Vector4(d.PixelsPerUnit, 1, 0, 0)),
        SpriteFamilyKind.Background => new ShaderPainter(shaders.Get("background"), 1f, static d => new Vector4(d.PixelsPerUnit, 0, 0, 0)),
        SpriteFamilyKind.Dropper => new ShaderPainter(shaders.Get("dropper"), 1.1f),
        SpriteFamilyKind.AimGuide => new ShaderPainter(shaders.Get("aim-guide"), 1.5f),
        SpriteFamilyKind.OverflowLine => new ShaderPainter(shaders.Get("overflow-line"), 3f),
        SpriteFamilyKind.PreviewSlot => new ShaderPainter(shaders.Get("preview-slot"), 1.2f),
        SpriteFamilyKind.PreviewFrame => new ShaderPainter(shaders.Get("panel"), 1.12f, static d => new Vector4(d.PixelsPerUnit, 0, 0, 0)),
        SpriteFamilyKind.RoundRect => RoundedRect,
        SpriteFamilyKind.PanelGlass => new ShaderPainter(shaders.Get("panel-glass"), 1.08f, static d => new Vector4(d.PixelsPerUnit, 0, 0, 0)),
        SpriteFamilyKind.Icon => new ShaderPainter(shaders.Get("icon"), 1.15f, _ => new Vector4(family.Index, 0, 0, 0)),
        SpriteFamilyKind.Pill => Padded("pill", 0.3f),
        SpriteFamilyKind.Circle => Padded("circle", 0.2f),
        SpriteFamilyKind.TitleLogo => new ShaderPainter(shaders.Get("title-logo"), 1f),
        SpriteFamilyKind.Vignette => new ShaderPainter(shaders.Get("vignette"), 1f),
        SpriteFamilyKind.BlackHole => new ShaderPainter(shaders.Get("black-hole"), 1.2f),
        SpriteFamilyKind.Cover => new ShaderPainter(shaders.Get("cover"), 1f),
        SpriteFamilyKind.Tutorial => new ShaderPainter(shaders.Get("tutorial"), 1f, _ => new Vector4(family.Index, 0, 0, 0)),
        SpriteFamilyKind.TierMark => new ShaderPainter(shaders.Get("tier-mark"), 1f, _ => new Vector4(family.Index, 0, 0, 0)),
        SpriteFamilyKind.TierNumber => new ShaderPainter(shaders.Get("tier-number"), 1.1f, _ => new Vector4(family.Index + 1, 0, 0, 0)),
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
        new(shaders.Get(shader), 1f + padding, _ => new Vector4(padding, 0, 0, 0));

    // A falling or knocked potion sloshes more.
    private static float Agitation(in SpriteDraw draw) =>
        draw.Source.GetComponent<Rigidbody2D>() is { } body ? Math.Clamp(body.Velocity.Length() / 6f, 0f, 1f) : 0f;

    private static float CornerRadius(in SpriteDraw draw) => MathF.Min(0.5f * MathF.Min(draw.Size.X, draw.Size.Y), 28f * draw.PixelsPerUnit);
}
