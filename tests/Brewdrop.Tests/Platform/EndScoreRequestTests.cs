/*
 * Checks how a finished game's score is reported to the platform and what the player sees
 * afterwards. RequestStage supplies a local server with scripted answers, the GameLinker that
 * sends, and the player, challenge and manager objects that take the result. Most tests script an
 * answer, call EndGame, and then look at the request body, the panels, the lives and the
 * ScoresSent and ScoresFailed counters. Tests about waiting, retrying or timing call
 * SendGameEndScore themselves and move the scene on step by step. The answer must be scripted
 * before the score is sent.
 */
using Brewdrop.Platform;

namespace Brewdrop.Tests.Platform;

/// <summary>
/// Tests of one xUnit collection do not run at the same time as each other, which matters here
/// because some of them depend on real sockets and real waiting time.
/// </summary>
[Collection(RealTimeCollection.Name)]
public sealed class EndScoreRequestTests : IDisposable
{
    private readonly RequestStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void An_accepted_score_sends_the_game_and_takes_the_platform_s_lives_balance_and_challenges()
    {
        // The unknown "news" field must not spoil the answer.
        stage.Server.AnswerText(RequestStage.ScorePath, """{"success":true,"gain":12,"zantik":62,"life":1,"full_reward":30,"xp_gained":40,"revolut_bonus":true,"news":"ignored"}""");
        stage.Player.lastReplayToken = "replay-5e1d77";

        stage.EndGame(challenges: ["merge-ten", "reach-moon"]);

        // The body is compared as exact text, so the names, the order and the number formats of
        // the fields are all fixed by this test.
        Assert.Equal(
            """{"my_user_id":7,"idGame":3,"ad_watched":1,"score":120,"elapsed_time":64,"replay_token":"replay-5e1d77","game_relevant_ads":true,"challenges":["merge-ten","reach-moon"]}""",
            Assert.Single(stage.Bodies(RequestStage.ScorePath)));
        Assert.Equal((1, 62), (stage.Player.playerLife, stage.Player.playerZantik));
        Assert.Equal((62, 1, false), (stage.Manager.zantikBalance, stage.Manager.lifeCount, stage.Manager.livesUnknown));
        Assert.True(stage.Challenges.CheckPlayerChallengeAlreadyDone("merge-ten"));
        Assert.True(stage.Challenges.CheckPlayerChallengeAlreadyDone("reach-moon"));
        // A replay token belongs to one game: it is cleared once its score is accepted, so it
        // cannot go out with the next one.
        Assert.Null(stage.Player.lastReplayToken);
        Assert.False(stage.Linker.sendErrorPanel!.GameObject.ActiveSelf);
        Assert.True(stage.Manager.rewardPanel!.ActiveSelf);
    }

    [Fact]
    public void The_log_shows_the_body_with_the_replay_token_masked_and_never_the_api_token()
    {
        // The server sends the API token back inside its answer, because the answer is logged as
        // well and must be masked just like the request.
        stage.Server.AnswerText(RequestStage.ScorePath, """{"success":true,"echo":"Bearer """ + RequestStage.ApiToken + "\"}");
        stage.Player.lastReplayToken = "replay-5e1d77";

        stage.EndGame();

        var log = stage.LogText;
        Assert.Contains("!!! END SCORE JSON FORM: {\"my_user_id\":7", log, StringComparison.Ordinal);
        Assert.Contains("----- DATA RESPONSE:{\"success\":true", log, StringComparison.Ordinal);
        Assert.Contains("\"replay_token\":\"repl***\"", log, StringComparison.Ordinal);
        Assert.DoesNotContain("replay-5e1d77", log, StringComparison.Ordinal);
        Assert.DoesNotContain(RequestStage.ApiToken, log, StringComparison.Ordinal);
    }

    /// <summary>
    /// The first row carries gain and life values that must be ignored because success is false. In
    /// the third row one field of the wrong kind makes the whole answer unreadable. The 100,000
    /// open brackets must end as an ordinary failed send, not as a stack overflow.
    /// </summary>
    public static TheoryData<string, string> RejectedAnswers => new()
    {
        { "refused by the platform", """{"success":false,"gain":99,"life":5}""" },
        { "garbage", "<html>Service Unavailable</html>" },
        { "a number where a count belongs", """{"success":true,"life":"3"}""" },
        { "a body far too deep", new string('[', 100_000) },
    };

    [Theory]
    [MemberData(nameof(RejectedAnswers))]
    public void A_rejected_or_unreadable_answer_shows_the_send_error_and_no_reward_card_with_lives_unknown(string what, string body)
    {
        stage.Server.AnswerText(RequestStage.ScorePath, body);

        stage.EndGame(challenges: ["merge-ten"]);

        Assert.True(stage.Linker.sendErrorPanel!.GameObject.ActiveSelf, what);
        Assert.False(stage.Manager.rewardPanel!.ActiveSelf, what);
        // Lives of -1 together with livesUnknown mean that the platform gave no usable count,
        // which differs from a real count of 0.
        Assert.Equal((0, -1, true), (stage.Manager.zantikBalance, stage.Manager.lifeCount, stage.Manager.livesUnknown));
        Assert.False(stage.Challenges.CheckPlayerChallengeAlreadyDone("merge-ten"));
    }

    /// <summary>
    /// What decides is whether an answer could be read, not its HTTP status: the refusal comes with
    /// 403 and still counts as sent, because the platform did decide on the score. The last two
    /// warnings stop at the open bracket, since the error text after it varies.
    /// </summary>
    [Theory]
    [InlineData("accepted", 1, 0, null)]
    [InlineData("refused", 1, 0, "[WARN] The platform refused the score 4321 (64 s); it is not recorded.")]
    [InlineData("an answer that is no answer", 0, 1, "[WARN] The score 4321 (64 s) did not reach the platform: the platform's answer cannot be read.")]
    [InlineData("the connection dropped once the report was read", 0, 1, "[WARN] The score 4321 (64 s) did not reach the platform: the platform's answer is missing (")]
    [InlineData("nobody listening", 0, 1, "[WARN] The score 4321 (64 s) did not reach the platform: the platform's answer is missing (")]
    public void A_report_counts_as_sent_when_its_answer_was_read_and_as_failed_when_none_was_and_a_lost_score_is_logged(string platform, int sent, int failed, string? warning)
    {
        switch (platform)
        {
            case "accepted":
                stage.Server.AnswerText(RequestStage.ScorePath, """{"success":true,"life":1}""");
                break;
            case "refused":
                stage.Server.AnswerText(RequestStage.ScorePath, """{"success":false}""", status: 403);
                break;
            case "an answer that is no answer":
                stage.Server.AnswerText(RequestStage.ScorePath, "<html>Bad Gateway</html>", status: 502);
                break;
            case "the connection dropped once the report was read":
                // The handler returns without writing a byte, so the request is read but no answer
                // ever comes.
                stage.Server.Answer(RequestStage.ScorePath, (_, _) => Task.CompletedTask);
                break;
            default:
                stage.Linker.ApiBase = ClosedPortAddress() + "api/";
                break;
        }

        stage.EndGame(score: 4321);

        Assert.Equal((sent, failed), (stage.Linker.ScoresSent, stage.Linker.ScoresFailed));
        var warnings = stage.LogText.Split('\n').Where(line => line.StartsWith("[WARN]", StringComparison.Ordinal)).ToList();
        Assert.Equal(warning == null ? 0 : 1, warnings.Count);
        Assert.True(warning == null || warnings[0].StartsWith(warning, StringComparison.Ordinal), platform + ": " + string.Join(" | ", warnings));
    }

    /// <summary>
    /// The platform may already have recorded the score, so sending it again could count it twice.
    /// The report is therefore counted as failed and not kept for a retry.
    /// </summary>
    [Fact]
    public void A_report_whose_answer_was_lost_after_the_platform_read_it_is_not_sent_again()
    {
        stage.Server.Answer(RequestStage.ScorePath, (_, _) => Task.CompletedTask);

        stage.EndGame();
        stage.Linker.ReSendRequestGameEndScore();
        // Runs past the retry delay, so a wrongly scheduled second report would have gone out
        // before the count is taken.
        stage.Stage.Run(GameLinker.RetryDelaySeconds + 0.5f);

        Assert.Single(stage.Bodies(RequestStage.ScorePath));
        Assert.Equal((0, 1), (stage.Linker.ScoresSent, stage.Linker.ScoresFailed));
    }

    [Fact]
    public void Success_alone_sets_lives_and_balance_to_zero_and_a_500_with_a_valid_body_still_counts()
    {
        // Fields missing from an accepted answer read as 0, which is a known count, so
        // livesUnknown stays false.
        stage.Server.AnswerText(RequestStage.ScorePath, """{"success":true}""", status: 500);

        stage.EndGame();

        Assert.Equal((0, 0), (stage.Player.playerLife, stage.Player.playerZantik));
        Assert.Equal((0, 0, false), (stage.Manager.zantikBalance, stage.Manager.lifeCount, stage.Manager.livesUnknown));
        Assert.False(stage.Linker.sendErrorPanel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void No_completed_challenge_sends_an_empty_array()
    {
        stage.Server.AnswerText(RequestStage.ScorePath, """{"success":true}""");

        stage.EndGame(challenges: []);

        Assert.EndsWith("\"challenges\":[]}", Assert.Single(stage.Bodies(RequestStage.ScorePath)), StringComparison.Ordinal);
    }

    /// <summary>
    /// The statistic must fit score × multiplier / divisor. For 1000, 3 and 7 that is 428.57: 428.9
    /// passes and 429 does not, and negative scores mirror this. A divisor of 0 must not throw. The
    /// last row needs 2,147,483,647,000, far beyond int, and a float holds it only rounded.
    /// </summary>
    [Theory]
    [InlineData(0, 7, 3, 0f, true)]
    [InlineData(0, 0, 0, 0f, true)]
    [InlineData(0, -5, 9, 0f, true)]
    [InlineData(1000, 3, 7, 428.9f, true)]
    [InlineData(-1000, 3, 7, -428.9f, true)]
    [InlineData(1000, 3, 7, 429f, false)]
    [InlineData(1000, 0, 0, 0f, true)]
    [InlineData(int.MaxValue, 1000, 1, 2147483647000f, true)]
    public void The_score_check_sends_only_scores_whose_statistic_matches(int score, int multiplier, int divisor, float statsPlay, bool sent)
    {
        stage.Server.AnswerText(RequestStage.ScorePath, """{"success":true,"life":4}""");
        stage.Linker.scoreCheckMultiplier = multiplier;
        stage.Linker.scoreCheckDivisor = divisor;

        stage.EndGame(score, statsPlay);

        Assert.Equal(sent ? 1 : 0, stage.Bodies(RequestStage.ScorePath).Count);
        Assert.Equal(!sent, stage.Linker.sendErrorPanel!.GameObject.ActiveSelf);
        // A score that fails the check is treated like a failed send: the error panel opens and
        // the lives become unknown, though no request was made.
        Assert.Equal(sent ? (4, false) : (-1, true), (stage.Manager.lifeCount, stage.Manager.livesUnknown));
    }

    [Fact]
    public void An_offline_session_sends_nothing_and_shows_no_gains_with_lives_unknown()
    {
        stage.Linker.playOffline = true;
        // Forgets the lives reported so far, so the list checked below holds only what this game's
        // end reports.
        stage.Stage.Lives.Clear();

        stage.EndGame();
        stage.Stage.Run(0.5f);

        Assert.Empty(stage.Server.Requests);
        Assert.Equal(-1, stage.Player.playerLife);
        Assert.Equal([(-1, true)], stage.Stage.Lives);
        Assert.False(stage.Linker.sendErrorPanel!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Without_network_the_score_waits_and_two_quick_retries_send_it_once()
    {
        stage.Server.AnswerText(RequestStage.ScorePath, """{"success":true,"life":3}""");
        stage.Linker.networkReachability.ForcedOff = true;

        stage.Linker.SendGameEndScore(120, 0f, 0, 64, ["merge-ten"]);
        Assert.True(stage.Linker.noInternetPanel!.GameObject.ActiveSelf);
        Assert.Equal(120, stage.Linker.pendingEndScore!.scorePlayer);

        // Still no network: the retry keeps the score and brings the panel back.
        stage.Linker.noInternetPanel.GameObject.SetActive(false);
        stage.Linker.ReSendRequestGameEndScore();
        // A retry acts after a delay and not at once, so the scene has to run before the panel can
        // return.
        stage.Stage.Run(2.1f);
        Assert.True(stage.Linker.noInternetPanel.GameObject.ActiveSelf);
        Assert.NotNull(stage.Linker.pendingEndScore);

        stage.Linker.networkReachability.ForcedOff = false;
        stage.Linker.ReSendRequestGameEndScore();
        stage.Stage.Run(1f);
        // The second retry comes one second into the first one's delay. The score must still leave
        // 2.05 seconds after the first, so the second neither restarts the delay nor sends a copy.
        stage.Linker.ReSendRequestGameEndScore();
        stage.Stage.Run(1.05f);
        Assert.Null(stage.Linker.pendingEndScore);
        stage.StepUntil(() => stage.Manager.lifeCount == 3);
        // Leaves time for a second send to show up at the server before the requests are counted.
        stage.Stage.Run(2.5f);

        Assert.Single(stage.Bodies(RequestStage.ScorePath));
    }

    [Fact]
    public void A_kept_score_that_makes_way_for_the_next_game_s_or_is_given_up_counts_as_failed_with_a_warning()
    {
        stage.Linker.networkReachability.ForcedOff = true;

        stage.Linker.SendGameEndScore(120, 0f, 0, 64, []);
        // Only one score can wait at a time, so 340 pushes out 120, and giving up then drops 340.
        // Both count as failed, which makes two.
        stage.Linker.SendGameEndScore(340, 0f, 0, 80, []);
        stage.Linker.GiveUpRequestGameEndScore();

        Assert.Equal((0, 2), (stage.Linker.ScoresSent, stage.Linker.ScoresFailed));
        Assert.Contains("[WARN] The score 120 (64 s) did not reach the platform: the next game's report took its place.", stage.LogText, StringComparison.Ordinal);
        Assert.Contains("[WARN] The score 340 (80 s) did not reach the platform: it was given up.", stage.LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void Giving_up_drops_the_score_and_shows_no_gains_with_the_launch_lives()
    {
        stage.Linker.networkReachability.ForcedOff = true;
        stage.Linker.SendGameEndScore(120, 0f, 0, 64, []);

        stage.Stage.Click(stage.Linker.noInternetPanel!.GameObject.Transform.Find("Card")!.Find("Give up")!.GameObject.GetComponent<Engine.Ui.UiButton>()!);
        // With nothing waiting any more, a retry must do nothing, even after its delay has passed.
        stage.Linker.ReSendRequestGameEndScore();
        stage.Stage.Run(2.5f);

        Assert.Null(stage.Linker.pendingEndScore);
        Assert.False(stage.Linker.noInternetPanel.GameObject.ActiveSelf);
        // Giving up keeps the balance and lives known from launch, unlike a failed send, which
        // makes the lives unknown.
        Assert.Equal((50, 2, false), (stage.Manager.zantikBalance, stage.Manager.lifeCount, stage.Manager.livesUnknown));
        Assert.Empty(stage.Server.Requests);
    }

    [Fact]
    public void A_platform_that_never_answers_is_given_up_after_ten_seconds_while_frames_keep_coming()
    {
        // The time limit follows this fake clock, which is handed to StepUntil below, so the test
        // need not wait ten real seconds.
        var clock = new Microsoft.Extensions.Time.Testing.FakeTimeProvider();
        stage.Linker.RealClock = clock;
        stage.Server.Answer(RequestStage.ScorePath, (_, token) => Task.Delay(Timeout.Infinite, token));

        stage.Linker.SendGameEndScore(120, 0f, 0, 64, []);
        // The request must have reached the server before frames are counted, so connecting does
        // not add to the figure.
        stage.StepUntil(() => stage.Server.Requests.Count > 0);
        var frames = stage.StepUntil(() => stage.Linker.sendErrorPanel!.GameObject.ActiveSelf, realClock: clock);

        // At 60 frames a second, 600 frames are the ten seconds of the limit, and up to 720 allows
        // two seconds more. A blocked main loop would not produce these frames.
        Assert.InRange(frames, 600, 720);
        Assert.Equal((-1, true), (stage.Manager.lifeCount, stage.Manager.livesUnknown));
        Assert.Contains("----- DATA RESPONSE: (none: no whole answer within 10 s)", stage.LogText, StringComparison.Ordinal);
    }

    [Fact]
    public void A_report_still_running_when_the_link_goes_ends_with_it()
    {
        stage.Server.Answer(RequestStage.ScorePath, async (stream, token) =>
        {
            await Task.Delay(300, token);
            // The announced length of 16 is the exact byte count of the body.
            await Api.RawHttpServer.WriteAsync(stream, Api.RawHttpServer.Head(200, 16) + """{"success":true}""", token);
        });

        var livesBefore = stage.Manager.lifeCount;
        stage.Linker.SendGameEndScore(120, 0f, 0, 64, []);
        stage.Stage.Scene.Destroy(stage.Linker.GameObject);
        stage.Stage.Run(1.5f);
        // Waits in real time, because the server's 300 ms delay does not follow the scene's clock.
        // The frames run afterwards give a late answer its chance to change something.
        Thread.Sleep(400);
        stage.Stage.Run(0.2f);

        Assert.Equal(livesBefore, stage.Manager.lifeCount);
        Assert.False(stage.Manager.rewardPanel!.ActiveSelf);
    }

    // An address on this machine where nothing listens: its port was free a moment ago.
    private static string ClosedPortAddress()
    {
        // Port 0 lets the system pick a free port, which is known only once the listener has
        // started.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/";
    }
}
