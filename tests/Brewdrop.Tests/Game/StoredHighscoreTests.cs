/*
 * Plays an offline game on a settings file whose best score is text. The bad value has to count as
 * 0, cause a single warning that names its key, and be replaced on disk by the next score, 40.
 */
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Storage;

namespace Brewdrop.Tests.Game;

public sealed class StoredHighscoreTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brewdrop-highscore-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public void A_best_score_stored_as_text_shows_none_says_so_in_one_warning_line_and_gives_way_to_the_next_best()
    {
        var path = Path.Combine(folder.FullName, "settings.json");
        File.WriteAllText(path, """{"HighscoreGame": "abc", "isFirstTimePlay": 1}""");
        var log = new StringWriter();
        // The world is disposed before the assertions at the end, which open the file in a fresh
        // store, so the 40 comes from disk.
        using (var world = new BoardWorld(inGame: false, settings: SettingsStore.Open(path, new Log(LogLevel.Warn, log))))
        {
            world.StartOfflineGame();
            Assert.Equal(0, world.Manager.highscorePlayerLocal);
            Assert.All(world.Manager.highscorePlayer, text => Assert.Equal("0", text.Text));

            world.Manager.AddScore(40);
            world.Manager.ForceGameOver();
            world.Run(2f);
        }

        // Log lines end in a newline, so empty pieces are dropped. A second warning, say one per
        // read, would fail here.
        var warning = Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("\"HighscoreGame\"", warning, StringComparison.Ordinal);
        Assert.Contains("holds text where a whole number belongs", warning, StringComparison.Ordinal);
        Assert.Equal(40, SettingsStore.Open(path).GetInt("HighscoreGame"));
    }
}
