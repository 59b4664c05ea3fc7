using Brewdrop.Board;
using Brewdrop.Engine.Storage;
using Brewdrop.Game;
using Brewdrop.Game.Resume;

namespace Brewdrop.Tests.Game.Resume;

/// <summary>
/// One player's configuration folder on disk, in which games are started one after the other as the
/// window would start them, each with settings opened from the same file, so a run closed in one is found by the next.
/// </summary>
internal sealed class RunWorlds : IDisposable
{
    private static readonly float[] DropPlaces = [-2.2f, 1.6f, -0.4f, 2.3f, 0.7f, -1.4f, 0f, 1.1f];

    private readonly string folder = Path.Combine(Path.GetTempPath(), $"brewdrop-run-{Guid.NewGuid():N}");

    public string SettingsPath => Path.Combine(folder, "settings.json");

    public string RunPath => Path.Combine(folder, RunFile.FileName);

    /// <summary>The files set aside beside the run file.</summary>
    public string[] SetAside => Directory.Exists(folder) ? Directory.GetFiles(folder, RunFile.FileName + ".damaged-*") : [];

    /// <summary>A fresh start of the game on this folder, on the menu, offline.</summary>
    public BoardWorld Start(int seed = 7)
    {
        var world = new BoardWorld(seed, inGame: false, settings: SettingsStore.Open(SettingsPath));
        world.ReachMenu();
        world.StepFrame();
        return world;
    }

    /// <summary>A fresh start that goes straight into a new offline game with its first potion in the dropper.</summary>
    public BoardWorld StartPlaying(int seed = 7)
    {
        var world = Start(seed);
        world.Manager.SetupGame();
        world.ReadyToDrop();
        return world;
    }

    public void WriteRun(string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(RunPath, text);
    }

    /// <summary>Drops a potion whenever the dropper lets it, at places in turn across the jar, for the given game seconds.</summary>
    public static void Play(BoardWorld world, float seconds)
    {
        var holder = world.Holder;
        var end = world.Scene.Clock.Time + seconds;
        var drops = 0;
        while (world.Scene.Clock.Time < end && !world.Scene.One<ZuvoMergeGameManager>().GameOver)
        {
            if (holder.heldElement != null && world.Scene.Clock.Time > holder.lastDropTime + holder.dropCooldown)
            {
                holder.MoveTo(DropPlaces[drops++ % DropPlaces.Length]);
                holder.Drop();
            }

            world.StepFrame();
        }
    }

    /// <summary>What a player sees of the board: every potion in play with its kind, effect, place and angle, in a fixed order.</summary>
    public static List<(int Kind, EffectType Effect, float X, float Y, float Angle)> Board(BoardWorld world)
    {
        var holder = world.Holder;
        var potions = holder.boardElements.Where(static e => e.GameObject.IsAlive && !e.isShrinking).ToList();
        if (holder.droppedElement is { isShrinking: false } dropped && !potions.Contains(dropped))
        {
            potions.Add(dropped);
        }

        return [.. potions
            .Select(e => (holder.IndexOfKind(e.elementData), e.effectType, e.Transform.Position.X, e.Transform.Position.Y, e.Transform.Rotation))
            .OrderBy(static p => p.Item1).ThenBy(static p => p.X).ThenBy(static p => p.Y)];
    }

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
