/*
 * Starts the game as a separate process, pointed at a local hostile platform through environment
 * variables and a minted link. While the process runs, the test polls its resident memory and
 * keeps the peak. Afterwards it reads the platform's request logs, first to prove that the
 * pictures and the score request were really reached, then to prove that nothing went to the
 * foreign host.
 */
using System.Globalization;
using Brewdrop.Engine.Rendering;
using Brewdrop.PlatformServer;
using Brewdrop.Testing;
using Brewdrop.Testing.Desktop;
using Xunit.Abstractions;

namespace Brewdrop.Desktop.Tests.Hosting;

/// <summary>
/// The real game, headless and online, against a platform whose every picture is a bomb (every other one the
/// 65 KB file of 4096 × 4096 pixels, the rest the largest square picture the decoder accepts, 10 KB for 1448 × 1448)
/// and whose score and replay requests are redirected to a host nobody configured. Slow (a process and 3000
/// simulated seconds); skipped unless BREWDROP_HOSTILE is 1.
/// </summary>
public sealed class HeadlessRunnerHostilePlatformTests(ITestOutputHelper output) : IDisposable
{
    private const string LinkKey = "hostile-platform-link-key-32chr!";
    /// <summary>
    /// At four bytes a pixel, one decoded 4096 × 4096 picture takes 64 MiB, so three held together
    /// would pass this ceiling.
    /// </summary>
    private const long MemoryCeiling = 150L * 1024 * 1024;
    private const int Banners = 4;

    /// <summary>
    /// The game's configuration folder, which keeps the run away from the user's own settings. It
    /// is deleted once the test has ended.
    /// </summary>
    private readonly string home = Directory.CreateTempSubdirectory("brewdrop-hostile-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [SkippableFact]
    [Trait("Category", "Hostile")]
    public void An_online_game_whose_every_picture_is_a_bomb_stays_under_150_MB_and_sends_nothing_elsewhere()
    {
        Skip.IfNot(Environment.GetEnvironmentVariable("BREWDROP_HOSTILE") == "1", "Slow: set BREWDROP_HOSTILE=1 to run the game against a hostile platform.");
        using var platform = new HostilePlatform();
        string[] pictures = ["/pictures/me.png", .. Enumerable.Range(0, Banners).Select(i => $"/pictures/banner-{i}.png")];
        var largestAccepted = (int)Math.Sqrt(PictureDecoder.MaxPixels);
        for (var i = 0; i < pictures.Length; i++)
        {
            // Of the five pictures, the player's own and banners 1 and 3 are bombs; banners 0 and
            // 2 have the largest accepted size.
            if (i % 2 == 0)
            {
                platform.Serve(pictures[i], Misbehaviour.PictureBomb);
            }
            else
            {
                platform.ServeFile(pictures[i], PngFiles.Solid(largestAccepted, largestAccepted, (30, 160, 90, 255)));
            }
        }

        platform.Platform.AnswerText("/api/ads/getAds", "[" + string.Join(",", pictures[1..].Select(p => $$"""{"image":"{{platform.Url(p)}}","url":"https://maker.example/"}""")) + "]");
        // A 307 keeps the method and body, so a client that followed it would send the score again
        // to the foreign host.
        platform.Serve("/api/games/brewdrop/sendScore", Misbehaviour.Temporary307);
        platform.Serve("/api/games/brewdrop/getReplayToken", Misbehaviour.Temporary307);
        // Minting uses the same key the game is given below; the thumbnail address is added to the
        // finished link.
        var link = LaunchLinkMinter.Mint(new StoredPlayer(1, "Ada", "api-token-hostile-1", 5, 100, 0, 0, 0), LinkKey)
            + "&userthumbnail=" + Uri.EscapeDataString(platform.Url(pictures[0]));
        var environment = new Dictionary<string, string?>
        {
            ["BREWDROP_API_HOST"] = platform.Platform.Address.TrimEnd('/'),
            ["BREWDROP_API_PATH"] = "api",
            ["BREWDROP_GAME_ROUTE"] = "games/brewdrop/",
            ["BREWDROP_ADS_ROUTE"] = "ads/",
            ["BREWDROP_USE_ALTERNATE_HOST"] = "false",
            ["BREWDROP_LINK_TOKEN_KEY"] = LinkKey,
            ["BREWDROP_NETWORK"] = "auto",
            ["XDG_CONFIG_HOME"] = home,
        };

        using var game = new GameProcess(environment, "--headless", "--autoplay", "--seed", "3", "--link", link, "--seconds", "3000");
        long peak = 0;
        int? exit;
        do
        {
            // Memory is sampled about every 10 ms, the time each wait lasts before it returns
            // null. A reading that is unavailable counts as 0 and leaves the peak alone.
            peak = Math.Max(peak, game.PeakResidentBytes() ?? 0);
            exit = game.WaitForExit(TimeSpan.FromMilliseconds(10));
        }
        while (exit == null);

        var megabytes = (peak / (1024.0 * 1024.0)).ToString("F1", CultureInfo.InvariantCulture);
        output.WriteLine($"peak resident memory {megabytes} MB; {game.Output.Trim()}");
        Assert.Equal(0, exit);
        // Without this and the request checks below, a game that stayed offline would pass the
        // memory and foreign-host checks trivially.
        Assert.Contains("session online", game.Output, StringComparison.Ordinal);
        Assert.All(pictures, p => Assert.Contains(platform.Platform.Requests, r => r.StartsWith($"GET {p} ", StringComparison.Ordinal)));
        Assert.Contains(platform.Platform.Requests, r => r.StartsWith("POST /api/games/brewdrop/sendScore ", StringComparison.Ordinal));
        Assert.Empty(platform.Foreign.Requests);
        Assert.True(peak < MemoryCeiling, $"the game took {megabytes} MB");
    }
}
