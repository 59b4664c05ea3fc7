using System.Diagnostics;
using System.Net.Sockets;
using System.Text;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Timing;
using Brewdrop.Monetization.AdNetwork;
using Brewdrop.Platform.Api;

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
        var authorization = Array.IndexOf(lines, "Authorization: Bearer tok-123");
        var contentType = Array.IndexOf(lines, "Content-Type: application/json");
        Assert.True(authorization > 0, request);
        Assert.True(contentType > authorization, request);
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
        server.AnswerText("/api/x", """{"success":true}""");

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
        var token = PlatformJson.ParseOrDefault(body, PlatformJsonContext.Default.ReplayTokenResponse);
        var score = PlatformJson.ParseOrDefault(body, PlatformJsonContext.Default.EndScoreResponse);

        Assert.Equal(status, token.Status);
        Assert.Equal((success, gain, life), (score.Success, score.Gain, score.Life));
    }

    [Fact]
    public void Json_nested_far_deeper_than_any_record_is_unreadable_not_a_crash()
    {
        var nested = "{\"x\":" + new string('[', 100_000) + new string(']', 100_000) + ",\"success\":true}";

        Assert.False(PlatformJson.ParseOrDefault(nested, PlatformJsonContext.Default.EndScoreResponse).Success);
    }

    [Fact]
    public void Every_bad_answer_ends_within_the_deadline_while_the_scene_keeps_drawing_frames()
    {
        const string Valid = """{"success":true,"gain":5}""";
        server.Answer("/hang", (_, token) => Task.Delay(TimeSpan.FromSeconds(30), token));
        server.AnswerText("/error", Valid, status: 500);
        server.AnswerText("/garbage", "\u0001\u0002garbage{{{");
        server.Answer("/huge", (stream, token) => Flood(stream, announce: true, token));
        server.Answer("/huge-unannounced", (stream, token) => Flood(stream, announce: false, token));
        server.AnswerText("/nested", new string('[', 100_000) + new string(']', 100_000));
        server.Answer("/drip", Drip);
        server.Answer("/close", (stream, _) =>
        {
            stream.Socket.Close();
            return Task.CompletedTask;
        });
        server.Answer("/half", async (stream, token) =>
        {
            await RawHttpServer.WriteAsync(stream, RawHttpServer.Head(200, 100) + "{\"succ", token);
            stream.Socket.Close();
        });
        string[] paths = ["/hang", "/error", "/garbage", "/huge", "/huge-unannounced", "/nested", "/drip", "/close", "/half"];

        var mainThread = Environment.CurrentManagedThreadId;
        var scene = new Scene(new SceneOptions { Seed = 1 });
        var dispatcher = scene.CreateObject("link").AddComponent<MainThreadDispatcher>();
        var outcomes = new Dictionary<string, (EndScoreResponse Record, HttpAnswer Answer, long Frame)>();
        foreach (var path in paths)
        {
            dispatcher.StartTask(Send(path));
        }

        var clock = Stopwatch.StartNew();
        while (outcomes.Count < paths.Length && clock.Elapsed < TimeSpan.FromSeconds(14))
        {
            scene.Step(1f / 60f);
            Thread.Sleep(5);
        }

        Assert.Equal(paths.Length, outcomes.Count);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(12), $"took {clock.Elapsed}");
        Assert.True(scene.Clock.FrameCount > 600, $"only {scene.Clock.FrameCount} frames ran while waiting");
        Assert.True(outcomes["/error"].Record is { Success: true, Gain: 5 });
        foreach (var path in paths.Where(p => p != "/error"))
        {
            Assert.False(outcomes[path].Record.Success, path);
        }

        Assert.True(outcomes["/nested"].Answer.Succeeded, "the nested body is short enough to read, and unreadable as a record");
        Assert.All(["/hang", "/huge", "/huge-unannounced", "/drip", "/close", "/half"], p => Assert.False(outcomes[p].Answer.Succeeded, p));
        Assert.True(outcomes["/hang"].Frame > 500, "the hung exchange gave up at its deadline, not before");

        IEnumerator<Wait?> Send(string path)
        {
            using var call = PlatformCall<HttpAnswer>.Start(
                dispatcher,
                cancellation => PlatformHttpClient.Shared.PostJsonAsync(server.Address.TrimEnd('/') + path, "secret", "{}"u8.ToArray(), cancellation),
                fault => HttpAnswer.Failed(fault.Message));
            yield return call.Completion;
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            outcomes[path] = (PlatformJson.ParseOrDefault(call.Result.Text, PlatformJsonContext.Default.EndScoreResponse), call.Result, scene.Clock.FrameCount);
        }
    }

    private static async Task Flood(NetworkStream stream, bool announce, CancellationToken token)
    {
        const int Total = 50 * 1024 * 1024;
        await RawHttpServer.WriteAsync(stream, RawHttpServer.Head(200, announce ? Total : null) + "{\"x\":\"", token);
        var block = Encoding.ASCII.GetBytes(new string('a', 64 * 1024));
        for (var sent = 0; sent < Total; sent += block.Length)
        {
            await stream.WriteAsync(block, token);
        }
    }

    private static async Task Drip(NetworkStream stream, CancellationToken token)
    {
        const string Body = """{"success":true,"gain":5}""";
        await RawHttpServer.WriteAsync(stream, RawHttpServer.Head(200, Body.Length), token);
        foreach (var character in Body)
        {
            await RawHttpServer.WriteAsync(stream, character.ToString(), token);
            await Task.Delay(1000, token);
        }
    }
}
