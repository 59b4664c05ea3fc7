/*
 * Runs a seeded game world for thirty simulated seconds without input and writes its state to the
 * test output every two seconds, then the collected log. It asserts nothing, so it fails just when
 * something throws.
 */
using Brewdrop.Content;
using Brewdrop.Engine.Core;
namespace Brewdrop.Tests.Monetization;
public sealed class TmpDebug(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Run()
    {
        // The game keeps static state, which has to be cleared before Build so that an earlier
        // test does not show through.
        GameStatics.Reset();
        var log = new StringWriter();
        var world = GameWorld.Build(new SceneOptions { Seed = 1, Log = new Brewdrop.Engine.Diagnostics.Log(Brewdrop.Engine.Diagnostics.LogLevel.Info, log) }, true);
        // 1800 frames of 1/60 s. A line is written at every 120th, from 0 to 1680, which makes 15
        // lines labelled 0s to 28s.
        for (var i = 0; i < 60 * 30; i++)
        {
            world.Scene.Step(1 / 60f);
            if (i % 120 == 0)
            {
                var linker = Brewdrop.Platform.GameLinker.Instance!;
                var consent = linker.GetComponent<Brewdrop.Platform.Consent.PrivacyConsentFlow>()!;
                // Finds the UI element over the dropper's start point and walks up its parents,
                // putting each name in front, so the path reads from the root down. It stays empty
                // when nothing is hit.
                var cam = world.Scene.MainCamera!; var pt = cam.WorldToScreen(new System.Numerics.Vector2(0f, FieldLayout.DropperStart.Y)); var hit = world.Scene.Ui.HitTest(pt); var path = ""; for (var t = hit?.Transform; t != null; t = t.Parent) path = t.GameObject.Name + "/" + path;
                output.WriteLine($"{i / 60}s hit={path} pt={pt} launched={linker.isLaunched} consent={consent.IsDialogShown} ingame={Brewdrop.Game.ZuvoMergeGameManager.isInGame} menu={Brewdrop.Ui.UIManager.Instance!.menuScreen!.ActiveInHierarchy} tut={Brewdrop.Ui.UIManager.Instance.tutorialCanvas?.tutorialPanel?.ActiveInHierarchy} {world.Summary()}");
            }
        }
        output.WriteLine(log.ToString());
        world.Scene.Unload();
    }
}
