using System.Diagnostics;
using Brewdrop.Engine.Storage;
using Brewdrop.Platform;
using Brewdrop.Platform.Deployment;
using Brewdrop.Tests.Platform.Api;

namespace Brewdrop.Tests.Platform;

/// <summary>
/// The real game scene in an online session, its deployment pointing at a crude local server: the test
/// decides each answer and reads each request as it came over the wire. Disposing stops both.
/// </summary>
internal sealed class OnlineBoard : IDisposable
{
    public const string ApiToken = "api-token-5d0e91";

    public OnlineBoard(DeploymentSettings? deployment = null, bool autoplay = false, int lives = 3, SettingsStore? settings = null)
    {
        var platform = (deployment ?? new DeploymentSettings()) with { apiHost = Server.Address.TrimEnd('/'), apiPath = "api", gameRoute = "games/brewdrop/" };
        World = new BoardWorld(seed: 6, autoplay: autoplay, inGame: false, settings: settings, deployment: platform);
        Player = new PlayerInfo { idPlayer = 7, idGame = 3, tokenAPI = ApiToken, playerLife = lives, playerZantik = 50, costGame = 1 };
        World.ReachMenu(Player);
    }

    public RawHttpServer Server { get; } = new();

    public BoardWorld World { get; }

    public PlayerInfo Player { get; }

    public GameLinker Linker => World.Scene.One<GameLinker>();

    /// <summary>The end-of-game reports the server received, in order.</summary>
    public IReadOnlyList<string> Scores => RequestStage.Bodies(Server, RequestStage.ScorePath);

    /// <summary>Steps frames until no request to the platform waits for its answer; fails after some seconds of real time.</summary>
    public void Settle() => StepUntil(() => !Linker.IsWaitingForPlatform);

    /// <summary>Steps frames until the condition holds; fails after some seconds of real time.</summary>
    public void StepUntil(Func<bool> condition, double seconds = 12)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed.TotalSeconds < seconds, $"nothing happened within {seconds} s");
            World.StepFrame();
        }
    }

    /// <summary>Steps frames until the game asks to quit, as its Zuvo buttons do; fails after some seconds of real time.</summary>
    public void StepUntilQuit(double seconds = 60)
    {
        var quit = false;
        void OnQuitRequested() => quit = true;
        Linker.QuitAsked += OnQuitRequested;
        try
        {
            StepUntil(() => quit, seconds);
        }
        finally
        {
            Linker.QuitAsked -= OnQuitRequested;
        }
    }

    public void Dispose()
    {
        World.Dispose();
        Server.Dispose();
    }
}
