using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Content.PlatformPanels;

/// <summary>Three dots that pulse one after the other while an answer is awaited; they move only while shown, on real time.</summary>
internal sealed class BusyDots : Component
{
    private const float DotSize = 26f;
    private const float PulseSpeed = 5f;
    private readonly List<UiImage> dots = [];

    /// <summary>Adds the dots to a parent, centred on a point.</summary>
    public static GameObject Create(ScreenBuilder ui, Transform parent, float x, float y)
    {
        var row = ui.Node("Busy dots", parent, Place.Centre(x, y, DotSize * 5f, DotSize));
        var busy = row.AddComponent<BusyDots>();
        for (var i = -1; i <= 1; i++)
        {
            busy.dots.Add(ui.Image("Dot", row.Transform, Place.Centre(i * DotSize * 1.8f, 0f, DotSize, DotSize), "circle", ScreenPalette.Teal));
        }

        return row;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var time = Scene.Clock.UnscaledTime * PulseSpeed;
        for (var i = 0; i < dots.Count; i++)
        {
            var wave = 0.5f + (0.5f * MathF.Sin(time - (i * 0.9f)));
            dots[i].Color = ScreenPalette.Teal.WithAlpha(0.3f + (0.7f * wave));
        }
    }
}
