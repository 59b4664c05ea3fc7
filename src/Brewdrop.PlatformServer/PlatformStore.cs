using System.Security.Cryptography;
using System.Text;
using Brewdrop.Platform.Api;
using Microsoft.Data.Sqlite;

namespace Brewdrop.PlatformServer;

/// <summary>
/// The stand-in's state in one SQLite file: players, replay tokens and received scores. Every statement
/// takes its values as parameters; each report is charged and recorded in one transaction. The file keeps a
/// write-ahead log, so reads on pooled connections never wait for a write; writes go through one connection,
/// one at a time, and a write waiting for its turn holds no thread.
/// </summary>
public sealed class PlatformStore : IDisposable
{
    private readonly string connectionString;
    private readonly SqliteConnection writer;
    private readonly SemaphoreSlim writerTurn = new(1, 1);

    private PlatformStore(string path)
    {
        connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate }.ToString();
        writer = Connect();
    }

    /// <summary>Opens the database, creating it with a few players the first time; a file of the rollback journal is moved to the write-ahead log.</summary>
    public static PlatformStore Open(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (directory != null)
        {
            Directory.CreateDirectory(directory);
        }

        var store = new PlatformStore(path);
        try
        {
            store.UseWriteAheadLog();
            store.CreateSchema();
        }
        catch
        {
            store.Dispose();
            throw;
        }

        return store;
    }

    /// <summary>Every player, by id.</summary>
    public IReadOnlyList<StoredPlayer> Players()
    {
        using var connection = Connect();
        using var command = Command(connection, "SELECT id, name, api_token, lives, zantik, high_score, xp, last_replay_grant FROM players ORDER BY id");
        return ReadPlayers(command);
    }

    /// <summary>The player with this id, or null.</summary>
    public StoredPlayer? Find(int id)
    {
        using var connection = Connect();
        return Find(connection, null, id);
    }

    /// <summary>The player when the Authorization header is exactly "Bearer " and their API token; null otherwise.</summary>
    public StoredPlayer? Authenticate(int id, string? authorization)
    {
        var player = Find(id);
        if (player == null || authorization == null)
        {
            return null;
        }

        var expected = Encoding.UTF8.GetBytes("Bearer " + player.ApiToken);
        return CryptographicOperations.FixedTimeEquals(expected, Encoding.UTF8.GetBytes(authorization)) ? player : null;
    }

    /// <summary>Grants a new replay token unless the player had one within the cooldown.</summary>
    public Task<ReplayGrant> GrantReplayTokenAsync(int playerId, long now, int cooldownSeconds) => WriteAsync((connection, transaction) =>
    {
        var player = Find(connection, transaction, playerId) ?? throw new InvalidOperationException("No such player.");
        var waited = now - player.LastReplayGrant;
        if (player.LastReplayGrant > 0 && waited < cooldownSeconds)
        {
            return new ReplayGrant(null, (int)(cooldownSeconds - waited));
        }

        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
        Execute(connection, transaction, "INSERT INTO replay_tokens (token, player_id, granted_at, used) VALUES ($token, $player, $now, 0)", ("$token", token), ("$player", playerId), ("$now", now));
        Execute(connection, transaction, "UPDATE players SET last_replay_grant = $now WHERE id = $player", ("$now", now), ("$player", playerId));
        transaction.Commit();
        return new ReplayGrant(token, 0);
    });

    /// <summary>Charges the game (lives, or the replay token that paid for it), then credits the score of a report whose fields were checked; one that nothing pays for changes nothing.</summary>
    public Task<ScoreOutcome> RecordScoreAsync(int playerId, EndScoreRequest report, long now) => WriteAsync((connection, transaction) =>
    {
        var player = Find(connection, transaction, playerId) ?? throw new InvalidOperationException("No such player.");
        var rejected = new ScoreOutcome(false, 0, 0, 0, false, player);
        if (!Charge(connection, transaction, player, report.ReplayToken))
        {
            return rejected;
        }

        var full = PlatformRules.FullReward(report.Score);
        var gain = PlatformRules.Gain(report.Score, report.GameRelevantAds);
        var xp = PlatformRules.Xp(report.Score, report.Challenges.Count);
        var newBest = report.Score > player.HighScore;
        Execute(
            connection,
            transaction,
            "UPDATE players SET zantik = zantik + $gain, xp = xp + $xp, high_score = MAX(high_score, $score) WHERE id = $player",
            ("$gain", gain),
            ("$xp", xp),
            ("$score", report.Score),
            ("$player", playerId));
        Execute(
            connection,
            transaction,
            "INSERT INTO scores (player_id, score, elapsed_time, ad_watched, paid_by_token, challenges, gain, xp, received_at) VALUES ($player, $score, $elapsed, $ad, $token, $challenges, $gain, $xp, $now)",
            ("$player", playerId),
            ("$score", report.Score),
            ("$elapsed", report.ElapsedTime),
            ("$ad", report.AdWatched),
            ("$token", report.ReplayToken.Length > 0 ? 1 : 0),
            ("$challenges", string.Join(',', report.Challenges)),
            ("$gain", gain),
            ("$xp", xp),
            ("$now", now));
        var after = Find(connection, transaction, playerId)!;
        transaction.Commit();
        return new ScoreOutcome(true, gain, full, xp, newBest && report.Score > 0, after);
    });

    /// <summary>The scores received from a player, newest first.</summary>
    public IReadOnlyList<int> Scores(int playerId)
    {
        using var connection = Connect();
        using var command = Command(connection, "SELECT score FROM scores WHERE player_id = $player ORDER BY id DESC", ("$player", playerId));
        using var reader = command.ExecuteReader();
        var scores = new List<int>();
        while (reader.Read())
        {
            scores.Add(reader.GetInt32(0));
        }

        return scores;
    }

    /// <summary>Closes the writer and the file's pooled connections; with the last one closed SQLite folds the log back into the file.</summary>
    public void Dispose()
    {
        SqliteConnection.ClearPool(writer);
        writer.Dispose();
        writerTurn.Dispose();
    }

    // A replay token pays once, and only for its own player; without one the game costs lives.
    private static bool Charge(SqliteConnection connection, SqliteTransaction transaction, StoredPlayer player, string replayToken)
    {
        if (replayToken.Length > 0)
        {
            return Execute(connection, transaction, "UPDATE replay_tokens SET used = 1 WHERE token = $token AND player_id = $player AND used = 0", ("$token", replayToken), ("$player", player.Id)) == 1;
        }

        return Execute(connection, transaction, "UPDATE players SET lives = lives - $cost WHERE id = $player AND lives >= $cost", ("$cost", PlatformRules.GameCost), ("$player", player.Id)) == 1;
    }

    // The mode is kept in the file, so a file of the rollback journal is switched once. Each commit still syncs the
    // log once, so an answered score survives a power cut.
    private void UseWriteAheadLog()
    {
        using var pragma = Command(writer, "PRAGMA journal_mode = WAL");
        pragma.ExecuteNonQuery();
    }

    private void CreateSchema()
    {
        var connection = writer;
        using var transaction = connection.BeginTransaction();
        Execute(connection, transaction, """
            CREATE TABLE IF NOT EXISTS players (
                id INTEGER PRIMARY KEY, name TEXT NOT NULL, api_token TEXT NOT NULL UNIQUE,
                lives INTEGER NOT NULL, zantik INTEGER NOT NULL, high_score INTEGER NOT NULL, xp INTEGER NOT NULL,
                last_replay_grant INTEGER NOT NULL DEFAULT 0);
            CREATE TABLE IF NOT EXISTS replay_tokens (
                token TEXT PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players(id), granted_at INTEGER NOT NULL, used INTEGER NOT NULL);
            CREATE TABLE IF NOT EXISTS scores (
                id INTEGER PRIMARY KEY AUTOINCREMENT, player_id INTEGER NOT NULL REFERENCES players(id), score INTEGER NOT NULL,
                elapsed_time INTEGER NOT NULL, ad_watched INTEGER NOT NULL, paid_by_token INTEGER NOT NULL, challenges TEXT NOT NULL,
                gain INTEGER NOT NULL, xp INTEGER NOT NULL, received_at INTEGER NOT NULL);
            """);
        using (var count = Command(connection, "SELECT COUNT(*) FROM players"))
        {
            count.Transaction = transaction;
            if (Convert.ToInt64(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) == 0)
            {
                Seed(connection, transaction);
            }
        }

        transaction.Commit();
    }

    // A few players to try every path: plenty of lives, a last life, none at all (replay tokens only).
    private static void Seed(SqliteConnection connection, SqliteTransaction transaction)
    {
        (int Id, string Name, int Lives, int Zantik, int HighScore)[] players =
        [
            (1, "Alchemist Ada", 5, 120, 0),
            (2, "Brewer Basile", 1, 40, 2400),
            (3, "Chemist Chai", 0, 10, 900),
        ];
        foreach (var (id, name, lives, zantik, highScore) in players)
        {
            Execute(
                connection,
                transaction,
                "INSERT INTO players (id, name, api_token, lives, zantik, high_score, xp) VALUES ($id, $name, $token, $lives, $zantik, $high, 0)",
                ("$id", id),
                ("$name", name),
                ("$token", Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16))),
                ("$lives", lives),
                ("$zantik", zantik),
                ("$high", highScore));
        }
    }

    private static StoredPlayer? Find(SqliteConnection connection, SqliteTransaction? transaction, int id)
    {
        using var command = Command(connection, "SELECT id, name, api_token, lives, zantik, high_score, xp, last_replay_grant FROM players WHERE id = $id", ("$id", id));
        command.Transaction = transaction;
        return ReadPlayers(command).FirstOrDefault();
    }

    private static List<StoredPlayer> ReadPlayers(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        var players = new List<StoredPlayer>();
        while (reader.Read())
        {
            players.Add(new StoredPlayer(reader.GetInt32(0), reader.GetString(1), reader.GetString(2), reader.GetInt32(3), reader.GetInt64(4), reader.GetInt32(5), reader.GetInt64(6), reader.GetInt64(7)));
        }

        return players;
    }

    private static int Execute(SqliteConnection connection, SqliteTransaction transaction, string sql, params (string Name, object Value)[] values)
    {
        using var command = Command(connection, sql, values);
        command.Transaction = transaction;
        return command.ExecuteNonQuery();
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, params (string Name, object Value)[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values)
        {
            command.Parameters.AddWithValue(name, value);
        }

        return command;
    }

    // Writes take turns on the one writer connection; a write waiting for its turn holds no thread. The work commits
    // what it keeps; a transaction it leaves open rolls back.
    private async Task<T> WriteAsync<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        await writerTurn.WaitAsync().ConfigureAwait(false);
        try
        {
            using var transaction = writer.BeginTransaction();
            return work(writer, transaction);
        }
        finally
        {
            writerTurn.Release();
        }
    }

    private SqliteConnection Connect()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }
}
