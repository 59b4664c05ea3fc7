using Brewdrop.Game;

namespace Brewdrop.Content.Effects;

/// <summary>Hangs the special effects' content on the game: the attraction's arc and the blast's look.</summary>
public static class EffectContent
{
    /// <summary>Gives the manager its arc template and adds the blast visuals to its object.</summary>
    public static void Build(ZuvoMergeGameManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        manager.electricArcTemplate = ElectricArc.Create();
        manager.GameObject.AddComponent<BlastVisuals>().blastTemplate = BlastBurst.Create();
    }
}
