using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Brewdrop.Platform.Deployment;
using Microsoft.AspNetCore.Builder;

namespace Brewdrop.PlatformServer.Tests;

/// <summary>The real stand-in on a free loopback port, with its own database file and a clock the test moves.</summary>
internal sealed class StandInServer : IAsyncDisposable
{
    public const string Key = "stand-in-test-key-0123456789abcd";

    private readonly string folder;
    private readonly WebApplication app;

    private readonly StringWriter log;

    private StandInServer(string folder, WebApplication app, PlatformStore store, ManualClock clock, StringWriter log)
    {
        this.folder = folder;
        DatabasePath = Path.Combine(folder, "platform.db");
        this.app = app;
        this.log = log;
        Store = store;
        Clock = clock;
    }

    public static DeploymentSettings Deployment { get; } = new() { apiPath = "api", gameRoute = "games/brewdrop/", adsRoute = "ads/", linkTokenKey = Key };

    public ManualClock Clock { get; }

    public PlatformStore Store { get; }

    /// <summary>The server's SQLite file.</summary>
    public string DatabasePath { get; }

    public string Address => app.Urls.First() + "/";

    /// <summary>Every address the server listens on, each ending in "/".</summary>
    public IReadOnlyList<string> Addresses => [.. app.Urls.Select(static url => url + "/")];

    public HttpClient Http { get; } = new();

    /// <summary>What the server wrote to its log; each line is written before its answer is sent.</summary>
    public string Log => log.ToString();

    /// <summary>Starts the server; <paramref name="prepare"/> may first write the database file it then opens.</summary>
    public static async Task<StandInServer> StartAsync(int cooldownSeconds = 120, Action<string>? prepare = null, string urls = "http://127.0.0.1:0")
    {
        var folder = Directory.CreateTempSubdirectory("brewdrop-standin-").FullName;
        var database = Path.Combine(folder, "platform.db");
        prepare?.Invoke(database);
        var store = PlatformStore.Open(database);
        var clock = new ManualClock();
        var options = new ServerOptions { Urls = urls, ReplayCooldownSeconds = cooldownSeconds };
        var log = new StringWriter();
        var app = PlatformServerApp.Build(options, Deployment, store, clock, TextWriter.Synchronized(log));
        await app.StartAsync();
        return new StandInServer(folder, app, store, clock, log);
    }

    /// <summary>POSTs a JSON body to a game route with a bearer token (none when null); the answer's text.</summary>
    public async Task<string> PostAsync(string route, string json, string? token) => (await ExchangeAsync(route, json, token)).Body;

    /// <summary>POSTs a JSON body to a game route with a bearer token (none when null); the answer's status and text.</summary>
    public Task<(HttpStatusCode Status, string Body)> ExchangeAsync(string route, string json, string? token) =>
        ExchangeAsync(route, new StringContent(json, Encoding.UTF8, "application/json"), token);

    /// <summary>POSTs any content to a game route with a bearer token (none when null); the answer's status and text.</summary>
    public async Task<(HttpStatusCode Status, string Body)> ExchangeAsync(string route, HttpContent content, string? token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Address + "api/games/brewdrop/" + route);
        if (token != null)
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        }

        request.Content = content;
        using var response = await Http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public string TokenOf(int player) => Store.Find(player)!.ApiToken;

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await app.StopAsync();
        await app.DisposeAsync();
        Store.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
