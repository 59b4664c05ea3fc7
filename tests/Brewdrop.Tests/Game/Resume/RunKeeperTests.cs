/*
 * Checks that an offline game closed in mid-play is written to disk, offered at the next start and
 * played on from where it stood, and that damaged, out-of-range or finished games are not offered.
 * A typical test plays in one world or writes a run file by hand, then starts another world on the
 * same folder and looks at the offered run, the continue button, the files set aside and the log.
 * The folder is the state that successive worlds share, so the run file has to be in place before
 * the world that should find it is started. Hand-written files come from one acceptable JSON text,
 * in which the tables of cases change a value at a time to show which side of a limit it falls on.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Brewdrop.Board;
using Brewdrop.Effects.BlackHole;
using Brewdrop.Engine.Physics;
using Brewdrop.Engine.Ui;
using Brewdrop.Game;
using Brewdrop.Game.Resume;
using Brewdrop.Tests.Effects.BlackHole;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Game.Resume;

public sealed class RunKeeperTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each row of a theory gets a
    /// folder of its own and cannot find a run left by another.
    /// </summary>
    private readonly RunWorlds worlds = new();

    /// <summary>
    /// Runs after the test method has returned, when the worlds it opened with using are already
    /// disposed, and deletes the folder with whatever run files are left in it.
    /// </summary>
    public void Dispose() => worlds.Dispose();

    [Fact]
    public void A_game_closed_after_two_minutes_continues_at_the_next_start_with_the_same_board_potions_to_come_and_score()
    {
        // Declared outside the block because the first world is disposed before the second starts;
        // these copies are what the restored game is compared with.
        List<(int Kind, EffectType Effect, float X, float Y, float Angle)> board;
        (int Kind, EffectType Effect) held;
        QueuedElement[] queue;
        int score, turn, merged;
        float seconds, dropperX;
        using (var first = worlds.StartPlaying(seed: 3))
        {
            // Play returns early when the game ends, so the next assertion makes sure that the
            // full two minutes were played and there is still a run to store.
            RunWorlds.Play(first, 120f);
            Assert.False(first.Scene.One<ZuvoMergeGameManager>().GameOver);
            first.ReadyToDrop();
            board = RunWorlds.Board(first);
            held = (first.Holder.IndexOfKind(first.Holder.heldElement!.elementData), first.Holder.heldElement.effectType);
            queue = [.. first.Holder.queue];
            (score, turn, merged, seconds) = (first.Manager.playerScore, first.Holder.turn, first.Manager.elementsMerged, first.Manager.timePlayerSurvive);
            dropperX = first.Holder.Transform.Position.X;
            // Guards against a vacuous pass: an almost empty board or a zero score would match a
            // fresh game too easily.
            Assert.True(board.Count >= 5 && score > 0, $"{board.Count} potions, score {score}");

            Assert.True(first.Scene.One<RunKeeper>().StoreOnClose());
        }

        // A different seed from the first world's 3, so the matching queue and potions below can
        // only come from the file and not from the same random sequence.
        using var second = worlds.Start(seed: 99);
        var keeper = second.Scene.One<RunKeeper>();
        var button = keeper.continueButton!;
        Assert.True(button.ActiveInHierarchy);
        button.GetComponent<UiButton>()!.Click();

        Assert.True(second.Scene.One<ZuvoMergeGameManager>().InGame);
        Assert.Equal(score, second.Manager.playerScore);
        Assert.Equal(turn, second.Holder.turn);
        Assert.Equal(merged, second.Manager.elementsMerged);
        Assert.Equal(seconds, second.Manager.timePlayerSurvive);
        Assert.Equal(dropperX, second.Holder.Transform.Position.X);
        Assert.Equal(held, (second.Holder.IndexOfKind(second.Holder.heldElement!.elementData), second.Holder.heldElement.effectType));
        Assert.Equal(queue, second.Holder.queue);
        // The preview is not compared with a saved preview of its own: it has to show the kind at
        // the head of the restored queue.
        Assert.Equal(queue[0].kindIndex, second.Holder.IndexOfKind(second.Holder.previewElement!.elementData));
        var restored = RunWorlds.Board(second);
        Assert.Equal(board.Count, restored.Count);
        // Pairing by index works because RunWorlds.Board sorts both lists by kind, then x, then y.
        // Places and angles may differ by up to 0.001, while kind and effect have to match
        // exactly.
        for (var i = 0; i < board.Count; i++)
        {
            Assert.Equal((board[i].Kind, board[i].Effect), (restored[i].Kind, restored[i].Effect));
            Assert.InRange(Vector2.Distance(new Vector2(board[i].X, board[i].Y), new Vector2(restored[i].X, restored[i].Y)), 0f, 1e-3f);
            Assert.InRange(MathF.Abs(board[i].Angle - restored[i].Angle), 0f, 1e-3f);
        }

        // Continuing consumed the file and the button: the run can be played on once only.
        Assert.False(File.Exists(worlds.RunPath));
        // The button is looked at one frame after the click, not straight away.
        second.StepFrame();
        Assert.False(button.ActiveSelf);

        // And it plays on: the held potion drops, the preview comes in, the board and the score carry on from there.
        second.Run(0.5f);
        second.ReadyToDrop();
        second.Holder.Drop();
        second.Run(3f);
        // The potion that was the preview when the game was closed is now the held one, which
        // shows that the queue moved on by one place.
        Assert.Equal(queue[0].kindIndex, second.Holder.IndexOfKind(second.Holder.heldElement?.elementData));
        Assert.Equal(turn + 1, second.Holder.turn);
        // Half a second and then three seconds were run since continuing, so the played time must
        // have grown by about 3.5 s or more; asking for just over 3 leaves room for frame
        // rounding.
        Assert.True(second.Manager.timePlayerSurvive > seconds + 3f);
    }

    /// <summary>
    /// Each row is a label for the failure message and the text of the file. Rows built with Stored
    /// or With differ in one value from a run that other tests show to be offered, so the refusal
    /// is down to that value. Several have an accepted counterpart in RunsAtTheEdgeOfReach: x of
    /// -3.5 is refused but 3.4 is offered, and a cooldown of 2.5 is refused but 2 is offered. When
    /// a limit of the game changes, both tables need a look.
    /// </summary>
    public static TheoryData<string, string> UnusableFiles => new()
    {
        { "not JSON", "{ \"version\": 1, \"score\": " },
        { "empty", "" },
        { "not an object", "[1, 2, 3]" },
        { "no version", "{ \"score\": 40 }" },
        { "an older version", "{ \"version\": 0, \"score\": 40 }" },
        { "a newer version", "{ \"version\": 2, \"score\": 40, \"board\": [] }" },
        { "a kind the game does not have", Stored(potionKind: 11) },
        { "an unknown effect", Stored(effect: "\"Teleport\"") },
        { "a random state of zeros", Stored(random: "[0, 0, 0, 0]") },
        { "a position that is not a number", Stored(x: "\"far\"") },
        { "no queue", Stored(queue: "[]") },
        { "a potion far outside the field", With("potions.0.x", "1e30") },
        { "a potion beyond a wall", With("potions.0.x", "-3.5") },
        { "a potion under the floor", With("potions.0.y", "-6") },
        { "a potion over the lid", With("potions.0.y", "6.5") },
        { "2,000 potions", With("potions", Repeated("""{ "kind": 0, "effect": "DefaultMerge", "x": 0, "y": 0 }""", 2_000)) },
        { "a queue of 20,000", With("dropper.queue", Repeated("""{ "kind": 1, "effect": "DefaultMerge" }""", 20_000)) },
        { "a queue of two", With("dropper.queue", Repeated("""{ "kind": 1, "effect": "DefaultMerge" }""", 2)) },
        { "a velocity of 3e38", With("potions.0.velocityX", "3e38") },
        { "a speed no step leaves", With("potions.0.velocityY", "-250") },
        { "a last velocity no step leaves", With("potions.0.lastVelocityX", "300") },
        { "a spin no step leaves", With("potions.0.spin", "-1e6") },
        { "a held kind the game does not have", With("dropper.held.kind", "99") },
        { "a queued kind the game does not have", With("dropper.queue.0.kind", "99") },
        { "a queued effect the game does not have", With("dropper.queue.0.effect", "99") },
        { "an empty pick", With("dropper.queue", "[null]") },
        { "no statistics", With("statistics", "null") },
        { "no dropper", With("dropper", "null") },
        { "no potion list", With("potions", "null") },
        { "an empty potion", With("potions", "[null]") },
        { "a negative score", With("score", "-1") },
        { "a negative time", With("seconds", "-0.5") },
        { "negative chained merges", With("chainedMerge", "-1") },
        { "a negative statistic", With("statistics.maxMergeInOneTurn", "-2") },
        { "a dropper outside the field", With("dropper.x", "40") },
        { "a negative turn", With("dropper.turn", "-1") },
        { "a cooldown longer than the dropper's", With("dropper.cooldownLeft", "2.5") },
        { "a next turn before now", With("dropper.nextTurnIn", "-1") },
        { "spawn counts for other kinds", With("dropper.spawnCounts", "[1, 2]") },
        { "a negative spawn count", With("dropper.spawnCounts", "[3, 3, -1, 2, 1]") },
        { "no spawn counts", With("dropper.spawnCounts", "null") },
        { "two potions just dropped", With("potions", Repeated("""{ "kind": 1, "effect": "DefaultMerge", "x": 0, "y": 2, "dropped": true }""", 2)) },
        { "a random state of three words", Stored(random: "[1, 2, 3]") },
    };

    /// <summary>
    /// A refusal has four visible effects, checked together: no offered run, a hidden button, a run
    /// file moved out of the way, and a line in the log.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void A_damaged_file_or_one_of_another_version_offers_nothing_and_is_set_aside(string what, string text)
    {
        worlds.WriteRun(text);

        using var world = worlds.Start();

        // Assert.True with a message is used instead of Assert.Null so that a failing row names
        // what was wrong with its file.
        Assert.True(world.Scene.One<RunKeeper>().OfferedRun == null, $"A file with {what} was offered.");
        Assert.False(world.Scene.One<RunKeeper>().continueButton!.ActiveSelf);
        Assert.False(File.Exists(worlds.RunPath));
        // Exactly one set-aside file with the same text: the refused run is kept unchanged under
        // another name, not deleted or rewritten.
        var aside = Assert.Single(worlds.SetAside);
        Assert.Equal(text, File.ReadAllText(aside));
        Assert.Contains("stored game was not offered", world.LogText, StringComparison.Ordinal);
    }

    /// <summary>
    /// The accepted side of the limits, with values at or near the extremes that play can produce.
    /// A check made too strict fails here, such as one that refuses a random state for containing
    /// zeros: [0, 0, 0, 9] is offered, while [0, 0, 0, 0] is refused. The row with nothing held
    /// replaces the whole dropper, because leaving out the held potion goes with a next turn still
    /// to come.
    /// </summary>
    public static TheoryData<string, string> RunsAtTheEdgeOfReach => new()
    {
        { "a random state with zero words", Stored(random: "[0, 0, 0, 9]") },
        { "a potion in a wall", With("potions.0.x", "3.4") },
        { "a potion as fast as a step leaves it", With("potions.0.velocityX", "100") },
        { "a spin as fast as a step leaves it", With("potions.0.spin", "-4500") },
        { "no potion", With("potions", "[]") },
        { "the potion just dropped", With("potions.0.dropped", "true") },
        { "nothing held, the next turn to come", With("dropper", """{ "x": -2.3, "turn": 0, "spawnCounts": [0, 0, 0, 0, 0], "queue": [{ "kind": 0, "effect": "DefaultMerge" }], "cooldownLeft": 2, "nextTurnIn": 1.7 }""") },
        { "nothing scored yet", With("score", "0") },
        { "no time played yet", With("seconds", "0") },
    };

    [Theory]
    [MemberData(nameof(RunsAtTheEdgeOfReach))]
    public void A_run_whose_values_the_game_can_make_is_offered(string what, string text)
    {
        worlds.WriteRun(text);

        using var world = worlds.Start();

        // The log goes into the message because it holds the reason when a run is refused.
        Assert.True(world.Scene.One<RunKeeper>().OfferedRun != null, $"A file with {what} was not offered: {world.LogText}");
        Assert.Empty(worlds.SetAside);
        // Acceptance has to be silent: a warning logged beside an offered run would fail this as
        // well.
        Assert.Equal("", world.LogText);
    }

    /// <summary>
    /// Guards against limits that are tighter than the game itself. It stores the run about every
    /// half second of play and reads it straight back with the same kind of limits, so a state that
    /// play can reach but the reader refuses shows up with its time and reason.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Every_run_stored_at_any_moment_of_play_is_offered_again(int seed)
    {
        using var world = worlds.StartPlaying(seed);
        // Taken once before the loop and used for each read, including those of later games in the
        // same world.
        var limits = RunLimits.Of(world.Holder, world.Scene.One<RunKeeper>().field!);
        // Reads the path that StoreOnClose writes to, which spares starting a new world for each
        // of the hundreds of stored runs.
        var file = new RunFile(worlds.RunPath);
        var stored = 0;
        var games = 1;
        while (world.Scene.Clock.Time < 300f)
        {
            // Returns at once or early if the game is over, so a finished game is dealt with in
            // the branch below before time goes on.
            RunWorlds.Play(world, 0.5f);
            if (world.Scene.One<ZuvoMergeGameManager>().GameOver)
            {
                // The player turns the revive down and plays again.
                world.Manager.SendRequestGameEndScore();
                world.Manager.SetupGame();
                games++;
            }
            else if (world.Scene.One<RunKeeper>().StoreOnClose())
            {
                stored++;
                Assert.True(file.Read(limits, out var setAside) != null, $"stored at {world.Scene.Clock.Time} s, then not offered: {setAside}");
            }
        }

        // 300 s in steps of 0.5 s make about 600 attempts. More than 400 must have stored
        // something, and at least one game must have ended and been followed by another, or the
        // loop proved too little.
        Assert.True(stored > 400 && games > 1, $"{stored} runs stored in {games} games");
    }

    /// <summary>
    /// Pins the meaning of the file's fields without relying on the writer: a reader and writer
    /// that were wrong in the same way would still pass the tests that store and continue.
    /// </summary>
    [Fact]
    public void A_well_formed_file_written_by_hand_is_offered_and_restored_as_written()
    {
        worlds.WriteRun(Stored(potionKind: 4, x: "1.25"));

        using var world = worlds.Start();
        Assert.NotNull(world.Scene.One<RunKeeper>().OfferedRun);
        world.Scene.One<RunKeeper>().Continue();

        var potion = Assert.Single(RunWorlds.Board(world));
        // Exact comparison works here because 1.25 and -2 have exact float values and no frame is
        // run between continuing and looking at the board.
        Assert.Equal((4, EffectType.DefaultMerge, 1.25f, -2f), (potion.Kind, potion.Effect, potion.X, potion.Y));
        Assert.Equal(321, world.Manager.playerScore);
        // The score label is compared too, so the restored number has to reach the screen and not
        // just the field.
        Assert.Equal("321", world.Manager.scorePlayerGame!.Text);
        Assert.Equal(2, world.Holder.IndexOfKind(world.Holder.heldElement!.elementData));
        Assert.Equal(new QueuedElement(1, EffectType.Explosion), Assert.Single(world.Holder.queue));
        Assert.Empty(worlds.SetAside);
    }

    /// <summary>
    /// The ways in which an offered run is used up. The first sets up a new game without
    /// continuing; the others continue the run and then bring it to an end through End.
    /// </summary>
    public enum Ending
    {
        NewGameFromTheMenu,
        ContinuedThenOverflowed,
        ContinuedThenGaveUp,
        ContinuedThenBackToThePlatformMenu,
    }

    /// <summary>
    /// Once a run has been continued or passed over for a new game, it must not come back at a
    /// later start, or a player could replay from the same point.
    /// </summary>
    [Theory]
    [InlineData(Ending.NewGameFromTheMenu)]
    [InlineData(Ending.ContinuedThenOverflowed)]
    [InlineData(Ending.ContinuedThenGaveUp)]
    [InlineData(Ending.ContinuedThenBackToThePlatformMenu)]
    public void A_stored_run_is_gone_once_a_game_is_set_up_and_a_game_that_ended_is_never_stored(Ending ending)
    {
        StoreAGame();
        using (var world = worlds.Start())
        {
            Assert.NotNull(world.Scene.One<RunKeeper>().OfferedRun);
            if (ending == Ending.NewGameFromTheMenu)
            {
                world.Scene.One<UIManager>().Play();
            }
            else
            {
                world.Scene.One<RunKeeper>().Continue();
                End(world, ending);
            }

            Assert.False(File.Exists(worlds.RunPath));
            Assert.Null(world.Scene.One<RunKeeper>().OfferedRun);
            // Left out for the new game, which has not ended; here just the loss of the old run
            // matters.
            if (ending != Ending.NewGameFromTheMenu)
            {
                Assert.False(world.Scene.One<RunKeeper>().StoreOnClose());
            }
        }

        // A further start on the same folder shows that nothing is left on disk to be offered,
        // beyond what the previous world held in memory.
        using var next = worlds.Start();
        Assert.Null(next.Scene.One<RunKeeper>().OfferedRun);
        Assert.False(next.Scene.One<RunKeeper>().continueButton!.ActiveSelf);
    }

    [Fact]
    public void Closing_while_the_game_is_ending_stores_nothing_and_a_write_cut_short_leaves_the_last_whole_run()
    {
        using (var world = worlds.StartPlaying())
        {
            // The overflow has ended the game and the revive is on offer when the window closes.
            world.Manager.SetGameOver(false);
            Assert.False(world.Scene.One<RunKeeper>().StoreOnClose());
            Assert.False(File.Exists(worlds.RunPath));
        }

        // Needs the first world gone and no run file present, so the text read next is wholly that
        // of this new game.
        StoreAGame();
        var whole = File.ReadAllText(worlds.RunPath);

        // A crash in the middle of a later write leaves its temporary, never a half-written run file.
        File.WriteAllText(worlds.RunPath + ".0f3a.tmp", whole[..(whole.Length / 2)]);
        using var next = worlds.Start();
        Assert.NotNull(next.Scene.One<RunKeeper>().OfferedRun);
        // The half-written temporary neither replaced the run file nor caused it to be set aside:
        // the text is the same as before the start.
        Assert.Equal(whole, File.ReadAllText(worlds.RunPath));
        Assert.Empty(worlds.SetAside);
    }

    /// <summary>
    /// Two separate refusals: a game in play that is online, and an offline player who is on the
    /// menu.
    /// </summary>
    [Fact]
    public void Online_games_and_the_menu_are_never_stored()
    {
        using var world = worlds.StartPlaying();
        world.Manager.playerOffline = false;
        Assert.False(world.Scene.One<RunKeeper>().StoreOnClose());

        // Set back to offline so that the refusal on the menu below cannot come from the online
        // flag.
        world.Manager.playerOffline = true;
        world.Manager.ForceGameOver();
        world.Run(1f);
        world.Scene.One<UIManager>().ReturnToMenu();
        Assert.False(world.Scene.One<RunKeeper>().StoreOnClose());
        Assert.False(File.Exists(worlds.RunPath));
    }

    [Fact]
    public void A_paused_game_continues_on_the_pause_screen_with_its_time_stopped()
    {
        float seconds;
        using (var world = worlds.StartPlaying())
        {
            RunWorlds.Play(world, 8f);
            world.Scene.One<UIManager>().OpenPauseView();
            world.Run(1f);
            // Read after a further second on the pause screen, so it is the stopped time that the
            // continued game has to show.
            seconds = world.Manager.timePlayerSurvive;
            Assert.True(world.Scene.One<RunKeeper>().StoreOnClose());
        }

        using var next = worlds.Start();
        next.Scene.One<RunKeeper>().Continue();
        next.Run(1f);

        Assert.True(next.Scene.One<UIManager>().pauseScreen!.ActiveSelf);
        // A time scale of zero is why the second run above added nothing to the played time.
        Assert.Equal(0f, next.Scene.Clock.TimeScale);
        Assert.Equal(seconds, next.Manager.timePlayerSurvive);
        next.Scene.One<UIManager>().ClosePauseView();
        next.Run(1f);
        // One second was run after the pause closed; 0.9 allows for frame rounding while still
        // showing that time moves again.
        Assert.True(next.Manager.timePlayerSurvive > seconds + 0.9f);
    }

    /// <summary>
    /// Two potions of kind 3 are made to merge into one of kind 4, and the run is taken while the
    /// old one is still shrinking. The stored run must hold the result of the merge alone, since
    /// keeping the shrinking potion as well would bring back a piece that is already used up.
    /// </summary>
    [Fact]
    public void A_run_stored_in_the_middle_of_a_merge_is_stored_settled_with_the_new_potion_at_full_size()
    {
        int score;
        using (var world = worlds.StartPlaying())
        {
            world.PlaceOnFloor(3, -1.5f);
            var falling = world.Place(3, new Vector2(-1.5f, 0.5f));
            Assert.True(world.RunUntil(() => world.Merges.Count == 1));
            world.StepFrame();
            // Takes the capture directly so that its potions can be inspected before StoreOnClose
            // writes a run at the same moment.
            var stored = RunCapture.Take(world.Manager, world.Holder, world.Scene.Random, paused: false);
            var potion = Assert.Single(stored.Potions);
            Assert.Equal(4, potion.Kind);
            // Shows that the merge really was unfinished when the capture was taken; otherwise the
            // test would prove nothing about settling.
            Assert.True(falling.isShrinking);
            score = world.Manager.playerScore;
            Assert.True(world.Scene.One<RunKeeper>().StoreOnClose());
        }

        using var next = worlds.Start();
        next.Scene.One<RunKeeper>().Continue();
        var merged = Assert.Single(next.Holder.boardElements);
        // No frame has run since continuing, so the potion has to be restored at full size and not
        // grow into it.
        Assert.Equal(next.Kind(4).size, merged.Transform.LocalScale.X, 1e-4f);
        Assert.Equal(score, next.Manager.playerScore);
        next.Run(1f);
        // After a second of play there is still one potion and no merge under way, so the stored
        // merge is not played a second time.
        Assert.Single(next.Holder.boardElements);
        Assert.Empty(next.Merges);
    }

    [Fact]
    public void A_run_stored_during_a_black_hole_goes_on_without_it_under_normal_gravity_with_the_dropper_free()
    {
        List<(int Kind, EffectType Effect, float X, float Y, float Angle)> board;
        using (var world = worlds.StartPlaying())
        {
            // The kinds alternate 0, 1, 0 from left to right, so no two neighbours are equal and
            // the three potions do not merge side by side.
            foreach (var x in new[] { -2f, 0f, 2f })
            {
                world.PlaceOnFloor(x == 0f ? 1 : 0, x);
            }

            world.OpenBlackHole();
            world.Run(1.6f);
            // Confirms that the black hole is in force at the moment of storing: gravity is off
            // its default and the manager's flag is set.
            Assert.NotEqual(PhysicsWorld.DefaultGravity, world.Scene.Physics.Gravity);
            Assert.True(world.Manager.blackHoleEnable);
            board = RunWorlds.Board(world);
            Assert.True(world.Scene.One<RunKeeper>().StoreOnClose());
        }

        using var next = worlds.Start();
        next.Scene.One<RunKeeper>().Continue();

        // Whole tuples are compared without a tolerance, before any frame can move the potions, so
        // places and angles must survive the file exactly.
        Assert.Equal(board, RunWorlds.Board(next));
        Assert.Empty(next.Scene.Components.OfType<BlackHoleBehaviour>());
        Assert.Equal(PhysicsWorld.DefaultGravity, next.Scene.Physics.Gravity);
        Assert.False(next.Manager.blackHoleEnable);
        Assert.True(next.Holder.Enabled);
        Assert.True(next.Zone.Enabled);
        Assert.Equal(Vector2.One, next.Manager.elementsContainer!.LocalScale);
        // The enabled flags alone would not show that the dropper works, so a potion is dropped
        // and the hand has to be empty afterwards.
        next.ReadyToDrop();
        next.Holder.Drop();
        Assert.Null(next.Holder.heldElement);
    }

    /// <summary>
    /// Covers the gap between two turns, when one potion is falling, nothing is held and the next
    /// is still in the queue. The continued game has to finish that turn by itself.
    /// </summary>
    [Fact]
    public void A_run_stored_just_after_a_drop_lands_that_potion_and_brings_the_next_one_in()
    {
        QueuedElement preview;
        using (var world = worlds.StartPlaying())
        {
            world.Holder.MoveTo(1f);
            world.Holder.Drop();
            world.Run(0.2f);
            Assert.NotNull(world.Holder.droppedElement);
            // Peek leaves the queue as it is, so the stored run still has this potion at its head.
            preview = world.Holder.queue.Peek();
            Assert.True(world.Scene.One<RunKeeper>().StoreOnClose());
        }

        using var next = worlds.Start();
        next.Scene.One<RunKeeper>().Continue();
        var dropped = next.Holder.droppedElement;
        Assert.NotNull(dropped);
        Assert.Same(dropped.faceSprites[(int)ElementFace.Dropping], dropped.faceRenderer!.Sprite);
        Assert.Null(next.Holder.heldElement);
        // A falling potion belongs to droppedElement and not yet to the board; it joins
        // boardElements when it lands, which is awaited below.
        Assert.Empty(next.Holder.boardElements);

        Assert.True(next.RunUntil(() => next.Holder.boardElements.Contains(dropped!), 3f));
        // Waits for the next potion without a call to Drop, so the turn has to be brought in by
        // the restored timing.
        Assert.True(next.RunUntil(() => next.Holder.heldElement != null, 3f));
        Assert.Equal(preview.kindIndex, next.Holder.IndexOfKind(next.Holder.heldElement!.elementData));
    }

    [Fact]
    public void A_continued_run_picks_the_same_potions_to_come_with_the_same_spawn_counts_and_keeps_its_cooldown()
    {
        List<QueuedElement> picks;
        List<int> counts;
        using (var first = worlds.StartPlaying(seed: 5))
        {
            RunWorlds.Play(first, 30f);
            first.ReadyToDrop();
            first.Holder.Drop();

            // Closed 1.8 s after the drop: the next potion is in, 0.2 s of the cooldown is left.
            first.Run(1.8f);
            Assert.NotNull(first.Holder.heldElement);
            Assert.True(first.Scene.One<RunKeeper>().StoreOnClose());
            // Picked after storing, because PickNext moves the random state and the spawn counts
            // on; picking earlier would store a later state than the one compared. The list is
            // filled at once, before the world is disposed.
            picks = [.. Enumerable.Range(0, 20).Select(_ => first.Holder.PickNext())];
            counts = [.. first.Holder.spawnCountByKind];
        }

        using var next = worlds.Start(seed: 99);
        next.Scene.One<RunKeeper>().Continue();
        // Must come before the comparison of counts: the picks are made while this assertion runs
        // through the sequence, and the expected counts were copied after the same 20 picks.
        Assert.Equal(picks, Enumerable.Range(0, 20).Select(_ => next.Holder.PickNext()));
        Assert.Equal(counts, next.Holder.spawnCountByKind);

        var held = next.Holder.heldElement;
        next.Holder.Drop();
        // With 0.2 s of the cooldown left the drop is ignored, and the same potion stays in the
        // hand.
        Assert.Same(held, next.Holder.heldElement);
        // 0.25 s is just over the 0.2 s left, so the drop that follows succeeds; a cooldown
        // restarted in full at continuing would still block it.
        next.Run(0.25f);
        next.Holder.Drop();
        Assert.Null(next.Holder.heldElement);
    }

    [Fact]
    public void Closing_on_the_menu_the_platform_returned_to_in_the_middle_of_a_game_stores_nothing()
    {
        using var world = worlds.StartPlaying();
        RunWorlds.Play(world, 6f);
        world.Scene.One<Brewdrop.Platform.GameLinker>().OnLinkActivated(new Brewdrop.Platform.LinkActivation("kavelgame://?life=%%"));
        world.StepFrame();
        // The player is still offline, so it is being out of a game that must keep the run from
        // being stored.
        Assert.True(world.Manager.playerOffline);
        Assert.False(world.Scene.One<ZuvoMergeGameManager>().InGame);

        Assert.False(world.Scene.One<RunKeeper>().StoreOnClose());
        Assert.False(File.Exists(worlds.RunPath));
    }

    [Fact]
    public void A_run_that_cannot_be_written_is_not_kept_and_says_so()
    {
        using var world = worlds.StartPlaying();
        // A directory at the run file's path makes the write fail. The failure has to be reported
        // by the return value and the log, and must not throw or end the game.
        Directory.CreateDirectory(worlds.RunPath);

        Assert.False(world.Scene.One<RunKeeper>().StoreOnClose());
        Assert.Contains("could not be kept for later", world.LogText, StringComparison.Ordinal);
        Assert.True(world.Scene.One<ZuvoMergeGameManager>().InGame);
    }

    [Fact]
    public void A_run_file_that_cannot_be_read_offers_nothing_says_so_and_stays_where_it_is()
    {
        // Reading the process's own memory from its start fails with an input-output error, as a failing disk does.
        if (!File.Exists("/proc/self/mem"))
        {
            // On systems without this path the test passes without checking anything.
            return;
        }

        // No world has been started yet, so the folder may not exist, and a link cannot be created
        // in a missing folder.
        Directory.CreateDirectory(Path.GetDirectoryName(worlds.RunPath)!);
        File.CreateSymbolicLink(worlds.RunPath, "/proc/self/mem");

        using var world = worlds.Start();

        Assert.Null(world.Scene.One<RunKeeper>().OfferedRun);
        Assert.Contains("could not be read", world.LogText, StringComparison.Ordinal);
        Assert.Empty(worlds.SetAside);
        // LinkTarget is null for anything but a link, so this shows that the entry was neither
        // moved nor replaced. An unreadable file is treated unlike a damaged one, whose content is
        // known to be unusable.
        Assert.NotNull(new FileInfo(worlds.RunPath).LinkTarget);
    }

    [Fact]
    public void A_run_file_that_cannot_be_removed_still_lets_the_run_go_on_and_says_so()
    {
        StoreAGame();
        using var world = worlds.Start();
        Assert.NotNull(world.Scene.One<RunKeeper>().OfferedRun);
        // The run was already read at the start, so swapping its file for a directory spoils just
        // the removal and not the data that Continue restores.
        File.Delete(worlds.RunPath);
        Directory.CreateDirectory(worlds.RunPath);

        world.Scene.One<RunKeeper>().Continue();

        Assert.True(world.Scene.One<ZuvoMergeGameManager>().InGame);
        Assert.NotEmpty(world.Holder.boardElements);
        Assert.Contains("could not be removed", world.LogText, StringComparison.Ordinal);
        // The offer is withdrawn even though something remains at the path, so the run cannot be
        // continued twice in this session.
        Assert.Null(world.Scene.One<RunKeeper>().OfferedRun);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_run_file_is_read_up_to_its_size_cap_and_one_byte_over_is_set_aside(int bytesOver, bool offered)
    {
        var text = Stored();
        // Trailing spaces are valid after JSON, so size is the one thing that changes. The text is
        // plain ASCII and is written as UTF-8 without a byte order mark, so characters equal
        // bytes: the file is exactly MaxBytes long for 0 and one byte longer for 1.
        worlds.WriteRun(text + new string(' ', (int)RunFile.MaxBytes - text.Length + bytesOver));

        using var world = worlds.Start();

        Assert.Equal(offered, world.Scene.One<RunKeeper>().OfferedRun != null);
        Assert.Equal(offered ? 0 : 1, worlds.SetAside.Length);
        Assert.Equal(!offered, world.LogText.Contains("not offered: too large", StringComparison.Ordinal));
    }

    /// <summary>
    /// The two temporaries hold the same text and differ in age: one was last written an hour ago,
    /// the other just now. Age is what tells an abandoned write from one that may still be going on
    /// in another process.
    /// </summary>
    [Fact]
    public void A_start_clears_the_temporaries_of_writes_a_crash_cut_short_but_not_one_being_written()
    {
        StoreAGame();
        var stale = worlds.RunPath + ".0f3a.tmp";
        var fresh = worlds.RunPath + ".9b2c.tmp";
        File.WriteAllText(stale, "{ \"version\": 1, ");
        // Has to follow the write, which would set the time back to now.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-1));
        File.WriteAllText(fresh, "{ \"version\": 1, ");

        using var next = worlds.Start();

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(fresh));
        Assert.NotNull(next.Scene.One<RunKeeper>().OfferedRun);
    }

    /// <summary>
    /// Leaves a complete run file on disk. The world is disposed on return, so callers can start
    /// the next one at once, and the assertion stops a test whose starting point was never stored.
    /// </summary>
    private void StoreAGame()
    {
        using var world = worlds.StartPlaying();
        RunWorlds.Play(world, 6f);
        Assert.True(world.Scene.One<RunKeeper>().StoreOnClose());
    }

    /// <summary>
    /// Brings a continued game to its end in the chosen way. NewGameFromTheMenu has no case because
    /// the caller handles it without continuing.
    /// </summary>
    private static void End(BoardWorld world, Ending ending)
    {
        switch (ending)
        {
            case Ending.ContinuedThenOverflowed:
                world.Manager.SetGameOver(false);
                world.Manager.SendRequestGameEndScore();
                break;
            case Ending.ContinuedThenGaveUp:
                world.Scene.One<UIManager>().OpenPauseView();
                world.Scene.One<UIManager>().GiveUpGame();
                break;
            case Ending.ContinuedThenBackToThePlatformMenu:
                world.Manager.SetGameOver(true);
                world.Scene.One<Brewdrop.Platform.ZuvoGameManager>().ResetSession();
                break;
        }

        // Gives the ending a second of frames to play out before the caller checks what is left.
        world.Run(1f);
    }

    // The hand-written run with one value replaced, at a dotted path of keys and list indexes.
    private static string With(string path, string json)
    {
        var root = JsonNode.Parse(Stored())!;
        var steps = path.Split('.');
        // Walks to the parent of the last step: for dropper.queue.0.kind it goes from the root to
        // dropper, queue and element 0, and kind is set below. A path of one step, such as score,
        // stays at the root. Steps on the way must exist, or the walk throws.
        var parent = steps[..^1].Aggregate(root, static (node, step) => int.TryParse(step, CultureInfo.InvariantCulture, out var index) ? node[index]! : node[step]!);
        // The text null parses to a null reference, and assigning that writes a JSON null under
        // the key and does not remove it.
        var value = JsonNode.Parse(json);
        if (int.TryParse(steps[^1], CultureInfo.InvariantCulture, out var last))
        {
            parent[last] = value;
        }
        else
        {
            // Adds the key if it is missing, which is how potions.0.velocityX gets in although the
            // hand-written run has no velocity.
            parent[steps[^1]] = value;
        }

        return root.ToJsonString();
    }

    private static string Repeated(string item, int count) => "[" + string.Join(", ", Enumerable.Repeat(item, count)) + "]";

    /// <summary>
    /// The arguments are pasted in as raw JSON, so a text value has to bring its own quotes; that
    /// lets a row put a string where a number belongs. In this raw string single braces are literal
    /// and double braces mark the inserted values. Fields left out, such as velocities and the
    /// cooldown, are optional: the run is offered without them. Changing a default here affects the
    /// rows of both tables.
    /// </summary>
    private static string Stored(int potionKind = 4, string effect = "\"DefaultMerge\"", string random = "[1, 2, 3, 4]", string x = "0", string queue = "[{ \"kind\": 1, \"effect\": \"Explosion\" }]") => $$"""
        {
          "version": 1,
          "score": 321,
          "seconds": 40.5,
          "statistics": { "elementsMerged": 6 },
          "dropper": { "x": 0.5, "turn": 12, "spawnCounts": [3, 3, 3, 2, 1], "held": { "kind": 2, "effect": "DefaultMerge" }, "queue": {{queue}} },
          "potions": [{ "kind": {{potionKind}}, "effect": {{effect}}, "x": {{x}}, "y": -2 }],
          "random": {{random}}
        }
        """;
}
