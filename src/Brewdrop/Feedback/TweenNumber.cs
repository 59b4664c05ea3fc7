namespace Brewdrop.Feedback;

/// <summary>The number a tween behaviour gives the tween it starts, so that tween alone can be cancelled later.</summary>
internal readonly record struct TweenNumber(int Value)
{
    private static int last;

    /// <summary>A number no other tween of this process carries.</summary>
    public static TweenNumber Next() => new(Interlocked.Increment(ref last));
}
