using System.Runtime.CompilerServices;
using Brewdrop.Board;
using Brewdrop.Engine.Core;

namespace Brewdrop.Effects.BlackHole;

/// <summary>
/// What a running black hole holds on the board: the dropper and the overflow check, and the game is told through
/// the scene's events. Every hole of a scene takes them and the last one to end gives them back, so a hole opened
/// over another keeps the board locked until it ends too: a potion dropped while its gravity is off would hang unlanded.
/// </summary>
internal static class BlackHoleLocks
{
    private static readonly ConditionalWeakTable<Scene, StrongBox<int>> Holes = [];

    /// <summary>A hole of the holder's scene starts: the board is locked.</summary>
    public static void Take(ElementHolder? holder)
    {
        if (holder == null)
        {
            return;
        }

        Holes.GetOrCreateValue(holder.Scene).Value++;
        Set(holder, true);
    }

    /// <summary>A hole of the holder's scene ends; the last one unlocks the board.</summary>
    public static void Give(ElementHolder? holder)
    {
        if (holder != null && Holes.TryGetValue(holder.Scene, out var holes) && --holes.Value == 0)
        {
            Set(holder, false);
        }
    }

    private static void Set(ElementHolder holder, bool locked)
    {
        if (holder.forbiddenZone != null)
        {
            holder.forbiddenZone.Enabled = !locked;
        }

        holder.SetBlackHoleMode(locked);
        holder.Scene.Events.Raise(new BoardLockChanged(locked));
    }
}
