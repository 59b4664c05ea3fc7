using System.Diagnostics;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Desktop.Hosting;
using Brewdrop.Desktop.Windowing;
using Brewdrop.Engine.Core;
using Brewdrop.Platform;
using Raylib_cs;

namespace Brewdrop.Desktop.Tests.Windowing;

[Collection(WindowCollection.Name)]
public sealed class X11WindowEventsTests
{
    // Far longer than the probe's steps take even on a loaded machine; the probe ends the run once it is done.
    private const float RunSeconds = 120f;

    [SkippableFact]
    public void Finds_this_process_window_and_sees_it_hidden_and_shown_again()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var probeObject = scene.CreateObject("Probe");
        probeObject.AddComponent<GameLinker>();
        var probe = probeObject.AddComponent<HidingProbe>();

        TestWindow.Run(new Stage(scene), new HostOptions { Seconds = RunSeconds });

        Assert.Equal((true, true, true, true), (probe.Found, probe.ViewableAtFirst, probe.SawHidden, probe.SawShownAgain));
    }

    private sealed class Stage(Scene scene) : IHostedWorld
    {
        public Scene Scene => scene;

        public string Summary() => "x11";
    }

    private enum Step
    {
        Opening,
        Hiding,
        Showing,
        Focusing,
        Done,
    }

    // Hides the window once its reader has seen it viewable, shows it again once the reader has seen it go, then gives
    // it the focus back, which nothing else does without a window manager, and ends the run. The server maps and
    // unmaps in its own time, so each step waits for what the reader or the window says, up to a deadline; whatever
    // happens, the window is left shown and focused, as raylib opens the process's next window in the state of this one.
    private sealed class HidingProbe : Component
    {
        private static readonly TimeSpan Deadline = TimeSpan.FromSeconds(20);

        private readonly Stopwatch waited = new();
        private X11WindowEvents? events;
        private Step step;

        public bool Found { get; private set; }

        public bool ViewableAtFirst { get; private set; }

        public bool SawHidden { get; private set; }

        public bool SawShownAgain { get; private set; }

        protected override void Update()
        {
            if (step == Step.Opening && !waited.IsRunning)
            {
                events = X11WindowEvents.TryOpen();
                Found = events != null;
                waited.Start();
            }

            var bared = events?.Drain() ?? false;
            var late = waited.Elapsed > Deadline;
            switch (step)
            {
                case Step.Opening when !Found:
                    Next(Step.Done);
                    break;
                case Step.Opening when events is { Viewable: true } || late:
                    ViewableAtFirst = events is { Viewable: true };
                    Raylib.SetWindowState(ConfigFlags.HiddenWindow);
                    Next(Step.Hiding);
                    break;
                case Step.Hiding when events is { Viewable: false } || late:
                    SawHidden = events is { Viewable: false };
                    Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
                    Next(Step.Showing);
                    break;
                case Step.Showing when (bared && events is { Viewable: true }) || late:
                    SawShownAgain = bared && events is { Viewable: true };
                    Raylib.SetWindowFocused();
                    Next(Step.Focusing);
                    break;
                case Step.Focusing when Raylib.IsWindowFocused() || late:
                    Next(Step.Done);
                    break;
            }
        }

        private void Next(Step next)
        {
            step = next;
            waited.Restart();
            if (next == Step.Done)
            {
                events?.Dispose();
                events = null;
                GetComponent<GameLinker>()!.QuitApp();
            }
        }
    }
}
