/*
 * Overwrites the fresh state of a game with a stored run, as the callback
 * ZuvoMergeGameManager.ContinueGame calls once BeginGame has reset the game and raised
 * onGameSetup. Restore copies the score and statistics first, then the dropper's counters and the
 * potions, then the queue, and last the random state and the pause. The run must have passed
 * StoredRun.Problem, because kinds and random words are indexed here without checks.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Engine.Randomness;

namespace Brewdrop.Game.Resume;

/// <summary>Puts a stored run back into a game just set up: board, dropper, score, statistics, time and random sequence.</summary>
public static class RunRestorer
{
    /// <summary>Fills the game in from the run; a run stored from the pause screen opens on it again.</summary>
    public static void Restore(StoredRun run, ZuvoMergeGameManager manager, ElementHolder holder)
    {
        ArgumentNullException.ThrowIfNull(run);
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(holder);
        var scene = holder.Scene;
        RestoreGame(run, manager);
        RestoreStatistics(run.Statistics, manager);
        var dropper = run.Dropper;
        holder.turn = dropper.Turn;
        holder.spawnCountByKind = [.. dropper.SpawnCounts];

        holder.MoveTo(dropper.X);
        // The clock reading differs between sessions, so the last drop is placed relative to now.
        // With a cooldown of 1 s, 0.25 s left and the clock at 100, it becomes 99.25, from which
        // RunCapture would again work out 0.25.
        holder.lastDropTime = scene.Clock.Time - holder.dropCooldown + dropper.CooldownLeft;
        foreach (var potion in run.Potions)
        {
            PlacePotion(holder, potion);
        }

        holder.RestoreDropper(
            dropper.Held is { } held ? new QueuedElement(held.Kind, held.Effect) : null,
            dropper.Queue.Select(static p => new QueuedElement(p.Kind, p.Effect)),
            dropper.NextTurnIn);
        // Set after the potions and dropper are rebuilt, so a number drawn during those steps
        // cannot shift the stored sequence.
        scene.Random.RestoreState(new RandomState(run.Random[0], run.Random[1], run.Random[2], run.Random[3]));
        if (run.Paused)
        {
            manager.screens?.OpenPauseView();
        }
    }

    private static void RestoreGame(StoredRun run, ZuvoMergeGameManager manager)
    {
        manager.playerScore = run.Score;
        manager.chainedMerge = run.ChainedMerge;
        manager.timePlayerSurvive = run.Seconds;
        manager.alreadyRevive = run.AlreadyRevived;
        // The text is written directly because AddScore would add the points again and play the
        // jump.
        if (manager.scorePlayerGame != null)
        {
            manager.scorePlayerGame.Text = run.Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// The running turn's counts matter as much as the bests: the next drop folds them in through
    /// ResetStatsTurn, so a best of 3 with a running 5 becomes 5.
    /// </summary>
    private static void RestoreStatistics(StoredStatistics statistics, ZuvoMergeGameManager manager)
    {
        manager.elementsMerged = statistics.ElementsMerged;
        manager.maxMergeInOneTurn = statistics.MaxMergeInOneTurn;
        manager.tempMergeInOneTurn = statistics.TempMergeInOneTurn;
        manager.specialElementsMergedInOneTurn = statistics.SpecialElementsMergedInOneTurn;
        manager.tempSpecialElementsMergedInOneTurn = statistics.TempSpecialElementsMergedInOneTurn;
        manager.nbLastElementObtained = statistics.LastElementsObtained;
        manager.maxElementsAttracted = statistics.MaxElementsAttracted;
        manager.tempElementsAttracted = statistics.TempElementsAttracted;
        manager.maxElementsMergeInBlackHole = statistics.MaxElementsMergeInBlackHole;
        manager.tempElementsMergeInBlackHole = statistics.TempElementsMergeInBlackHole;
    }

    private static void PlacePotion(ElementHolder holder, StoredPotion potion)
    {
        var kind = holder.elementKinds[potion.Kind];
        // A potion just dropped stays off the board list and is handed to the holder below;
        // StoredRun.Problem allows one at most.
        var element = holder.SpawnElement(kind, potion.Effect, addToBoard: !potion.Dropped);
        element.Transform.UniformScale = kind.size;
        element.Transform.Position = new Vector2(potion.X, potion.Y);
        element.Transform.Rotation = potion.Angle;
        element.body.Velocity = new Vector2(potion.VelocityX, potion.VelocityY);
        element.body.AngularVelocity = potion.Spin;
        element.lastVelocity = new Vector2(potion.LastVelocityX, potion.LastVelocityY);
        element.isFalling = potion.Falling;
        element.isFirstContact = potion.FirstContact;
        if (potion.Dropped)
        {
            element.SetFace(ElementFace.Dropping, 0f);
            holder.TakeBackDropped(element);
        }
    }
}
