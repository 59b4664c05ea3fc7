using System.Diagnostics;
using Brewdrop.Game;
using Brewdrop.Platform;
using Brewdrop.Platform.Consent;
using Brewdrop.Tests.Platform.Api;
using Microsoft.Extensions.Time.Testing;

namespace Brewdrop.Tests.Platform;

/// <summary>
/// The platform canvas of an online session whose platform is a crude local server: the test decides each
/// answer, reads each request as it came over the wire, and reads everything the game logged.
/// </summary>
internal sealed class RequestStage : IDisposable
{
    public const string ApiToken = "api-token-9f3c2a71";
    public const string ScorePath = "/api/games/brewdrop/sendScore";
    public const string ReplayPath = "/api/games/brewdrop/getReplayToken";

    private readonly StringWriter logText = new();

    public RequestStage()
    {
        Stage = new PlatformStage(logText);
        Challenges = Stage.Scene.CreateObject("Challenges").AddComponent<ChallengeManager>();
        Linker.challengeManager = Challenges;
        GameLinker.apiBaseUrl = Server.Address + "api/";
        Linker.gameRoute = "games/brewdrop/";
        Linker.playOffline = false;
        Linker.playerInfo = new PlayerInfo { idPlayer = 7, idGame = 3, tokenAPI = ApiToken, playerLife = 2, playerZantik = 50, costGame = 1 };
        Stage.Scene.Settings.SetInt(PrivacyConsentKeys.Consent, 1);
    }

    public PlatformStage Stage { get; }

    public RawHttpServer Server { get; } = new();

    public ChallengeManager Challenges { get; }

    public GameLinker Linker => Stage.Linker;

    public ZuvoGameManager Manager => Stage.Manager;

    public PlayerInfo Player => Linker.playerInfo!;

    public string LogText => logText.ToString();

    /// <summary>The bodies a server received on a path, in order.</summary>
    public static IReadOnlyList<string> Bodies(RawHttpServer server, string path) =>
        [.. server.Requests.Where(r => r.StartsWith("POST " + path + " ", StringComparison.Ordinal)).Select(r => r[(r.IndexOf("\r\n\r\n", StringComparison.Ordinal) + 4)..])];

    /// <summary>The bodies the server received on a path, in order.</summary>
    public IReadOnlyList<string> Bodies(string path) => Bodies(Server, path);

    /// <summary>Steps frames until the condition holds, or fails after some seconds of real time; returns the frames stepped. Each frame moves <paramref name="realClock"/> by as much, when one is given.</summary>
    public int StepUntil(Func<bool> condition, double seconds = 12, FakeTimeProvider? realClock = null)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, $"nothing happened within {seconds} s");
            realClock?.Advance(TimeSpan.FromSeconds(PlatformStage.Frame));
            Stage.Scene.Step(PlatformStage.Frame);
            frames++;
            Thread.Sleep(2);
        }

        return frames;
    }

    /// <summary>Ends a game and steps frames until its report is settled: answered and handled, or never sent.</summary>
    public void EndGame(int score = 120, float statsPlay = 0f, List<string>? challenges = null)
    {
        Manager.rewardPanel?.SetActive(false);
        Linker.SendGameEndScore(score, statsPlay, 1, 64, challenges ?? []);
        StepUntil(() => !Linker.IsWaitingForPlatform);
    }

    public void Dispose()
    {
        Stage.Dispose();
        Server.Dispose();
        GameLinker.apiBaseUrl = "";
    }
}
