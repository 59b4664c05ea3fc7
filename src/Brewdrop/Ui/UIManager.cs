using System.Globalization;
using Brewdrop.Audio;
using Brewdrop.Engine.Animation;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Input;
using Brewdrop.Game;
using Brewdrop.Localisation;

namespace Brewdrop.Ui;

/// <summary>
/// The five screens of the game canvas (menu, game, end, pause, settings), the canvas animator that moves
/// them, the option toggles and the texts that show what a game costs. Buttons call its public operations;
/// game actions go to the merge game manager, sounds to the audio controller, app actions to the platform link.
/// </summary>
public sealed class UIManager : Component, IGameScreens
{
    public static UIManager? Instance;

    public GameObject? menuScreen;
    public GameObject? gameScreen;
    public GameObject? endScreen;
    public GameObject? pauseScreen;
    public GameObject? settingsScreen;
    public GameObject? challengesScreen;
    public GameObject? keysScreen;
    public Animator? animControl;
    public TutorialBehavior? tutorialCanvas;
    public GameObject? musicOption;
    public GameObject? sfxOption;
    public GameObject? adsOption;
    public GameObject? languageOption;
    public GameObject? tierMarksOption;
    public GameObject? reducedMotionOption;
    public GameEnergyCost[] allLifeCostText = [];

    /// <summary>The platform side's panels, for the end view's reward card.</summary>
    public IGamePlatform? platform;

    /// <summary>How the platform side says the introduction handed over to the menu.</summary>
    public IPlatformSignals? platformSignals;

    /// <summary>The privacy page and the way back to the platform app.</summary>
    public IGameLinks? links;

    /// <summary>The game its buttons play, pause and end.</summary>
    public ZuvoMergeGameManager? game;

    /// <summary>The music, the sounds and their mutes.</summary>
    public AudioController? audio;

    /// <summary>The tier marks and reduced motion the settings switch.</summary>
    public AccessibilityOptions? accessibility;

    /// <inheritdoc/>
    public bool IsPauseOpen => pauseScreen?.ActiveSelf == true;

    /// <inheritdoc/>
    public event Action? TutorialClosed
    {
        add
        {
            if (tutorialCanvas != null)
            {
                tutorialCanvas.Closed += value;
            }
        }

        remove
        {
            if (tutorialCanvas != null)
            {
                tutorialCanvas.Closed -= value;
            }
        }
    }

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (platformSignals != null)
        {
            platformSignals.IntroHandedOver += PlayAnimMenuCanvas;
        }

        SetupLanguageButtons(CurrentLanguageCode());
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        while (Scene.Input.TryConsume(InputAction.Pause))
        {
            TogglePause();
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (platformSignals != null)
        {
            platformSignals.IntroHandedOver -= PlayAnimMenuCanvas;
        }

        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>Plays a game when the player has the lives for it; otherwise the no-more-lives panel shows.</summary>
    public void Play() => game?.CheckIfEnoughLife();

    /// <summary>A new game straight from the end screen.</summary>
    public void Retry()
    {
        game?.Restart();
        Show(gameScreen, true);
        Show(menuScreen, false);
        Show(endScreen, false);
    }

    /// <summary>Back from the end screen to the menu and its music.</summary>
    public void ReturnToMenu()
    {
        // The menu ends what the last game left running (the game-over zoom would open the end view) and takes its reward card away.
        game?.StopGameSteps();
        platform?.ShowRewardPanel(false);
        Show(gameScreen, false);
        Show(endScreen, false);
        Show(menuScreen, true);
        audio?.PlayMenuMusic();
    }

    /// <summary>Pauses the game and opens the pause screen.</summary>
    public void OpenPauseView()
    {
        game?.PauseGame();
        Show(pauseScreen, true);
        PlayAnimCanvas("OpenPause");
    }

    /// <summary>Closes the pause screen and lets the game run again.</summary>
    public void ClosePauseView()
    {
        game?.ResumeGame();
        PlayAnimCanvas("ClosePause");
        Show(pauseScreen, false);
    }

    /// <summary>Ends the game from the pause screen, without a revive; time runs again for the game-over sequence.</summary>
    public void GiveUpGame()
    {
        game?.ResumeGame();
        PlayAnimCanvas("ClosePause");
        Show(pauseScreen, false);
        game?.ForceGameOver();
    }

    /// <summary>Opens or closes the settings overlay.</summary>
    public void ShowSettings(bool show)
    {
        Show(settingsScreen, show);
        PlayAnimCanvas(show ? "ShowOptions" : "HideOptions");
    }

    /// <summary>Opens or closes the challenges overlay of the menu.</summary>
    public void ShowChallenges(bool show)
    {
        Show(challengesScreen, show);
        if (show)
        {
            PlayAnimCanvas("ShowChallenges");
        }
    }

    /// <summary>Opens or closes the keys panel over the settings.</summary>
    public void ShowKeys(bool show) => Show(keysScreen, show);

    /// <summary>
    /// The pause action (Escape, a gamepad's Start): closes the keys panel, the settings or the challenges when open, otherwise closes the pause screen
    /// when it is open, otherwise opens it while a game runs on the game screen.
    /// </summary>
    public void TogglePause()
    {
        if (IsShown(keysScreen))
        {
            ShowKeys(false);
        }
        else if (IsShown(settingsScreen))
        {
            ShowSettings(false);
        }
        else if (IsShown(challengesScreen))
        {
            ShowChallenges(false);
        }
        else if (IsShown(pauseScreen))
        {
            ClosePauseView();
        }
        else if (game is { InGame: true } && IsShown(gameScreen))
        {
            OpenPauseView();
        }
    }

    /// <summary>The sound of a confirming button.</summary>
    public void Confirm()
    {
        audio?.PlayUiSound(audio.confirmClip);
    }

    /// <summary>The sound of a closing or cancelling button.</summary>
    public void Cancel()
    {
        audio?.PlayUiSound(audio.cancelClip);
    }

    /// <summary>Mutes or unmutes the music.</summary>
    public void MuteMusic(bool mute) => audio?.SetMusicMuted(mute);

    /// <summary>Mutes or unmutes the sound effects.</summary>
    public void MuteSFX(bool mute) => audio?.SetSfxMuted(mute);

    /// <summary>Switches the language of the game.</summary>
    public void UpdateLanguage(string langCode) => game?.UpdateLanguage(langCode);

    /// <summary>Gives or withdraws the consent to personalised ads.</summary>
    public void UpdatepCustomAds(bool consent) => game?.UpdatePlayerConsent(consent);

    /// <summary>Shows or hides every potion's tier marks.</summary>
    public void ShowTierMarks(bool shown) => accessibility?.SetTierMarks(shown);

    /// <summary>Reduces motion, or plays it in full.</summary>
    public void ReduceMotion(bool reduced) => accessibility?.SetReducedMotion(reduced);

    /// <summary>Opens the privacy page.</summary>
    public void RedirectPrivacyPolicy() => links?.RedirectPrivacy();

    /// <summary>Leaves the game.</summary>
    public void QuitApp() => links?.QuitApp();

    /// <summary>Plays a state of the canvas animator.</summary>
    public void PlayAnimCanvas(string animName) => animControl?.Play(animName);

    /// <summary>The game screen replaces the menu.</summary>
    public void ShowGameView()
    {
        Show(gameScreen, true);
        Show(menuScreen, false);
        PlayAnimCanvas("Game");
    }

    /// <summary>The end screen replaces the game screen, unless it is already shown.</summary>
    public void ShowEndView()
    {
        // Both the game-over zoom and the platform's answer open it: it comes in once.
        if (IsShown(endScreen))
        {
            return;
        }

        Show(gameScreen, false);
        Show(endScreen, true);
        PlayAnimCanvas("GameOver");
    }

    /// <summary>Only the menu stays on screen.</summary>
    public void ResetAllScreens()
    {
        Show(pauseScreen, false);
        Show(keysScreen, false);
        Show(settingsScreen, false);
        Show(challengesScreen, false);
        Show(gameScreen, false);
        Show(endScreen, false);
        Show(menuScreen, true);
    }

    /// <summary>The menu comes in after the introduction.</summary>
    public void PlayAnimMenuCanvas() => PlayAnimCanvas("Menu");

    /// <summary>The music toggle shows its first state when the music plays, its second when it is muted.</summary>
    public void SetupMusicButtons(bool isMuted) => ShowToggleState(musicOption, firstState: !isMuted);

    /// <summary>The sound toggle shows its first state when sounds play, its second when they are muted.</summary>
    public void SetupSFXButtons(bool isMuted) => ShowToggleState(sfxOption, firstState: !isMuted);

    /// <summary>The ads toggle shows its first state for personalised ads, its second otherwise.</summary>
    public void SetupCustomAdsButtons(bool isCustom) => ShowToggleState(adsOption, firstState: isCustom);

    /// <summary>The language toggle shows its second state for English, its first for any other language.</summary>
    public void SetupLanguageButtons(string languageCode) => ShowToggleState(languageOption, firstState: languageCode != "en");

    /// <summary>The tier marks toggle shows its first state when the marks show, its second otherwise.</summary>
    public void SetupTierMarksButtons(bool shown) => ShowToggleState(tierMarksOption, firstState: shown);

    /// <summary>The reduced motion toggle shows its first state when motion is reduced, its second otherwise.</summary>
    public void SetupReducedMotionButtons(bool reduced) => ShowToggleState(reducedMotionOption, firstState: reduced);

    /// <summary>Every cost display shows the cost; all of them hide when the cost is unknown (-1).</summary>
    public void SetupEnergyCostGame(int cost)
    {
        foreach (var entry in allLifeCostText)
        {
            if (entry.costValue != null)
            {
                entry.costValue.Text = cost.ToString(CultureInfo.InvariantCulture);
            }

            entry.costContainer?.SetActive(cost != -1);
        }
    }

    /// <summary>Opens the tutorial at its first page.</summary>
    public void ShowTutorial() => tutorialCanvas?.InitTutorial();

    private static string CurrentLanguageCode() => LanguageCodes.NameOf(TranslationManager.currentLanguage);

    private static void Show(GameObject? screen, bool show) => screen?.SetActive(show);

    private static bool IsShown(GameObject? screen) => screen is { ActiveSelf: true };

    // A toggle's child 0 is its label; children 1 and 2 are its two states, one shown at a time.
    private static void ShowToggleState(GameObject? option, bool firstState)
    {
        if (option == null || option.Transform.ChildCount < 3)
        {
            return;
        }

        option.Transform.GetChild(1).GameObject.SetActive(firstState);
        option.Transform.GetChild(2).GameObject.SetActive(!firstState);
    }
}
