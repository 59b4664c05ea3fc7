using System.Globalization;
using System.Numerics;
using Brewdrop.Desktop.Rendering.Painters;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Desktop.Rendering;

/// <summary>Finds the painter of a sprite name; each family has its own shader and parameters.</summary>
internal sealed class PainterSet
{
    /// <summary>The tiers of potion the art has, "potion-0" to "potion-10".</summary>
    public const int PotionTiers = 11;

    /// <summary>The effects the art has badges for, by the name after "effect-".</summary>
    public static readonly IReadOnlyList<string> Effects =
        ["Multiplication", "Override", "Explosion", "Disappearance", "Gravity", "AttractAll", "AttractNearest"];

    /// <summary>The potion faces the art has, by the name after "face-".</summary>
    public static readonly IReadOnlyList<string> Faces = ["idle", "dropping", "collision"];

    /// <summary>The other sprite names the art knows.</summary>
    public static readonly IReadOnlyList<string> Singles =
        ["eye", "pupil", "wall", "floor", "background", "dropper", "aim-guide", "overflow-line", "preview-slot", "particle", "preview-frame"];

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
            painter = Create(name) ?? new UnknownSpritePainter(name, RoundedRect) { Log = log };
            byName[name] = painter;
        }

        return painter;
    }

    private ISpritePainter? Create(string name)
    {
        if (TryParsePotion(name, out var tier))
        {
            return new ShaderPainter(shaders.Get("potion"), 1.5f, d => new Vector4(tier, Agitation(d), 0, 0));
        }

        if (name.StartsWith("face-", StringComparison.Ordinal) && IndexAfter(Faces, name, "face-") is { } face)
        {
            return new ShaderPainter(shaders.Get("face"), 1f, _ => new Vector4(face, 0, 0, 0));
        }

        if (name.StartsWith("effect-", StringComparison.Ordinal) && IndexAfter(Effects, name, "effect-") is { } effect)
        {
            return new ShaderPainter(shaders.Get("effect-" + Effects[effect].ToLowerInvariant()), 1.5f);
        }

        return name switch
        {
            "eye" => new ShaderPainter(shaders.Get("eye"), 1.1f),
            "pupil" => new ShaderPainter(shaders.Get("pupil"), 1f),
            "wall" => new ShaderPainter(shaders.Get("wood"), 1.3f, static d => new Vector4(d.PixelsPerUnit, 0, 0, 0)),
            "floor" => new ShaderPainter(shaders.Get("wood"), 1.3f, static d => new Vector4(d.PixelsPerUnit, 1, 0, 0)),
            "background" => new ShaderPainter(shaders.Get("background"), 1f, static d => new Vector4(d.PixelsPerUnit, 0, 0, 0)),
            "dropper" => new ShaderPainter(shaders.Get("dropper"), 1.1f),
            "aim-guide" => new ShaderPainter(shaders.Get("aim-guide"), 1.5f),
            "overflow-line" => new ShaderPainter(shaders.Get("overflow-line"), 3f),
            "preview-slot" => new ShaderPainter(shaders.Get("preview-slot"), 1.2f),
            "preview-frame" => new ShaderPainter(shaders.Get("panel"), 1.12f, static d => new Vector4(d.PixelsPerUnit, 0, 0, 0)),
            "particle" => Glow,
            _ => null,
        };
    }

    private static bool TryParsePotion(string name, out int tier)
    {
        tier = -1;
        return name.StartsWith("potion-", StringComparison.Ordinal)
            && int.TryParse(name.AsSpan("potion-".Length), NumberStyles.None, CultureInfo.InvariantCulture, out tier)
            && tier < PotionTiers;
    }

    private static int? IndexAfter(IReadOnlyList<string> names, string name, string prefix)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (name.AsSpan(prefix.Length).SequenceEqual(names[i]))
            {
                return i;
            }
        }

        return null;
    }

    private static float Agitation(in SpriteDraw draw) =>
        draw.Source.GetComponent<Rigidbody2D>() is { } body ? Math.Clamp(body.Velocity.Length() / 6f, 0f, 1f) : 0f;

    private static float CornerRadius(in SpriteDraw draw) => MathF.Min(0.5f * MathF.Min(draw.Size.X, draw.Size.Y), 28f * draw.PixelsPerUnit);
}
