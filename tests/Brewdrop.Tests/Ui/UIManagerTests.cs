/*
 * Tests the UI manager: which screens show at each point of the game flow, how the clock follows
 * the pause, and how the option toggles match the stored settings. Each case gets its own UiWorld,
 * which starts on the menu. Act turns a string of step names into calls on the manager, so a table
 * row can bring the game to a given state before the action under test. Visible() then names the
 * screens on show, with overlays after the screen they cover, and AssertToggle reads which state
 * of a toggle is active.
 */
using System.Globalization;
using Brewdrop.Audio;
using Brewdrop.Engine.Core;
using Brewdrop.Game;

namespace Brewdrop.Tests.Ui;

public sealed class UIManagerTests : IDisposable
{
    private readonly UiWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Only -1 means unknown here; a cost of 0 is still shown.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(5, true)]
    public void Every_cost_display_shows_the_cost_and_hides_when_it_is_unknown(int cost, bool shown)
    {
        world.Ui.SetupEnergyCostGame(cost);

        Assert.Equal(2, world.Ui.allLifeCostText.Length);
        Assert.All(world.Ui.allLifeCostText, entry =>
        {
            // The text is written even when the container is hidden, so for -1 it reads "-1".
            Assert.Equal(cost.ToString(CultureInfo.InvariantCulture), entry.costValue!.Text);
            Assert.Equal(shown, entry.costContainer!.ActiveSelf);
        });
    }

    [Theory]
    [InlineData("fr", true)]
    [InlineData("en", false)]
    [InlineData("th", true)]
    public void The_language_toggle_shows_its_second_state_for_english_only(string code, bool firstState)
    {
        // Sets the opposite state first, so the assert cannot pass merely because the toggle
        // already stood that way.
        world.Ui.SetupLanguageButtons(code == "en" ? "fr" : "en");
        world.Ui.SetupLanguageButtons(code);

        AssertToggle(world.Ui.languageOption!, firstState);
    }

    /// <summary>
    /// Only the pause stops the clock: settings opened from the menu leave it at 1, and opened over
    /// the pause they leave it at 0. In the last row ResetAllScreens brings back the menu while the
    /// time scale stays at the 0 set by the pause.
    /// </summary>
    [Theory]
    [InlineData("", "menu", 1f)]
    [InlineData("Play", "game", 1f)]
    [InlineData("Play OpenPause", "game pause", 0f)]
    [InlineData("Play OpenPause ClosePause", "game", 1f)]
    [InlineData("Play OpenPause Settings", "game pause settings", 0f)]
    [InlineData("Play OpenPause Settings HideSettings ClosePause", "game", 1f)]
    [InlineData("Play End", "end", 1f)]
    [InlineData("Play End Retry", "game", 1f)]
    [InlineData("Play End Menu", "menu", 1f)]
    [InlineData("Settings", "menu settings", 1f)]
    [InlineData("Play OpenPause Settings Reset", "menu", 0f)]
    public void The_screens_follow_the_flow_of_a_game(string steps, string visible, float timeScale)
    {
        Act(steps);

        Assert.Equal(visible, world.Visible());
        Assert.Equal(timeScale, world.Scene.Clock.TimeScale);
    }

    [Fact]
    public void Giving_up_resumes_first_so_the_game_over_sequence_runs_to_the_end_screen()
    {
        world.Ui.Play();
        world.Ui.OpenPauseView();
        world.Ui.GiveUpGame();

        // Read before any frame runs: GiveUpGame has already restored the clock, ended the pause
        // and set the game over. The end screen itself comes only as the board is stepped.
        Assert.Equal((1f, false, true), (world.Scene.Clock.TimeScale, world.Scene.One<ZuvoMergeGameManager>().Paused, world.Scene.One<ZuvoMergeGameManager>().GameOver));
        Assert.False(world.Ui.pauseScreen!.ActiveSelf);
        Assert.True(world.Board.RunUntil(() => world.Visible() == "end", 5f));
    }

    /// <summary>
    /// Closing the settings and leaving for the menu play the cancel clip; the other buttons,
    /// Resume included, play the confirm clip.
    /// </summary>
    [Theory]
    [InlineData("", "Menu screen/Content/Play button", "game", "confirm")]
    [InlineData("", "Menu screen/Content/Settings button", "menu settings", "confirm")]
    [InlineData("Play", "Game screen/Top bar/Pause button", "game pause", "confirm")]
    [InlineData("Play OpenPause", "Pause screen/Card/Resume button", "game", "confirm")]
    [InlineData("Play OpenPause", "Pause screen/Card/Settings button", "game pause settings", "confirm")]
    [InlineData("Play OpenPause Settings", "Settings screen/Card/Close button", "game pause", "cancel")]
    [InlineData("Play End", "End screen/Card/Retry button", "game", "confirm")]
    [InlineData("Play End", "End screen/Card/Menu button", "menu", "cancel")]
    public void The_buttons_on_screen_drive_the_flow_with_their_sound(string before, string button, string visible, string sound)
    {
        Act(before);

        world.Settle();
        world.Tap(button);

        var audio = world.Scene.One<AudioController>();
        Assert.Equal(visible, world.Visible());
        // The clip on the UI source shows which sound the tap chose, as both kinds go through the
        // same source.
        Assert.Same(sound == "confirm" ? audio.confirmClip : audio.cancelClip, audio.uiSource!.Clip);
    }

    /// <summary>
    /// One press closes one layer: from settings over the pause, the first leads to the pause and
    /// the second to the game. On the menu and the end screen the key changes nothing.
    /// </summary>
    [Theory]
    [InlineData("Play", "game pause", "game")]
    [InlineData("", "menu", "menu")]
    [InlineData("Settings", "menu", "menu")]
    [InlineData("Play OpenPause Settings", "game pause", "game")]
    [InlineData("Play End", "end", "end")]
    public void The_back_key_closes_the_top_overlay_or_pauses_a_running_game(string before, string afterOnce, string afterTwice)
    {
        Act(before);

        world.Ui.TogglePause();
        Assert.Equal(afterOnce, world.Visible());
        world.Ui.TogglePause();
        Assert.Equal(afterTwice, world.Visible());
    }

    [Theory]
    [InlineData("Music", "isMusicMuted")]
    [InlineData("Sounds", "isFXMuted")]
    [InlineData("Personalised ads", "ValidatePrivacyConsent")]
    public void A_toggle_switches_its_state_and_what_is_stored(string option, string key)
    {
        world.Ui.ShowSettings(true);
        world.Settle();
        var path = "Settings screen/Card/" + option;
        // The toggle is the parent of its state button; the next assert makes sure that the path
        // led to one of the manager's option objects.
        var toggle = world.Button(path + "/First state").Transform.Parent!.GameObject;
        Assert.Contains(toggle, new[] { world.Ui.musicOption, world.Ui.sfxOption, world.Ui.adsOption });
        // The stored values have opposite senses. The first state of the music and sound toggles
        // means not muted, stored as 0, while the first state of the ads toggle means consent,
        // stored as 1.
        var firstMeansOne = key == "ValidatePrivacyConsent";
        AssertToggle(toggle, firstState: true);

        // Tapping the state on show switches to the other one, so tapping the first state stores 1
        // for a mute key and 0 for consent.
        world.Tap(path + "/First state");
        AssertToggle(toggle, firstState: false);
        Assert.Equal(firstMeansOne ? 0 : 1, world.Scene.Settings.GetInt(key));

        world.Tap(path + "/Second state");
        AssertToggle(toggle, firstState: true);
        Assert.Equal(firstMeansOne ? 1 : 0, world.Scene.Settings.GetInt(key));
    }

    /// <summary>
    /// Muted shows the second state but custom ads show the first, so the rows give the two inputs
    /// opposite values and one expectation fits the three toggles.
    /// </summary>
    [Theory]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void The_stored_options_pick_the_state_each_toggle_shows(bool muted, bool custom, bool firstState)
    {
        world.Ui.SetupMusicButtons(muted);
        world.Ui.SetupSFXButtons(muted);
        world.Ui.SetupCustomAdsButtons(custom);

        AssertToggle(world.Ui.musicOption!, firstState);
        AssertToggle(world.Ui.sfxOption!, firstState);
        AssertToggle(world.Ui.adsOption!, firstState);
    }

    /// <summary>
    /// The two states are children 1 and 2 of the option object, so reordering its children would
    /// break this check. Exactly one of them must be active.
    /// </summary>
    private static void AssertToggle(GameObject option, bool firstState) =>
        Assert.Equal((firstState, !firstState), (option.Transform.GetChild(1).GameObject.ActiveSelf, option.Transform.GetChild(2).GameObject.ActiveSelf));

    /// <summary>Runs steps written as the names of UI manager operations, separated by spaces.</summary>
    private void Act(string steps)
    {
        // An empty string yields no steps, which leaves the world on the menu it starts with.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            ActOnce(step);
        }
    }

    private void ActOnce(string step)
    {
        var ui = world.Ui;
        switch (step)
        {
            case "Reset":
                ui.ResetAllScreens();
                break;
            case "Play":
                ui.Play();
                break;
            case "OpenPause":
                ui.OpenPauseView();
                break;
            case "ClosePause":
                ui.ClosePauseView();
                break;
            case "Settings":
                ui.ShowSettings(true);
                break;
            case "HideSettings":
                ui.ShowSettings(false);
                break;
            case "End":
                ui.ShowEndView();
                break;
            case "Retry":
                ui.Retry();
                break;
            case "Menu":
                ui.ReturnToMenu();
                break;
            // A misspelt step in a table row fails its test here instead of being skipped.
            default:
                throw new ArgumentOutOfRangeException(nameof(step), step, "Unknown step.");
        }
    }
}
