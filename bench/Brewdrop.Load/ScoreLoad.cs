using System.Diagnostics;
using Brewdrop.Platform.Api;
using Brewdrop.PlatformServer;

namespace Brewdrop.Load;

/// <summary>Parallel clients, each posting one honest end score after another with the game's own HTTP client, the way a player's game does at each game's end.</summary>
public sealed class ScoreLoad(LoadedStandIn standIn, int clients)
{
    /// <summary>Posts from every client until <paramref name="duration"/> has passed; each post's time from send to the answer's last byte.</summary>
    public async Task<LoadResult> RunAsync(TimeSpan duration)
    {
        var players = standIn.Store.Players();
        var started = Stopwatch.GetTimestamp();
        var runs = Enumerable.Range(0, clients).Select(client => Task.Run(() => PostUntilAsync(players[client % players.Count], started, duration)));
        var latencies = await Task.WhenAll(runs);
        return LoadResult.Of(latencies, Stopwatch.GetElapsedTime(started));
    }

    private async Task<List<ClientPost>> PostUntilAsync(StoredPlayer player, long started, TimeSpan duration)
    {
        var posts = new List<ClientPost>();
        for (var game = 0; Stopwatch.GetElapsedTime(started) < duration; game++)
        {
            var body = PlatformJson.Serialize(HonestReport(player.Id, game), PlatformJsonContext.Default.EndScoreRequest);
            var sent = Stopwatch.GetTimestamp();
            var answer = await PlatformHttpClient.Shared.PostJsonAsync(standIn.ScoreUrl, player.ApiToken, body);
            var accepted = PlatformJson.ParseOrDefault(answer.Text, PlatformJsonContext.Default.EndScoreResponse).Success;
            posts.Add(new ClientPost(Stopwatch.GetElapsedTime(sent), answer.Succeeded, accepted));
        }

        return posts;
    }

    // A game of 80 s scoring what such games score, with its challenges: well under what 80 s can make.
    private static EndScoreRequest HonestReport(int player, int game) => new()
    {
        MyUserId = player,
        IdGame = 1,
        Score = 800 + (game % 900),
        ElapsedTime = 80,
        GameRelevantAds = game % 2 == 0,
        Challenges = game % 10 == 0 ? ["potmergelast"] : [],
    };
}
