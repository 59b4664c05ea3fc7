using System.Numerics;
using Brewdrop.Effects.BlackHole;

namespace Brewdrop.Tests.Effects.BlackHole;

/// <summary>Opens a black hole in a board world the way a gravity merge does: a copy of the manager's template at (0, 1).</summary>
internal static class BlackHoleOpening
{
    public static readonly Vector2 Centre = new(0f, 1f);

    public static BlackHoleBehaviour OpenBlackHole(this BoardWorld world)
    {
        var hole = BlackHoleBehaviour.Open(world.Manager.blackHoleTemplate!, world.Holder, Centre);
        return hole.GetComponent<BlackHoleBehaviour>()!;
    }
}
