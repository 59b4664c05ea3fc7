/*
 * Follows the choice of host from end to end: a deployment file naming two local servers is
 * written and loaded into a linker, a score is sent, and the servers' request lists show who was
 * asked. The linker finishes its call as the scene is stepped, so the test has to keep stepping
 * while it waits.
 */
using System.Diagnostics;
using Brewdrop.Content.PlatformPanels;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Platform;
using Brewdrop.Platform.Deployment;
using Brewdrop.Tests.Platform.Api;

namespace Brewdrop.Tests.Platform;

/// <summary>Which of the deployment's two API hosts the game talks to: a real deployment file, two local hosts, and the score report the link sends.</summary>
public sealed class ApiHostTests : IDisposable
{
    private const string ScorePath = "/api/games/brewdrop/sendScore";

    private readonly string folder = Directory.CreateTempSubdirectory("brewdrop-hosts-").FullName;
    private readonly RawHttpServer main = new();
    private readonly RawHttpServer alternate = new();
    private readonly Scene scene = new(new SceneOptions { Seed = 1 });

    public void Dispose()
    {
        // The scene goes first, so the linker is gone before the servers it talks to are closed.
        scene.Unload();
        main.Dispose();
        alternate.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("", "main")]
    [InlineData(""", "useAlternateHost": false""", "main")]
    [InlineData(""", "useAlternateHost": true""", "alternate")]
    public void The_score_goes_to_the_main_host_unless_the_deployment_asks_for_the_alternate(string choice, string expected)
    {
        var file = Path.Combine(folder, DeploymentSettingsLoader.FileName);
        // Doubled braces insert values here and single ones are plain JSON. The choice is placed
        // straight after the last value, so a row that sets it brings its own comma, and an empty
        // row leaves the key out.
        File.WriteAllText(file, $$"""{"apiHost": "{{main.Address.TrimEnd('/')}}", "apiHostAlternate": "{{alternate.Address.TrimEnd('/')}}", "apiPath": "api", "gameRoute": "games/brewdrop/"{{choice}}}""");
        main.AnswerText(ScorePath, """{"success":true,"life":3}""");
        // Both servers give the same answer, so a report sent to the wrong one would succeed as
        // well. Only the request lists can tell the two apart.
        alternate.AnswerText(ScorePath, """{"success":true,"life":3}""");
        var linker = PlatformCanvas.Build(scene).Linker;
        linker.ApplyDeployment(DeploymentSettingsLoader.Load(file, new Dictionary<string, string?>(), new Log(LogLevel.Warn, TextWriter.Null).Warn));
        scene.Step(PlatformStage.Frame);
        linker.playOffline = false;
        linker.playerInfo = new PlayerInfo { idPlayer = 7, idGame = 3, tokenAPI = "api-token-1", playerLife = 4 };

        linker.SendGameEndScore(120, 0f, 0, 64, []);
        var clock = Stopwatch.StartNew();
        // Running out of the ten seconds is not a failure in itself; the assertions on the request
        // lists decide.
        while (linker.IsWaitingForPlatform && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            scene.Step(PlatformStage.Frame);
            Thread.Sleep(1);
        }

        var asked = expected == "main" ? main : alternate;
        var spared = expected == "main" ? alternate : main;
        Assert.StartsWith("POST " + ScorePath + " ", Assert.Single(asked.Requests), StringComparison.Ordinal);
        Assert.Empty(spared.Requests);
    }
}
