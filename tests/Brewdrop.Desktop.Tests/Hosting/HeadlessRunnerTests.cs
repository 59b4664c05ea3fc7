/*
 * Runs a small scene through the headless runner and checks that a quit request from inside the
 * scene ends the run. A component counts frames and asks `GameLinker` to quit, after which the
 * runner returns its exit code and writes the hosted world's summary to the given writer.
 */
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Hosting;
using Brewdrop.Desktop.Tests.Windowing;
using Brewdrop.Engine.Core;
using Brewdrop.Platform;

namespace Brewdrop.Desktop.Tests.Hosting;

// The window host listens for the game's quit too: the two never run side by side.
[Collection(WindowCollection.Name)]
public sealed class HeadlessRunnerTests
{
    [Fact]
    public void A_run_ends_with_its_summary_when_the_game_asks_to_quit()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var game = scene.CreateObject("Game");
        game.AddComponent<GameLinker>();
        game.AddComponent<QuitOnFrame>().frame = 90;
        using var output = new StringWriter();

        // The 600 second limit lies far beyond frame 90, so the frame count checked below shows
        // that the quit ended the run, and that no frame was stepped after it.
        var code = HeadlessRunner.Run(new QuittingWorld(scene), 600f, [], output);

        Assert.Equal((0, "quitting world"), (code, output.ToString().Trim()));
        Assert.Equal(90, scene.Clock.FrameCount);
        scene.Unload();
    }

    private sealed class QuittingWorld(Scene scene) : IHostedWorld
    {
        public Scene Scene => scene;

        public string Summary() => "quitting world";
    }

    private sealed class QuitOnFrame : Component
    {
        public int frame;

        protected override void Update()
        {
            if (Scene.Clock.FrameCount == frame)
            {
                GetComponent<GameLinker>()!.QuitApp();
            }
        }
    }
}
