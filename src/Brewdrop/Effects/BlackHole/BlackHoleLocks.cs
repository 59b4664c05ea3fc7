using System.Runtime.CompilerServices;
using Brewdrop.Board;
using Brewdrop.Engine.Core;
using Brewdrop.Game;

namespace Brewdrop.Effects.BlackHole;

/// <summary>
/// What a running black hole holds on the board: the dropper, the overflow check and the manager's black-hole
/// flag. Every hole of a scene takes them and the last one to end gives them back, so a hole opened over another
/// keeps the board locked until it ends too: a potion dropped while its gravity is off would hang unlanded.
/// </summary>
internal static class BlackHoleLocks
{
    private static readonly ConditionalWeakTable<Scene, StrongBox<int>> Holes = [];

    /// <summary>A hole of the scene starts: the board is locked.</summary>
    public static void Take(Scene scene)
    {
        Holes.GetOrCreateValue(scene).Value++;
        Set(true);
    }

    /// <summary>A hole of the scene ends; the last one unlocks the board.</summary>
    public static void Give(Scene scene)
    {
        if (Holes.TryGetValue(scene, out var holes) && --holes.Value == 0)
        {
            Set(false);
        }
    }

    private static void Set(bool locked)
    {
        if (ForbiddenZone.Instance != null)
        {
            ForbiddenZone.Instance.Enabled = !locked;
        }

        ElementHolder.Instance?.SetBlackHoleMode(locked);
        ZuvoMergeGameManager.Instance?.OnBlackHole(locked);
    }
}
