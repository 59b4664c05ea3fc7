/*
 * Checks what is left over when a game, its end or a panel is cut short: screens, potions, pending
 * videos, countdowns and black holes. Tests build a BoardWorld, start something that takes time,
 * then drive UIManager, the game manager or the platform, often with a single StepFrame between
 * actions, so that one action arrives while the last is still unfolding. A longer Run afterwards
 * gives leftovers the time to show themselves before the final state is checked. The Ui and
 * Platform shortcuts read static instances, so the world has to exist before they are used.
 */
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Effects;
using Brewdrop.Effects.BlackHole;
using Brewdrop.Engine.Ui;
using Brewdrop.Game;
using Brewdrop.Monetization;
using Brewdrop.Monetization.AdNetwork;
using Brewdrop.Platform;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Game;

/// <summary>Whatever a game, its end or a panel started stops with it, even when the player taps through in consecutive frames.</summary>
public sealed class GameEndStepsTests : IDisposable
{
    /// <summary>
    /// Built in the test and not in a constructor, because the tests need worlds that start in a
    /// game or outside one; Dispose allows for a test that failed before building it.
    /// </summary>
    private BoardWorld? world;

    private BoardWorld World => world!;

    private UIManager Ui => UIManager.Instance!;

    private ZuvoGameManager Platform => ZuvoGameManager.Instance!;

    private LocalTestAdNetwork Network => World.Scene.Components.OfType<LocalTestAdNetwork>().Single();

    public void Dispose() => world?.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void Giving_up_and_retrying_in_consecutive_frames_leaves_one_new_game_with_one_potion_in_the_dropper(float secondsIntoGame)
    {
        world = new BoardWorld();
        World.Run(secondsIntoGame);

        Ui.OpenPauseView();
        World.StepFrame();
        Ui.GiveUpGame();
        World.StepFrame();
        Ui.Retry();
        // Three seconds let the steps of the abandoned end view run out; had they survived, they
        // could bring the end screen back or put a second potion in the dropper.
        World.Run(3f);

        Assert.Equal((true, false, true), (Ui.gameScreen!.ActiveSelf, Ui.endScreen!.ActiveSelf, ZuvoMergeGameManager.isInGame));
        Assert.Equal(1, World.Holder.dropperParent!.ChildCount);
        Assert.NotNull(World.Holder.heldElement);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void Giving_up_and_going_to_the_menu_in_consecutive_frames_leaves_only_the_menu(float secondsIntoGame)
    {
        world = new BoardWorld();
        World.Run(secondsIntoGame);

        Ui.OpenPauseView();
        World.StepFrame();
        Ui.GiveUpGame();
        World.StepFrame();
        Ui.ReturnToMenu();
        World.Run(3f);

        Assert.Equal((true, false, false), (Ui.menuScreen!.ActiveSelf, Ui.endScreen!.ActiveSelf, Ui.gameScreen!.ActiveSelf));
        Assert.False(Platform.rewardPanel!.ActiveInHierarchy);
        Assert.False(ZuvoMergeGameManager.isInGame);
        Assert.Equal(0, World.Holder.dropperParent!.ChildCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_view_comes_in_once_at_game_over(bool forced)
    {
        world = new BoardWorld();
        var comings = 0;
        // Entries into the state are counted, since the final screen alone looks the same whether
        // the view came in once or twice.
        Ui.animControl!.StateEntered += state => comings += state == "GameOver" ? 1 : 0;
        World.Run(2f);

        if (forced)
        {
            World.Manager.ForceGameOver();
        }
        else
        {
            // A first overflow opens the revive offer; declining it with SendRequestGameEndScore
            // is the second way to the end view.
            World.Manager.SetGameOver(false);
            World.StepFrame();
            Platform.SendRequestGameEndScore();
        }

        World.Run(3f);
        Assert.True(Ui.endScreen!.ActiveSelf);
        Assert.Equal(1, comings);
    }

    [Fact]
    public void A_revive_asked_for_without_a_video_and_left_in_the_next_frame_never_plays_its_video()
    {
        world = new BoardWorld(inGame: false);
        // TryParse writes straight into the network's fill field, so this comes before anything
        // asks for a video; the assertion stops the test if the text is not understood.
        Assert.True(AdFill.TryParse("after:3", out Network.fill));
        World.StartOfflineGame();
        World.Run(2f);
        World.Manager.SetGameOver(false);
        World.StepFrame();

        MonetizationManager.Instance!.AskForRevive();
        World.StepFrame();
        Platform.SendRequestGameEndScore();
        World.StepFrame();
        Ui.Retry();
        World.Run(8f);

        Assert.Null(Network.PlayingPlacement);
        Assert.False(MonetizationManager.Instance.isWaitingReplayAd);
        // The retried game must also keep its own revive: alreadyRevive stays false because the
        // abandoned request granted nothing.
        Assert.Equal((true, false, false), (ZuvoMergeGameManager.isInGame, ZuvoMergeGameManager.isGameOver, World.Manager.alreadyRevive));
    }

    [Fact]
    public void A_replay_video_asked_for_without_a_video_and_closed_in_the_next_frame_never_plays()
    {
        world = new BoardWorld(inGame: false);
        Assert.True(AdFill.TryParse("after:3", out Network.fill));
        World.ReachMenu();
        // No lives, online and a cost of 1: Play() then opens the no-life panel and not a game.
        World.Manager.playerlife = 0;
        World.Manager.playerOffline = false;
        World.Manager.gameCost = 1;
        Ui.Play();
        World.StepFrame();
        Assert.True(Platform.noLifePanel!.ActiveSelf);

        MonetizationManager.Instance!.AskToPlayWithoutEnergy();
        World.StepFrame();
        Platform.noLifePanel.Transform.Find("Card")!.Find("Close")!.GameObject.GetComponent<UiButton>()!.Click();
        World.Run(8f);

        Assert.Null(Network.PlayingPlacement);
        Assert.Equal((false, false), (Platform.noLifePanel.ActiveSelf, ZuvoMergeGameManager.isInGame));
    }

    [Fact]
    public void A_power_up_asked_for_without_a_video_stops_waiting_when_the_game_ends_in_the_next_frame()
    {
        world = new BoardWorld(inGame: false);
        Assert.True(AdFill.TryParse("after:3", out Network.fill));
        World.StartOfflineGame();
        World.ReadyToDrop().SetEffect(EffectType.DefaultMerge);

        World.Scene.Components.OfType<EmpowerButton>().Single().HandleOnPress();
        World.StepFrame();
        World.Manager.SetGameOver(false);
        World.Run(8f);

        Assert.Null(Network.PlayingPlacement);
        Assert.True(Platform.revivePart!.ActiveInHierarchy);

        // The player may still ask for a video afterwards.
        MonetizationManager.Instance!.AskForRevive();
        Assert.True(World.RunUntil(() => Network.PlayingPlacement != null, 1f));
    }

    [Fact]
    public void An_attraction_pending_when_the_game_ends_in_the_next_frame_merges_nothing()
    {
        world = new BoardWorld();
        World.PlaceOnFloor(2, -2f);
        var carrier = World.Place(2, new Vector2(1.5f, FieldLayout.FloorTop + 0.9f), effect: EffectType.AttractNearest, onBoard: false);
        var effect = (AttractNearestEffect)carrier.specialEffect!;
        Assert.True(World.RunUntil(() => effect.triggered));
        // Added once the effect has triggered, so the carrier belongs to the board and is cleared
        // with it while its attraction is still pending.
        World.Holder.boardElements.Add(carrier);

        World.StepFrame();
        World.Manager.ForceGameOver();
        // Read after the forced end, so that a later rise can only come from something still
        // running.
        var score = World.Manager.playerScore;
        World.Run(2f);

        Assert.Empty(World.Merges);
        Assert.Equal(score, World.Manager.playerScore);
        Assert.Empty(World.ElementsInPlay());
        Assert.Empty(World.Holder.boardElements);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(3.5f)]
    public void A_black_hole_open_when_the_player_gives_up_and_retries_ends_with_its_game(float holeSeconds)
    {
        world = new BoardWorld();
        var audit = World.Scene.CreateObject("Audit").AddComponent<Brewdrop.Tools.PlayAudit>();
        for (var i = 0; i < 5; i++)
        {
            // Indices 0 to 4 go to x = -2.5, -1.25, 0, 1.25 and 2.5, so the hole has potions to
            // act on from one side to the other.
            World.PlaceOnFloor(i, -2.5f + (i * 1.25f));
        }

        var hole = BlackHoleBehaviour.Open(World.Manager.blackHoleTemplate!, World.Holder, new Vector2(0f, 1f));
        World.Run(holeSeconds);

        // Whirled against the walls while the view is small.
        World.Holder.boardElements[0].Transform.Position = new Vector2(-2.7f, -1f);
        World.Holder.boardElements[^1].Transform.Position = new Vector2(2.7f, 0f);
        Ui.OpenPauseView();
        World.StepFrame();
        Ui.GiveUpGame();
        World.StepFrame();
        Ui.Retry();
        World.StepFrame();

        Assert.False(hole.IsAlive);
        Assert.Equal(Brewdrop.Engine.Physics.PhysicsWorld.DefaultGravity, World.Scene.Physics.Gravity);
        Assert.Equal(Vector2.One, World.Manager.elementsContainer!.LocalScale);
        Assert.False(World.Manager.blackHoleEnable);
        // The state is right in the frame after the retry; five more seconds show that no leftover
        // step of the hole changes gravity or the container's scale again.
        World.Run(5f);
        Assert.Equal(Brewdrop.Engine.Physics.PhysicsWorld.DefaultGravity, World.Scene.Physics.Gravity);
        Assert.Equal(Vector2.One, World.Manager.elementsContainer.LocalScale);
        Assert.True(World.Holder.Enabled);
        Assert.True(World.Zone.Enabled);
        Assert.Equal(0, audit.PotionsOutside);
    }

    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(false, 2.5f)]
    [InlineData(true, 2.5f)]
    public void A_game_that_ends_during_a_black_hole_leaves_the_dropper_idle(bool leftTheReviveOffer, float holeSeconds)
    {
        world = new BoardWorld();
        World.ReadyToDrop();
        var hole = BlackHoleBehaviour.Open(World.Manager.blackHoleTemplate!, World.Holder, new Vector2(0f, 1f));
        World.Run(holeSeconds);

        if (leftTheReviveOffer)
        {
            World.Manager.SetGameOver(false);
            World.StepFrame();
            Platform.SendRequestGameEndScore();
        }
        else
        {
            World.Manager.ForceGameOver();
        }

        // Three frames in a row are checked, because a closing hole that switched the dropper back
        // on a frame late would slip past a single check.
        for (var frame = 0; frame < 3; frame++)
        {
            World.StepFrame();
            Assert.False(World.Holder.Enabled);
        }

        Assert.False(hole.IsAlive);
        Assert.True(World.Zone.Enabled);
        Assert.False(World.Manager.blackHoleEnable);
        Assert.False(World.Holder.animator!.GetBool("hasBlackHole"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_countdown_that_starts_under_the_revive_offer_ends_with_it(bool revive)
    {
        world = new BoardWorld();
        World.Run(2f);
        World.Manager.SetGameOver(false);
        World.StepFrame();

        // A potion settles above the line while the offer is on screen.
        var shelf = World.Shelf(new Vector2(-1.5f, FieldLayout.OverflowLine + 0.4f), 1.5f);
        // The shelf lies 0.4 above the overflow line and the potion starts 0.5 above the shelf, so
        // it comes to rest in the forbidden zone and the countdown begins under the offer.
        var above = World.Place(0, shelf.Transform.Position + new Vector2(0f, 0.5f));
        Assert.True(World.RunUntil(() => World.Zone.state == ZoneState.Forbidden));
        World.Run(1f);

        if (revive)
        {
            MonetizationManager.Instance!.RevivePlayer();
            // The support is taken away too, so that potions do not come to rest on it above the
            // line in the revived game.
            World.Scene.Destroy(shelf);
        }
        else
        {
            Platform.SendRequestGameEndScore();
            World.StepFrame();
            Ui.Retry();
        }

        World.Run(3f);
        // Either the potion is already shrinking away or it is gone; together with the running
        // game checked next, this shows that its countdown did not end the game.
        Assert.True(above.isShrinking || !above.GameObject.IsAlive);
        Assert.Equal((true, false), (ZuvoMergeGameManager.isInGame, ZuvoMergeGameManager.isGameOver));
    }
}
