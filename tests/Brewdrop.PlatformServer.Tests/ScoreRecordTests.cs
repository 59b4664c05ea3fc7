/*
 * Checks the two traces a game leaves: its row in the scores table and its line in the log. Rows
 * reads the database file over its own connection, so the test sees what was really written and
 * not what the store reports. Player 1 pays with a life and player 3, who has none, with a replay
 * token, which gives both ways of paying.
 */
using Brewdrop.Platform.Api;
using Microsoft.Data.Sqlite;

namespace Brewdrop.PlatformServer.Tests;

/// <summary>What the stand-in keeps of each game and says of it in its log.</summary>
public sealed class ScoreRecordTests : IAsyncLifetime
{
    private StandInServer server = null!;

    public async Task InitializeAsync() => server = await StandInServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Fact]
    public async Task Each_game_is_one_row_of_the_database_file_with_how_it_was_paid_for()
    {
        var granted = PlatformJson.ParseOrDefault(await server.PostAsync("getReplayToken", """{"my_user_id":3,"idGame":1,"cost":1}""", server.TokenOf(3)), PlatformJsonContext.Default.ReplayTokenResponse);

        await server.PostAsync("sendScore", """{"my_user_id":1,"idGame":1,"ad_watched":1,"score":1250,"elapsed_time":80,"game_relevant_ads":true,"challenges":["potmergelast","potmerge4chained"]}""", server.TokenOf(1));
        await server.PostAsync("sendScore", $$"""{"my_user_id":3,"idGame":1,"score":400,"elapsed_time":41,"replay_token":"{{granted.ReplayToken}}"}""", server.TokenOf(3));

        // The challenges are joined with commas, and a report without them stores an empty text,
        // not NULL. The fifth value is 1 only for the game paid by token. With game_relevant_ads,
        // 1250 points gain 12, the fraction dropped; the second game lacks the flag and gains 2
        // from 400.
        Assert.Equal(
            [(1L, 1250L, 80L, 1L, 0L, "potmergelast,potmerge4chained", 12L, 82L), (3L, 400L, 41L, 0L, 1L, "", 2L, 20L)],
            Rows());
    }

    [Fact]
    public async Task The_log_has_a_line_per_score_with_its_gain_or_its_reason_and_never_a_token()
    {
        var granted = PlatformJson.ParseOrDefault(await server.PostAsync("getReplayToken", """{"my_user_id":3,"idGame":1,"cost":1}""", server.TokenOf(3)), PlatformJsonContext.Default.ReplayTokenResponse);

        await server.PostAsync("sendScore", """{"my_user_id":1,"idGame":1,"score":1250,"elapsed_time":80,"game_relevant_ads":true}""", server.TokenOf(1));
        // The x makes the token one that was never granted. It still contains the granted one, so
        // a log line that quoted what was sent would be caught below.
        await server.PostAsync("sendScore", $$"""{"my_user_id":3,"idGame":1,"score":300,"elapsed_time":60,"replay_token":"{{granted.ReplayToken}}x"}""", server.TokenOf(3));

        // The whole log is compared, so the token request before these games must not write a line
        // of its own.
        Assert.Equal(
            [
                "Score 1250 from player 1: +12 zantik, lives left 4.",
                "Score 300 from player 3 refused: no life left and no unused replay token of this player to pay for the game.",
            ],
            server.Log.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain(granted.ReplayToken, server.Log, StringComparison.Ordinal);
        Assert.DoesNotContain(server.TokenOf(3), server.Log, StringComparison.Ordinal);
    }

    /// <summary>
    /// Orders by the growing id, so the rows come in the order the games were stored. The
    /// connection is read-only and unpooled: it can't change the file under the running server and
    /// lets go of it when disposed.
    /// </summary>
    private List<(long Player, long Score, long Elapsed, long Ad, long PaidByToken, string Challenges, long Gain, long Xp)> Rows()
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = server.DatabasePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT player_id, score, elapsed_time, ad_watched, paid_by_token, challenges, gain, xp FROM scores ORDER BY id";
        using var reader = command.ExecuteReader();
        var rows = new List<(long, long, long, long, long, string, long, long)>();
        while (reader.Read())
        {
            rows.Add((reader.GetInt64(0), reader.GetInt64(1), reader.GetInt64(2), reader.GetInt64(3), reader.GetInt64(4), reader.GetString(5), reader.GetInt64(6), reader.GetInt64(7)));
        }

        return rows;
    }
}
