using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Content;

/// <summary>The record of every effect type: its colour and badge.</summary>
public static class EffectRecords
{
    /// <summary>Builds one record per effect type, the plain merge first.</summary>
    public static List<EffectData> Create() =>
    [
        Record(EffectType.DefaultMerge, "#FFFFFF"),
        Record(EffectType.Multiplication, "#7CF5C8"),
        Record(EffectType.Override, "#FFE066"),
        Record(EffectType.Explosion, "#FF7043"),
        Record(EffectType.Disappearance, "#B8C4FF"),
        Record(EffectType.Gravity, "#6A4CFF"),
        Record(EffectType.AttractAll, "#FF5CA8"),
        Record(EffectType.AttractNearest, "#5CD6FF"),
    ];

    /// <summary>The name of the badge sprite of an effect type.</summary>
    public static string BadgeName(EffectType effect) => $"effect-{effect}";

    private static EffectData Record(EffectType effect, string colour) => new()
    {
        effectType = effect,
        color = Color.FromHex(colour),
        sprite = new Sprite(BadgeName(effect), Vector2.One),
    };
}
