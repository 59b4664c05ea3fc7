using System.Reflection;
using Brewdrop.Board;
using Brewdrop.Effects;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Randomness;
using Brewdrop.Engine.Timing;
using Brewdrop.Game;
using Brewdrop.Game.Resume;

namespace Brewdrop.Runs;

/// <summary>
/// Records every game from its set-up to its end report: where the clock and the random sequence stood, then each
/// input in frames. Play costs it nothing: the inputs go into a buffer kept from game to game, and a frame without an
/// input only compares two numbers. A finished game is handed on as a <see cref="RunRecording"/>.
/// </summary>
public sealed class RunRecorder : Component
{
    /// <summary>The build this program is; a recording names it.</summary>
    public static readonly string CurrentBuild =
        typeof(RunRecorder).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The game the recorder follows.</summary>
    public ZuvoMergeGameManager? manager;

    /// <summary>The dropper of that game.</summary>
    public ElementHolder? holder;

    /// <summary>The game's power-up button.</summary>
    public EmpowerButton? powerUp;

    /// <summary>The keeper of a game closed under way, whose run a continued game starts from.</summary>
    public RunKeeper? keeper;

    /// <summary>The effect every potion takes in a developer's run; null for the authored table.</summary>
    public EffectType? forcedEffect;

    /// <summary>The mode the next game set up is played in, when it is not simply offline or online (the day's run).</summary>
    public RunMode? nextMode;

    private RunInput[] inputs = new RunInput[1024];
    private int inputCount;
    private bool recording;
    private long setupFrame;
    private ClockState setupClock;
    private RandomState setupRandom;
    private DateTime startedUtc;
    private RunMode mode;
    private StoredRun? offered;
    private StoredRun? continued;
    private bool checkContinued;
    private float lastScale;
    private bool revived;
    private bool offerOpen;
    private bool overflowEnded;
    private int drops;
    private int highestKind;
    private int effects;
    private Action? onGameSetup;

    /// <summary>Raised with each game that reached its end report.</summary>
    public event Action<RunRecording>? Finished;

    /// <summary>The last game that reached its end report; null before the first.</summary>
    public RunRecording? LastFinished { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        if (manager != null)
        {
            onGameSetup = OnGameSetup;
            manager.onGameSetup += onGameSetup;
        }

        var events = Scene.Events;
        events.Listen(this, (in ElementDropped drop) => OnDropped(drop.Element));
        events.Listen(this, (in PotionsMerged merge) => OnMerged(merge.Effect, merge.Produced));
        events.Listen(this, (in PotionsVanished _) => WentOff(EffectType.Disappearance));
        events.Listen(this, (in PowerUpTaken _) => Add(RunInputKind.PowerUp, 0f));
        events.Listen(this, (in OverflowCountdownEnded _) => OnOverflow());
        events.Listen(this, (in GameEnded ended) => OnEnded(ended));
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (manager != null)
        {
            manager.onGameSetup -= onGameSetup;
        }
    }

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        // The keeper forgets its run as a game is set up, so the one it offered is kept in hand until then.
        if (!recording)
        {
            offered = keeper?.OfferedRun;
            return;
        }

        if (checkContinued)
        {
            // A continued game has its dropper filled at once; a new one only once it starts dropping.
            checkContinued = false;
            continued = holder is { heldElement: not null } or { queue.Count: > 0 } ? offered : null;

            // A continued game may have revived before it was stored; that revive is not an input of this recording.
            revived = manager is { alreadyRevive: true };
        }

        var scale = Scene.Clock.TimeScale;
        if (scale != lastScale)
        {
            lastScale = scale;
            Add(RunInputKind.TimeScale, scale);
        }

        if (manager is { alreadyRevive: true } && !revived)
        {
            revived = true;
            offerOpen = false;
            Add(RunInputKind.Revive, 0f);
        }
    }

    private void OnGameSetup()
    {
        // What earlier games left in the broad phase orders the contacts; a replay starts from a new scene's.
        Scene.Physics.ResetBroadPhase();
        recording = true;
        setupFrame = Scene.Clock.FrameCount;
        setupClock = Scene.Clock.Capture();
        setupRandom = Scene.Random.SaveState();
        startedUtc = DateTime.UtcNow;
        mode = nextMode ?? (manager is { playerOffline: false } ? RunMode.Online : RunMode.Offline);
        nextMode = null;
        checkContinued = true;
        continued = null;
        inputCount = 0;
        lastScale = Scene.Clock.TimeScale;
        revived = false;
        offerOpen = false;
        overflowEnded = false;
        drops = 0;
        highestKind = -1;
        effects = 0;
    }

    private void OnDropped(Element element)
    {
        drops++;
        Add(RunInputKind.Drop, element.Transform.Position.X);
    }

    private void OnMerged(EffectData effect, ElementData? produced)
    {
        if (holder?.IndexOfKind(produced) is { } index)
        {
            highestKind = Math.Max(highestKind, index);
        }

        if (effect.effectType != EffectType.DefaultMerge)
        {
            WentOff(effect.effectType);
        }
    }

    private void WentOff(EffectType effect) => effects |= 1 << (int)effect;

    // The manager heard the overflow first: before any revive it offers one, after one the game ends here.
    private void OnOverflow()
    {
        if (manager is { alreadyRevive: false })
        {
            offerOpen = true;
        }
        else
        {
            overflowEnded = true;
        }
    }

    private void OnEnded(in GameEnded ended)
    {
        if (!recording)
        {
            return;
        }

        var ending = RunEnding.Overflow;
        if (offerOpen)
        {
            Add(RunInputKind.LeaveRevive, 0f);
        }
        else if (!overflowEnded)
        {
            ending = RunEnding.GiveUp;
            Add(RunInputKind.GiveUp, 0f);
        }

        recording = false;
        var run = new RunRecording
        {
            Build = CurrentBuild,
            Mode = mode,
            StartedUtc = startedUtc,
            Clock = setupClock,
            Random = setupRandom,
            Continued = continued,
            ForcedEffect = forcedEffect,
            Inputs = inputs.AsSpan(0, inputCount).ToArray(),
            EndFrame = FrameSinceSetup(),
            Summary = new RunSummary
            {
                Score = ended.Score,
                Seconds = manager?.timePlayerSurvive ?? ended.Seconds,
                Drops = drops,
                Merges = manager?.elementsMerged ?? 0,
                HighestKind = highestKind,
                Effects = effects,
                Ending = ending,
                ReviveUsed = ended.Revived,
            },
        };
        LastFinished = run;
        Finished?.Invoke(run);
    }

    private int FrameSinceSetup() => (int)(Scene.Clock.FrameCount - setupFrame);

    private void Add(RunInputKind kind, float value)
    {
        if (!recording)
        {
            return;
        }

        // Grown only by a game far longer than any played: steady play writes into room it already has.
        if (inputCount == inputs.Length)
        {
            Array.Resize(ref inputs, inputs.Length * 2);
        }

        inputs[inputCount++] = new RunInput(FrameSinceSetup(), kind, value);
    }
}
