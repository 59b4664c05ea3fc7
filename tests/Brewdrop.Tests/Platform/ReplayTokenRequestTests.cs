/*
 * Follows a replay token from the request the no-more-lives panel sends to the score report that
 * carries it. The local server's answers are set first, then ShowNoMoreLife or AskReplayToken
 * starts the request and StepUntil steps frames until the answer has been handled. A granted token
 * waits in pendingReplayToken; UseReplayToken has to be called before the game whose report should
 * carry it. The tests read both the bodies the server received and the state left in the linker
 * and the panel.
 */
using Brewdrop.Platform;

namespace Brewdrop.Tests.Platform;

public sealed class ReplayTokenRequestTests : IDisposable
{
    private readonly RequestStage stage = new();

    public void Dispose() => stage.Dispose();

    private ZuvoGameManager Manager => stage.Manager;

    [Fact]
    public void A_granted_token_unlocks_the_replay_and_only_the_paid_game_carries_it_even_when_empty()
    {
        stage.Server.AnswerText(RequestStage.ReplayPath, """{"status":"ok","replay_token":""}""");
        stage.Server.AnswerText(RequestStage.ScorePath, """{"success":true,"life":0}""");
        // A leftover from an earlier game, which a new grant has to clear.
        stage.Player.lastReplayToken = "stale-token";

        Manager.ShowNoMoreLife();
        // The wait indicator goes off once the answer is handled, so it marks the moment the
        // results can be read.
        stage.StepUntil(() => Manager.replayWaitIndicator is { ActiveSelf: false });

        Assert.Equal("""{"my_user_id":7,"idGame":3,"cost":1}""", Assert.Single(stage.Bodies(RequestStage.ReplayPath)));
        // An empty token still counts as granted: the pending value is empty, not null, and the
        // button unlocks.
        Assert.Equal("", stage.Linker.pendingReplayToken);
        Assert.Null(stage.Player.lastReplayToken);
        Assert.True(Manager.replayButton is { Interactable: true, GameObject.ActiveSelf: true });

        stage.Linker.UseReplayToken();
        stage.EndGame();
        // The second game is not paid for with a token, and afterwards none may be pending.
        stage.EndGame();

        var bodies = stage.Bodies(RequestStage.ScorePath);
        Assert.Equal(2, bodies.Count);
        Assert.Contains("\"replay_token\":\"\"", bodies[0], StringComparison.Ordinal);
        Assert.Null(stage.Linker.pendingReplayToken);
    }

    [Fact]
    public void A_granted_token_goes_with_the_next_game_once()
    {
        stage.Server.AnswerText(RequestStage.ReplayPath, """{"status":"ok","replay_token":"rt-4471"}""");
        stage.Server.AnswerText(RequestStage.ScorePath, """{"success":true,"life":0}""");

        stage.Linker.AskReplayToken();
        // No panel is opened here, so the pending token itself is the sign that the answer came.
        stage.StepUntil(() => stage.Linker.pendingReplayToken != null);
        stage.Linker.UseReplayToken();
        stage.EndGame();
        stage.EndGame();

        var bodies = stage.Bodies(RequestStage.ScorePath);
        Assert.Contains("\"replay_token\":\"rt-4471\"", bodies[0], StringComparison.Ordinal);
        // The field stays in the second report, but empty, because the token was spent on the
        // first.
        Assert.Contains("\"replay_token\":\"\"", bodies[1], StringComparison.Ordinal);
    }

    /// <summary>
    /// A missing seconds_remaining counts like zero: refused, with no countdown. The status is
    /// matched by exact case, so "OK" is not a grant even with a token beside it, and lands with
    /// unknown statuses and unreadable bodies.
    /// </summary>
    [Theory]
    [InlineData("""{"status":"refused","seconds_remaining":0}""", false, false)]
    [InlineData("""{"status":"refused"}""", false, false)]
    [InlineData("""{"status":"refused","seconds_remaining":90}""", true, false)]
    [InlineData("""{"status":"expired"}""", false, true)]
    [InlineData("""{"status":"OK","replay_token":"x"}""", false, true)]
    [InlineData("not json", false, true)]
    public void A_refusal_counts_down_only_with_a_wait_and_any_other_answer_means_the_session_expired(string body, bool countdown, bool expired)
    {
        stage.Server.AnswerText(RequestStage.ReplayPath, body);
        stage.Linker.pendingReplayToken = "older";

        Manager.ShowNoMoreLife();
        stage.StepUntil(() => Manager.replayWaitIndicator is { ActiveSelf: false });

        Assert.Equal(countdown, Manager.replayCountdown!.ActiveSelf);
        Assert.Equal(countdown, Manager.replayButton!.GameObject.ActiveSelf);
        Assert.False(Manager.replayButton.Interactable);
        Assert.Equal(expired, stage.Linker.sessionExpiredPanel!.ActiveSelf);
        // A refusal drops the older pending token, while an expired session leaves it in place.
        Assert.Equal(expired ? "older" : null, stage.Linker.pendingReplayToken);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Offline_or_without_network_no_token_is_asked_and_the_replay_is_hidden(bool offline, bool networkOff)
    {
        stage.Linker.playOffline = offline;
        stage.Linker.networkReachability.ForcedOff = networkOff;

        Manager.ShowNoMoreLife();
        // Half a second of frames gives a request the chance to go out before the server's list is
        // checked to be empty.
        stage.Stage.Run(0.5f);

        Assert.Empty(stage.Server.Requests);
        Assert.False(Manager.replayButton!.GameObject.ActiveSelf);
        Assert.False(Manager.replayWaitIndicator!.ActiveSelf);
    }
}
