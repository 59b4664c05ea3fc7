using Brewdrop.Board;
using Brewdrop.Engine.Randomness;

namespace Brewdrop.Game.Resume;

/// <summary>
/// Takes the stored form of the game under way. A merge in progress is stored settled: the two potions
/// shrinking away are left out and the potion they make is kept at its full size. A black hole is not
/// stored: the board is kept as the hole left it and play goes on under normal gravity.
/// </summary>
public static class RunCapture
{
    /// <summary>The run as it stands; paused tells whether it was stopped from the pause screen.</summary>
    public static StoredRun Take(ZuvoMergeGameManager manager, ElementHolder holder, RandomSource random, bool paused)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(holder);
        ArgumentNullException.ThrowIfNull(random);
        var potions = holder.boardElements.Where(IsInPlay).Select(e => Potion(holder, e, dropped: false)).ToList();
        if (holder.droppedElement is { } dropped && IsInPlay(dropped) && !holder.boardElements.Contains(dropped))
        {
            potions.Add(Potion(holder, dropped, dropped: true));
        }

        var state = random.SaveState();
        return new StoredRun
        {
            Score = manager.playerScore,
            ChainedMerge = manager.chainedMerge,
            Seconds = manager.timePlayerSurvive,
            AlreadyRevived = manager.alreadyRevive,
            Paused = paused,
            Statistics = Statistics(manager),
            Dropper = Dropper(holder),
            Potions = potions,
            Random = [state.S0, state.S1, state.S2, state.S3],
        };
    }

    private static bool IsInPlay(Element element) => element.GameObject.IsAlive && !element.isShrinking;

    private static StoredPotion Potion(ElementHolder holder, Element element, bool dropped)
    {
        var position = element.Transform.Position;
        var velocity = element.body.Velocity;
        return new StoredPotion
        {
            Kind = holder.IndexOfKind(element.elementData),
            Effect = element.effectType,
            X = position.X,
            Y = position.Y,
            Angle = element.Transform.Rotation,
            VelocityX = velocity.X,
            VelocityY = velocity.Y,
            Spin = element.body.AngularVelocity,
            LastVelocityX = element.lastVelocity.X,
            LastVelocityY = element.lastVelocity.Y,
            Falling = element.isFalling,
            FirstContact = element.isFirstContact,
            Dropped = dropped,
        };
    }

    private static StoredDropper Dropper(ElementHolder holder) => new()
    {
        X = holder.Transform.Position.X,
        Turn = holder.turn,
        SpawnCounts = [.. holder.spawnCountByKind],
        Held = holder.heldElement is { } held ? new StoredPick(holder.IndexOfKind(held.elementData), held.effectType) : null,
        Queue = [.. holder.queue.Select(static q => new StoredPick(q.kindIndex, q.effectType))],
        CooldownLeft = Math.Clamp(holder.lastDropTime + holder.dropCooldown - holder.Scene.Clock.Time, 0f, holder.dropCooldown),
        NextTurnIn = holder.NextTurnIn(),
    };

    private static StoredStatistics Statistics(ZuvoMergeGameManager manager) => new()
    {
        ElementsMerged = manager.elementsMerged,
        MaxMergeInOneTurn = manager.maxMergeInOneTurn,
        TempMergeInOneTurn = manager.tempMergeInOneTurn,
        SpecialElementsMergedInOneTurn = manager.specialElementsMergedInOneTurn,
        TempSpecialElementsMergedInOneTurn = manager.tempSpecialElementsMergedInOneTurn,
        LastElementsObtained = manager.nbLastElementObtained,
        MaxElementsAttracted = manager.maxElementsAttracted,
        TempElementsAttracted = manager.tempElementsAttracted,
        MaxElementsMergeInBlackHole = manager.maxElementsMergeInBlackHole,
        TempElementsMergeInBlackHole = manager.tempElementsMergeInBlackHole,
    };
}
