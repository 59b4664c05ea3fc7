using Brewdrop.Content;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Storage;
using Brewdrop.Game;
using Brewdrop.Runs;
using Brewdrop.Tools;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Runs;

/// <summary>Plays the real game with the bot, as a headless run does, until it finishes games; then plays a recording again in a world of its own.</summary>
internal static class RunStage
{
    public const float Frame = 1f / 60f;

    /// <summary>Frames after which the player gives up a game that has not ended: twelve minutes.</summary>
    public const int GiveUpFrames = 60 * 60 * 12;

    /// <summary>
    /// The bot's games of a seed, each as it was recorded, from a fresh world with the given settings (fresh ones in
    /// memory by default), until it finished that many games or closeWhen holds after a frame.
    /// </summary>
    public static List<RunRecording> PlayLive(int seed, int games = 1, Brewdrop.Board.EffectType? forcedEffect = null, int maxFrames = 60 * 60 * 40, Action<GameWorld, int>? eachFrame = null, SettingsStore? settings = null, Func<GameWorld, bool>? closeWhen = null)
    {
        GameStatics.Reset();
        var world = GameWorld.Build(new SceneOptions { Seed = seed, Settings = settings ?? SettingsStore.InMemory(), Log = Quiet() }, autoplay: true);
        if (forcedEffect is { } effect)
        {
            var forcer = world.Scene.CreateObject("Effect forcer").AddComponent<EffectForcer>();
            forcer.everyElement = true;
            forcer.ForceNext(effect);
            world.Runs.forcedEffect = effect;
        }

        var finished = new List<RunRecording>();
        world.Runs.Finished += finished.Add;
        var gameStart = -1;
        world.Runs.Finished += _ => gameStart = -1;
        for (var frame = 0; frame < maxFrames && finished.Count < games && closeWhen?.Invoke(world) != true; frame++)
        {
            eachFrame?.Invoke(world, frame);

            // A board its effects keep empty never overflows: the player gives it up after a long game.
            gameStart = ZuvoMergeGameManager.isInGame && gameStart < 0 ? frame : gameStart;
            if (gameStart >= 0 && frame - gameStart == GiveUpFrames && ZuvoMergeGameManager.isInGame)
            {
                DuringFrame(world, () => UIManager.Instance?.GiveUpGame());
            }

            world.Scene.Step(Frame);
        }

        world.Scene.Unload();
        return finished;
    }

    /// <summary>Does something in the coming frame, where a press or a reward arrives, not between frames.</summary>
    public static void DuringFrame(GameWorld world, Action action) => world.Scene.Tweens.DelayedCall(0f, action);

    /// <summary>What the recording comes to when played again; null when it never ended.</summary>
    public static RunSummary? Replay(RunRecording recording)
    {
        GameStatics.Reset();
        var playback = GameWorld.BuildPlayback(recording, Quiet());
        while (!playback.IsDone)
        {
            playback.Scene.Step(Frame);
        }

        playback.Scene.Unload();
        return playback.Summary;
    }

    private static Log Quiet() => new(LogLevel.Error, TextWriter.Null);
}
