using Brewdrop.Board;
using Brewdrop.Engine.Rendering;

namespace Brewdrop.Content;

/// <summary>
/// The eleven potion kinds, from the smallest drop to the largest flask. Each liquid has a colour of its own, and
/// tiers next to each other stay far apart in colour also for players who confuse reds and greens.
/// </summary>
public static class PotionKinds
{
    /// <summary>Builds the kind list in tier order.</summary>
    public static List<ElementData> Create() =>
    [
        Kind("Dewdrop", "#6ACAFF", mass: 1.0f, size: 0.56f, score: 1, previewSize: 0.46f),
        Kind("Mint tonic", "#1BB982", mass: 1.4f, size: 0.72f, score: 3, previewSize: 0.54f),
        Kind("Sunberry", "#FCFF33", mass: 2.0f, size: 0.90f, score: 6, previewSize: 0.62f),
        Kind("Ember brew", "#FF6A1F", mass: 2.8f, size: 1.06f, score: 10, previewSize: 0.68f),
        Kind("Rosehip", "#F44196", mass: 3.8f, size: 1.24f, score: 15, previewSize: 0.74f),
        Kind("Violet draught", "#CBB6FF", mass: 5.0f, size: 1.46f, score: 21, previewSize: 0.78f),
        Kind("Azure elixir", "#235DE6", mass: 6.5f, size: 1.70f, score: 28, previewSize: 0.80f),
        Kind("Mossheart", "#838D15", mass: 8.3f, size: 1.96f, score: 36, previewSize: 0.82f),
        Kind("Dragonblood", "#8E1448", mass: 10.5f, size: 2.24f, score: 45, previewSize: 0.84f),
        Kind("Liquid gold", "#E8A33A", mass: 13.0f, size: 2.56f, score: 55, previewSize: 0.86f),
        Kind("Starlight", "#F2EEFF", mass: 16.0f, size: 2.90f, score: 66, previewSize: 0.88f),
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
