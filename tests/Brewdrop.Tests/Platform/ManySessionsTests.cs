/*
 * Sends 300 launch links in quick succession and checks that the scene ends up with the same load
 * as after a single one. Settle waits for the work under way and returns the counts of running
 * tasks, active tweens and components; it is called after the first link for the baseline and
 * again after the last. Both measurements follow the same link, so a difference comes from what
 * the links between them left behind.
 */
using System.Diagnostics;
using Brewdrop.Platform;
using Brewdrop.Platform.Deployment;
using Brewdrop.Tests.Monetization.HouseAds;

namespace Brewdrop.Tests.Platform;

/// <summary>A player may follow link after link: each session start must leave nothing of the one before behind.</summary>
public sealed class ManySessionsTests : IDisposable
{
    private readonly HouseAdsStage stage = new();

    public void Dispose() => stage.Dispose();

    private GameLinker Linker => stage.Linker;

    [Fact]
    public void Hundreds_of_quick_links_leave_as_many_tasks_tweens_and_components_as_one_and_the_last_players_picture_shows()
    {
        stage.ServeList(stage.ListOf(1, 2));
        stage.ServePicture(1, BannerFiles.Bmp(HouseAdsStage.ReferenceWidth, HouseAdsStage.ReferenceHeight, (200, 80, 40)));
        stage.ServePicture(2, BannerFiles.Bmp(HouseAdsStage.ReferenceWidth, HouseAdsStage.ReferenceHeight, (40, 80, 200)));
        // The 4 by 4 size tells this profile picture apart from the banners when the shown picture
        // is checked at the end.
        stage.ServePicture(3, BannerFiles.Bmp(4, 4, (90, 90, 90)));
        Linker.ApplyDeployment(new DeploymentSettings { linkTokenKey = LinkMinter.Key, adsRoute = "ads/" });
        // Two different players and a link that cannot be decoded, so sessions are replaced as
        // well as cut off by a refusal. No picture is served here for number 4.
        string[] links =
        [
            LinkMinter.Link(LinkMinter.Query(changes: ("userthumbnail", stage.PictureUrl(3)))),
            LinkMinter.Link(LinkMinter.Query(changes: [("my_user_id", "43"), ("userthumbnail", stage.PictureUrl(4))])),
            "kavelgame://?life=%%",
        ];

        Linker.OnLinkActivated(new LinkActivation(links[0]));
        var settled = Settle();
        for (var i = 0; i < 300; i++)
        {
            // The link and the number of frames both follow i % 3: the first link gets one frame,
            // the second two and the broken one three before the next arrives.
            Linker.OnLinkActivated(new LinkActivation(links[i % links.Length]));

            // Links come as fast as a person can follow them: one to three frames apart.
            for (var frame = 0; frame <= i % 3; frame++)
            {
                stage.World.Board.StepFrame();
            }
        }

        Linker.OnLinkActivated(new LinkActivation(links[0]));

        Assert.Equal(settled, Settle());
        Assert.Equal((4, 4), (stage.World.Scene.One<ZuvoGameManager>().profileImages[0].Sprite!.Picture!.Width, stage.World.Scene.One<ZuvoGameManager>().profileImages[0].Sprite!.Picture!.Height));
        Assert.DoesNotContain("Exception", stage.Log, StringComparison.Ordinal);
    }

    // Waits for the platform's answers and the downloads, then hides the carousel so no page turn is under way.
    private (int Tasks, int Tweens, int Components) Settle()
    {
        var clock = Stopwatch.StartNew();
        // Downloads run in real time while frames are stepped by hand, so the loop sleeps a little
        // each turn. After 10 seconds it goes on without failing, and the counts then show any
        // work still running.
        while (clock.Elapsed < TimeSpan.FromSeconds(10) && (stage.World.Scene.One<ZuvoGameManager>().IsCallScheduled("DownloadProfileImage") || stage.Ads.IsCallScheduled("DownloadBanners") || Linker.IsCallScheduled("RequestHouseAds")))
        {
            stage.World.Board.StepFrame();
            Thread.Sleep(1);
        }

        stage.View.SetHouseAdsVisible(false);
        // Two seconds of frames let tweens that are ending, such as the carousel's, finish before
        // they are counted.
        stage.World.Board.Run(2f);
        var scene = stage.World.Scene;
        return (scene.Tasks.RunningCount, scene.Tweens.ActiveCount, scene.Components.Count);
    }
}
