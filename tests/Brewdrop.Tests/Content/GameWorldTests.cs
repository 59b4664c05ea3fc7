/*
 * Builds two game worlds in one process and checks that the public statics describe the one built
 * last, while the first scene's GameLinker keeps its own address. It then checks that a language
 * set on the last world reaches the static event and the static current language.
 */
using Brewdrop.Board;
using Brewdrop.Game;
using Brewdrop.Localisation;
using Brewdrop.Platform;
using Brewdrop.Platform.Deployment;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Content;

// The public statics are a contract for whoever reads them: the composition hands references around, and still sets them.
[Collection(ProcessStaticsCollection.Name)]
public sealed class GameWorldTests
{
    [Fact]
    public void The_scene_built_last_sets_the_instances_the_flags_and_the_api_address_and_tells_the_language_statically()
    {
        var told = new List<string>();
        // The event is static and would hold this list after the test, so the finally block
        // unsubscribes. Removing told.Add works because delegates with the same target and method
        // are equal.
        TranslationManager.onLanguageChanged += told.Add;
        try
        {
            using var first = new BoardWorld(deployment: new DeploymentSettings { apiHost = "http://127.0.0.1:9", apiPath = "v1" });
            using var last = new BoardWorld(deployment: new DeploymentSettings { apiHost = "http://127.0.0.1:9", apiPath = "v2" });
            last.StepFrame();

            Assert.Equal("http://127.0.0.1:9/v1/", first.Scene.One<GameLinker>().ApiBase);
            Assert.Same(last.Holder, ElementHolder.Instance);
            Assert.Same(last.Manager, ZuvoMergeGameManager.Instance);
            Assert.Same(last.Scene.One<UIManager>(), UIManager.Instance);
            Assert.Equal(("http://127.0.0.1:9/v2/", "http://127.0.0.1:9/v2/"), (last.Scene.One<GameLinker>().ApiBase, GameLinker.apiBaseUrl));
            Assert.Equal((true, false, false), (ZuvoMergeGameManager.isInGame, ZuvoMergeGameManager.isPaused, ZuvoMergeGameManager.isGameOver));

            last.Scene.One<TranslationManager>().SetLanguage("th");
            Assert.Equal(Language.th, TranslationManager.currentLanguage);
            // Only the last entry counts, so languages told earlier do not matter.
            Assert.Equal("th", told[^1]);
        }
        finally
        {
            TranslationManager.onLanguageChanged -= told.Add;
        }
    }
}
