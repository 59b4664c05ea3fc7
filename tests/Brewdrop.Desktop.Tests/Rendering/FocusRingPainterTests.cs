using System.Numerics;
using Brewdrop.Desktop.Rendering;
using Brewdrop.Desktop.Tests.Text;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Tests.Rendering;

[Collection(GameSceneCollection.Name)]
public sealed class FocusRingPainterTests(FontFixture fixture) : IClassFixture<FontFixture>
{
    public static TheoryData<string, int, int> Screens() => GameSceneStage.Screens();

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_ring_round_a_button_covers_no_other_text_of_its_screen(string language, int width, int height)
    {
        using var stage = new GameSceneStage(language, width, height);
        var reach = FocusRingPainter.Reach * width / FocusRingPainter.ReferenceWidth;
        var texts = stage.Scene.Components.OfType<UiText>().Where(t => t.Text.Length > 0).Select(t => (Text: t, Ink: InkOf(t))).Where(t => t.Ink != null).ToList();
        var problems = new List<string>();
        foreach (var button in stage.Scene.Components.OfType<UiButton>())
        {
            var (position, size) = button.GetComponent<UiRect>()!.ScreenRect;
            var ring = (Min: position - new Vector2(reach), Max: position + size + new Vector2(reach));
            foreach (var (text, ink) in texts)
            {
                if (ScreenOf(text.Transform) == ScreenOf(button.Transform) && ShowsWithScreen(text.Transform) && ShowsWithScreen(button.Transform)
                    && !IsUnder(text.Transform, button.Transform) && Overlap(ring, ink!.Value))
                {
                    problems.Add($"{GameSceneStage.PathOf(button.Transform)}'s ring covers \"{text.Text}\" ({GameSceneStage.PathOf(text.Transform)})");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // The ink of a laid-out text on screen: its lines across, its glyphs' ink from top to bottom.
    private (Vector2 Min, Vector2 Max)? InkOf(UiText text)
    {
        var layout = GameSceneStage.Layout(text, fixture.Fonts);
        if (layout.Glyphs.Count == 0)
        {
            return null;
        }

        var (position, _) = text.GetComponent<UiRect>()!.ScreenRect;
        var min = new Vector2(layout.Lines.Min(l => l.Left), layout.Glyphs.Min(g => g.InkTop));
        var max = new Vector2(layout.Lines.Max(l => l.Left + l.Width), layout.Glyphs.Max(g => g.InkBottom));
        return (position + min, position + max);
    }

    // The screen or panel a node belongs to: the child of its canvas it sits under.
    private static Transform ScreenOf(Transform node)
    {
        while (node.Parent?.Parent != null)
        {
            node = node.Parent;
        }

        return node;
    }

    // Shown whenever its screen is: no part between them hidden, as the other state of a toggle or a later page is.
    private static bool ShowsWithScreen(Transform node)
    {
        for (var t = node; t.Parent?.Parent != null; t = t.Parent)
        {
            if (!t.GameObject.ActiveSelf)
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsUnder(Transform node, Transform root)
    {
        for (var t = node; t != null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
