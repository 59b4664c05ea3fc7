/*
 * Plays whole games on an OnlineBoard and checks that the score report and the reward view reflect
 * what happened in them. The board joins a real game world to a scripted server, so the answer is
 * set first, the game is then ended, and Settle lets the report finish before anything is checked.
 */
using Brewdrop.Engine.Storage;
using Brewdrop.Monetization;
using Brewdrop.Platform;
using Brewdrop.Platform.Consent;

namespace Brewdrop.Tests.Platform;

public sealed class GameReportTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Ad_watched_says_whether_a_video_revived_the_game(bool revive, int adWatched)
    {
        using var online = new OnlineBoard();
        online.Server.AnswerText(RequestStage.ScorePath, """{"success":true,"life":2}""");
        var manager = online.World.Manager;
        manager.SetupGame();
        online.World.Run(1.5f);
        manager.SetGameOver(false);
        online.World.StepFrame();

        if (revive)
        {
            // What the revive video's reward runs; the second overflow then ends the game.
            online.World.Scene.One<MonetizationManager>().RevivePlayer();
            online.World.Run(1f);
            manager.SetGameOver(false);
        }
        else
        {
            // Without a revive the score is sent by this call. A report already sent by the first
            // overflow would make two and fail Assert.Single.
            online.World.Scene.One<ZuvoGameManager>().SendRequestGameEndScore();
        }

        online.Settle();

        Assert.Contains($"\"ad_watched\":{adWatched},", Assert.Single(online.Scores), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1, "true", "", false)]
    [InlineData(0, "false", "+30", true)]
    public void The_full_reward_line_shows_only_to_a_player_who_refused_personalised_ads(int consent, string relevantAds, string fullRewardText, bool fullRewardShown)
    {
        var settings = SettingsStore.InMemory();
        // The choice has to be stored before the board is built with these settings.
        settings.SetInt(PrivacyConsentKeys.Consent, consent);
        using var online = new OnlineBoard(settings: settings);
        // Both rows get the same full_reward of 30, so only the stored consent can decide whether
        // "+30" appears.
        online.Server.AnswerText(RequestStage.ScorePath, """{"success":true,"gain":15,"zantik":65,"life":2,"full_reward":30}""");
        var manager = online.World.Manager;
        manager.SetupGame();
        manager.playerScore = 3000;

        manager.ForceGameOver();
        online.Settle();

        var platform = online.World.Scene.One<ZuvoGameManager>();
        Assert.Contains($"\"game_relevant_ads\":{relevantAds},", Assert.Single(online.Scores), StringComparison.Ordinal);
        Assert.Equal("+15", platform.gainText!.Text);
        Assert.Equal((fullRewardText, fullRewardShown), (platform.fullRewardText!.Text, platform.fullRewardGroup!.ActiveSelf));
    }
}
