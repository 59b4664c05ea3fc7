/*
 * Checks the course of a game from menu to end: state flags and time scale, the board at game
 * over, play time, reported challenges, the end statistic, lives and the tutorial. Tests build
 * their own BoardWorld, either already in a game or outside one, call the managers as the screens
 * and the platform would, and read the result from the scene. A first overflow is expected to
 * offer a revive and leave the board alone; declining it, or overflowing again after a revive,
 * ends the game. The state test runs through Apply, which turns a list of Step values into manager
 * calls, one frame apart.
 */
using System.Numerics;
using Brewdrop.Engine.Storage;
using Brewdrop.Engine.Ui;
using Brewdrop.Game;
using Brewdrop.Monetization;
using Brewdrop.Platform;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Game;

public sealed class GameFlowTests
{
    /// <summary>
    /// Values are inputs for Apply, not states of the game; the resulting state depends on their
    /// order, as with Overflow, which offers a revive the first time and ends the game after one
    /// was used.
    /// </summary>
    public enum Step
    {
        Setup,
        Pause,
        Resume,
        Overflow,
        Revive,
        GiveUp,
        LeaveRevive,
        BackToPlatformMenu,
    }

    /// <summary>
    /// Rows give the steps, then InGame, Paused, GameOver and the time scale expected after the
    /// last one. The menu counts as paused at normal speed; of these steps, Pause alone leaves the
    /// scale at 0. An overflow already sets GameOver while the revive is still on offer, and going
    /// back to the platform menu clears all three flags.
    /// </summary>
    [Theory]
    [InlineData(new Step[0], false, true, false, 1f)]
    [InlineData(new[] { Step.Setup }, true, false, false, 1f)]
    [InlineData(new[] { Step.Setup, Step.Pause }, false, true, false, 0f)]
    [InlineData(new[] { Step.Setup, Step.Pause, Step.Resume }, true, false, false, 1f)]
    [InlineData(new[] { Step.Setup, Step.Overflow }, false, false, true, 1f)]
    [InlineData(new[] { Step.Setup, Step.Overflow, Step.Revive }, true, false, false, 1f)]
    [InlineData(new[] { Step.Setup, Step.Overflow, Step.Revive, Step.Overflow }, false, false, true, 1f)]
    [InlineData(new[] { Step.Setup, Step.Overflow, Step.LeaveRevive }, false, false, true, 1f)]
    [InlineData(new[] { Step.Setup, Step.Pause, Step.Resume, Step.GiveUp }, false, false, true, 1f)]
    [InlineData(new[] { Step.Setup, Step.Overflow, Step.BackToPlatformMenu }, false, false, false, 1f)]
    public void The_game_moves_through_its_states_as_the_player_and_the_board_drive_it(Step[] steps, bool inGame, bool paused, bool over, float timeScale)
    {
        using var world = new BoardWorld(inGame: false);
        world.ReachMenu();
        var manager = world.Manager;
        foreach (var step in steps)
        {
            Apply(world, manager, step);
        }

        Assert.Equal((inGame, paused, over), (world.Scene.One<ZuvoMergeGameManager>().InGame, world.Scene.One<ZuvoMergeGameManager>().Paused, world.Scene.One<ZuvoMergeGameManager>().GameOver));
        Assert.Equal(timeScale, world.Scene.Clock.TimeScale);
    }

    // A new launch link during a game sends the game back to its menu; the next game must not inherit its board.
    [Fact]
    public void A_new_session_during_a_game_clears_the_board_so_the_next_game_starts_on_an_empty_field()
    {
        using var world = new BoardWorld();
        world.PlaceOnFloor(0, -1.5f);
        world.PlaceOnFloor(3, 1.5f);
        world.ReadyToDrop();

        world.Scene.One<ZuvoGameManager>().ResetSession();
        world.Run(0.5f);

        Assert.Equal((0, 0, false), (world.Holder.boardElements.Count, world.ElementsInPlay().Count, world.Holder.Enabled));
        world.Manager.SetupGame();
        world.ReadyToDrop();
        // The queue is one short of queueSize because one potion is in the dropper, ready to drop.
        Assert.Equal((0, 0, world.Holder.queueSize - 1), (world.Holder.boardElements.Count, world.ElementsInPlay().Count, world.Holder.queue.Count));
    }

    [Fact]
    public void The_first_overflow_offers_a_revive_and_leaves_the_board_while_the_second_ends_the_game()
    {
        using var world = new BoardWorld();
        world.PlaceOnFloor(0, -1.5f);
        world.PlaceOnFloor(2, 1.5f);
        world.Run(0.5f);
        // Counted before the overflow, to compare with the count while the offer is open.
        var onBoard = world.Holder.boardElements.Count;

        world.Manager.SetGameOver(false);
        world.StepFrame();
        Assert.True(world.Scene.One<ZuvoGameManager>().revivePart!.ActiveInHierarchy);
        Assert.Equal(onBoard, world.Holder.boardElements.Count);
        Assert.False(world.Manager.alreadyRevive);

        world.Scene.One<MonetizationManager>().RevivePlayer();
        Assert.True(world.Manager.alreadyRevive);
        Assert.True(world.Scene.One<ZuvoMergeGameManager>().InGame);

        world.Manager.SetGameOver(false);
        // With the revive used up, the same call clears the board at once, while the end screen
        // may take up to three seconds to appear.
        Assert.Empty(world.Holder.boardElements);
        Assert.True(world.RunUntil(() => world.Scene.One<UIManager>().endScreen!.ActiveInHierarchy, maxSeconds: 3f));
    }

    [Fact]
    public void Time_played_leaves_out_pauses_and_the_revive_offer()
    {
        using var world = new BoardWorld();
        Assert.Equal(0f, world.Manager.timePlayerSurvive);
        world.Run(3f);
        world.Scene.One<UIManager>().OpenPauseView();
        world.Run(5f);
        world.Scene.One<UIManager>().ClosePauseView();
        world.Run(2f);
        world.Manager.SetGameOver(false);
        world.Run(4f);
        world.Scene.One<MonetizationManager>().RevivePlayer();
        world.Run(1f);
        world.Manager.ForceGameOver();

        // Playing time is 3 + 2 + 1 = 6 s; the 5 s pause and the 4 s offer do not count. The
        // margin of 0.05 s leaves room for frame-sized steps.
        Assert.InRange(world.Manager.timePlayerSurvive, 5.95f, 6.05f);
    }

    [Fact]
    public void Leaving_the_revive_offer_sends_the_end_of_the_game_and_clears_the_board()
    {
        using var world = new BoardWorld();
        world.PlaceOnFloor(0, 0f);
        world.Manager.AddScore(120);
        world.Manager.SetGameOver(false);
        world.StepFrame();
        // The offer alone reports nothing: the score of 120 reaches the platform when the offer is
        // declined.
        Assert.Equal(0, world.Scene.One<ZuvoGameManager>().lastScore);

        world.Scene.One<ZuvoGameManager>().SendRequestGameEndScore();

        Assert.Equal(120, world.Scene.One<ZuvoGameManager>().lastScore);
        Assert.Equal("120", world.Manager.scorePlayerGameOver!.Text);
        Assert.Empty(world.Holder.boardElements);
        Assert.True(world.Scene.One<UIManager>().endScreen!.ActiveSelf);
    }

    /// <summary>
    /// Thresholds are inclusive and add up: 119 merges complete nothing, 120 one challenge and 170
    /// two. Expected ids stand in table order because the lists are compared element by element.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, new string[0])]
    [InlineData(119, 0, 0, new string[0])]
    [InlineData(120, 0, 0, new[] { "potmerge120fusions" })]
    [InlineData(170, 0, 0, new[] { "potmerge120fusions", "potmerge170fusions" })]
    [InlineData(0, 1, 0, new[] { "potmergelast" })]
    [InlineData(0, 3, 0, new[] { "potmergelast", "potmerge3last" })]
    [InlineData(0, 0, 2, new[] { "potmerge2bonus" })]
    [InlineData(0, 0, 3, new[] { "potmerge2bonus", "potmerge3bonus" })]
    public void A_game_completes_the_challenges_its_statistics_meet_in_table_order(int merged, int lastKinds, int specials, string[] expected)
    {
        using var world = new BoardWorld();
        var manager = world.Manager;
        manager.elementsMerged = merged;
        manager.nbLastElementObtained = lastKinds;
        manager.specialElementsMergedInOneTurn = specials;

        Assert.Equal(expected, manager.CompletedChallenges());
    }

    [Theory]
    [InlineData(4, 0, 0, true, new[] { "potmerge4chained" })]
    [InlineData(7, 0, 0, true, new[] { "potmerge4chained", "potmerge7chained" })]
    [InlineData(4, 0, 0, false, new string[0])]
    [InlineData(0, 6, 0, true, new[] { "potmerge6attract" })]
    [InlineData(0, 0, 6, true, new[] { "potmerge6blackhole" })]
    public void Turn_counts_reach_the_challenges_only_once_a_drop_folds_them_in(int chained, int attracted, int inBlackHole, bool dropAfter, string[] expected)
    {
        using var world = new BoardWorld();
        var manager = world.Manager;
        manager.tempMergeInOneTurn = chained;
        manager.tempElementsAttracted = attracted;
        manager.tempElementsMergeInBlackHole = inBlackHole;
        if (dropAfter)
        {
            // ResetStatsTurn moves the turn's temporary counts into the game's statistics, which
            // CompletedChallenges reads; without it a chain of 4 goes unreported, as the row with
            // false shows.
            manager.ResetStatsTurn();
        }

        Assert.Equal(expected, manager.CompletedChallenges());
    }

    [Fact]
    public void A_challenge_done_before_is_not_reported_again()
    {
        using var world = new BoardWorld();
        world.Scene.One<ChallengeManager>().ChallengeDone("potmerge120fusions");
        // 170 merges meet the 120 challenge too, but that one is stored as done and drops out of
        // the report.
        world.Manager.elementsMerged = 170;
        world.Manager.ForceGameOver();

        Assert.Equal(["potmerge170fusions"], world.Manager.allChallengesDone);
    }

    /// <summary>
    /// 5 × 3 / 2 is 7.5 and gives 7, while -7.5 gives -7, so the cut is towards zero and not
    /// downwards. A divisor of 0 gives 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 2, 7f)]
    [InlineData(5, 3, 0, 0f)]
    [InlineData(-5, 3, 2, -7f)]
    public void The_end_statistic_is_the_truncated_quotient_of_score_times_mul_by_div(int score, int mul, int div, float expected)
    {
        using var world = new BoardWorld();
        world.Manager.mul = mul;
        world.Manager.div = div;
        world.Manager.playerScore = score;
        world.Manager.ForceGameOver();

        Assert.Equal(expected, world.Manager.statPlay);
    }

    [Theory]
    [InlineData(0, 1, false, false)]
    [InlineData(0, 1, true, true)]
    [InlineData(1, 1, false, true)]
    public void Playing_needs_the_lives_of_a_game_unless_offline(int lives, int cost, bool offline, bool starts)
    {
        using var world = new BoardWorld(inGame: false);
        world.StartOfflineGame();
        // The offline game is ended first, so that a true InGame afterwards comes from
        // CheckIfEnoughLife, with the lives, cost and offline flag set below.
        world.Manager.ForceGameOver();
        world.Manager.playerlife = lives;
        world.Manager.gameCost = cost;
        world.Manager.playerOffline = offline;

        world.Manager.CheckIfEnoughLife();

        Assert.Equal(starts, world.Scene.One<ZuvoMergeGameManager>().InGame);
        Assert.Equal(!starts, world.Scene.One<ZuvoGameManager>().noLifePanel!.ActiveInHierarchy);
    }

    [Fact]
    public void The_tutorial_opens_over_the_first_game_until_it_is_closed_and_a_restart_keeps_the_high_score()
    {
        var folder = Directory.CreateTempSubdirectory("brewdrop-flow-");
        try
        {
            var path = Path.Combine(folder.FullName, "settings.json");
            // All three worlds open the same settings file, and the earlier ones are disposed
            // before the next opens it, so what carries over is what was saved there.
            using (var first = new BoardWorld(inGame: false, settings: SettingsStore.Open(path), tutorialRead: false))
            {
                // Not at the start, under the title and the waiting screen: over the first game, above everything on screen.
                first.StepFrame();
                Assert.False(Tutorial(first).tutorialPanel!.ActiveSelf);
                first.StartOfflineGame();
                Assert.True(Tutorial(first).tutorialPanel!.ActiveSelf);
                // Five screen points are hit-tested; the image found at each has to belong to the
                // tutorial.
                Assert.All(ScreenPoints(first), point => Assert.True(IsTutorial(first, first.Scene.Ui.HitTest(point)), $"Something lies over the tutorial at {point}."));
                first.Manager.AddScore(1234);
                first.Manager.ForceGameOver();
                first.Run(2f);
            }

            // Never closed, so never read: the next start's first game opens it again, and its close button closes it for good.
            using (var second = new BoardWorld(inGame: false, settings: SettingsStore.Open(path), tutorialRead: false))
            {
                second.StartOfflineGame();
                Assert.True(Tutorial(second).tutorialPanel!.ActiveSelf);
                PlayerTap.On(Tutorial(second).tutorialPanel!.Transform.Find("Card")!.Find("Close button")!.GameObject.GetComponent<UiButton>()!, second.StepFrame);
                Assert.False(Tutorial(second).tutorialPanel!.ActiveSelf);
                second.Manager.Restart();
                Assert.False(Tutorial(second).tutorialPanel!.ActiveSelf);
            }

            // Declared inside the try block, so this world is disposed before finally deletes the
            // folder.
            using var third = new BoardWorld(inGame: false, settings: SettingsStore.Open(path), tutorialRead: false);
            third.StartOfflineGame();
            Assert.False(Tutorial(third).tutorialPanel!.ActiveSelf);
            // The 1234 points scored in the first world outlive two restarts through the file.
            Assert.Equal(1234, third.Manager.highscorePlayerLocal);
            Assert.All(third.Manager.highscorePlayer, text => Assert.Equal("1234", text.Text));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static TutorialBehavior Tutorial(BoardWorld world) => world.Scene.One<UIManager>().tutorialCanvas!;

    // The middle of the field and the corners, where the platform's lives and the banner sit.
    private static Vector2[] ScreenPoints(BoardWorld world)
    {
        var (width, height) = (world.Scene.Screen.Width, world.Scene.Screen.Height);
        return [new(width / 2f, height / 2f), new(20f, 20f), new(width - 20f, 20f), new(20f, height - 20f), new(width / 2f, height - 20f)];
    }

    private static bool IsTutorial(BoardWorld world, UiImage? hit)
    {
        // Climbs from the image that was hit towards the root, since the hit may be any nested
        // part of the tutorial. No hit at all leaves t null, skips the loop and gives false.
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            if (t == Tutorial(world).Transform)
            {
                return true;
            }
        }

        return false;
    }

    private static void Apply(BoardWorld world, ZuvoMergeGameManager manager, Step step)
    {
        switch (step)
        {
            case Step.Setup:
                manager.SetupGame();
                break;
            case Step.Pause:
                manager.PauseGame();
                break;
            case Step.Resume:
                manager.ResumeGame();
                break;
            case Step.Overflow:
                // The same call serves both overflows; whether a revive was used before decides if
                // it offers one or ends the game.
                manager.SetGameOver(false);
                break;
            case Step.Revive:
                world.Scene.One<MonetizationManager>().RevivePlayer();
                break;
            case Step.GiveUp:
                manager.ForceGameOver();
                break;
            case Step.LeaveRevive:
                world.Scene.One<ZuvoGameManager>().SendRequestGameEndScore();
                break;
            case Step.BackToPlatformMenu:
                world.Scene.One<ZuvoGameManager>().ResetSession();
                break;
        }

        // One frame after each step keeps steps from falling into the same frame and lets the
        // flags settle before they are read.
        world.StepFrame();
    }
}
