/*
 * Checks that a scene keeps one GameLinker: a second one, though given other settings, removes
 * itself and leaves the first one's address and key untouched.
 */
using Brewdrop.Platform;
using Brewdrop.Platform.Deployment;

namespace Brewdrop.Tests.Platform;

public sealed class GameLinkerTests : IDisposable
{
    private readonly PlatformStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_second_link_created_in_the_scene_removes_itself_and_leaves_the_first_in_charge()
    {
        var first = stage.Linker;
        first.ApplyDeployment(new DeploymentSettings { linkTokenKey = LinkMinter.Key, network = "off" });
        var apiBase = first.ApiBase;

        var second = stage.Scene.CreateObject("Second Game Linker").AddComponent<GameLinker>();
        second.ApplyDeployment(new DeploymentSettings { apiHost = "http://127.0.0.2:9", apiPath = "elsewhere" });
        stage.Scene.Step(PlatformStage.Frame);

        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(first, stage.Scene.One<GameLinker>());
        Assert.Equal(apiBase, first.ApiBase);

        // The signed link opens a session only if the first linker still holds LinkMinter.Key,
        // which the second one's settings did not include.
        first.OnLinkActivated(new LinkActivation(LinkMinter.Link(LinkMinter.Query())));

        Assert.Equal(("online", 42), (first.SessionState, first.playerInfo!.idPlayer));
    }
}
