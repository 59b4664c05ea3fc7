using Brewdrop.Board;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Content;

/// <summary>The eleven potion kinds, from the smallest drop to the largest flask.</summary>
public static class PotionKinds
{
    /// <summary>Builds the kind list in tier order.</summary>
    public static List<ElementData> Create() =>
    [
        Kind("Dewdrop", "#7FE3F0", mass: 1.0f, size: 0.56f, score: 1, previewSize: 0.46f),
        Kind("Mint tonic", "#6EE39A", mass: 1.4f, size: 0.72f, score: 3, previewSize: 0.54f),
        Kind("Sunberry", "#FFD35A", mass: 2.0f, size: 0.90f, score: 6, previewSize: 0.62f),
        Kind("Ember brew", "#FF9A4A", mass: 2.8f, size: 1.06f, score: 10, previewSize: 0.68f),
        Kind("Rosehip", "#FF6F91", mass: 3.8f, size: 1.24f, score: 15, previewSize: 0.74f),
        Kind("Violet draught", "#B07CFF", mass: 5.0f, size: 1.46f, score: 21, previewSize: 0.78f),
        Kind("Azure elixir", "#4F8BFF", mass: 6.5f, size: 1.70f, score: 28, previewSize: 0.80f),
        Kind("Mossheart", "#3FBF7F", mass: 8.3f, size: 1.96f, score: 36, previewSize: 0.82f),
        Kind("Dragonblood", "#E63950", mass: 10.5f, size: 2.24f, score: 45, previewSize: 0.84f),
        Kind("Liquid gold", "#FFC83A", mass: 13.0f, size: 2.56f, score: 55, previewSize: 0.86f),
        Kind("Starlight", "#E9E2FF", mass: 16.0f, size: 2.90f, score: 66, previewSize: 0.88f),
    ];

    private static ElementData Kind(string name, string colour, float mass, float size, int score, float previewSize) => new()
    {
        name = name,
        color = Color.FromHex(colour),
        mass = mass,
        size = size,
        score = score,
        previewSize = previewSize,
    };
}
