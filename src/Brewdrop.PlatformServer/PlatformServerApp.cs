using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Brewdrop.Platform.Api;
using Brewdrop.Platform.Deployment;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Brewdrop.PlatformServer;

/// <summary>
/// The stand-in's HTTP side: the game's three API routes under the deployment's path and routes, the banner
/// pictures, and a start page with each player's launch link. Every request body is untrusted: it is read up
/// to a cap, parsed strictly, and checked against the player's API token before anything changes.
/// </summary>
public static class PlatformServerApp
{
    /// <summary>Longest request body read.</summary>
    public const int MaxRequestBytes = 64 * 1024;

    /// <summary>Builds the server; it listens once started.</summary>
    public static WebApplication Build(ServerOptions options, DeploymentSettings deployment, PlatformStore store, TimeProvider time)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [] });
        builder.WebHost.UseUrls(options.Urls);
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder.Logging.AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Information);
        var app = builder.Build();

        var api = "/" + deployment.apiPath.Trim('/') + "/";
        app.MapPost(api + deployment.gameRoute + "getReplayToken", (Func<HttpContext, Task<IResult>>)(context => GetReplayToken(context, store, time, options.ReplayCooldownSeconds)));
        app.MapPost(api + deployment.gameRoute + "sendScore", (Func<HttpContext, Task<IResult>>)(context => SendScore(context, store, time)));
        app.MapGet(api + deployment.adsRoute + "getAds", (HttpContext context) => Results.Text(AdsList(context), "application/json"));
        app.MapGet("/banners/{index:int}.png", (int index) =>
            index >= 0 && index < BannerArt.Count ? Results.Bytes(BannerArt.Png(index), "image/png") : Results.NotFound());
        app.MapGet("/", () => Results.Content(StartPage.Html(store.Players(), store, deployment.linkTokenKey), "text/html; charset=utf-8"));
        app.MapGet("/{**page}", (string page) => Results.Content(StartPage.PlainPage(page), "text/html; charset=utf-8"));
        return app;
    }

    private static async Task<IResult> GetReplayToken(HttpContext context, PlatformStore store, TimeProvider time, int cooldown)
    {
        var request = PlatformJson.TryParse(await ReadBody(context), PlatformJsonContext.Default.ReplayTokenRequest);
        var player = request == null ? null : store.Authenticate(request.MyUserId, Authorization(context));
        ReplayTokenResponse answer;
        if (request == null || player == null)
        {
            answer = new ReplayTokenResponse { Status = request == null ? "invalid" : "unauthorized" };
        }
        else
        {
            var grant = store.GrantReplayToken(player.Id, time.GetUtcNow().ToUnixTimeSeconds(), cooldown);
            answer = grant.Token is { } token
                ? new ReplayTokenResponse { Status = "ok", ReplayToken = token }
                : new ReplayTokenResponse { Status = "refused", SecondsRemaining = grant.SecondsRemaining };
        }

        return Json(PlatformJson.Serialize(answer, PlatformJsonContext.Default.ReplayTokenResponse), answer.Status is "ok" or "refused" ? 200 : 401);
    }

    private static async Task<IResult> SendScore(HttpContext context, PlatformStore store, TimeProvider time)
    {
        var report = PlatformJson.TryParse(await ReadBody(context), PlatformJsonContext.Default.EndScoreRequest);
        var player = report == null ? null : store.Authenticate(report.MyUserId, Authorization(context));
        if (report == null || player == null)
        {
            return Json(PlatformJson.Serialize(new EndScoreResponse(), PlatformJsonContext.Default.EndScoreResponse), report == null ? 400 : 401);
        }

        var outcome = store.RecordScore(player.Id, report, time.GetUtcNow().ToUnixTimeSeconds());
        var answer = new EndScoreResponse
        {
            Success = outcome.Accepted,
            Gain = outcome.Gain,
            Zantik = outcome.Player.WireZantik,
            Life = outcome.Player.Lives,
            FullReward = outcome.FullReward,
            XpGained = outcome.XpGained,
            RevolutBonus = outcome.NewBest,
        };
        Console.WriteLine(outcome.Accepted
            ? $"Score {report.Score} from player {player.Id}: +{outcome.Gain} zantik, lives left {outcome.Player.Lives}."
            : $"Score {report.Score} from player {player.Id} refused: no life or replay token to pay for the game, or an impossible report.");
        return Json(PlatformJson.Serialize(answer, PlatformJsonContext.Default.EndScoreResponse), outcome.Accepted ? 200 : 403);
    }

    private static string AdsList(HttpContext context)
    {
        var origin = context.Request.Scheme + "://" + context.Request.Host.Value;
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

    private static string? Authorization(HttpContext context) =>
        context.Request.Headers.Authorization is { Count: 1 } values ? values[0] : null;

    private static async Task<string?> ReadBody(HttpContext context)
    {
        if (context.Request.ContentLength > MaxRequestBytes)
        {
            return null;
        }

        var buffer = new byte[MaxRequestBytes + 1];
        var length = 0;
        int read;
        while ((read = await context.Request.Body.ReadAsync(buffer.AsMemory(length), context.RequestAborted)) > 0)
        {
            length += read;
            if (length > MaxRequestBytes)
            {
                return null;
            }
        }

        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(buffer, 0, length);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    private static IResult Json(byte[] body, int status) => Results.Text(Encoding.UTF8.GetString(body), "application/json", statusCode: status);
}
