using Brewdrop.Board;
using Brewdrop.Engine.Core;
using Brewdrop.Game;
using Brewdrop.Game.Resume;
using Brewdrop.Monetization;
using Brewdrop.Platform;

namespace Brewdrop.Runs;

/// <summary>
/// Plays a recorded game again in a scene of its own: it sets the game up where the clock and the random sequence
/// stood, and hands in each input in its frame, where a player's input arrives. It talks to no platform and asks for
/// no video: a revive or a power-up is applied as the recording says it was earned.
/// </summary>
public sealed class RunPlayback : Component
{
    /// <summary>Frames the scene runs before the game is set up, so that everything built has started.</summary>
    public const int SettleFrames = 3;

    /// <summary>Frames a game may run past its recorded end before the playback says it went another way.</summary>
    public const int EndMargin = 600;

    /// <summary>The recording's own recorder in this scene: its summary is the playback's.</summary>
    public RunRecorder? recorder;

    /// <summary>The revive goes through the same reward a watched video brings.</summary>
    public MonetizationManager? monetization;

    /// <summary>The platform link, told at once to play offline: a replay sends no score and asks for nothing.</summary>
    public GameLinker? linker;

    private RunRecording? run;
    private int settled;
    private long startFrame = -1;
    private int next;
    private int nextScale;
    private Action? feed;

    /// <summary>The game being played, from its recording.</summary>
    public RunRecording? Recording => run;

    /// <summary>Frames played since the game was set up; 0 before.</summary>
    public int Frame => startFrame < 0 ? 0 : (int)(Scene.Clock.FrameCount - startFrame);

    /// <summary>True once the game reached its end report, or ran so far past the recorded end that it never will.</summary>
    public bool IsDone => Summary != null || Frame > (run?.EndFrame ?? 0) + EndMargin;

    /// <summary>What the game came to when played again; null until it ends.</summary>
    public RunSummary? Summary { get; private set; }

    /// <summary>Plays the recording from the next frames on.</summary>
    public void Play(RunRecording recording)
    {
        ArgumentNullException.ThrowIfNull(recording);
        run = recording;
        feed ??= Feed;
        Scene.InputFeed = feed;
        if (recorder != null)
        {
            recorder.forcedEffect = recording.ForcedEffect;
            recorder.nextMode = recording.Mode;
            recorder.Finished += OnFinished;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (recorder != null)
        {
            recorder.Finished -= OnFinished;
        }

        if (Scene.InputFeed == feed)
        {
            Scene.InputFeed = null;
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        // A new time scale takes effect from the next frame on, however late in its frame it was set.
        if (run == null || startFrame < 0)
        {
            return;
        }

        var frame = Frame;
        var inputs = run.Inputs;
        for (; nextScale < inputs.Count && inputs[nextScale].Frame <= frame; nextScale++)
        {
            if (inputs[nextScale].Kind == RunInputKind.TimeScale)
            {
                Scene.Clock.TimeScale = inputs[nextScale].Value;
            }
        }
    }

    private void OnFinished(RunRecording replayed) => Summary ??= replayed.Summary;

    private void Feed()
    {
        if (run == null || recorder is not { manager: { } manager, holder: { } holder })
        {
            return;
        }

        if (startFrame < 0)
        {
            if (settled == 0)
            {
                linker?.ForcePlayingOffline();
            }

            if (++settled > SettleFrames)
            {
                Begin(run, manager, holder);
            }

            return;
        }

        var frame = Frame;
        var inputs = run.Inputs;
        for (; next < inputs.Count && inputs[next].Frame <= frame; next++)
        {
            Apply(inputs[next], manager, holder);
        }
    }

    private void Begin(RunRecording recording, ZuvoMergeGameManager manager, ElementHolder holder)
    {
        Scene.Clock.Restore(recording.Clock);
        Scene.Random.RestoreState(recording.Random);
        startFrame = Scene.Clock.FrameCount;
        if (recording.ForcedEffect is { } effect)
        {
            var forcer = Scene.CreateObject("Effect forcer").AddComponent<Tools.EffectForcer>();
            forcer.everyElement = true;
            forcer.ForceNext(effect);
        }

        if (recording.Continued is { } stored)
        {
            manager.ContinueGame(() => RunRestorer.Restore(stored, manager, holder));
        }
        else
        {
            // The game's set-up may draw on the random sequence before it tells of itself; the recording took it there.
            void TakeRecordedSequence()
            {
                Scene.Random.RestoreState(recording.Random);
                manager.onGameSetup -= TakeRecordedSequence;
            }

            manager.onGameSetup += TakeRecordedSequence;
            manager.SetupGame();
        }
    }

    private void Apply(RunInput input, ZuvoMergeGameManager manager, ElementHolder holder)
    {
        switch (input.Kind)
        {
            case RunInputKind.Drop:
                holder.MoveTo(input.Value);
                holder.Drop();
                break;
            case RunInputKind.PowerUp:
                if (recorder?.powerUp is { } button)
                {
                    button.hasViewedAds = true;
                }

                break;
            case RunInputKind.Revive:
                monetization?.RevivePlayer();
                break;
            case RunInputKind.LeaveRevive:
                manager.SendRequestGameEndScore();
                break;
            case RunInputKind.GiveUp:
                manager.ForceGameOver();
                break;
        }
    }
}
