/*
 * Wires the routes of a small web server and answers the game's calls. Build puts the host-name
 * check in front of the routes, and the handlers work on the store, clock and log passed to it.
 * Both POST handlers keep one order: read the body, authenticate the player, check the fields, and
 * only then let the store change anything. A failed step returns at once through Refused, which
 * adds the reason to the usual answer record, while successful answers go straight to Json.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using Brewdrop.Platform.Api;
using Brewdrop.Platform.Deployment;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Brewdrop.PlatformServer;

/// <summary>
/// The stand-in's HTTP side: the game's three API routes under the deployment's path and routes, the banner
/// pictures, and a start page with each player's launch link, all only under the loopback names. Every request body
/// is untrusted: it is read up to a cap, parsed strictly, checked against the player's API token, then field by field
/// and against what a game can score, before anything changes. A refusal says why under "error".
/// </summary>
public static class PlatformServerApp
{
    /// <summary>
    /// One refusal covers both an unknown player and a wrong token, so the answer does not tell
    /// which it was.
    /// </summary>
    private static readonly Refusal Unauthorized = new(401, "unknown player, or not that player's API token");

    /// <summary>Builds the server; it listens once started and writes one line per score received to <paramref name="log"/>.</summary>
    public static WebApplication Build(ServerOptions options, DeploymentSettings deployment, PlatformStore store, TimeProvider time, TextWriter log)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.WebHost.UseUrls(options.Urls);
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        // Lets the host's start and stop messages, such as the address it listens on, through the
        // Warning threshold set above.
        builder.Logging.AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Information);
        var app = builder.Build();
        var hosts = new LoopbackHosts(app.Services.GetRequiredService<IServer>());
        // Runs before any endpoint, so a request under a foreign host name reaches neither the
        // store nor the start page.
        app.Use((context, next) => LoopbackHosts.IsOwnHost(context.Request.Host, context.Connection.LocalPort) ? next(context) : LoopbackHosts.Refuse(context));

        // Trimming makes "v1", "/v1" and "/v1/" the same prefix. Nothing is inserted between a
        // route setting and the action name, so a separating slash has to be part of gameRoute or
        // adsRoute.
        var api = "/" + deployment.apiPath.Trim('/') + "/";
        // The cast picks the overload that writes the returned IResult. As a bare lambda it could
        // bind to RequestDelegate, which ignores the result and would send an empty answer.
        app.MapPost(api + deployment.gameRoute + "getReplayToken", (Func<HttpContext, Task<IResult>>)(context => GetReplayToken(context, store, time, options.ReplayCooldownSeconds)));
        app.MapPost(api + deployment.gameRoute + "sendScore", (Func<HttpContext, Task<IResult>>)(context => SendScore(context, store, time, log)));
        app.MapGet(api + deployment.adsRoute + "getAds", (HttpContext context) => Results.Text(AdsList(hosts.OriginOf(context.Connection.LocalPort)), "application/json"));
        // The int constraint also lets negative numbers through, so the range is checked before
        // Png indexes its table. The picture is drawn anew for each request.
        app.MapGet("/banners/{index:int}.png", (int index) =>
            index >= 0 && index < BannerArt.Count ? Results.Bytes(BannerArt.Png(index), "image/png") : Results.NotFound());
        app.MapGet("/", () => Results.Content(StartPage.Html(store.Players(), store, deployment.linkTokenKey), "text/html; charset=utf-8"));
        // The catch-all has the lowest precedence, so it takes only GET paths that no other route
        // matches. "/banners/abc.png" fails the int constraint and ends here, with a page and not
        // a 404.
        app.MapGet("/{**page}", (string page) => Results.Content(StartPage.PlainPage(page), "text/html; charset=utf-8"));
        return app;
    }

    private static async Task<IResult> GetReplayToken(HttpContext context, PlatformStore store, TimeProvider time, int cooldown)
    {
        // A null request comes with the reason in unreadable, which the branch below relies on.
        var (request, unreadable) = await RequestBody.ReadAsync(context.Request, PlatformJsonContext.Default.ReplayTokenRequest, "a replay-token request");
        if (request == null)
        {
            return Refused(new ReplayTokenResponse { Status = "invalid" }, PlatformJsonContext.Default.ReplayTokenResponse, new Refusal(400, unreadable!));
        }

        // From here on the handler uses the id of the authenticated player, not the one in the
        // body.
        if (store.Authenticate(request.MyUserId, Authorization(context)) is not { } player)
        {
            return Refused(new ReplayTokenResponse { Status = "unauthorized" }, PlatformJsonContext.Default.ReplayTokenResponse, Unauthorized);
        }

        if (RequestCheck.ProblemOf(request) is { } problem)
        {
            return Refused(new ReplayTokenResponse { Status = "invalid" }, PlatformJsonContext.Default.ReplayTokenResponse, new Refusal(400, problem));
        }

        var grant = await store.GrantReplayTokenAsync(player.Id, time.GetUtcNow().ToUnixTimeSeconds(), cooldown);
        // A token refused by the cooldown is still a 200: the game learns of it from Status and
        // SecondsRemaining, unlike the 4xx refusals above.
        var answer = grant.Token is { } token
            ? new ReplayTokenResponse { Status = "ok", ReplayToken = token }
            : new ReplayTokenResponse { Status = "refused", SecondsRemaining = grant.SecondsRemaining };
        return Json(PlatformJson.SerializeToText(answer, PlatformJsonContext.Default.ReplayTokenResponse), 200);
    }

    private static async Task<IResult> SendScore(HttpContext context, PlatformStore store, TimeProvider time, TextWriter log)
    {
        var (report, unreadable) = await RequestBody.ReadAsync(context.Request, PlatformJsonContext.Default.EndScoreRequest, "an end-of-game report");
        if (report == null)
        {
            return Refused(new EndScoreResponse(), PlatformJsonContext.Default.EndScoreResponse, new Refusal(400, unreadable!));
        }

        if (store.Authenticate(report.MyUserId, Authorization(context)) is not { } player)
        {
            return Refused(new EndScoreResponse(), PlatformJsonContext.Default.EndScoreResponse, Unauthorized);
        }

        var refusal = ScoreRefusal(report);
        // The store is asked only when the report passed its checks. A null outcome therefore
        // means refused before recording, and it shares the branch below with a report the store
        // did not accept.
        var outcome = refusal == null ? await store.RecordScoreAsync(player.Id, report, time.GetUtcNow().ToUnixTimeSeconds()) : null;
        if (outcome is not { Accepted: true })
        {
            // Keeps the reason of a failed check; the message about lives is used only when the
            // store itself declined.
            refusal ??= new Refusal(403, "no life left and no unused replay token of this player to pay for the game");
            await log.WriteLineAsync($"Score {report.Score} from player {player.Id} refused: {refusal.Reason}.");
            // Shows the balance and lives read at authentication, so the game can still display
            // them after a refusal.
            return Refused(new EndScoreResponse { Zantik = player.WireZantik, Life = player.Lives }, PlatformJsonContext.Default.EndScoreResponse, refusal);
        }

        // Balance and lives come from outcome.Player, the state after recording, not from the
        // player read earlier. RevolutBonus carries the store's NewBest flag.
        var answer = new EndScoreResponse
        {
            Success = true,
            Gain = outcome.Gain,
            Zantik = outcome.Player.WireZantik,
            Life = outcome.Player.Lives,
            FullReward = outcome.FullReward,
            XpGained = outcome.XpGained,
            RevolutBonus = outcome.NewBest,
        };
        await log.WriteLineAsync($"Score {report.Score} from player {player.Id}: +{outcome.Gain} zantik, lives left {outcome.Player.Lives}.");
        return Json(PlatformJson.SerializeToText(answer, PlatformJsonContext.Default.EndScoreResponse), 200);
    }

    // A report whose fields the game could not send, or whose score no game of its length can make.
    private static Refusal? ScoreRefusal(EndScoreRequest report)
    {
        // Goes before the ceiling, which is computed from the reported time. Bad fields give 400,
        // an impossible score 403.
        if (RequestCheck.ProblemOf(report) is { } problem)
        {
            return new Refusal(400, problem);
        }

        var ceiling = ScoreCeiling.Of(report.ElapsedTime);
        // A score equal to the ceiling passes: with a ceiling of 500, 500 is accepted and 501
        // refused.
        return report.Score > ceiling
            ? new Refusal(403, string.Create(CultureInfo.InvariantCulture, $"a score of {report.Score} is more than a game of {report.ElapsedTime} s can make (at most {ceiling})"))
            : null;
    }

    /// <summary>
    /// Expects an origin without a trailing slash, as OriginOf returns it. The number in each image
    /// address is the index the banner route passes to Png, so both have to count from 0 to Count -
    /// 1.
    /// </summary>
    private static string AdsList(string origin)
    {
        var list = new JsonArray();
        for (var i = 0; i < BannerArt.Count; i++)
        {
            list.Add(new JsonObject
            {
                ["image"] = origin + "/banners/" + i.ToString(CultureInfo.InvariantCulture) + ".png",
                ["url"] = origin + "/",
            });
        }

        return list.ToJsonString();
    }

    /// <summary>
    /// A missing or repeated header gives null. A single value is passed on whole, with any scheme
    /// prefix still in it.
    /// </summary>
    private static string? Authorization(HttpContext context) =>
        context.Request.Headers.Authorization is { Count: 1 } values ? values[0] : null;

    // The record the game reads, with the reason beside it: the game skips keys it does not know.
    private static IResult Refused<T>(T answer, JsonTypeInfo<T> type, Refusal refusal)
    {
        // Goes through a node so that a key outside the record type can be added. Add throws on a
        // duplicate key, so an answer type must not write an "error" property of its own.
        var body = JsonSerializer.SerializeToNode(answer, type)!.AsObject();
        body.Add("error", refusal.Reason);
        return Json(body.ToJsonString(), refusal.Status);
    }

    /// <summary>
    /// The body is already JSON text, so it is sent as it is; serialising it again would wrap it in
    /// quotes.
    /// </summary>
    private static IResult Json(string body, int status) => Results.Text(body, "application/json", statusCode: status);
}
