using Brewdrop.Board;
using Brewdrop.Effects;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;

namespace Brewdrop.Game;

/// <summary>
/// Runs one game of the board: set-up, the score with its chained-merge bonus, the time played, the
/// statistics of a game, and game over.
/// </summary>
public sealed class ZuvoMergeGameManager : Component
{
    public static ZuvoMergeGameManager? Instance;
    public static bool isPaused = true;
    public static bool isGameOver;
    public static bool isInGame;

    public int playerScore;
    public int chainedMerge;
    public float timePlayerSurvive;
    public Transform? elementsContainer;
    public ObjectTemplate? mergeFxTemplate;
    public int elementsMerged;
    public int maxMergeInOneTurn;
    public int tempMergeInOneTurn;
    public int specialElementsMergedInOneTurn;
    public int tempSpecialElementsMergedInOneTurn;
    public int nbLastElementObtained;
    public int maxElementsAttracted;
    public int tempElementsAttracted;
    public int maxElementsMergeInBlackHole;
    public int tempElementsMergeInBlackHole;
    public bool blackHoleEnable;
    public bool alreadyRevive;

    /// <summary>Real seconds between the end of a game and the next one, while no end view exists to ask.</summary>
    public float replayDelay = 2f;

    private const float StartDroppingDelay = 1.25f;

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void Start()
    {
        SpecialEffect.onMerge += OnMerge;
        SpecialEffect.onMerge += OnMergeStatsChallenge;
        SpecialEffect.onAttract += OnAttractEffect;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        SpecialEffect.onMerge -= OnMerge;
        SpecialEffect.onMerge -= OnMergeStatsChallenge;
        SpecialEffect.onAttract -= OnAttractEffect;
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (isInGame)
        {
            timePlayerSurvive += Clock.FixedStepSeconds;
        }
    }

    /// <summary>Starts a new game: score, time and statistics from zero; the dropper starts 1.25 s later.</summary>
    public void SetupGame()
    {
        isGameOver = false;
        playerScore = 0;
        timePlayerSurvive = 0f;
        elementsMerged = 0;
        maxMergeInOneTurn = 0;
        specialElementsMergedInOneTurn = 0;
        nbLastElementObtained = 0;
        maxElementsAttracted = 0;
        maxElementsMergeInBlackHole = 0;
        Scene.Tweens.DelayedCall(StartDroppingDelay, () => ElementHolder.Instance?.StartDropping()).SetUnscaled().SetLink(GameObject);
        isInGame = true;
        isPaused = false;
        alreadyRevive = false;
    }

    /// <summary>Another game from the start.</summary>
    public void Restart() => SetupGame();

    /// <summary>Ends the game once: the board is cleared and, for now, a new game follows after a short pause.</summary>
    public void SetGameOver(bool forceToLoose)
    {
        if (isGameOver)
        {
            return;
        }

        isGameOver = true;
        isInGame = false;
        ElementHolder.Instance?.ResetHolder();
        ForbiddenZone.Instance?.ClearZones();
        Scene.Tweens.DelayedCall(replayDelay, Restart).SetUnscaled().SetLink(GameObject);
    }

    /// <summary>A new turn of chained merges begins: best values take the turn's counts, which start again.</summary>
    public void ResetStatsTurn()
    {
        maxMergeInOneTurn = Math.Max(maxMergeInOneTurn, tempMergeInOneTurn);
        maxElementsAttracted = Math.Max(maxElementsAttracted, tempElementsAttracted);
        maxElementsMergeInBlackHole = Math.Max(maxElementsMergeInBlackHole, tempElementsMergeInBlackHole);
        specialElementsMergedInOneTurn = Math.Max(specialElementsMergedInOneTurn, tempSpecialElementsMergedInOneTurn);
        tempMergeInOneTurn = 0;
        tempElementsAttracted = 0;
        tempElementsMergeInBlackHole = 0;
        tempSpecialElementsMergedInOneTurn = 0;
        blackHoleEnable = false;
        chainedMerge = 0;
    }

    /// <summary>Adds points to the score.</summary>
    public void AddScore(int scoreValue) => playerScore += scoreValue;

    private void OnMerge(EffectData effectData, ElementData? kind)
    {
        var points = kind?.score ?? ScoreValues.NoNextKindScore;
        var factor = effectData.effectType == EffectType.DefaultMerge ? ScoreValues.MergeFactor : ScoreValues.EffectMergeFactor;
        AddScore((points + chainedMerge) * factor);
        chainedMerge++;
    }

    private void OnMergeStatsChallenge(EffectData effectData, ElementData? kind)
    {
        elementsMerged++;
        tempMergeInOneTurn++;
        if (effectData.effectType != EffectType.DefaultMerge)
        {
            tempSpecialElementsMergedInOneTurn++;
        }

        if (ElementHolder.Instance?.IsLastKind(kind) == true)
        {
            nbLastElementObtained++;
        }

        if (effectData.effectType == EffectType.AttractAll)
        {
            tempElementsAttracted++;
        }

        if (blackHoleEnable)
        {
            tempElementsMergeInBlackHole++;
        }
    }

    private void OnAttractEffect(int count) => tempElementsAttracted += count;
}
