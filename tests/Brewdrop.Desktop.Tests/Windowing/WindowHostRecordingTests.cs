/*
 * Plays a seeded game in a real window through scheduled clicks, then replays the finished run
 * through ReplayRunner and compares the two summary lines. The click points for the buttons come
 * from the scene's own layout, read before the window runs, so a moved button needs no new
 * coordinates here. The finished run is read from the game's run record once the window run has
 * returned.
 */
using System.Numerics;
using Brewdrop.Content;
using Brewdrop.Desktop.Hosting;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Storage;
using Brewdrop.Engine.Ui;
using Brewdrop.Game;
using Brewdrop.Platform.Consent;
using Brewdrop.Runs;

namespace Brewdrop.Desktop.Tests.Windowing;

[Collection(WindowCollection.Name)]
public sealed class WindowHostRecordingTests
{
    // Simulated seconds: past the title to the offline button, the menu's Play, four drops a cooldown apart, then the pause's give-up.
    private static readonly (string Button, float Seconds)[] Buttons = [("Play offline", 6f), ("Play button", 9f), ("Pause button", 20f), ("Give up button", 21.5f)];
    private static readonly (float X, float Seconds)[] Drops = [(150f, 11f), (390f, 13.5f), (270f, 16f), (200f, 18.5f)];

    [SkippableFact]
    public void A_game_played_in_the_window_replays_headless_to_the_same_summary()
    {
        var settings = SettingsStore.InMemory();
        // The clicks answer no consent dialog and turn no tutorial page, so both are stored as
        // done before the world is built.
        settings.SetInt(PrivacyConsentKeys.Consent, 1);
        settings.SetInt(ZuvoMergeGameManager.FirstTimePlayKey, 1);
        var log = new Log(LogLevel.Error, TextWriter.Null);
        var game = GameWorld.Build(new SceneOptions { Seed = 3, Settings = settings, Log = log }, autoplay: false);
        var clicks = Buttons.Select(b => new ScheduledClick(Centre(game.Scene, b.Button), b.Seconds))
            .Concat(Drops.Select(static d => new ScheduledClick(new Vector2(d.X, 480f), d.Seconds)));

        // The last click falls at 21.5 seconds, which leaves 5.5 seconds for the give-up to finish
        // the run.
        TestWindow.Run(new GameWorldAdapter(game), new HostOptions { Seconds = 27f, Clicks = [.. clicks] });

        var played = game.Runs.LastFinished;
        Assert.NotNull(played);
        Assert.Equal((RunEnding.GiveUp, Drops.Length), (played.Summary.Ending, played.Summary.Drops));
        // A replay that returns null gives a null line, which fails the comparison.
        Assert.Equal(played.Summary.Line(), ReplayRunner.Play(played, log)?.Line());
    }

    private static Vector2 Centre(Scene scene, string button)
    {
        var (topLeft, size) = scene.Components.OfType<UiButton>().First(b => b.GameObject.Name == button).GetComponent<UiRect>()!.ScreenRect;
        return topLeft + (size / 2f);
    }
}
