/*
 * Exercises the platform's HTTP exchanges and JSON reading over real local sockets. The plain
 * cases await the shared client against a RawHttpServer, which keeps the raw text of the requests
 * it receives. The misbehaviour test gives a client a fake clock and runs its calls through
 * PlatformCall and a MainThreadDispatcher while it steps a scene against a HostilePlatform.
 * Failures are expected as an HttpAnswer that did not succeed, not as exceptions, and unreadable
 * JSON as default values. xUnit makes a new instance for each case, so request lists start empty.
 */
using System.Diagnostics;
using Brewdrop.Common;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;
using Brewdrop.Platform.Api;
using Brewdrop.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Brewdrop.Tests.Platform.Api;

public sealed class PlatformHttpClientTests : IDisposable
{
    private readonly RawHttpServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task A_post_carries_the_bearer_token_then_the_bare_json_content_type_and_the_body_in_utf8()
    {
        server.AnswerText("/api/games/brewdrop/sendScore", """{"success":true}""");
        var body = PlatformJson.Serialize(
            new EndScoreRequest { MyUserId = 7, IdGame = 3, Score = 120, ElapsedTime = 64, ReplayToken = "r-1", Challenges = ["c1"] },
            PlatformJsonContext.Default.EndScoreRequest);

        var answer = await PlatformHttpClient.Shared.PostJsonAsync(server.Address + "api/games/brewdrop/sendScore", "tok-123", body);

        Assert.Equal("""{"success":true}""", answer.Text);
        var request = Assert.Single(server.Requests);
        var lines = request.Split("\r\n");
        Assert.Equal("POST /api/games/brewdrop/sendScore HTTP/1.1", lines[0]);
        // IndexOf compares whole lines, so a content type with a charset after it would not match
        // and would give -1. Index 0 is the request line, so a result above 0 means the header is
        // present.
        var authorization = Array.IndexOf(lines, "Authorization: Bearer tok-123");
        var contentType = Array.IndexOf(lines, "Content-Type: application/json");
        Assert.True(authorization > 0, request);
        Assert.True(contentType > authorization, request);
        // The body closes the raw request, so matching its end compares the full JSON. Members
        // left unset are still written: ad_watched as 0 and game_relevant_ads as false.
        Assert.EndsWith(
            """{"my_user_id":7,"idGame":3,"ad_watched":0,"score":120,"elapsed_time":64,"replay_token":"r-1","game_relevant_ads":false,"challenges":["c1"]}""",
            request,
            StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("tok\r\nX-Admin: 1")]
    [InlineData("tok\nX-Admin: 1")]
    [InlineData("tok\u0000")]
    [InlineData("tok\u007f")]
    public async Task A_token_that_could_add_a_header_is_never_sent(string token)
    {
        // An answer is registered so that a request that did get out would succeed. The failures
        // below can then only come from the client refusing the token.
        server.AnswerText("/api/x", """{"success":true}""");

        // The token travels as the bearer value in the post and as an ordinary header value in the
        // get, so both routes into the header block are covered.
        var post = await PlatformHttpClient.Shared.PostJsonAsync(server.Address + "api/x", token, "{}"u8.ToArray());
        var get = await PlatformHttpClient.Shared.GetTextAsync(server.Address + "api/x", [new("X-Token", token)]);

        Assert.False(post.Succeeded);
        Assert.False(get.Succeeded);
        Assert.Empty(server.Requests);
    }

    [Fact]
    public async Task A_get_sends_the_given_headers_and_no_authorisation()
    {
        server.AnswerText("/ads", "[]");

        var answer = await PlatformHttpClient.Shared.GetTextAsync(server.Address + "ads", [new("Accept", "application/json")]);

        Assert.Equal("[]", answer.Text);
        var request = Assert.Single(server.Requests);
        Assert.StartsWith("GET /ads HTTP/1.1\r\n", request, StringComparison.Ordinal);
        Assert.Contains("\r\nAccept: application/json\r\n", request, StringComparison.Ordinal);
        Assert.DoesNotContain("Authorization", request, StringComparison.Ordinal);
    }

    /// <summary>
    /// An unusable value gives defaults instead of an error: "12" is text where a number is
    /// expected, and 99999999999 is above the int limit of 2147483647. Keys match by case, so
    /// "Success" is not "success", and a null status reads as an empty string.
    /// </summary>
    public static TheoryData<string, string, bool, int, int> Bodies => new()
    {
        // body, status read, success read, gain read, life read
        { """{"status":"ok","replay_token":"r","success":true,"gain":4,"life":2}""", "ok", true, 4, 2 },
        { """{"success":true}""", "", true, 0, 0 },
        { """{"status":null,"extra":{"deep":[1,2,3]},"success":false}""", "", false, 0, 0 },
        { """{"gain":"12"}""", "", false, 0, 0 },
        { """{"gain":99999999999}""", "", false, 0, 0 },
        { """[{"success":true}]""", "", false, 0, 0 },
        { "null", "", false, 0, 0 },
        { "<html>502 Bad Gateway</html>", "", false, 0, 0 },
        { "", "", false, 0, 0 },
        { """{"Success":true,"STATUS":"ok"}""", "", false, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Answers_read_by_exact_key_and_anything_unreadable_is_the_defaults(string body, string status, bool success, int gain, int life)
    {
        // One body is read as both records, so each must put up with keys meant for the other.
        var token = PlatformJson.ParseOrDefault(body, PlatformJsonContext.Default.ReplayTokenResponse);
        var score = PlatformJson.ParseOrDefault(body, PlatformJsonContext.Default.EndScoreResponse);

        Assert.Equal(status, token.Status);
        Assert.Equal((success, gain, life), (score.Success, score.Gain, score.Life));
    }

    [Fact]
    public void Json_nested_far_deeper_than_any_record_is_unreadable_not_a_crash()
    {
        // The success key comes after 100,000 nested arrays, and the JSON is otherwise well
        // formed. Reading false therefore shows that the depth made the whole document unreadable.
        var nested = "{\"x\":" + new string('[', 100_000) + new string(']', 100_000) + ",\"success\":true}";

        Assert.False(PlatformJson.ParseOrDefault(nested, PlatformJsonContext.Default.EndScoreResponse).Success);
    }

    /// <summary>
    /// The caps are inclusive: 1048576 bytes for a post or a list and 8388608 for a picture are
    /// read, and one byte more is not. The unannounced rows matter because a check of the announced
    /// length alone would let them through.
    /// </summary>
    public static TheoryData<string, int, bool, bool> Caps => new()
    {
        // exchange, body length, whether the length is announced, whether the body is read
        { "post", 1024 * 1024, false, true },
        { "post", (1024 * 1024) + 1, false, false },
        { "post", 1024 * 1024, true, true },
        { "post", (1024 * 1024) + 1, true, false },
        { "list", 1024 * 1024, false, true },
        { "list", (1024 * 1024) + 1, false, false },
        { "picture", 8 * 1024 * 1024, false, true },
        { "picture", (8 * 1024 * 1024) + 1, false, false },
        { "picture", (8 * 1024 * 1024) + 1, true, false },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public async Task An_answer_is_read_up_to_its_cap_whether_or_not_it_announces_its_length(string exchange, int length, bool announced, bool read)
    {
        server.Answer("/body", async (stream, token) =>
        {
            // A null length leaves the size unannounced, so the client can learn it only by
            // counting what arrives.
            await RawHttpServer.WriteAsync(stream, RawHttpServer.Head(200, announced ? length : null), token);
            await stream.WriteAsync(new byte[length], token);
        });
        var url = server.Address + "body";

        var answer = exchange switch
        {
            "post" => await PlatformHttpClient.Shared.PostJsonAsync(url, "secret", "{}"u8.ToArray()),
            "list" => await PlatformHttpClient.Shared.GetTextAsync(url, []),
            _ => await PlatformHttpClient.Shared.GetBytesAsync(url),
        };

        Assert.Equal(read, answer.Succeeded);
        // A refused body is null, not cut off at the cap, so a caller never gets part of an
        // answer.
        Assert.Equal(read ? length : null, answer.Body?.Length);
    }

    public static TheoryData<Misbehaviour, bool> Misbehaviours => new()
    {
        // how the platform misbehaves, whether a whole body comes back (the record decides what it is worth)
        { Misbehaviour.Hang, false },
        { Misbehaviour.Drip, false },
        { Misbehaviour.HangUp, false },
        { Misbehaviour.HalfBody, false },
        { Misbehaviour.ServerError, true },
        { Misbehaviour.Garbage, true },
        { Misbehaviour.Huge, false },
        { Misbehaviour.HugeUnannounced, false },
        { Misbehaviour.DeepJson, true },
        { Misbehaviour.WrongTypes, true },
        { Misbehaviour.PictureBomb, true },
        { Misbehaviour.Moved301, false },
        { Misbehaviour.Found302, false },
        { Misbehaviour.SeeOther303, false },
        { Misbehaviour.Temporary307, false },
        { Misbehaviour.Permanent308, false },
    };

    [Theory]
    [MemberData(nameof(Misbehaviours))]
    public void Every_misbehaviour_ends_by_the_deadline_on_the_main_thread_and_reaches_no_other_host(Misbehaviour how, bool bodyRead)
    {
        using var platform = new HostilePlatform();
        platform.Serve("/x", how);
        // The client's deadlines run on this clock, which moves only when StepFrames advances it,
        // so timeouts of many seconds pass quickly in real time.
        var clock = new FakeTimeProvider();
        var client = new PlatformHttpClient(clock);
        var url = platform.Url("/x");
        var mainThread = Environment.CurrentManagedThreadId;
        var scene = new Scene(new SceneOptions { Seed = 1 });
        // The dispatcher is a component of the scene, so the routines it starts go on as the scene
        // is stepped by this thread.
        var dispatcher = scene.CreateObject("link").AddComponent<MainThreadDispatcher>();
        var outcomes = new Dictionary<string, (HttpAnswer Answer, TimeSpan After)>();
        var exchanges = new Dictionary<string, Func<CancellationToken, Task<HttpAnswer>>>
        {
            ["post"] = cancellation => client.PostJsonAsync(url, "secret", "{}"u8.ToArray(), cancellation),
            ["list"] = cancellation => client.GetTextAsync(url, [new("Content-Type", "application/json")], cancellation),
            ["picture"] = cancellation => client.GetBytesAsync(url, cancellation),
        };
        var start = clock.GetTimestamp();
        foreach (var (name, exchange) in exchanges)
        {
            // The three exchanges start together and share one start stamp, so a single run of
            // frames measures them all.
            dispatcher.StartTask(Send(name, exchange));
        }

        // The deadlines start once the requests are out; only then does the clock move, a frame at a time.
        StepFrames(scene, () => platform.Platform.Requests.Count < exchanges.Count);
        // A deadline of 12 seconds takes 720 frames of a sixtieth of a second. The loop ends
        // sooner once each exchange has stored its outcome.
        StepFrames(scene, () => outcomes.Count < exchanges.Count, clock);

        Assert.Equal(exchanges.Count, outcomes.Count);
        Assert.All(outcomes.Values, o => Assert.True(o.After <= TimeSpan.FromSeconds(12), $"{how} ended after {o.After}"));
        Assert.All(outcomes.Values, o => Assert.Equal(bodyRead, o.Answer.Succeeded));
        if (how is Misbehaviour.Hang or Misbehaviour.Drip)
        {
            // These two can end only through the deadline. An earlier end would mean that some
            // other failure had been taken for the timeout.
            Assert.All(outcomes.Values, o => Assert.True(o.After >= PlatformHttpClient.Timeout, $"{how} was given up after only {o.After}"));
        }

        // The redirect rows depend on this check: following one would show up as a request at the
        // foreign host.
        Assert.Empty(platform.Foreign.Requests);
        // A server error's body still counts: it is the one misbehaviour whose text reads as a
        // success. The others give false, whether their body is missing or arrives whole but
        // unusable.
        Assert.Equal(how == Misbehaviour.ServerError, PlatformJson.ParseOrDefault(outcomes["post"].Answer.Text, PlatformJsonContext.Default.EndScoreResponse).Success);

        IEnumerator<Wait?> Send(string name, Func<CancellationToken, Task<HttpAnswer>> exchange)
        {
            // The last argument turns an exception into a failed answer, so Result can be read
            // below without a separate fault path.
            using var call = PlatformCall<HttpAnswer>.Start(dispatcher, exchange, fault => HttpAnswer.Failed(fault.Message));
            // The routine sleeps until the exchange is over. The thread check after it proves that
            // it resumes on the stepping thread and not on a pool thread, so the dictionary needs
            // no lock.
            yield return call.Completion;
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            outcomes[name] = (call.Result, clock.GetElapsedTime(start));
        }
    }

    [SkippableFact]
    [Trait("Category", "Hostile")]
    public async Task A_platform_that_never_answers_is_given_up_after_ten_real_seconds()
    {
        Skip.IfNot(Environment.GetEnvironmentVariable("BREWDROP_HOSTILE") == "1", "Slow: set BREWDROP_HOSTILE=1 to wait for the real deadline.");
        using var platform = new HostilePlatform();
        platform.Serve("/x", Misbehaviour.Hang);
        var clock = Stopwatch.StartNew();

        var answer = await PlatformHttpClient.Shared.PostJsonAsync(platform.Url("/x"), "secret", "{}"u8.ToArray());

        Assert.False(answer.Succeeded);
        // The range rejects both a client that gives up before its Timeout and one that overruns
        // to more than 12 real seconds.
        Assert.InRange(clock.Elapsed, PlatformHttpClient.Timeout, TimeSpan.FromSeconds(12));
    }

    // Steps frames of a sixtieth of a second, each moving the clock by as much when there is one, while the condition holds (for at most 15 s of real time).
    private static void StepFrames(Scene scene, Func<bool> condition, FakeTimeProvider? clock = null)
    {
        var real = Stopwatch.StartNew();
        // The real-time limit keeps a condition that stays true from hanging the run. The loop
        // then returns silently, so the caller has to assert what it was waiting for.
        while (condition() && real.Elapsed < TimeSpan.FromSeconds(15))
        {
            clock?.Advance(TimeSpan.FromSeconds(1.0 / 60.0));
            scene.Step(1f / 60f);
            // Socket work happens on other threads in real time. Without this pause the fake clock
            // could pass a deadline before a local answer had time to arrive.
            Thread.Sleep(1);
        }
    }
}
