using Brewdrop.Platform.Deployment;
using Brewdrop.PlatformServer;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;

namespace Brewdrop.Load;

/// <summary>The real stand-in on a free loopback port with a fresh database whose players have lives for every post of a run.</summary>
public sealed class LoadedStandIn : IAsyncDisposable
{
    /// <summary>Lives each seeded player starts with: more than any run can post, so every honest post is paid for.</summary>
    public const int LivesPerPlayer = 1_000_000_000;

    private static readonly DeploymentSettings Deployment = new() { apiPath = "api", gameRoute = "games/brewdrop/", adsRoute = "ads/", linkTokenKey = "load-tool-link-key-0123456789abc" };

    private readonly string folder;
    private readonly WebApplication app;

    private LoadedStandIn(string folder, PlatformStore store, WebApplication app)
    {
        this.folder = folder;
        this.app = app;
        Store = store;
    }

    /// <summary>The stand-in's records.</summary>
    public PlatformStore Store { get; }

    /// <summary>Where the game posts its end scores.</summary>
    public string ScoreUrl => app.Urls.First() + "/" + Deployment.apiPath + "/" + Deployment.gameRoute + "sendScore";

    /// <summary>Seeds the players with lives, then starts the stand-in; its score log is dropped, as a console nobody reads would be.</summary>
    public static async Task<LoadedStandIn> StartAsync()
    {
        var folder = Directory.CreateTempSubdirectory("brewdrop-load-").FullName;
        var database = Path.Combine(folder, "platform.db");
        var store = PlatformStore.Open(database);
        GiveLives(database);
        var app = PlatformServerApp.Build(new ServerOptions { Urls = "http://127.0.0.1:0" }, Deployment, store, TimeProvider.System, TextWriter.Null);
        await app.StartAsync();
        return new LoadedStandIn(folder, store, app);
    }

    /// <inheritdoc/>
    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
        Store.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // The stand-in seeds a few lives per player; a load run needs a life for each of its posts.
    private static void GiveLives(string database)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "UPDATE players SET lives = $lives";
        command.Parameters.AddWithValue("$lives", LivesPerPlayer);
        command.ExecuteNonQuery();
    }
}
