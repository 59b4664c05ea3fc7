using Brewdrop.Audio;
using Brewdrop.Board;
using Brewdrop.Common;
using Brewdrop.Effects;
using Brewdrop.Effects.BlackHole;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;
using Brewdrop.Engine.Tweening;
using Brewdrop.Engine.Ui;
using Brewdrop.Localisation;

namespace Brewdrop.Game;

/// <summary>
/// Runs one game of the board from set-up to game over: the score with its chained-merge bonus, the time
/// played, the statistics behind the challenges, pause, revive and give-up, and the stored options at start.
/// </summary>
public sealed class ZuvoMergeGameManager : Component, IDropGate
{
    public static ZuvoMergeGameManager? Instance;
    public static bool isPaused = true;
    public static bool isGameOver;
    public static bool isInGame;

    public int playerScore;
    public int chainedMerge;
    public UiText? scorePlayerGame;
    public UiText? scorePlayerGameOver;
    public UiText[] highscorePlayer = [];
    public int highscorePlayerLocal;
    public float timePlayerSurvive;
    public UiText? timePlayerSurviveGameOver;
    public Transform? elementsContainer;
    public ObjectTemplate? blackHoleTemplate;
    public ObjectTemplate? electricArcTemplate;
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
    public List<string> allChallengesDone = [];
    public int playerlife = 10;
    public bool alreadyRevive;
    public bool playerOffline;
    public int gameCost = 1;
    public int mul;
    public int div;
    public float statPlay;

    /// <summary>The screens the game shows and sets its toggles on.</summary>
    public IGameScreens? screens;

    /// <summary>The camera that zooms on the board at game over.</summary>
    public IGameCamera? gameCamera;

    /// <summary>The platform side's panels: revive, end, no more lives, reward.</summary>
    public IGamePlatform? platform;

    /// <summary>How the platform side drives the game.</summary>
    public IPlatformSignals? platformSignals;

    /// <summary>The banner, the wait for a video and the consent.</summary>
    public IGameAds? ads;

    /// <summary>How a paid video changes the game.</summary>
    public IAdRewardSignals? adRewards;

    /// <summary>The maker's banners, hidden during a game.</summary>
    public IHouseAdsView? houseAds;

    /// <summary>The dropper and board list of this game.</summary>
    public ElementHolder? holder;

    /// <summary>The overflow zones, cleared when a game ends.</summary>
    public ForbiddenZone? forbiddenZone;

    /// <summary>The music and the mutes.</summary>
    public AudioController? audio;

    /// <summary>The challenges, checked at the end of a game.</summary>
    public ChallengeManager? challenges;

    /// <summary>The texts' language.</summary>
    public TranslationManager? translation;

    /// <summary>The timed steps and short-lived objects (black holes) of the current game and of its ending; stopped when the game ends, another starts or the menu returns.</summary>
    public readonly OwnedSteps gameSteps = new();

    /// <summary>The stored key that says the player has read and closed the tutorial.</summary>
    public const string FirstTimePlayKey = "isFirstTimePlay";
    private const float StartDroppingDelay = 1.25f;
    private const float ScorePunchScale = 1.2f;
    private const float ScorePunchSeconds = 0.1f;

    private static readonly (string Id, Func<ZuvoMergeGameManager, bool> Holds, string? Then, Func<ZuvoMergeGameManager, bool>? ThenHolds)[] Challenges =
    [
        ("potmerge120fusions", m => m.elementsMerged >= 120, "potmerge170fusions", m => m.elementsMerged >= 170),
        ("potmergelast", m => m.nbLastElementObtained >= 1, "potmerge3last", m => m.nbLastElementObtained >= 3),
        ("potmerge2bonus", m => m.specialElementsMergedInOneTurn >= 2, "potmerge3bonus", m => m.specialElementsMergedInOneTurn >= 3),
        ("potmerge4chained", m => m.maxMergeInOneTurn >= 4, "potmerge7chained", m => m.maxMergeInOneTurn >= 7),
        ("potmerge6attract", m => m.maxElementsAttracted >= 6, null, null),
        ("potmerge6blackhole", m => m.maxElementsMergeInBlackHole >= 6, null, null),
    ];

    private bool inGame;
    private bool paused = true;
    private bool gameOver;
    private Action? startDropping;
    private Action? shrinkScore;

    /// <summary>True while this manager's game runs: not on the menu, in the pause or over. Kept in <see cref="isInGame"/> too.</summary>
    public bool InGame
    {
        get => inGame;
        private set => inGame = isInGame = value;
    }

    /// <summary>True while this manager's game is paused, and before the first one. Kept in <see cref="isPaused"/> too.</summary>
    public bool Paused
    {
        get => paused;
        private set => paused = isPaused = value;
    }

    /// <summary>True from this manager's game over until the next game is set up. Kept in <see cref="isGameOver"/> too.</summary>
    public bool GameOver
    {
        get => gameOver;
        private set => gameOver = isGameOver = value;
    }

    /// <inheritdoc/>
    public bool MayDrop => inGame;

    /// <inheritdoc/>
    protected override void Awake()
    {
        Instance = this;
        startDropping = () => holder?.StartDropping();
        shrinkScore = () => scorePlayerGame?.Transform.TweenScale(1f, ScorePunchSeconds).SetId(this);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        CheckIfAlreadyPlay();
        CheckPlayerPref();
        SubscribeEvents();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        UnsubscribeEvents();
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <inheritdoc/>
    protected override void FixedUpdate()
    {
        if (InGame)
        {
            timePlayerSurvive += Clock.FixedStepSeconds;
        }
    }

    /// <summary>Plays a game if the player has the lives for it, or offers a video for one.</summary>
    public void CheckIfEnoughLife()
    {
        if (playerOffline || playerlife >= gameCost)
        {
            SetupGame();
        }
        else
        {
            platform?.ShowNoMoreLife();
        }
    }

    /// <summary>Raised when a game is set up, new or continued.</summary>
    public event Action? onGameSetup;

    /// <summary>Starts a new game: score, time and statistics from zero; the dropper starts 1.25 s later.</summary>
    public void SetupGame()
    {
        BeginGame();
        gameSteps.Add(Scene.Tweens.DelayedCall(StartDroppingDelay, startDropping!).SetUnscaled().SetLink(GameObject));
    }

    /// <summary>Sets a game up as a new one, then lets a stored run fill it in, in place of a fresh dropper.</summary>
    public void ContinueGame(Action restoreRun)
    {
        ArgumentNullException.ThrowIfNull(restoreRun);
        BeginGame();
        restoreRun();
    }

    private void BeginGame()
    {
        StopGameSteps();
        houseAds?.SetHouseAdsVisible(false);
        platform?.ShowRewardPanel(false);
        ads?.ShowBannerAds();
        GameOver = false;
        playerScore = 0;
        timePlayerSurvive = 0f;
        SetText(scorePlayerGame, "0");
        elementsMerged = 0;
        maxMergeInOneTurn = 0;
        specialElementsMergedInOneTurn = 0;
        nbLastElementObtained = 0;
        maxElementsAttracted = 0;
        maxElementsMergeInBlackHole = 0;
        allChallengesDone = [];
        audio?.PlayGameMusic();
        screens?.ShowGameView();
        ShowTutorialOnFirstPlay();
        gameCamera?.ResetZoom();
        InGame = true;
        Paused = false;
        alreadyRevive = false;
        onGameSetup?.Invoke();
    }

    /// <summary>Another game from the start.</summary>
    public void Restart() => SetupGame();

    /// <summary>Gives up the running game: no revive is offered.</summary>
    public void ForceGameOver()
    {
        Scene.Clock.TimeScale = 1f;
        SetGameOver(true);
    }

    /// <summary>Opens the pause: game time stops.</summary>
    public void PauseGame()
    {
        Paused = true;
        InGame = false;
        audio?.PauseMusic();
        Scene.Clock.TimeScale = 0f;
    }

    /// <summary>Closes the pause: game time runs again.</summary>
    public void ResumeGame()
    {
        Paused = false;
        InGame = true;
        audio?.ResumeMusic();
        Scene.Clock.TimeScale = 1f;
    }

    /// <summary>Switches the language of the texts.</summary>
    public void UpdateLanguage(string languageCode) => translation?.SetLanguage(languageCode);

    /// <summary>Shows the chosen language on the settings screen.</summary>
    public void SetupLanguage(string languageCode) => screens?.SetupLanguageButtons(languageCode);

    /// <summary>Stores the player's personalised-ads choice.</summary>
    public void UpdatePlayerConsent(bool consent) => ads?.ChangeConsentPlayer(consent);

    /// <summary>Ends the game once: the first time a revive is offered; after a revive, or when forced, the game is over.</summary>
    public void SetGameOver(bool forceToLoose)
    {
        if (GameOver)
        {
            return;
        }

        GameOver = true;
        InGame = false;
        if (!alreadyRevive && !forceToLoose)
        {
            // The game waits under the offer; a video it asked for (the power-up) must not play over it.
            ads?.StopWaitingForAds();
            platform?.OfferRevive();
            return;
        }

        StopGameSteps();
        audio?.PlayGameOverMusic();
        if (gameCamera is { } camera)
        {
            gameSteps.Add(camera.ZoomOnGameOver());
        }

        holder?.ResetHolder();
        forbiddenZone?.ClearZones();
        ReportEndOfGame();
    }

    /// <summary>The player left the revive offer: the board is cleared and the game reported, without music or zoom.</summary>
    public void SendRequestGameEndScore()
    {
        StopGameSteps();
        holder?.ResetHolder();
        forbiddenZone?.ClearZones();
        ReportEndOfGame();
    }

    /// <summary>Stops every timed step of the game and of its ending, and any wait for a video it asked for.</summary>
    public void StopGameSteps()
    {
        gameSteps.StopAll();
        ads?.StopWaitingForAds();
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

    /// <summary>Marks whether a black hole runs, for its statistic.</summary>
    public void OnBlackHole(bool enable) => blackHoleEnable = enable;

    /// <summary>Adds points to the score and makes the score text jump.</summary>
    public void AddScore(int scoreValue)
    {
        playerScore += scoreValue;
        if (scorePlayerGame != null)
        {
            Scene.Tweens.Kill(this);
            scorePlayerGame.Transform.TweenScale(ScorePunchScale, ScorePunchSeconds).SetId(this).OnComplete(shrinkScore!);
        }

        SetText(scorePlayerGame, Whole(playerScore));
    }

    /// <summary>The challenge identifiers the statistics of the game meet, in table order.</summary>
    public List<string> CompletedChallenges()
    {
        var ids = new List<string>();
        foreach (var (id, holds, then, thenHolds) in Challenges)
        {
            if (holds(this))
            {
                ids.Add(id);
                if (then != null && thenHolds!(this))
                {
                    ids.Add(then);
                }
            }
        }

        return ids;
    }

    private void CheckIfAlreadyPlay()
    {
        var settings = Scene.Settings;
        highscorePlayerLocal = Math.Max(highscorePlayerLocal, settings.GetInt("HighscoreGame"));
        ShowHighscore();
    }

    // Over the first game, where the player is there to read it; at the start it would lie under the title, the
    // waiting screen and the consent dialog. The key says it has been read and closed, so it comes back until it is.
    private void ShowTutorialOnFirstPlay()
    {
        var settings = Scene.Settings;
        if (!settings.HasKey(FirstTimePlayKey) || settings.GetInt(FirstTimePlayKey) == 0)
        {
            screens?.ShowTutorial();
        }
    }

    private void OnTutorialClosed()
    {
        Scene.Settings.SetInt(FirstTimePlayKey, 1);
        Scene.Settings.Save();
    }

    private void CheckPlayerPref()
    {
        var settings = Scene.Settings;
        if (settings.HasKey("isMusicMuted") && settings.HasKey("isFXMuted"))
        {
            var music = settings.GetInt("isMusicMuted") == 1;
            var fx = settings.GetInt("isFXMuted") == 1;
            audio?.SetMusicMuted(music);
            audio?.SetSfxMuted(fx);
            SetupOptions(music, fx);
        }
        else
        {
            SetupOptions(false, false);
            audio?.SetMusicMuted(false);
            audio?.SetSfxMuted(false);
        }

        CheckCustomAds();
    }

    private void SetupOptions(bool isMusicMuted, bool isFXMuted)
    {
        screens?.SetupMusicButtons(isMusicMuted);
        screens?.SetupSFXButtons(isFXMuted);
    }

    private void CheckCustomAds()
    {
        var settings = Scene.Settings;
        SetupCustomAds(!settings.HasKey("ValidatePrivacyConsent") || settings.GetInt("ValidatePrivacyConsent") == 1);
    }

    private void SetupCustomAds(bool consent) => screens?.SetupCustomAdsButtons(consent);

    private void SubscribeEvents()
    {
        var events = Scene.Events;
        events.Listen(this, (in PotionsMerged merge) => OnMerge(merge.Effect, merge.Produced));
        events.Listen(this, (in PotionsMerged merge) => OnMergeStatsChallenge(merge.Effect, merge.Produced));
        events.Listen(this, (in PotionsAttracted attraction) => OnAttractEffect(attraction.Count));
        events.Listen(this, (in ElementDropped _) => ResetStatsTurn());
        events.Listen(this, (in BoardLockChanged change) => OnBlackHole(change.Locked));
        events.Listen(this, (in BlackHoleOpened opened) => gameSteps.Add(opened.Hole));
        events.Listen(this, (in OverflowCountdownEnded _) => SetGameOver(false));
        if (adRewards != null)
        {
            adRewards.Revived += UserWatchVideoToRevive;
            adRewards.Revived += RestartGame;
            adRewards.Revived += ClearOverflow;
            adRewards.GamePaid += SetupGame;
            adRewards.ConsentUpdated += CheckCustomAds;
        }

        if (platformSignals != null)
        {
            platformSignals.SetupGameAsked += SetupGame;
            platformSignals.EndGamePanelShown += ShowEndGamePanel;
            platformSignals.EndScoreAsked += SendRequestGameEndScore;
            platformSignals.GameResetAsked += ResetGameManager;
            platformSignals.GameCostSet += InitGameInfo;
            platformSignals.PlayerLifeSet += SetPlayerLife;
            platformSignals.HighscoreSet += SetupHighscore;
        }

        if (screens != null)
        {
            screens.TutorialClosed += OnTutorialClosed;
        }
    }

    private void UnsubscribeEvents()
    {
        if (adRewards != null)
        {
            adRewards.Revived -= UserWatchVideoToRevive;
            adRewards.Revived -= RestartGame;
            adRewards.Revived -= ClearOverflow;
            adRewards.GamePaid -= SetupGame;
            adRewards.ConsentUpdated -= CheckCustomAds;
        }

        if (platformSignals != null)
        {
            platformSignals.SetupGameAsked -= SetupGame;
            platformSignals.EndGamePanelShown -= ShowEndGamePanel;
            platformSignals.EndScoreAsked -= SendRequestGameEndScore;
            platformSignals.GameResetAsked -= ResetGameManager;
            platformSignals.GameCostSet -= InitGameInfo;
            platformSignals.PlayerLifeSet -= SetPlayerLife;
            platformSignals.HighscoreSet -= SetupHighscore;
        }

        if (screens != null)
        {
            screens.TutorialClosed -= OnTutorialClosed;
        }
    }

    private void SetPlayerLife(int life, bool playOffline)
    {
        playerlife = life;
        playerOffline = playOffline;
        if (playOffline)
        {
            highscorePlayerLocal = Math.Max(highscorePlayerLocal, Scene.Settings.GetInt("HighscoreGame"));
        }
    }

    private void InitGameInfo(int costGame)
    {
        gameCost = costGame;
        screens?.SetupEnergyCostGame(costGame);
    }

    private void SetupHighscore(int highscore)
    {
        highscorePlayerLocal = Math.Max(highscorePlayerLocal, highscore);
        ShowHighscore();
        StoreHighscore();
    }

    // The best score is kept on the device too, so an offline player finds it again after a restart.
    private void StoreHighscore()
    {
        var settings = Scene.Settings;
        if (highscorePlayerLocal > settings.GetInt("HighscoreGame"))
        {
            settings.SetInt("HighscoreGame", highscorePlayerLocal);
            settings.Save();
        }
    }

    private void ShowEndGamePanel(int highscore)
    {
        screens?.ShowEndView();
        SetupHighscore(highscore);
    }

    private void ResetGameManager()
    {
        StopGameSteps();

        // A game under way is left for good: its board must not be there when the next one starts.
        holder?.ResetHolder();
        forbiddenZone?.ClearZones();
        screens?.ResetAllScreens();
        playerScore = 0;
        timePlayerSurvive = 0f;
        InGame = false;
        alreadyRevive = false;
        Paused = false;
        GameOver = false;
        Scene.Clock.TimeScale = 1f;
        audio?.PlayMenuMusic();
    }

    private void UserWatchVideoToRevive() => alreadyRevive = true;

    private void RestartGame()
    {
        Paused = false;
        GameOver = false;
        InGame = true;
        audio?.PlayGameMusic();
        Scene.Clock.TimeScale = 1f;
        houseAds?.SetHouseAdsVisible(false);
        platform?.ShowRewardPanel(false);
        screens?.ShowGameView();
        gameCamera?.ResetZoom();
    }

    // After the game's own steps of a revive, the dropper clears the overflow that ended the game.
    private void ClearOverflow() => holder?.ClearOverflow();

    private void ReportEndOfGame()
    {
        var seconds = (int)timePlayerSurvive;
        SetText(scorePlayerGameOver, Whole(playerScore));
        SetText(timePlayerSurviveGameOver, Whole(seconds) + " s");
        statPlay = div == 0 ? 0f : (float)((long)playerScore * mul / div);
        CheckIfChallengeIsDone();
        Scene.Events.Raise(new GameEnded(playerScore, seconds, alreadyRevive));
        platform?.ShowGameEnd(playerScore, statPlay, alreadyRevive, seconds, allChallengesDone);
    }

    private void CheckIfChallengeIsDone()
    {
        var completed = CompletedChallenges();
        allChallengesDone = challenges?.CheckAllPlayerChallenges(completed) ?? completed;
    }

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

        if (holder?.IsLastKind(kind) == true)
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

    private void ShowHighscore()
    {
        foreach (var text in highscorePlayer)
        {
            text.Text = Whole(highscorePlayerLocal);
        }
    }

    private static void SetText(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }

    private static string Whole(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
