namespace Brewdrop.Bench;

/// <summary>How the benchmark board moves.</summary>
public enum BoardState
{
    /// <summary>The pile has come to rest and its bodies sleep.</summary>
    Settled,

    /// <summary>Gravity sways from side to side, so every body keeps moving.</summary>
    Awake,

    /// <summary>A black hole holds the board in an endless swirl: no gravity, and every body whirled round it each frame.</summary>
    BlackHole,
}
