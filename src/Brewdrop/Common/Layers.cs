namespace Brewdrop.Common;

/// <summary>The layers of the scene's objects.</summary>
public static class Layers
{
    /// <summary>The potions.</summary>
    public const int Element = 8;

    /// <summary>The walls and the floor.</summary>
    public const int Field = 9;

    /// <summary>The overflow areas.</summary>
    public const int Zones = 10;

    /// <summary>A mask of one layer.</summary>
    public static int Mask(int layer) => 1 << layer;
}
