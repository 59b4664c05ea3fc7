using System.Net;
using System.Text.Json;

namespace Brewdrop.PlatformServer.Tests;

/// <summary>Every way the stand-in refuses a request: the status, the reason under "error", and nothing changed.</summary>
public sealed class RefusalTests : IAsyncLifetime
{
    // The fields of a sound report but its score, each case changing one of them.
    private const string Valid = "\"my_user_id\":1,\"idGame\":1,\"ad_watched\":0,\"elapsed_time\":60,\"replay_token\":\"\",\"game_relevant_ads\":true";

    private StandInServer server = null!;

    public async Task InitializeAsync() => server = await StandInServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <summary>
    /// Each row is a label for the failure message, the body, the status and the exact reason. Most
    /// rows alter Valid with Replace, which changes nothing when its search text is missing, so an
    /// edit to Valid has to be carried into these rows. Limits are overstepped by one: 65
    /// characters, 33 entries, 2147483648. The 33 challenges differ from each other so that the
    /// count is refused and not a repeat. The last row is well formed but impossible to score,
    /// hence Forbidden instead of BadRequest.
    /// </summary>
    public static TheoryData<string, string, HttpStatusCode, string> Reports => new()
    {
        { "not json", "score=100", HttpStatusCode.BadRequest, "the body is not an end-of-game report (at $)" },
        { "no body", "", HttpStatusCode.BadRequest, "the body is empty" },
        { "a JSON null", "null", HttpStatusCode.BadRequest, "the body is not an end-of-game report" },
        { "a score in quotes", """{"my_user_id":1,"idGame":1,"score":"5"}""", HttpStatusCode.BadRequest, "the body is not an end-of-game report (at $.score)" },
        { "a score past 32 bits", """{"my_user_id":1,"idGame":1,"score":2147483648}""", HttpStatusCode.BadRequest, "the body is not an end-of-game report (at $.score)" },
        { "another game", "{" + Valid.Replace("\"idGame\":1", "\"idGame\":7", StringComparison.Ordinal) + ",\"score\":5}", HttpStatusCode.BadRequest, "idGame must be 1" },
        { "a strange ad flag", "{" + Valid.Replace("\"ad_watched\":0", "\"ad_watched\":7", StringComparison.Ordinal) + ",\"score\":5}", HttpStatusCode.BadRequest, "ad_watched must be 0 or 1" },
        { "a negative score", "{" + Valid + ",\"score\":-5}", HttpStatusCode.BadRequest, "score must not be negative" },
        { "a negative time", "{" + Valid.Replace("\"elapsed_time\":60", "\"elapsed_time\":-1", StringComparison.Ordinal) + ",\"score\":5}", HttpStatusCode.BadRequest, "elapsed_time must not be negative" },
        { "a long replay token", "{" + Valid.Replace("\"replay_token\":\"\"", "\"replay_token\":\"" + new string('a', 65) + "\"", StringComparison.Ordinal) + ",\"score\":5}", HttpStatusCode.BadRequest, "replay_token is longer than 64 characters" },
        { "a null challenge", "{" + Valid + ",\"score\":5,\"challenges\":[null]}", HttpStatusCode.BadRequest, "challenges[0] must be a text of 1 to 64 characters" },
        { "an empty challenge", "{" + Valid + ",\"score\":5,\"challenges\":[\"potmergelast\",\"\"]}", HttpStatusCode.BadRequest, "challenges[1] must be a text of 1 to 64 characters" },
        { "a long challenge", "{" + Valid + ",\"score\":5,\"challenges\":[\"" + new string('c', 65) + "\"]}", HttpStatusCode.BadRequest, "challenges[0] must be a text of 1 to 64 characters" },
        { "a challenge twice", "{" + Valid + ",\"score\":5,\"challenges\":[\"potmergelast\",\"potmergelast\"]}", HttpStatusCode.BadRequest, "challenges[1] repeats an earlier entry" },
        { "33 challenges", "{" + Valid + ",\"score\":5,\"challenges\":[" + string.Join(',', Enumerable.Range(0, 33).Select(i => $"\"c{i}\"")) + "]}", HttpStatusCode.BadRequest, "challenges has more than 32 entries" },
        { "the largest score in no time", "{" + Valid.Replace("\"elapsed_time\":60", "\"elapsed_time\":0", StringComparison.Ordinal) + ",\"score\":2147483647}", HttpStatusCode.Forbidden, "a score of 2147483647 is more than a game of 0 s can make (at most 8340)" },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public async Task A_report_the_game_could_not_send_is_refused_with_its_reason_and_changes_nothing(string what, string body, HttpStatusCode status, string reason)
    {
        var (answered, text) = await server.ExchangeAsync("sendScore", body, server.TokenOf(1));

        // The reason is compared whole, so a body refused by a different check than the one its
        // row is about fails here.
        Assert.Equal((status, reason), (answered, Error(text)));
        Assert.False(JsonDocument.Parse(text).RootElement.GetProperty("success").GetBoolean(), what);
        // Player 1 starts with 5 lives; a refused report must not cost one or leave a row.
        Assert.Equal(5, server.Store.Find(1)!.Lives);
        Assert.Empty(server.Store.Scores(1));
    }

    [Fact]
    public async Task The_limits_themselves_are_not_refused()
    {
        var longest = new string('c', RequestCheck.MaxTextLength);
        // The numbers 10 to 41 replace the first two letters, so the 32 entries differ from each
        // other and each is still exactly the longest allowed.
        var challenges = string.Join(',', Enumerable.Range(10, RequestCheck.MaxChallenges).Select(i => $"\"{i}{longest[2..]}\""));

        var (listed, _) = await server.ExchangeAsync("sendScore", "{" + Valid + ",\"score\":5,\"challenges\":[" + challenges + "]}", server.TokenOf(1));
        var (token, tokenText) = await server.ExchangeAsync("sendScore", "{" + Valid.Replace("\"replay_token\":\"\"", "\"replay_token\":\"" + new string('a', 64) + "\"", StringComparison.Ordinal) + ",\"score\":5}", server.TokenOf(1));

        Assert.Equal(HttpStatusCode.OK, listed);
        // A token of 64 characters passes the length check and is refused only because it was
        // never granted. Player 1 still has lives at this point, so a report that names a token is
        // not paid for with a life instead.
        Assert.Equal((HttpStatusCode.Forbidden, "no life left and no unused replay token of this player to pay for the game"), (token, Error(tokenText)));
    }

    /// <summary>
    /// Attribute values must be constants and the real tokens are known only once the server runs,
    /// so "player 1" and "player 2" are names the test swaps for them. The cases are no token, a
    /// wrong one, another player's, and a real one sent for a player who does not exist.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData("not-the-token", 1)]
    [InlineData("player 2", 1)]
    [InlineData("player 1", 99)]
    public async Task A_stranger_is_refused_as_unauthorised_whatever_the_report(string? token, int player)
    {
        var used = token == "player 2" ? server.TokenOf(2) : token == "player 1" ? server.TokenOf(1) : token;

        // The null challenge would be a BadRequest by itself; getting Unauthorized shows that the
        // token is checked before the report's content, so a stranger learns nothing about the
        // rest.
        var (status, text) = await server.ExchangeAsync("sendScore", $$"""{"my_user_id":{{player}},"idGame":1,"score":5,"challenges":[null]}""", used);

        Assert.Equal((HttpStatusCode.Unauthorized, "unknown player, or not that player's API token"), (status, Error(text)));
    }

    [Fact]
    public async Task A_game_nothing_pays_for_is_refused_with_the_player_s_lives_and_balance()
    {
        var (status, text) = await server.ExchangeAsync("sendScore", """{"my_user_id":3,"idGame":1,"score":300,"elapsed_time":60}""", server.TokenOf(3));

        Assert.Equal((HttpStatusCode.Forbidden, "no life left and no unused replay token of this player to pay for the game"), (status, Error(text)));
        // The whole text is compared, which also fixes the names and order of the fields. Even a
        // refusal carries player 3's real balance of 10 and 0 lives.
        Assert.Equal(
            """{"success":false,"gain":0,"zantik":10,"life":0,"full_reward":0,"xp_gained":0,"revolut_bonus":false,"error":"no life left and no unused replay token of this player to pay for the game"}""",
            text);
    }

    /// <summary>
    /// The columns are the body, the token's owner or null for none, the HTTP status, the answer's
    /// own "status" word and the reason. This endpoint reports "status" where sendScore reports
    /// "success".
    /// </summary>
    public static TheoryData<string, string?, HttpStatusCode, string, string> ReplayRequests => new()
    {
        { "[1]", "player 1", HttpStatusCode.BadRequest, "invalid", "the body is not a replay-token request (at $)" },
        { """{"my_user_id":1,"idGame":1,"cost":1}""", null, HttpStatusCode.Unauthorized, "unauthorized", "unknown player, or not that player's API token" },
        { """{"my_user_id":1,"idGame":2,"cost":1}""", "player 1", HttpStatusCode.BadRequest, "invalid", "idGame must be 1" },
        { """{"my_user_id":1,"idGame":1,"cost":5}""", "player 1", HttpStatusCode.BadRequest, "invalid", "cost must be 1" },
    };

    [Theory]
    [MemberData(nameof(ReplayRequests))]
    public async Task A_replay_token_request_the_game_could_not_send_is_refused_with_its_reason_and_grants_nothing(string body, string? token, HttpStatusCode status, string answer, string reason)
    {
        // Any name that isn't null stands for player 1's token, the only one this table uses.
        var (answered, text) = await server.ExchangeAsync("getReplayToken", body, token == null ? null : server.TokenOf(1));

        Assert.Equal((status, answer, reason), (answered, JsonDocument.Parse(text).RootElement.GetProperty("status").GetString(), Error(text)));
        // Zero means no grant was recorded, so a refused request doesn't start the cooldown
        // either.
        Assert.Equal(0, server.Store.Find(1)!.LastReplayGrant);
    }

    /// <summary>
    /// Throws when the answer has no "error" field, so it suits refusals only.
    /// </summary>
    private static string? Error(string body) => JsonDocument.Parse(body).RootElement.GetProperty("error").GetString();
}
