using Brewdrop.Testing.Desktop;

namespace Brewdrop.Samples.Tests;

public sealed class StressWorldTests : IDisposable
{
    private readonly ScratchFolder folder = new("stress");

    // A process of its own: the scene's managers live in statics that another test's scene would share.
    [Fact]
    public void The_150_potions_come_to_rest_in_a_game_in_play_without_merging_or_overflowing()
    {
        using var game = GameProcess.OfSamples(folder.GameEnvironment, "--headless", "--scene", "stress", "--seed", "3", "--seconds", "12");

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(90)));
        var summary = game.Output.Trim();
        Assert.StartsWith("stress: 150 potions on the board; games 0,", summary, StringComparison.Ordinal);
        Assert.Contains("merges 0,", summary, StringComparison.Ordinal);
        Assert.Contains("overflows 0", summary, StringComparison.Ordinal);
    }

    // At the larger size the field's walls take one cell most of an atlas page's height.
    [SkippableTheory]
    [InlineData("540x960", false)]
    [InlineData("1080x1920", false)]
    [InlineData("1080x1920", true)]
    public void Measured_frames_of_the_full_field_take_a_few_tens_of_draw_calls_bake_nothing_after_a_start_without_a_full_collection_and_say_so_on_one_line(string size, bool tierMarks)
    {
        TestDisplay.Require();
        if (tierMarks)
        {
            Directory.CreateDirectory(Path.Combine(folder.Path, "Brewdrop"));
            File.WriteAllText(Path.Combine(folder.Path, "Brewdrop", "settings.json"), "{\"isTierMarksShown\":1}");
        }

        // Long enough that the camera's opening zoom, which bakes the art afresh at each size step, is a small part of it.
        using var game = GameProcess.OfSamplesOnOwnDisplay(folder.GameEnvironment, "--scene", "stress", "--seed", "3", "--size", size, "--frame-stats", "--seconds", "8");

        Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(120)));
        // raylib writes its own warnings (no sound device) to the same stream.
        var line = Assert.Single(game.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("frames ", StringComparison.Ordinal));
        var match = System.Text.RegularExpressions.Regex.Match(
            line,
            @"^frames (\d+), fps [\d.]+, p50 [\d.]+ ms, p99 [\d.]+ ms, draw calls ([\d.]+), allocated (\d+) B per frame, bakes (\d+), wipes (\d+), first frame \d+ ms after start, gen-2 collections before it (\d+)$");
        Assert.True(match.Success, $"Not the frame-stats line: '{line}'.");
        Assert.True(int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > 0, line);
        Assert.InRange(double.Parse(match.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture), 1, 60);

        // The warm-up bakes the board; the bubbles, swelling across frame after frame, never ask for another bake.
        Assert.Equal("0", match.Groups[4].Value);
        Assert.Equal("0", match.Groups[5].Value);

        // Building the world and opening the window collect no more than the young generations.
        Assert.Equal("0", match.Groups[6].Value);
    }

    public void Dispose() => folder.Dispose();
}
