using System.Diagnostics;
using System.Globalization;
using System.Text;
using Brewdrop.Game;
using Brewdrop.Platform;
using Brewdrop.Tests.Platform.Api;
using Brewdrop.Tools;

namespace Brewdrop.Tests.Tools;

public sealed class AutoPlayerTests
{
    private const float PlaySeconds = 120f;
    private const string ReplayPath = "/api/games/brewdrop/getReplayToken";
    private const string Granted = """{"status":"ok","replay_token":"granted-token"}""";

    [Fact]
    public void Two_minutes_of_headless_autoplay_merge_plenty_and_replay_exactly_from_the_same_seed()
    {
        var (merges, first) = Play(seed: 3);
        var (_, again) = Play(seed: 3);

        Assert.True(merges > 20, $"Only {merges} merges: {first}");
        Assert.Equal(first, again);
    }

    public static TheoryData<string[], bool, int> ReplayAnswers => new()
    {
        { [Granted], true, 1 },
        { [Refused(25), Granted], true, 2 },
        { [Refused(5 * 3600)], false, 1 },
    };

    [Theory]
    [MemberData(nameof(ReplayAnswers))]
    public void Short_of_lives_the_bot_watches_a_granted_replay_asks_again_after_a_short_refusal_and_leaves_a_long_one(string[] answers, bool playsOnline, int asked)
    {
        using var server = new RawHttpServer();
        var next = 0;
        server.Answer(ReplayPath, (stream, token) =>
        {
            var body = answers[Math.Min(Interlocked.Increment(ref next) - 1, answers.Length - 1)];
            return RawHttpServer.WriteAsync(stream, RawHttpServer.Head(200, Encoding.UTF8.GetByteCount(body)) + body, token);
        });
        using var world = new BoardWorld(seed: 4, autoplay: true);
        world.StepFrame();
        var linker = GameLinker.Instance!;
        GameLinker.apiBaseUrl = server.Address + "api/";
        linker.gameRoute = "games/brewdrop/";
        linker.playerInfo = new PlayerInfo { idPlayer = 7, idGame = 3, tokenAPI = "api-token", playerLife = 0, playerZantik = 40, costGame = 1 };
        ZuvoGameManager.Instance!.SetGameCost(1);
        linker.StartSession(false, false);

        try
        {
            // Real time passes for the answers; game time still moves frame by frame.
            var clock = Stopwatch.StartNew();
            while (!ZuvoMergeGameManager.isInGame && clock.Elapsed < TimeSpan.FromSeconds(60))
            {
                world.StepFrame();
                Thread.Sleep(1);
            }
        }
        finally
        {
            GameLinker.apiBaseUrl = "";
        }

        Assert.True(ZuvoMergeGameManager.isInGame);
        Assert.Equal(asked, server.Requests.Count(r => r.StartsWith("POST " + ReplayPath + " ", StringComparison.Ordinal)));
        Assert.Equal(!playsOnline, linker.playOffline);
        Assert.Equal(playsOnline ? "granted-token" : null, linker.playerInfo?.lastReplayToken);
    }

    private static string Refused(int seconds) => $$"""{"status":"refused","seconds_remaining":{{seconds}}}""";

    /// <summary>Plays with the bot; returns the merges and a fingerprint of the run's end (summary, score and every potion's place).</summary>
    private static (int Merges, string Fingerprint) Play(int seed)
    {
        using var world = new BoardWorld(seed, autoplay: true);
        world.StepFrame();
        world.Run(PlaySeconds);
        var fingerprint = new StringBuilder(world.World.Summary());
        fingerprint.Append(CultureInfo.InvariantCulture, $"; score {world.Manager.playerScore}");
        foreach (var element in world.ElementsInPlay())
        {
            var p = element.Transform.Position;
            fingerprint.Append(CultureInfo.InvariantCulture, $"; {element.GetKindIndex()}@{p.X:F4},{p.Y:F4}");
        }

        return (world.Scene.Components.OfType<PlayRecorder>().Single().Merges, fingerprint.ToString());
    }
}
