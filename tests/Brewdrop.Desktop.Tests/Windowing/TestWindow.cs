using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Hosting;
using Brewdrop.Desktop.Platform;
using Brewdrop.Desktop.Windowing;
using Brewdrop.Testing.Desktop;

namespace Brewdrop.Desktop.Tests.Windowing;

/// <summary>A world run in a real window of the test process, as the host runs one; such tests take turns in <see cref="WindowCollection"/>.</summary>
internal static class TestWindow
{
    /// <summary>Runs the world in a window until the options end the run and checks that it ends well; skips the test without a display.</summary>
    public static void Run(IHostedWorld world, HostOptions options, TextWriter? output = null)
    {
        TestDisplay.Require();
        Assert.Equal(0, new WindowHost(Task.FromResult(world), options, new LinkInbox(), output).Run());
    }
}
