/*
 * Lays out the non-empty texts of the game scene for each language and screen size and looks for
 * ones that do not fit. LaidOut opens a GameSceneStage, lays each text out in its own box and
 * returns plain records, which the tests then filter for trouble. Misfits are gathered into one
 * message, so a failing run names them together instead of stopping at the first.
 */
using System.Numerics;
using Brewdrop.Desktop.Text;
using Brewdrop.Engine.Ui;

namespace Brewdrop.Desktop.Tests.Text;

[Collection(GameSceneCollection.Name)]
public sealed class TextLayouterScreenTests(FontFixture fixture) : IClassFixture<FontFixture>
{
    /// <summary>
    /// MemberData looks the name up on this class, hence the forwarding.
    /// </summary>
    public static TheoryData<string, int, int> Screens() => GameSceneStage.Screens();

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_text_of_every_screen_fits_its_box_without_breaking_a_word(string language, int width, int height)
    {
        // A layout without glyphs means that nothing fitted; a size below the rounded-up minimum
        // means that the text was shrunk past the point where words get broken.
        var problems = LaidOut(language, width, height)
            .Where(t => t.Layout.Glyphs.Count == 0 || t.Layout.PixelSize < MathF.Ceiling(t.Pixels * TextLayouter.MinimumShrink))
            .Select(t => $"{t.Path} \"{t.Text}\" at {t.Layout.PixelSize} of {t.Pixels} px in {t.Box}")
            .ToList();

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_s_label_keeps_to_one_line(string language, int width, int height)
    {
        var problems = LaidOut(language, width, height)
            .Where(t => t.OnButton && t.Layout.Lines.Count > 1)
            .Select(t => $"{t.Path} \"{t.Text}\" on {t.Layout.Lines.Count} lines at {t.Layout.PixelSize} px in {t.Box}")
            .ToList();

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_menu_s_second_row_shows_both_labels_at_one_size(string language, int width, int height)
    {
        var labels = LaidOut(language, width, height).Where(t => t.Path.EndsWith("/How to play/Label", StringComparison.Ordinal) || t.Path.EndsWith("/Challenges/Label", StringComparison.Ordinal)).ToList();

        // Both labels must be found first, or a renamed object would leave nothing to compare.
        Assert.Equal(2, labels.Count);
        Assert.Equal(labels[0].Layout.PixelSize, labels[1].Layout.PixelSize);
    }

    // Every text on every canvas as the scene shows it, and whether it is a button's label.
    private List<LaidOutText> LaidOut(string language, int width, int height)
    {
        using var stage = new GameSceneStage(language, width, height);
        // The spread builds the whole list before the stage is disposed; a lazy query returned
        // from here would read the scene too late.
        return [.. stage.Scene.Components.OfType<UiText>().Where(t => t.Text.Length > 0).Select(text => new LaidOutText(
            GameSceneStage.PathOf(text.Transform),
            text.Text,
            text.Transform.Parent?.GameObject.GetComponent<UiButton>() != null,
            text.FontSize * text.GameObject.GetComponentInParent<Canvas>()!.ScaleFactor,
            text.GetComponent<UiRect>()!.ScreenRect.Size,
            GameSceneStage.Layout(text, fixture.Fonts)))];
    }

    private readonly record struct LaidOutText(string Path, string Text, bool OnButton, float Pixels, Vector2 Box, TextLayout Layout);
}
