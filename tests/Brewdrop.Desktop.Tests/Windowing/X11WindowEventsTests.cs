using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Hosting;
using Brewdrop.Desktop.Windowing;
using Brewdrop.Engine.Core;
using Brewdrop.Testing.Desktop;
using Raylib_cs;

namespace Brewdrop.Desktop.Tests.Windowing;

[Collection(WindowCollection.Name)]
public sealed class X11WindowEventsTests : IDisposable
{
    private readonly ScratchFolder folder = new("x11");

    [SkippableFact]
    public void Finds_this_process_window_and_sees_it_hidden_and_shown_again()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var probe = scene.CreateObject("Probe").AddComponent<HidingProbe>();
        var options = new HostOptions { ScreenshotPath = Path.Combine(folder.Path, "shot.png"), ScreenshotAfter = 5f };

        TestWindow.Run(new Stage(scene), options);

        Assert.Equal((true, true, true, true), (probe.Found, probe.ViewableAtFirst, probe.SawHidden, probe.SawShownAgain));
    }

    public void Dispose() => folder.Dispose();

    private sealed class Stage(Scene scene) : IHostedWorld
    {
        public Scene Scene => scene;

        public string Summary() => "x11";
    }

    // Hides the window once its reader has seen it viewable, shows it again once the reader has seen it go, and notes
    // what the reader said; the window is shown again at the latest a while before the run ends, so later windows open shown.
    private sealed class HidingProbe : Component
    {
        private const int LastFrameHidden = 200;

        private X11WindowEvents? events;
        private int frame;
        private bool hidden;

        public bool Found { get; private set; }

        public bool ViewableAtFirst { get; private set; }

        public bool SawHidden { get; private set; }

        public bool SawShownAgain { get; private set; }

        protected override void Update()
        {
            frame++;
            if (frame == 1)
            {
                events = X11WindowEvents.TryOpen();
                Found = events != null;
            }

            var bared = events?.Drain() ?? false;

            // The server maps a new window in its own time: it is hidden once the reader has seen it viewable.
            if (!ViewableAtFirst && !SawHidden)
            {
                ViewableAtFirst = events is { Viewable: true };
                if (ViewableAtFirst || frame >= LastFrameHidden)
                {
                    Hide(true);
                }

                return;
            }

            if (hidden && (events is { Viewable: false } || frame >= LastFrameHidden))
            {
                SawHidden = events is { Viewable: false };
                Hide(false);
            }
            else if (!hidden && SawHidden && bared && events is { Viewable: true })
            {
                SawShownAgain = true;
                events.Dispose();
                events = null;
            }
        }

        private void Hide(bool hide)
        {
            hidden = hide;
            if (hide)
            {
                Raylib.SetWindowState(ConfigFlags.HiddenWindow);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            }
        }
    }
}
