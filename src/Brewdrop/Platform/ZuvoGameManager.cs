using System.Globalization;
using System.Numerics;
using Brewdrop.Audio;
using Brewdrop.Engine.Animation;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Timing;
using Brewdrop.Engine.Ui;
using Brewdrop.Feedback;
using Brewdrop.Game;
using Brewdrop.Platform.Api;
using Brewdrop.Ui;

namespace Brewdrop.Platform;

/// <summary>
/// The platform side of the game screen: the player's lives, balance and picture, the revive offer, the
/// end panel with what the platform paid out, and the no-more-lives panel with its replay countdown.
/// Its events are how the platform side drives the game, which never talks to the platform itself.
/// </summary>
public sealed class ZuvoGameManager : Component, IGamePlatform, IPlatformSignals
{
    /// <summary>Game seconds between the end panel closing and the balance counting up, so the coins land first.</summary>
    public const float CountUpDelay = 2.8f;

    /// <summary>The balance counter's step per frame.</summary>
    public const int CountUpStep = 2;

    /// <summary>The most coins that fly for one gain.</summary>
    public const int MaxFlightCoins = 20;

    /// <summary>The sprite name of the player's picture: the host draws its pixels in a circle.</summary>
    public const string RoundPictureName = "Picture.Round";

    /// <summary>Real seconds between two steps of the replay countdown.</summary>
    public const float ReplayCountdownStep = 10f;

    public static ZuvoGameManager? Instance;

    public Animator? animator;
    public GameObject? endPanel;
    public GameObject? revivePart;
    public GameObject? resultPart;
    public GameObject? resetHiddenPanel;
    public GameObject? noLifePanel;
    public GameObject? replayWaitIndicator;
    public GameObject? rewardPanel;
    public GameObject? lifeDisplay;
    public GameObject? lifeUnknownDisplay;
    public UiText? zantikText;
    public UiText? lifeText;
    public UiImage[] profileImages = [];
    public GameObject? gainGroup;
    public UiText? zantikCounterText;
    public UiText? lifeTextSecondary;
    public GameObject? bonusBadge;
    public UiText? gainText;
    public UiText? fullRewardText;
    public GameObject? fullRewardGroup;
    public UiText? xpText;
    public Transform? flightTarget;
    public Transform? flightStart;
    public Transform? flightParent;
    public UiButton? watchVideoButton;
    public GameObject? videoWaitIndicator;
    public CanvasGroup? watchVideoGroup;
    public UiButton? replayButton;
    public GameObject? replayCountdown;
    public UiText? replayCountdownText;
    public int lastScore;
    public int lastGain;
    public int zantikBalance;
    public int highScore = -1;
    public int lifeCount = 10;
    public bool livesUnknown;

    /// <summary>The banner, hidden at the end of a game.</summary>
    public IGameAds? ads;

    /// <summary>The maker's banners, shown at the end of a game.</summary>
    public IHouseAdsView? houseAds;

    /// <summary>The platform link that sends scores and asks for replays.</summary>
    public GameLinker? linker;

    /// <summary>The music paused and resumed with the game time.</summary>
    public AudioController? audio;

    /// <summary>The coins that fly to the balance.</summary>
    public FeedbackManager? feedback;

    private TimerTask? replayCountdownTask;

    // The picture shown or on its way, kept across sessions: the same player's next link shows it without a download.
    private string pictureUrl = "";
    private Sprite? pictureSprite;
    private PlayerInfo? pictureOwner;
    private (Sprite? Sprite, Color Color)[]? pictureStandIns;

    /// <summary>The player starts a game from a platform button.</summary>
    public static event Action? OnSetupGame;

    /// <summary>The player left the revive offer: the game ends and its score goes out.</summary>
    public static event Action? OnSendRequestGameEndScore;

    /// <summary>A new launch arrived during a session: the game goes back to its menu.</summary>
    public static event Action? OnResetGameManager;

    /// <summary>A new launch arrived during a session, so a pause menu opened by the focus loss must go.</summary>
    public static event Action? OnUnSetPauseMenuOnFocus;

    /// <summary>The introduction handed over to the menu.</summary>
    public static event Action? OnIntroHandover;

    /// <summary>The player's lives (life), and whether the game plays without counting them (playOffline).</summary>
    public static event Action<int, bool>? OnSetPlayerLife;

    /// <summary>The lives one game costs (costGame); -1 when no cost is shown.</summary>
    public static event Action<int>? OnInitGameInfo;

    /// <summary>The end of a game was answered: the end view opens with this high score.</summary>
    public static event Action<int>? OnShowEndGamePanel;

    /// <summary>The platform's high score of the player, known when a session starts.</summary>
    public static event Action<int>? OnSetupHighscore;

    /// <inheritdoc/>
    public event Action? SetupGameAsked;

    /// <inheritdoc/>
    public event Action? EndScoreAsked;

    /// <inheritdoc/>
    public event Action? GameResetAsked;

    /// <inheritdoc/>
    public event Action? IntroHandedOver;

    /// <inheritdoc/>
    public event Action<int, bool>? PlayerLifeSet;

    /// <inheritdoc/>
    public event Action<int>? GameCostSet;

    /// <inheritdoc/>
    public event Action<int>? EndGamePanelShown;

    /// <inheritdoc/>
    public event Action<int>? HighscoreSet;

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Hours and minutes of a number of seconds, as in "01h05"; seconds are dropped.</summary>
    public static string FormatTimeRemaining(int seconds)
    {
        var hours = (seconds / 3600).ToString("00", CultureInfo.InvariantCulture);
        var minutes = (seconds % 3600 / 60).ToString("00", CultureInfo.InvariantCulture);
        return hours + "h" + minutes;
    }

    /// <summary>Plays one of the platform panels' animator states by name.</summary>
    public void PlayAnim(string animName) => animator?.Play(animName);

    /// <summary>A platform button asks for a new game.</summary>
    public void SetupGame()
    {
        SetupGameAsked?.Invoke();
        OnSetupGame?.Invoke();
    }

    /// <summary>The player leaves the revive offer.</summary>
    public void SendRequestGameEndScore()
    {
        EndScoreAsked?.Invoke();
        OnSendRequestGameEndScore?.Invoke();
    }

    /// <summary>Pauses the music and game time.</summary>
    public void PauseGame()
    {
        audio?.PauseMusic();
        Scene.Clock.TimeScale = 0f;
    }

    /// <summary>Resumes the music and game time.</summary>
    public void ResumeGame()
    {
        audio?.ResumeMusic();
        Scene.Clock.TimeScale = 1f;
    }

    /// <summary>A new launch arrived during a session.</summary>
    public void UnSetPauseMenuOnFocus() => OnUnSetPauseMenuOnFocus?.Invoke();

    /// <summary>The introduction hands over to the menu.</summary>
    public void EndIntroduction()
    {
        IntroHandedOver?.Invoke();
        OnIntroHandover?.Invoke();
    }

    /// <summary>Tells the game what one game costs in lives.</summary>
    public void SetGameCost(int cost)
    {
        GameCostSet?.Invoke(cost);
        OnInitGameInfo?.Invoke(cost);
    }

    /// <summary>A new launch replaces the session: panels close and the game goes back to its menu.</summary>
    public void ResetSession()
    {
        Scene.Clock.TimeScale = 1f;
        endPanel?.SetActive(false);
        resetHiddenPanel?.SetActive(false);
        lastScore = 0;
        lastGain = 0;
        zantikBalance = 0;
        highScore = -1;
        lifeCount = -1;
        StopPictureDownload();
        GameResetAsked?.Invoke();
        OnResetGameManager?.Invoke();
    }

    /// <summary>A session starts: lives, balance, high score and picture of the player.</summary>
    public void SetPlayerInfo(PlayerInfo playerInfo, bool playOffline)
    {
        ArgumentNullException.ThrowIfNull(playerInfo);
        lifeCount = playerInfo.playerLife;
        PlayerLifeSet?.Invoke(playerInfo.playerLife, playOffline);
        OnSetPlayerLife?.Invoke(playerInfo.playerLife, playOffline);
        zantikBalance = playerInfo.playerZantik;

        // Kept with the display, so the next ShowRewardPanel picks the same one.
        livesUnknown = zantikBalance == -1 || lifeCount == -1;
        if (livesUnknown)
        {
            SetText(lifeText, "0");
            SetText(lifeTextSecondary, "0");
            SetText(zantikText, "0");
        }
        else
        {
            var lives = lifeCount.ToString(CultureInfo.InvariantCulture);
            SetText(lifeText, lives);
            SetText(lifeTextSecondary, lives);
            var balance = ValueConvertor.FormatValue(zantikBalance);
            SetText(zantikText, balance);
            SetText(zantikCounterText, balance);
        }

        ShowLifeDisplay();
        highScore = playerInfo.playerHighScore;
        HighscoreSet?.Invoke(highScore);
        OnSetupHighscore?.Invoke(highScore);
        ShowPicture(playerInfo);
    }

    /// <summary>The first game over: the revive offer.</summary>
    public void OfferRevive()
    {
        PlayAnim("Revive");
        endPanel?.SetActive(true);
        resultPart?.SetActive(false);
        revivePart?.SetActive(true);
    }

    /// <summary>The game is over: the end panel waits in its result form while the score goes to the platform.</summary>
    public void ShowGameEnd(int score, float statsPlay, bool revived, int seconds, List<string> challenges)
    {
        revivePart?.SetActive(false);
        resultPart?.SetActive(true);
        houseAds?.SetHouseAdsVisible(true);
        ads?.HideBannerAds();
        if (endPanel != null)
        {
            if (endPanel.GetComponent<CanvasGroup>() is { } group)
            {
                group.Alpha = 1f;
            }

            endPanel.SetActive(true);
        }

        lastScore = score;
        linker?.SendGameEndScore(score, statsPlay, revived ? 1 : 0, seconds, challenges);
    }

    /// <summary>Too few lives for a game: the no-more-lives panel, while the platform is asked for a replay token.</summary>
    public void ShowNoMoreLife()
    {
        PlayAnim("NoMoreLife");
        noLifePanel?.SetActive(true);
        replayWaitIndicator?.SetActive(true);

        // A countdown left from an earlier opening ended with that panel; the new answer brings its own.
        replayCountdown?.SetActive(false);
        linker?.AskReplayToken();
    }

    /// <summary>
    /// Shows or hides the reward panel of the end view, and the lives display that fits what is known. While lives and
    /// balance are unknown (offline, or after a failed report) the panel would only show a stand-in picture and a 0, so it stays hidden.
    /// </summary>
    public void ShowRewardPanel(bool show)
    {
        rewardPanel?.SetActive(show && !livesUnknown);
        ShowLifeDisplay();
    }

    /// <summary>The platform's answer about a replay: granted, refused for some seconds, or refused.</summary>
    public void SetReplayAvailability(bool granted, int secondsRemaining)
    {
        replayWaitIndicator?.SetActive(false);
        if (granted)
        {
            replayButton?.GameObject.SetActive(true);
            replayCountdown?.SetActive(false);
            SetReplayInteractable(true);
            return;
        }

        if (secondsRemaining < 1)
        {
            replayButton?.GameObject.SetActive(false);
            SetReplayInteractable(false);
            return;
        }

        // The button shows, locked, under its countdown: an earlier answer may have taken it away, and the
        // countdown's end unlocks it. The countdown belongs to the panel, so closing the panel ends it.
        StopTask(replayCountdownTask);
        replayButton?.GameObject.SetActive(true);
        replayCountdown?.SetActive(true);
        SetReplayInteractable(false);
        var owner = noLifePanel?.GetComponent<PanelTimer>() ?? (Component)this;
        replayCountdownTask = owner.StartTask(BeginTimeRemainingReplay(secondsRemaining), nameof(BeginTimeRemainingReplay));
    }

    /// <summary>The platform's answer to the end of a game: gains, new balance, experience; -1 as gain leaves the balance alone.</summary>
    public void ShowGameGains(int gain, int zantik, bool consent, int fullReward, int xpGained, bool revolutBonus)
    {
        ShowRewardPanel(true);
        if (gain != -1)
        {
            lastGain = gain;
            zantikBalance = zantik;
            SetText(zantikText, ValueConvertor.FormatValue(zantik));
            bonusBadge?.SetActive(revolutBonus);
            ShowRewards(gain, fullReward, consent, xpGained);
        }

        highScore = Math.Max(highScore, lastScore);
        EndGamePanelShown?.Invoke(highScore);
        OnShowEndGamePanel?.Invoke(highScore);
        endPanel?.SetActive(false);
        resultPart?.SetActive(false);
    }

    /// <summary>The player's lives after a game; unknown lives show as the unknown display and let the game play as offline.</summary>
    public void UpdatePlayerLife(int life, bool livesUnknown)
    {
        lifeCount = life;
        this.livesUnknown = livesUnknown;
        PlayerLifeSet?.Invoke(life, livesUnknown);
        OnSetPlayerLife?.Invoke(life, livesUnknown);
        var lives = livesUnknown ? "0" : lifeCount.ToString(CultureInfo.InvariantCulture);
        SetText(lifeText, lives);
        SetText(lifeTextSecondary, lives);
        if (livesUnknown)
        {
            rewardPanel?.SetActive(false);
        }

        ShowLifeDisplay();
    }

    /// <summary>Unlocks or locks the watch-video button of the revive offer.</summary>
    public void SetVideoButtonReady(bool ready, bool updateWaitIndicator)
    {
        if (watchVideoButton != null)
        {
            watchVideoButton.Interactable = ready;
        }

        if (watchVideoGroup != null)
        {
            watchVideoGroup.Alpha = ready ? 1f : 0.5f;
        }

        if (updateWaitIndicator)
        {
            videoWaitIndicator?.SetActive(!ready);
        }
    }

    private static void SetText(UiText? text, string value)
    {
        if (text != null)
        {
            text.Text = value;
        }
    }

    private void ShowLifeDisplay()
    {
        lifeUnknownDisplay?.SetActive(livesUnknown);
        lifeDisplay?.SetActive(!livesUnknown);
    }

    private void SetReplayInteractable(bool interactable)
    {
        if (replayButton != null)
        {
            replayButton.Interactable = interactable;
        }
    }

    private void ShowRewards(int gain, int fullReward, bool consent, int xpGained)
    {
        if (gain >= 1)
        {
            gainGroup?.SetActive(true);
            SetText(gainText, "+" + gain.ToString(CultureInfo.InvariantCulture));
            SetText(fullRewardText, consent ? "" : "+" + fullReward.ToString(CultureInfo.InvariantCulture));
            fullRewardGroup?.SetActive(!consent);
            flightParent?.GameObject.SetActive(true);
            feedback?.PlayCurrencyFlight(flightStart, flightTarget, Math.Min(gain, MaxFlightCoins), flightParent);
            StartTask(CountUpZantik(), nameof(CountUpZantik));
            PlayAnim("RewardGame");
        }

        SetText(xpText, xpGained >= 1 ? "+" + xpGained.ToString(CultureInfo.InvariantCulture) + "xp" : "");
    }

    private IEnumerator<Wait?> CountUpZantik()
    {
        yield return Wait.Seconds(CountUpDelay);
        var value = zantikBalance - lastGain;
        do
        {
            SetText(zantikCounterText, value.ToString(CultureInfo.InvariantCulture));
            value += CountUpStep;
            yield return null;
        }
        while (value < zantikBalance);

        SetText(zantikCounterText, ValueConvertor.FormatValue(zantikBalance));
    }

    private IEnumerator<Wait?> BeginTimeRemainingReplay(int timeRemaining)
    {
        var timer = (float)timeRemaining;
        var step = Wait.RealSeconds(ReplayCountdownStep);
        do
        {
            timer = Math.Max(timer - ReplayCountdownStep, 0f);
            SetText(replayCountdownText, FormatTimeRemaining((int)timer));
            yield return step;
        }
        while (timer > 0f);

        replayCountdown?.SetActive(false);
        SetReplayInteractable(true);
    }

    // The same address as the picture shown or on its way keeps it; another address brings the stand-in back
    // until its own picture arrives. Without a way to the picture's host nothing is asked.
    private void ShowPicture(PlayerInfo playerInfo)
    {
        var url = playerInfo.profilImgUrl;
        pictureOwner = playerInfo;
        if (url.Length > 0 && url == pictureUrl)
        {
            playerInfo.profilImg = pictureSprite;
            return;
        }

        StopPictureDownload();
        ShowStandIns();
        pictureUrl = "";
        pictureSprite = null;
        if (url.Length == 0 || profileImages.Length == 0 || linker is not { } link || !link.networkReachability.IsReachable(url))
        {
            return;
        }

        pictureUrl = url;
        StartTask(DownloadProfileImage(url, link.PlatformClient), nameof(DownloadProfileImage));
    }

    // A download that did not finish is given up, its exchange with it; a picture already shown stays.
    private void StopPictureDownload()
    {
        StopTask(nameof(DownloadProfileImage));
        if (pictureSprite == null)
        {
            pictureUrl = "";
        }
    }

    private void ShowStandIns()
    {
        if (pictureStandIns == null)
        {
            pictureStandIns = [.. profileImages.Select(static image => (image.Sprite, image.Color))];
            return;
        }

        for (var i = 0; i < profileImages.Length && i < pictureStandIns.Length; i++)
        {
            (profileImages[i].Sprite, profileImages[i].Color) = pictureStandIns[i];
        }
    }

    // The picture is fetched and decoded off the main thread, and kept at the size of its largest place.
    private IEnumerator<Wait?> DownloadProfileImage(string url, PlatformHttpClient client)
    {
        var (width, height) = LargestPictureSize();
        using var call = PictureDownload.Start(this, client, url, picture => PictureScaler.Shrink(picture, width, height));
        yield return call.Completion;
        if (call.Result.Picture is not { } picture)
        {
            pictureUrl = "";
            Scene.Log.Warn($"The player's picture was not shown: {call.Result.Failure}");
            yield break;
        }

        pictureSprite = new Sprite(RoundPictureName, new Vector2(picture.Width, picture.Height)) { Picture = picture };
        if (pictureOwner != null)
        {
            pictureOwner.profilImg = pictureSprite;
        }

        foreach (var image in profileImages)
        {
            image.Sprite = pictureSprite;
            image.Color = Color.White;
        }
    }

    // In canvas reference units, the full-HD pixels the layouts are drawn in: no window up to that size shows more of the picture.
    private (int Width, int Height) LargestPictureSize()
    {
        var largest = Vector2.One;
        foreach (var image in profileImages)
        {
            if (image.GetComponent<UiRect>() is { } place)
            {
                var scale = image.GameObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
                largest = Vector2.Max(largest, place.ScreenRect.Size / scale);
            }
        }

        return ((int)MathF.Round(largest.X), (int)MathF.Round(largest.Y));
    }
}
