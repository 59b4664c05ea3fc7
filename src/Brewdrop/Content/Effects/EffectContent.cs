using Brewdrop.Game;

namespace Brewdrop.Content.Effects;

/// <summary>Hangs the special effects' content on the game: the attraction's arc, the blast's look and the turn of the dropper's effects.</summary>
public static class EffectContent
{
    /// <summary>Gives the manager its arc template and adds the blast visuals and the effect rotation to its object.</summary>
    public static void Build(ZuvoMergeGameManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.electricArcTemplate = ElectricArc.Create();
        manager.GameObject.AddComponent<BlastVisuals>().blastTemplate = BlastBurst.Create();
        manager.GameObject.AddComponent<EffectRotation>();
    }
}
