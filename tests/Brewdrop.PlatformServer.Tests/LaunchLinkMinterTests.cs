using Brewdrop.Content.PlatformPanels;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Platform;
using Brewdrop.Platform.Deployment;

namespace Brewdrop.PlatformServer.Tests;

public sealed class LaunchLinkMinterTests : IAsyncLifetime
{
    private StandInServer server = null!;

    public async Task InitializeAsync() => server = await StandInServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    // Every seeded player: five lives, one, and none.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_minted_link_starts_the_game_s_online_session_as_its_player(int id)
    {
        var player = server.Store.Find(id)!;
        using var log = new StringWriter();
        var scene = new Scene(new SceneOptions { Seed = 1, Log = new Log(LogLevel.Debug, log) });
        try
        {
            var linker = PlatformCanvas.Build(scene).Linker;
            linker.ApplyDeployment(new DeploymentSettings { linkTokenKey = StandInServer.Key, network = "off" });
            scene.Step(1f / 60f);

            linker.OnLinkActivated(new LinkActivation(LaunchLinkMinter.Mint(player, StandInServer.Key)));

            var session = linker.playerInfo!;
            Assert.Equal("online", linker.SessionState);
            Assert.Equal((player.Id, player.ApiToken, player.Lives, player.Zantik, player.HighScore), (session.idPlayer, session.tokenAPI, session.playerLife, session.playerZantik, session.playerHighScore));
            Assert.DoesNotContain(player.ApiToken, linker.debugText!.Text + log, StringComparison.Ordinal);
        }
        finally
        {
            scene.Unload();
        }
    }
}
