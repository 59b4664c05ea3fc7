/*
 * Runs the platform server over loopback HTTP and checks both its answers and what it leaves in
 * its store. xUnit builds a new instance of the class for each test case, so InitializeAsync gives
 * each its own server, database and hand-moved clock, and the literal totals below can rest on
 * untouched players. Most tests post JSON with a player's bearer token and parse the answer into a
 * response record. Player 1 starts with five lives, player 2 with one and player 3 with none,
 * which decides how a game can be paid for.
 */
using System.Net;
using System.Text.Json;
using Brewdrop.Engine.Rendering;
using Brewdrop.Platform;
using Brewdrop.Platform.Api;

namespace Brewdrop.PlatformServer.Tests;

public sealed class StandInRouteTests : IAsyncLifetime
{
    private StandInServer server = null!;

    /// <summary>
    /// The waits and remainders asserted below, such as 75, 119 and 120 seconds, are counted from
    /// this cooldown and must change with it.
    /// </summary>
    public async Task InitializeAsync() => server = await StandInServer.StartAsync(cooldownSeconds: 120);

    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <summary>
    /// Player 1 starts with 5 lives and a balance of 120, so one game leaves 4 lives and 120 + 12 =
    /// 132. With consent to relevant ads the gain equals the full reward of 12.
    /// </summary>
    [Fact]
    public async Task A_game_paid_with_lives_costs_one_and_earns_zantik_xp_and_a_new_best()
    {
        var answer = await server.PostAsync("sendScore", """{"my_user_id":1,"idGame":1,"ad_watched":0,"score":1250,"elapsed_time":80,"replay_token":"","game_relevant_ads":true,"challenges":["merge-ten"]}""", server.TokenOf(1));

        var record = PlatformJson.ParseOrDefault(answer, PlatformJsonContext.Default.EndScoreResponse);
        Assert.True(record.Success);
        Assert.Equal((12, 132, 4, 12, 72, true), (record.Gain, record.Zantik, record.Life, record.FullReward, record.XpGained, record.RevolutBonus));
        Assert.Equal([1250], server.Store.Scores(1));
        Assert.Equal((1250, 72), (server.Store.Find(1)!.HighScore, server.Store.Find(1)!.Xp));
    }

    /// <summary>
    /// Compares raw JSON text, because parsing into a record could hide an extra key or a changed
    /// order. The clock stands still between the two token requests, so the refusal reports the
    /// full 120 seconds.
    /// </summary>
    [Fact]
    public async Task An_honest_game_s_answers_carry_the_records_keys_and_nothing_else()
    {
        var granted = await server.ExchangeAsync("getReplayToken", """{"my_user_id":3,"idGame":1,"cost":1}""", server.TokenOf(3));
        var token = PlatformJson.ParseOrDefault(granted.Body, PlatformJsonContext.Default.ReplayTokenResponse).ReplayToken;
        var refused = await server.ExchangeAsync("getReplayToken", """{"my_user_id":3,"idGame":1,"cost":1}""", server.TokenOf(3));
        var score = await server.ExchangeAsync("sendScore", $$"""{"my_user_id":3,"idGame":1,"ad_watched":0,"score":1250,"elapsed_time":80,"replay_token":"{{token}}","game_relevant_ads":true,"challenges":["potmergelast"]}""", server.TokenOf(3));

        Assert.Equal((HttpStatusCode.OK, $$"""{"status":"ok","replay_token":"{{token}}","seconds_remaining":0}"""), granted);
        Assert.Equal((HttpStatusCode.OK, """{"status":"refused","replay_token":"","seconds_remaining":120}"""), refused);
        Assert.Equal((HttpStatusCode.OK, """{"success":true,"gain":12,"zantik":22,"life":0,"full_reward":12,"xp_gained":72,"revolut_bonus":true}"""), score);
    }

    /// <summary>
    /// A score of 1000 is worth 10 in full; without consent the gain is 10 / 2 = 5, while the full
    /// reward still reads 10.
    /// </summary>
    [Fact]
    public async Task Without_consent_to_relevant_ads_the_gain_is_halved_and_the_full_reward_shown()
    {
        var answer = await server.PostAsync("sendScore", """{"my_user_id":1,"idGame":1,"score":1000,"game_relevant_ads":false}""", server.TokenOf(1));

        var record = PlatformJson.ParseOrDefault(answer, PlatformJsonContext.Default.EndScoreResponse);
        Assert.Equal((true, 5, 10), (record.Success, record.Gain, record.FullReward));
    }

    /// <summary>
    /// "other" is a marker, not a token: this data is static and has no server to ask, so the test
    /// swaps in player 2's real token. Null sends no Authorization header, while the empty string
    /// sends the Bearer scheme with nothing after it.
    /// </summary>
    public static TheoryData<string, string?> Intruders => new()
    {
        { "no authorisation", null },
        { "another player's token", "other" },
        { "a wrong token", "not-the-token" },
        { "an empty token", "" },
    };

    [Theory]
    [MemberData(nameof(Intruders))]
    public async Task A_wrong_or_missing_token_changes_nothing_and_reads_as_rejected_or_expired(string what, string? token)
    {
        var used = token == "other" ? server.TokenOf(2) : token;

        var score = PlatformJson.ParseOrDefault(await server.PostAsync("sendScore", """{"my_user_id":1,"idGame":1,"score":500}""", used), PlatformJsonContext.Default.EndScoreResponse);
        var replay = PlatformJson.ParseOrDefault(await server.PostAsync("getReplayToken", """{"my_user_id":1,"idGame":1,"cost":1}""", used), PlatformJsonContext.Default.ReplayTokenResponse);

        Assert.False(score.Success, what);
        // "refused" is what a valid player gets during the cooldown, so an intruder must get
        // neither that nor "ok"; otherwise the game could not tell a bad token from a wait.
        Assert.NotEqual("ok", replay.Status);
        Assert.NotEqual("refused", replay.Status);
        Assert.Empty(server.Store.Scores(1));
        Assert.Equal(5, server.Store.Find(1)!.Lives);
    }

    [Fact]
    public async Task A_player_without_lives_plays_once_per_replay_token_and_waits_out_the_cooldown_for_the_next()
    {
        var token = server.TokenOf(3);
        var unpaid = await server.PostAsync("sendScore", """{"my_user_id":3,"idGame":1,"score":300}""", token);
        Assert.False(PlatformJson.ParseOrDefault(unpaid, PlatformJsonContext.Default.EndScoreResponse).Success);

        var granted = PlatformJson.ParseOrDefault(await server.PostAsync("getReplayToken", """{"my_user_id":3,"idGame":1,"cost":1}""", token), PlatformJsonContext.Default.ReplayTokenResponse);
        Assert.Equal("ok", granted.Status);
        Assert.NotEmpty(granted.ReplayToken);

        // 45 of the 120 seconds have passed, which leaves 120 - 45 = 75.
        server.Clock.Now += TimeSpan.FromSeconds(45);
        var refused = PlatformJson.ParseOrDefault(await server.PostAsync("getReplayToken", """{"my_user_id":3,"idGame":1,"cost":1}""", token), PlatformJsonContext.Default.ReplayTokenResponse);
        Assert.Equal(("refused", 75), (refused.Status, refused.SecondsRemaining));

        // The same report is sent twice. The first use spends the token, so the second fails and
        // the score is stored once; life stays at 0 because the token paid.
        var report = """{"my_user_id":3,"idGame":1,"score":300,"replay_token":"TOKEN"}""".Replace("TOKEN", granted.ReplayToken, StringComparison.Ordinal);
        var paid = PlatformJson.ParseOrDefault(await server.PostAsync("sendScore", report, token), PlatformJsonContext.Default.EndScoreResponse);
        var again = PlatformJson.ParseOrDefault(await server.PostAsync("sendScore", report, token), PlatformJsonContext.Default.EndScoreResponse);
        Assert.Equal((true, 0), (paid.Success, paid.Life));
        Assert.False(again.Success);
        Assert.Equal([300], server.Store.Scores(3));

        // 45 + 76 = 121 seconds since the grant, just past the cooldown. Had the refusal at 45
        // seconds restarted the wait, 44 seconds would remain here and this request would be
        // refused too.
        server.Clock.Now += TimeSpan.FromSeconds(76);
        var next = PlatformJson.ParseOrDefault(await server.PostAsync("getReplayToken", """{"my_user_id":3,"idGame":1,"cost":1}""", token), PlatformJsonContext.Default.ReplayTokenResponse);
        Assert.Equal("ok", next.Status);
        Assert.NotEqual(granted.ReplayToken, next.ReplayToken);
    }

    /// <summary>
    /// Pins the boundary: at 119 seconds one second remains and the request is refused, at exactly
    /// 120 it is granted and the remainder is 0.
    /// </summary>
    [Theory]
    [InlineData(119, "refused")]
    [InlineData(120, "ok")]
    public async Task A_replay_token_is_granted_again_once_the_whole_cooldown_has_passed(int seconds, string status)
    {
        await server.PostAsync("getReplayToken", """{"my_user_id":3,"idGame":1,"cost":1}""", server.TokenOf(3));

        server.Clock.Now += TimeSpan.FromSeconds(seconds);
        var again = PlatformJson.ParseOrDefault(await server.PostAsync("getReplayToken", """{"my_user_id":3,"idGame":1,"cost":1}""", server.TokenOf(3)), PlatformJsonContext.Default.ReplayTokenResponse);

        Assert.Equal((status, status == "ok" ? 0 : 1), (again.Status, again.SecondsRemaining));
    }

    /// <summary>
    /// Player 3 has no life to fall back on, so the report could succeed only if player 2's token
    /// were accepted.
    /// </summary>
    [Fact]
    public async Task Another_player_s_replay_token_pays_nothing()
    {
        var granted = PlatformJson.ParseOrDefault(await server.PostAsync("getReplayToken", """{"my_user_id":2,"idGame":1,"cost":1}""", server.TokenOf(2)), PlatformJsonContext.Default.ReplayTokenResponse);

        var answer = await server.PostAsync("sendScore", $$"""{"my_user_id":3,"idGame":1,"score":10,"replay_token":"{{granted.ReplayToken}}"}""", server.TokenOf(3));

        Assert.False(PlatformJson.ParseOrDefault(answer, PlatformJsonContext.Default.EndScoreResponse).Success);
    }

    /// <summary>
    /// Each body is posted with player 1's valid token, so authorisation can't be the cause of a
    /// refusal. The last two are well-formed JSON: 70,000 padding characters exceed the 65,536
    /// bytes of 64 KiB, and 5,000 nested arrays go far beyond the default depth limit of 64 in
    /// System.Text.Json.
    /// </summary>
    public static TheoryData<string, string> BadReports => new()
    {
        { "not json", "score=100" },
        { "a negative score", """{"my_user_id":1,"idGame":1,"score":-5}""" },
        { "a negative time", """{"my_user_id":1,"idGame":1,"score":5,"elapsed_time":-1}""" },
        { "a strange ad flag", """{"my_user_id":1,"idGame":1,"score":5,"ad_watched":7}""" },
        { "an empty challenge name", """{"my_user_id":1,"idGame":1,"score":5,"challenges":[""]}""" },
        { "a body over 64 KiB", "{\"my_user_id\":1,\"idGame\":1,\"score\":5,\"pad\":\"" + new string('x', 70_000) + "\"}" },
        { "deep nesting", """{"my_user_id":1,"idGame":1,"x":""" + new string('[', 5000) + new string(']', 5000) + "}" },
    };

    [Theory]
    [MemberData(nameof(BadReports))]
    public async Task An_impossible_report_is_refused_and_costs_nothing(string what, string body)
    {
        var answer = await server.PostAsync("sendScore", body, server.TokenOf(1));

        Assert.False(PlatformJson.ParseOrDefault(answer, PlatformJsonContext.Default.EndScoreResponse).Success, what);
        Assert.Equal(5, server.Store.Find(1)!.Lives);
        Assert.Empty(server.Store.Scores(1));
    }

    /// <summary>
    /// Fetches each picture with the shared platform client and decodes it with the engine's own
    /// decoder, so a format that a browser accepts but the engine can't read would fail here.
    /// </summary>
    [Fact]
    public async Task The_banner_list_is_a_bare_array_whose_pictures_the_game_can_decode()
    {
        var list = await server.Http.GetStringAsync(server.Address + "api/ads/getAds");

        using var document = JsonDocument.Parse(list);
        Assert.Equal(JsonValueKind.Array, document.RootElement.ValueKind);
        Assert.Equal(BannerArt.Count, document.RootElement.GetArrayLength());
        foreach (var banner in document.RootElement.EnumerateArray())
        {
            // EnumerateObject yields properties in document order, so this fixes the names and
            // their order, and rejects extra ones.
            Assert.Equal(["image", "url"], banner.EnumerateObject().Select(p => p.Name));
            var picture = await PlatformHttpClient.Shared.GetBytesAsync(banner.GetProperty("image").GetString()!);
            Assert.True(PictureDecoder.TryDecode(picture.Body!, out var decoded, out var reason), reason);
            Assert.Equal((BannerArt.Width, BannerArt.Height), (decoded.Width, decoded.Height));
        }
    }

    [Fact]
    public async Task The_game_s_own_client_gets_the_record_and_the_start_page_links_every_player()
    {
        var body = PlatformJson.Serialize(new EndScoreRequest { MyUserId = 2, IdGame = 1, Score = 400 }, PlatformJsonContext.Default.EndScoreRequest);

        var answer = await PlatformHttpClient.Shared.PostJsonAsync(server.Address + "api/games/brewdrop/sendScore", server.TokenOf(2), body);
        var page = await server.Http.GetStringAsync(server.Address);

        // The var pattern always matches; it only names the parsed record inside the expression,
        // so the default branch is never taken. Life is 0 because player 2's one life paid.
        Assert.Equal((true, 0), PlatformJson.ParseOrDefault(answer.Text, PlatformJsonContext.Default.EndScoreResponse) is var r ? (r.Success, r.Life) : default);
        Assert.Equal(3, page.Split("kavelgame://?my_user_id=").Length - 1);
        Assert.DoesNotContain(server.TokenOf(1), page, StringComparison.Ordinal);
        Assert.DoesNotContain(StandInServer.Key, page, StringComparison.Ordinal);
    }

    /// <summary>
    /// Indexes 0 and 2 are the first and last banners, and -1 and 3 lie just outside them. A 404
    /// must also come without a content type, hence the null.
    /// </summary>
    [Theory]
    [InlineData(-1, 404)]
    [InlineData(0, 200)]
    [InlineData(2, 200)]
    [InlineData(3, 404)]
    public async Task Only_the_listed_banners_have_pictures(int index, int status)
    {
        using var answer = await server.Http.GetAsync(server.Address + $"banners/{index}.png");

        Assert.Equal((status, status == 200 ? "image/png" : null), ((int)answer.StatusCode, answer.Content.Headers.ContentType?.MediaType));
    }

    /// <summary>
    /// The cells after the name are lives, balance, best score, experience and games. Only player 2
    /// has played, so the other rows show starting values; player 3 has a best of 900 with 0 games.
    /// </summary>
    [Fact]
    public async Task The_start_page_shows_each_player_s_lives_balance_best_experience_and_games()
    {
        await server.PostAsync("sendScore", """{"my_user_id":2,"idGame":1,"score":2500,"elapsed_time":300,"game_relevant_ads":true}""", server.TokenOf(2));

        var page = await server.Http.GetStringAsync(server.Address);

        Assert.StartsWith("<!doctype html>", page, StringComparison.Ordinal);
        Assert.Contains("<td>1 · Alchemist Ada</td><td>5</td><td>120</td><td>0</td><td>0</td><td>0</td>", page, StringComparison.Ordinal);
        Assert.Contains("<td>2 · Brewer Basile</td><td>0</td><td>65</td><td>2500</td><td>125</td><td>1</td>", page, StringComparison.Ordinal);
        Assert.Contains("<td>3 · Chemist Chai</td><td>0</td><td>10</td><td>900</td><td>0</td><td>0</td>", page, StringComparison.Ordinal);
    }

    [Fact]
    public async Task The_other_addresses_the_game_opens_get_a_page_that_says_where_the_player_is()
    {
        using var answer = await server.Http.GetAsync(server.Address + "store/android/brewdrop");

        Assert.Equal("text/html", answer.Content.Headers.ContentType?.MediaType);
        Assert.Contains("page for <code>/store/android/brewdrop</code>", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_minted_link_launches_the_game_as_its_player()
    {
        var player = server.Store.Find(3)!;

        var link = LaunchLinkMinter.Mint(player, StandInServer.Key);

        Assert.True(LaunchLink.TryParse(link, out var query, out var problem), problem);
        Assert.Equal(("3", "1", "0", "10", "900", "1"), (query["my_user_id"], query["id_game"], query["life"], query["zantik"], query["high_score"], query["cost"]));
        // The link holds the token encrypted, so it is decrypted with the same key, and trailing
        // NUL characters are trimmed before the comparison with the stored token.
        Assert.Equal(player.ApiToken, TokenCipher.DecryptToken(query["token"], StandInServer.Key)!.TrimEnd('\0'));
    }
}
