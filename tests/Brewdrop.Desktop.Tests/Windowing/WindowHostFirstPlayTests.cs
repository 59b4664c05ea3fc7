using System.Globalization;
using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Storage;
using Brewdrop.Engine.Ui;
using Brewdrop.Testing.Desktop;
using StbImageSharp;

namespace Brewdrop.Desktop.Tests.Windowing;

/// <summary>
/// A player's first start in the window, from a configuration folder of its own: the waiting screen's offline
/// button, the consent dialog's Accept, the menu's Play, then the tutorial's pages. Each run is a process of its own.
/// </summary>
public sealed class WindowHostFirstPlayTests : IDisposable
{
    // Simulated seconds of each tap: past the title and the waiting screen's fade, then each screen once it has come in.
    private static readonly (string Button, float Seconds)[] WayToFirstGame = [("Play offline", 6f), ("Accept", 8f), ("Play button", 11f)];
    private static readonly float[] NextTaps = [13f, 14f, 15f, 16f];

    private readonly ScratchFolder folder = new("first-play");

    [SkippableFact]
    public void The_first_game_opens_the_tutorial_over_everything_on_screen()
    {
        TestDisplay.Require();
        var shot = Path.Combine(folder.Path, "first-game.png");
        using var game = new GameProcess(folder.GameEnvironment, [.. Taps(WayToFirstGame), "--seed", "1", "--screenshot", shot, "--after", "12.5"]);

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(90)));
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);

        // The tutorial's gold button shows bright (right of its label); the banner strip at the bottom, cream on its own,
        // lies dark under the tutorial's shade.
        var (topLeft, size) = Rects("Next button")[0];
        var next = topLeft + (size * new Vector2(0.85f, 0.5f));
        var (r, g, b) = At(image, next);
        Assert.True(r > 200 && g > 150 && b < 140, $"The tutorial's button at {next} is ({r}, {g}, {b}), not gold.");
        var banner = new Vector2(image.Width / 2f, image.Height - 12f);
        var dark = At(image, banner);
        Assert.True(dark.R + dark.G + dark.B < 240, $"The banner at {banner} is ({dark.R}, {dark.G}, {dark.B}): nothing shades it.");
    }

    [SkippableFact]
    public void Read_to_its_last_page_the_tutorial_closes_and_the_configuration_keeps_it_as_read()
    {
        TestDisplay.Require();
        var pages = NextTaps.Select(seconds => ("Next button", seconds));
        using var game = new GameProcess(folder.GameEnvironment, [.. Taps([.. WayToFirstGame, .. pages]), "--seed", "1", "--seconds", "17.5"]);

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(120)));
        var stored = SettingsStore.Open(Path.Combine(folder.Path, "Brewdrop", "settings.json"));
        Assert.Equal(1, stored.GetInt("isFirstTimePlay"));
    }

    public void Dispose() => folder.Dispose();

    // Where the buttons stand on the window's game surface (its default 540 by 960), read off the game's own layout:
    // the one scene built in the test process outside the game scene collection, as the others wait for the parallel tests.
    private static (Vector2 TopLeft, Vector2 Size)[] Rects(params string[] buttons)
    {
        var world = Content.GameWorld.Build(new SceneOptions { Seed = 1, Settings = SettingsStore.InMemory() }, autoplay: false);
        try
        {
            return [.. buttons.Select(name => world.Scene.Components.OfType<UiButton>().First(b => b.GameObject.Name == name).GetComponent<UiRect>()!.ScreenRect)];
        }
        finally
        {
            world.Scene.Unload();
        }
    }

    private static IEnumerable<string> Taps((string Button, float Seconds)[] taps)
    {
        var rects = Rects([.. taps.Select(t => t.Button)]);
        for (var i = 0; i < taps.Length; i++)
        {
            var centre = rects[i].TopLeft + (rects[i].Size / 2f);
            yield return "--click";
            yield return string.Create(CultureInfo.InvariantCulture, $"{centre.X:0},{centre.Y:0}@{taps[i].Seconds}");
        }
    }

    private static (int R, int G, int B) At(ImageResult image, Vector2 point)
    {
        var k = (((int)point.Y * image.Width) + (int)point.X) * 3;
        return (image.Data[k], image.Data[k + 1], image.Data[k + 2]);
    }
}
