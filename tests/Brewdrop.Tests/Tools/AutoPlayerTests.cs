/*
 * Runs the autoplay bot in whole worlds and checks what it does to the board, the screens and a
 * local HTTP server that plays the platform. Offline tests step a BoardWorld; online ones script
 * the server's answers first, step an OnlineBoard until a condition holds or the game quits, then
 * read the requests received and the linker's state. Managers are reached through static
 * instances, so one world must be disposed before another test builds its own. Play reduces a
 * seeded game to a text that two runs can be compared by.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using Brewdrop.Engine.Ui;
using Brewdrop.Game;
using Brewdrop.Platform;
using Brewdrop.Tests.Platform;
using Brewdrop.Tests.Platform.Api;
using Brewdrop.Tools;
using Brewdrop.Ui;

namespace Brewdrop.Tests.Tools;

public sealed class AutoPlayerTests
{
    private const float PlaySeconds = 120f;
    private const string ReplayPath = "/api/games/brewdrop/getReplayToken";
    private const string ScorePath = "/api/games/brewdrop/sendScore";
    private const string Granted = """{"status":"ok","replay_token":"granted-token"}""";

    [Fact]
    public void Two_minutes_of_headless_autoplay_merge_plenty_and_replay_exactly_from_the_same_seed()
    {
        // Both games run one after the other in this process, so state left over in statics by the
        // first would also show as a difference.
        var (merges, first) = Play(seed: 3);
        var (_, again) = Play(seed: 3);

        // Guards the comparison below: two games in which the bot did nothing would be equal too.
        Assert.True(merges > 20, $"Only {merges} merges: {first}");
        Assert.Equal(first, again);
    }

    /// <summary>
    /// Each row holds the server's answers in order, whether the game is then played online, and
    /// how many requests are expected. A wait of 25 seconds is sat out and asked again; one of
    /// 18000 seconds ends in offline play after a single request.
    /// </summary>
    public static TheoryData<string[], bool, int> ReplayAnswers => new()
    {
        { [Granted], true, 1 },
        { [Refused(25), Granted], true, 2 },
        { [Refused(5 * 3600)], false, 1 },
    };

    [Theory]
    [MemberData(nameof(ReplayAnswers))]
    public void Short_of_lives_the_bot_watches_a_granted_replay_asks_again_after_a_short_refusal_and_leaves_a_long_one(string[] answers, bool playsOnline, int asked)
    {
        using var server = new RawHttpServer();
        var next = 0;
        server.Answer(ReplayPath, (stream, token) =>
        {
            // Increment returns the new count, so the first request takes answer 0. Requests
            // beyond the list get the last answer again, and a surplus one shows up in the count
            // below instead of failing here.
            var body = answers[Math.Min(Interlocked.Increment(ref next) - 1, answers.Length - 1)];
            return RawHttpServer.WriteAsync(stream, RawHttpServer.Head(200, Encoding.UTF8.GetByteCount(body)) + body, token);
        });
        using var world = new BoardWorld(seed: 4, autoplay: true);
        world.StepFrame();
        var linker = GameLinker.Instance!;
        // Static, so it outlives this world; the finally block clears it even when a step throws,
        // or later tests would call a server that is gone.
        GameLinker.apiBaseUrl = server.Address + "api/";
        linker.gameRoute = "games/brewdrop/";
        // With no life left and a game costing 1, the session cannot start a game on lives, which
        // sends the bot to the replay.
        linker.playerInfo = new PlayerInfo { idPlayer = 7, idGame = 3, tokenAPI = "api-token", playerLife = 0, playerZantik = 40, costGame = 1 };
        ZuvoGameManager.Instance!.SetGameCost(1);
        linker.StartSession(false, false);

        try
        {
            // Real time passes for the answers; game time still moves frame by frame.
            var clock = Stopwatch.StartNew();
            // The limit is in real time and only stops a hang; the assertion after the loop tells
            // a started game from a timeout.
            while (!ZuvoMergeGameManager.isInGame && clock.Elapsed < TimeSpan.FromSeconds(60))
            {
                world.StepFrame();
                Thread.Sleep(1);
            }
        }
        finally
        {
            GameLinker.apiBaseUrl = "";
        }

        Assert.True(ZuvoMergeGameManager.isInGame);
        // The space after the path ends it in the request line, so a longer path with the same
        // beginning is not counted.
        Assert.Equal(asked, server.Requests.Count(r => r.StartsWith("POST " + ReplayPath + " ", StringComparison.Ordinal)));
        Assert.Equal(!playsOnline, linker.playOffline);
        Assert.Equal(playsOnline ? "granted-token" : null, linker.playerInfo?.lastReplayToken);
    }

    [Fact]
    public void Online_the_bot_plays_game_after_game_on_its_lives_then_on_replays()
    {
        using var online = new OnlineBoard(autoplay: true, lives: 2);
        // Counts down with each score: the answers say 1, then 0, and stay at 0 because Max holds
        // back the negative values.
        var lives = 2;
        online.Server.Answer(ScorePath, (stream, token) =>
        {
            var body = $$"""{"success":true,"life":{{Math.Max(Interlocked.Decrement(ref lives), 0)}}}""";
            return RawHttpServer.WriteAsync(stream, RawHttpServer.Head(200, body.Length) + body, token);
        });
        online.Server.AnswerText(ReplayPath, Granted);
        var recorder = online.World.Scene.Components.OfType<PlayRecorder>().Single();

        // The third game is counted before its report need be answered, so the wait also covers
        // the linker; otherwise the sent count below could still be 2.
        online.StepUntil(() => recorder.Games == 3 && !online.Linker.IsWaitingForPlatform, seconds: 90);

        var reports = online.Scores;
        Assert.Equal(3, reports.Count);
        // Cuts each report from the token's key to the next comma. Two games are paid with the two
        // lives and carry an empty token; the third carries the token of the replay.
        Assert.Equal(["\"replay_token\":\"\"", "\"replay_token\":\"\"", "\"replay_token\":\"granted-token\""], reports.Select(r => r[r.IndexOf("\"replay_token\"", StringComparison.Ordinal)..].Split(',')[0]));
        Assert.EndsWith("scores sent 3, scores failed 0, session online", online.World.World.Summary(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("<html>Bad Gateway</html>")]
    [InlineData("")]
    public void Online_the_bot_closes_the_send_error_of_a_score_that_got_no_answer_and_leaves_for_the_zuvo_app_which_knows_the_lives(string answer)
    {
        using var online = new OnlineBoard(autoplay: true, lives: 5);

        // The report's answer is lost: garbage, or the connection closed without a word.
        online.Server.Answer(ScorePath, (stream, token) => answer.Length == 0 ? Task.CompletedTask : RawHttpServer.WriteAsync(stream, RawHttpServer.Head(200, answer.Length) + answer, token));

        online.StepUntilQuit();

        // One report only: closing the error must not send the score again.
        Assert.Single(online.Scores);
        Assert.False(online.Linker.sendErrorPanel!.GameObject.ActiveSelf);
        Assert.True(ZuvoGameManager.Instance!.livesUnknown);
        Assert.EndsWith("scores sent 0, scores failed 1, session online", online.World.World.Summary(), StringComparison.Ordinal);
        Assert.Contains("did not reach the platform", online.World.LogText, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first number is the retry after which the network returns. Retries count up from 1, so
    /// -1 is never reached and the bot has to give up.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(-1, false)]
    public void Without_network_the_bot_retries_a_kept_score_a_few_seconds_apart_then_gives_it_up(int networkBackAfterRetries, bool sent)
    {
        using var online = new OnlineBoard(autoplay: true, lives: 5);
        online.Server.AnswerText(ScorePath, """{"success":true,"life":4}""");
        var bot = online.World.Scene.Components.OfType<AutoPlayer>().Single();
        var reachability = online.Linker.networkReachability;
        // Cut before the first game ends, so that its score is kept as pending instead of sent.
        reachability.ForcedOff = true;
        online.StepUntil(() => online.Linker.pendingEndScore != null, seconds: 60);
        var kept = online.World.Scene.Clock.UnscaledTime;

        var retries = 0;
        var panelWasShown = true;
        online.StepUntil(
            () =>
            {
                var shown = online.Linker.noInternetPanel!.GameObject.ActiveSelf;
                // A retry shows as the panel going from shown to hidden while the score is still
                // kept. The increment stands last, so it runs only when the other conditions hold;
                // the closing that gives the score up is not counted, because nothing is pending
                // by then.
                if (panelWasShown && !shown && online.Linker.pendingEndScore != null && ++retries == networkBackAfterRetries)
                {
                    reachability.ForcedOff = false;
                }

                panelWasShown = shown;
                // A score being sent may no longer be pending while its answer is still on the
                // way, so both must be over before the counters are read.
                return online.Linker.pendingEndScore == null && !online.Linker.IsWaitingForPlatform;
            },
            seconds: 60);

        var waited = online.World.Scene.Clock.UnscaledTime - kept;
        Assert.Equal(sent ? 1 : 0, online.Scores.Count);
        Assert.Equal(sent ? (1, 0) : (0, 1), (online.Linker.ScoresSent, online.Linker.ScoresFailed));
        Assert.Equal(sent ? networkBackAfterRetries : bot.maxSendRetries, retries);
        // A lower bound: each retry costs the bot's own pause plus the linker's delay, so retries
        // fired in a burst would fail here.
        Assert.True(waited >= retries * (bot.sendRetrySeconds + GameLinker.RetryDelaySeconds), $"gave up after {waited} s and {retries} retries");
    }

    [Fact]
    public void A_session_the_platform_no_longer_honours_the_bot_leaves_for_the_zuvo_app()
    {
        using var online = new OnlineBoard(autoplay: true, lives: 0);
        // With no lives the bot must ask for a replay, and the 502 with a page instead of JSON is
        // what it gets.
        online.Server.AnswerText(ReplayPath, "<html>Bad Gateway</html>", status: 502);

        online.StepUntilQuit();

        Assert.True(online.Linker.sessionExpiredPanel!.ActiveSelf);
        Assert.False(online.Linker.playOffline);
    }

    [Fact]
    public void The_bot_starts_its_first_game_once_the_introduction_has_gone_so_the_game_plays_its_own_music_under_a_settled_bar()
    {
        using var world = new BoardWorld(seed: 6, autoplay: true);
        var introduction = world.Scene.Components.OfType<IntroductionController>().Single();

        Assert.True(world.RunUntil(() => ZuvoMergeGameManager.isInGame, 30f), "The bot never started a game.");
        Assert.False(introduction.GameObject.IsAlive, "The bot started a game under the introduction.");
        // Three more seconds give late menu music or a bar still moving time to show before the
        // checks.
        world.Run(3f);

        // Nothing of the menu's came in over the game: its piece plays, and the top bar rests where it is laid out.
        Assert.Same(world.Audio.gameMusic, world.Audio.musicSource!.Clip);
        var bar = UIManager.Instance!.gameScreen!.Transform.Find("Top bar")!.GameObject.GetComponent<UiRect>()!;
        Assert.Equal(Vector2.Zero, bar.AnchoredPosition);
        Assert.Equal(1f, UIManager.Instance.gameScreen.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void The_bot_drops_nothing_while_the_pointer_is_held_on_a_button_so_the_button_s_tap_lands()
    {
        using var world = new BoardWorld(seed: 6, autoplay: true);
        // Waits for a potion in hand too; with an empty hand nothing could be dropped, and the
        // test would pass without the bot holding back.
        Assert.True(world.RunUntil(() => ZuvoMergeGameManager.isInGame && world.Holder.heldElement != null, 30f), "The bot never started a game.");
        var pause = UIManager.Instance!.gameScreen!.Transform.Find("Top bar")!.Find("Pause button")!.GameObject;
        var (topLeft, size) = pause.GetComponent<UiRect>()!.ScreenRect;
        var middle = topLeft + (size / 2f);
        var drops = world.Sounds.Count(sound => sound == BoardWorld.DropSound);

        // Held longer than the dropper's cooldown and the bot's longest pause before a drop.
        world.Scene.Ui.PointerDown(middle);
        world.Run(world.Holder.dropCooldown + world.Scene.Components.OfType<AutoPlayer>().Single().maxThinkSeconds + 1f);
        Assert.Equal(drops, world.Sounds.Count(sound => sound == BoardWorld.DropSound));
        // Released at the point where it was pressed, so it counts as a tap on the button; the
        // frame after it lets the pause screen open.
        world.Scene.Ui.PointerUp(middle);
        world.StepFrame();

        Assert.True(UIManager.Instance.pauseScreen!.ActiveSelf, "The held tap on the pause button did not pause.");
    }

    /// <summary>
    /// With two dollar signs only doubled braces insert a value, so the single ones stay as JSON.
    /// </summary>
    private static string Refused(int seconds) => $$"""{"status":"refused","seconds_remaining":{{seconds}}}""";

    /// <summary>Plays with the bot; returns the merges and a fingerprint of the run's end (summary, score and every potion's place).</summary>
    private static (int Merges, string Fingerprint) Play(int seed)
    {
        using var world = new BoardWorld(seed, autoplay: true);
        world.StepFrame();
        world.Run(PlaySeconds);
        // Places are written to four decimals and in the invariant culture, so the text does not
        // depend on the machine's language. The order of the potions counts as well.
        var fingerprint = new StringBuilder(world.World.Summary());
        fingerprint.Append(CultureInfo.InvariantCulture, $"; score {world.Manager.playerScore}");
        foreach (var element in world.ElementsInPlay())
        {
            var p = element.Transform.Position;
            fingerprint.Append(CultureInfo.InvariantCulture, $"; {element.GetKindIndex()}@{p.X:F4},{p.Y:F4}");
        }

        return (world.Scene.Components.OfType<PlayRecorder>().Single().Merges, fingerprint.ToString());
    }
}
