using Brewdrop.Platform.Api;
using Microsoft.Data.Sqlite;

namespace Brewdrop.PlatformServer.Tests;

public sealed class PlatformStoreTests
{
    // The tables exactly as the first stand-in wrote them; files made then must keep opening.
    private const string FirstSchema = """
        CREATE TABLE players (
            id INTEGER PRIMARY KEY, name TEXT NOT NULL, api_token TEXT NOT NULL UNIQUE,
            lives INTEGER NOT NULL, zantik INTEGER NOT NULL, high_score INTEGER NOT NULL, xp INTEGER NOT NULL,
            last_replay_grant INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE replay_tokens (
            token TEXT PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players(id), granted_at INTEGER NOT NULL, used INTEGER NOT NULL);
        CREATE TABLE scores (
            id INTEGER PRIMARY KEY AUTOINCREMENT, player_id INTEGER NOT NULL REFERENCES players(id), score INTEGER NOT NULL,
            elapsed_time INTEGER NOT NULL, ad_watched INTEGER NOT NULL, paid_by_token INTEGER NOT NULL, challenges TEXT NOT NULL,
            gain INTEGER NOT NULL, xp INTEGER NOT NULL, received_at INTEGER NOT NULL);
        INSERT INTO players (id, name, api_token, lives, zantik, high_score, xp) VALUES
            (1, 'Alchemist Ada', 'token-of-ada', 5, 2147483640, 0, 2250000000);
        """;

    [Fact]
    public async Task A_file_of_the_first_schema_with_counters_past_32_bits_opens_and_the_player_plays_on()
    {
        await using var server = await StandInServer.StartAsync(prepare: WriteFirstSchema);

        var answer = await server.PostAsync("sendScore", """{"my_user_id":1,"idGame":1,"score":2000,"elapsed_time":120,"game_relevant_ads":true}""", "token-of-ada");

        var record = PlatformJson.ParseOrDefault(answer, PlatformJsonContext.Default.EndScoreResponse);
        // The balance is 2147483640 + 20 = 2147483660, past int.MaxValue, so the answer carries
        // int.MaxValue while the store, read below, keeps the full number. The experience grows by
        // 100 from a start that is already past 32 bits.
        Assert.Equal((true, 4, int.MaxValue), (record.Success, record.Life, record.Zantik));
        var player = server.Store.Find(1)!;
        Assert.Equal((2_250_000_100L, 2_147_483_660L), (player.Xp, player.Zantik));
    }

    [Fact]
    public async Task Experience_past_32_bits_from_many_top_scores_keeps_the_player_playing()
    {
        // Without a cooldown the same player can be granted 22 tokens in a row.
        await using var server = await StandInServer.StartAsync(cooldownSeconds: 0);
        var answers = new List<bool>();

        // The longest games may score anything; 21 of them used to take the experience past 2^31.
        for (var game = 0; game < 22; game++)
        {
            // Player 3 has no lives, so each game needs a fresh token to pay for it.
            var granted = PlatformJson.ParseOrDefault(await server.PostAsync("getReplayToken", """{"my_user_id":3,"idGame":1,"cost":1}""", server.TokenOf(3)), PlatformJsonContext.Default.ReplayTokenResponse);
            var answer = await server.PostAsync("sendScore", $$"""{"my_user_id":3,"idGame":1,"score":2147483647,"elapsed_time":100000,"replay_token":"{{granted.ReplayToken}}"}""", server.TokenOf(3));
            answers.Add(PlatformJson.ParseOrDefault(answer, PlatformJsonContext.Default.EndScoreResponse).Success);
        }

        Assert.All(answers, Assert.True);
        // The division comes first because each game rounds its own experience down. At 20 points
        // per XP a game earns 107374182: twenty games make 2147483640, just below 2^31, and the
        // twenty-first goes past it.
        Assert.Equal(22L * (int.MaxValue / PlatformRules.PointsPerXp), server.Store.Find(3)!.Xp);
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 1)]
    public async Task Thirty_parallel_games_of_a_player_are_accepted_once_per_life_and_charge_each_life_once(int player, int lives)
    {
        await using var server = await StandInServer.StartAsync();
        var report = $$"""{"my_user_id":{{player}},"idGame":1,"score":700,"elapsed_time":60}""";

        // WhenAll runs through the lazy Select and so starts all thirty requests before waiting
        // for their answers; awaiting them one by one would not test the race.
        var answers = await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => server.PostAsync("sendScore", report, server.TokenOf(player))));

        // Accepted answers, stored rows and spent lives have to agree. For player 1 that is 5
        // accepted, 25 refused and 0 lives left; a life charged twice or a game stored without
        // payment would break one of the three counts.
        Assert.Equal(lives, answers.Count(static answer => PlatformJson.ParseOrDefault(answer, PlatformJsonContext.Default.EndScoreResponse).Success));
        Assert.Equal(lives, server.Store.Scores(player).Count);
        Assert.Equal(0, server.Store.Find(player)!.Lives);
    }

    [Fact]
    public async Task One_replay_token_pays_for_one_of_thirty_parallel_games()
    {
        await using var server = await StandInServer.StartAsync();
        var granted = PlatformJson.ParseOrDefault(await server.PostAsync("getReplayToken", """{"my_user_id":3,"idGame":1,"cost":1}""", server.TokenOf(3)), PlatformJsonContext.Default.ReplayTokenResponse);
        var report = $$"""{"my_user_id":3,"idGame":1,"score":700,"elapsed_time":60,"replay_token":"{{granted.ReplayToken}}"}""";

        var answers = await Task.WhenAll(Enumerable.Range(0, 30).Select(_ => server.PostAsync("sendScore", report, server.TokenOf(3))));

        // With no lives to fall back on, the token is the only payment, so 29 of the 30 games must
        // be refused.
        Assert.Single(answers, static answer => PlatformJson.ParseOrDefault(answer, PlatformJsonContext.Default.EndScoreResponse).Success);
        Assert.Equal([700], server.Store.Scores(3));
    }

    [Fact]
    public async Task A_file_of_the_rollback_journal_is_moved_to_the_write_ahead_log_and_keeps_its_players()
    {
        await using var server = await StandInServer.StartAsync(prepare: WriteFirstSchema);

        // The journal mode is stored in the database file, so a separate connection sees what the
        // server set. WriteFirstSchema sets no mode, which leaves SQLite's default rollback
        // journal. Pooling is off so that disposing the connection really closes the file.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = server.DatabasePath, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
        Assert.Equal("token-of-ada", server.TokenOf(1));
    }

    [Fact]
    public void A_new_file_is_made_with_its_folders_and_three_players_who_keep_their_tokens_when_it_is_opened_again()
    {
        var root = Directory.CreateTempSubdirectory("brewdrop-store-").FullName;
        try
        {
            // None of these three folders exists yet, so Open has to create them.
            var path = Path.Combine(root, "state", "of", "play", "platform.db");

            using var opened = PlatformStore.Open(path);
            var first = opened.Players();
            // The second store opens while the first is still open. Equal lists below show that
            // opening an existing file neither adds players nor draws new tokens.
            using var reopened = PlatformStore.Open(path);
            var again = reopened.Players();

            Assert.Equal([(1, 5, 120L, 0), (2, 1, 40L, 2400), (3, 0, 10L, 900)], first.Select(static p => (p.Id, p.Lives, p.Zantik, p.HighScore)));
            Assert.Equal(first, again);
        }
        finally
        {
            // Both stores are scoped to the try block, so they are closed by the time the folder
            // is deleted.
            Directory.Delete(root, recursive: true);
        }
    }

    /// <summary>
    /// Writes the file with plain SQL instead of PlatformStore, so it stays in the old form
    /// whatever the store does to its schema.
    /// </summary>
    private static void WriteFirstSchema(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = FirstSchema;
        command.ExecuteNonQuery();
    }
}
