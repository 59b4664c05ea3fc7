using Brewdrop.Content.Screens;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Ui;
using Brewdrop.Localisation;

namespace Brewdrop.Content.Texts;

/// <summary>
/// Puts the translators into the scene: the translation manager holds the texts of the game canvas, and
/// every other canvas (the introduction, the platform's, the advertising ones) gets a canvas translator of
/// its own, on the canvas object, which stays active while its panels show and hide.
/// </summary>
public static class SceneTranslation
{
    /// <summary>Builds the translation manager and the canvas translators over the texts of the built canvases.</summary>
    public static TranslationManager Attach(Scene scene, GameScreens screens, params IReadOnlyList<UiText>[] otherCanvases)
    {
        var book = WordBook.Game;
        var gameCanvas = screens.UiManager.Transform;
        var settings = screens.UiManager.settingsScreen!.Transform;
        var tutorial = screens.Tutorial.Transform;
        var onGameCanvas = screens.Texts.Where(t => IsUnder(t, gameCanvas)).ToList();

        // The language is picked on the settings screen, so its texts turn first; the tutorial's come last.
        var screenTexts = onGameCanvas.Where(t => IsUnder(t, settings))
            .Concat(onGameCanvas.Where(t => !IsUnder(t, settings) && !IsUnder(t, tutorial)));
        var manager = scene.CreateObject("Translation").AddComponent(new TranslationManager
        {
            uiTexts = book.Translations(screenTexts),
            meshTexts = book.Translations(onGameCanvas.Where(t => IsUnder(t, tutorial))),
        });

        var elsewhere = screens.Texts.Where(t => !IsUnder(t, gameCanvas)).Concat(otherCanvases.SelectMany(texts => texts));
        foreach (var canvas in elsewhere.GroupBy(t => RootOf(t.Transform)))
        {
            canvas.Key.GameObject.AddComponent(new KavelCanvasTranslater { canvasTexts = book.Translations(canvas), language = manager.language });
        }

        return manager;
    }

    private static bool IsUnder(UiText text, Transform root)
    {
        for (var node = text.Transform; node != null; node = node.Parent)
        {
            if (node == root)
            {
                return true;
            }
        }

        return false;
    }

    private static Transform RootOf(Transform node)
    {
        while (node.Parent != null)
        {
            node = node.Parent;
        }

        return node;
    }
}
