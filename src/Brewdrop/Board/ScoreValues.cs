namespace Brewdrop.Board;

/// <summary>The constants of the merge score.</summary>
public static class ScoreValues
{
    /// <summary>Factor of a merge handled by a plain element.</summary>
    public const int MergeFactor = 10;

    /// <summary>Factor of a merge handled by an element with a special effect.</summary>
    public const int EffectMergeFactor = 15;

    /// <summary>Points of a merge that produces no next kind, in place of the kind's score.</summary>
    public const int NoNextKindScore = 25;
}
