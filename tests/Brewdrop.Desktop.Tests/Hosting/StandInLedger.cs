using Microsoft.Data.Sqlite;

namespace Brewdrop.Desktop.Tests.Hosting;

/// <summary>What the stand-in's database holds of one player: the balance, and every score it recorded with what it charged and paid.</summary>
internal sealed record StandInLedger(int Lives, int Zantik, int Xp, int TokensUsed, IReadOnlyList<StandInLedger.Row> Scores)
{
    /// <summary>Reads the player's part of the database file, read-only.</summary>
    public static StandInLedger Read(string databasePath, int player)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = databasePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        var (lives, zantik, xp) = Single(connection, "SELECT lives, zantik, xp FROM players WHERE id = $player", player, r => (r.GetInt32(0), r.GetInt32(1), r.GetInt32(2)));
        var tokensUsed = Single(connection, "SELECT COUNT(*) FROM replay_tokens WHERE player_id = $player AND used = 1", player, r => r.GetInt32(0));
        var rows = new List<Row>();
        using (var command = Command(connection, "SELECT score, elapsed_time, gain, xp, paid_by_token FROM scores WHERE player_id = $player ORDER BY id", player))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                rows.Add(new Row(reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4) == 1));
            }
        }

        return new StandInLedger(lives, zantik, xp, tokensUsed, rows);
    }

    private static T Single<T>(SqliteConnection connection, string sql, int player, Func<SqliteDataReader, T> read)
    {
        using var command = Command(connection, sql, player);
        using var reader = command.ExecuteReader();
        return reader.Read() ? read(reader) : throw new InvalidOperationException($"No answer to {sql}.");
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, int player)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.AddWithValue("$player", player);
        return command;
    }

    /// <summary>One recorded score: what the game reported, and what the stand-in paid and charged for it.</summary>
    public sealed record Row(int Score, int Seconds, int Gain, int Xp, bool PaidByToken);
}
