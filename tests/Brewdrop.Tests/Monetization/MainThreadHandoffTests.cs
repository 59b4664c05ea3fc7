/*
 * Checks that work reported from elsewhere waits for a frame and then runs on the thread that
 * steps it. The first test goes through the video listener and the manager's reward actions, while
 * the others post to MainThreadDispatcher directly. Record stores the thread id beside the label,
 * so order and thread are compared together.
 */
using Brewdrop.Common;
using Brewdrop.Engine.Core;
using Brewdrop.Monetization;
using Brewdrop.Testing;

namespace Brewdrop.Tests.Monetization;

public sealed class MainThreadHandoffTests : IDisposable
{
    private readonly AdStage stage = new();
    private readonly List<(string Label, int Thread)> runs = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_reward_reported_on_another_thread_is_paid_on_the_main_thread_at_the_next_frame()
    {
        stage.StartWithNetwork(videoLoaded: true);
        stage.Manager.DisplayAdsToContinue(AdReason.Life, () => Record("revive"));
        stage.Manager.DisplayAdsToContinue(AdReason.Token, () => Record("replay"));
        var listener = stage.Sdk.VideoListener!;
        var sdkThread = 0;

        var worker = new Thread(() =>
        {
            sdkThread = Environment.CurrentManagedThreadId;
            listener.OnRewardedVideoFinished(1d, "Token");
            listener.OnRewardedVideoFinished(1d, "Life");
        });
        worker.Start();
        // Once the worker has ended, both rewards are reported and sdkThread is set. The empty
        // list then shows that the actions wait for a frame and not for the worker.
        worker.Join();
        Assert.Empty(runs);

        stage.Step();

        var main = Environment.CurrentManagedThreadId;
        Assert.NotEqual(main, sdkThread);
        // Payment follows the order of the reports, Token before Life, which is the reverse of the
        // order of the requests.
        Assert.Equal([("replay", main), ("revive", main)], runs);
    }

    [Fact]
    public void Actions_posted_while_the_frame_runs_them_wait_for_the_next_frame()
    {
        var dispatcher = stage.Adapter.GetComponent<MainThreadDispatcher>()!;
        dispatcher.Post(() =>
        {
            Record("first");
            dispatcher.Post(() => Record("posted by first"));
        });

        stage.Step();
        Assert.Equal(["first"], runs.Select(r => r.Label));
        stage.Step();
        Assert.Equal(["first", "posted by first"], runs.Select(r => r.Label));
    }

    [Fact]
    public void A_frame_with_nothing_posted_allocates_nothing()
    {
        var scene = new Scene();
        // One action is posted and ten frames run before measuring, so allocations of first use
        // stay out of the count.
        scene.CreateObject("Dispatcher").AddComponent<MainThreadDispatcher>().Post(static () => { });
        for (var i = 0; i < 10; i++)
        {
            scene.Step(AdStage.Frame);
        }

        var allocated = ThreadAllocations.During(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                scene.Step(AdStage.Frame);
            }
        });

        Assert.Equal(0, allocated);
        scene.Unload();
    }

    private void Record(string label) => runs.Add((label, Environment.CurrentManagedThreadId));
}
