using Brewdrop.Platform.Api;

namespace Brewdrop.PlatformServer.Tests;

public sealed class PlatformRulesTests : IAsyncLifetime
{
    private StandInServer server = null!;

    public async Task InitializeAsync() => server = await StandInServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <summary>
    /// Player 1 starts with a best of 0 and player 2 with 2400, so 0 and 2400 only equal the old
    /// best and earn no badge, while 1 and 2401 beat it.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    [InlineData(2, 400, false)]
    [InlineData(2, 2400, false)]
    [InlineData(2, 2401, true)]
    public async Task The_bonus_badge_comes_with_a_new_best_above_zero_only(int player, int score, bool badge)
    {
        var record = await SendAsync(player, score);

        Assert.Equal((true, badge), (record.Success, record.RevolutBonus));
        // The stored best never drops: 400 from player 2 leaves 2400.
        Assert.Equal(Math.Max(score, player == 2 ? 2400 : 0), server.Store.Find(player)!.HighScore);
    }

    [Fact]
    public async Task A_zero_score_is_a_game_that_costs_a_life_and_earns_nothing()
    {
        var record = await SendAsync(1, 0);

        // The balance stays at 120 while the lives go from 5 to 4, and the game is still recorded.
        Assert.Equal((true, 0, 120, 4, 0, 0), (record.Success, record.Gain, record.Zantik, record.Life, record.FullReward, record.XpGained));
        Assert.Equal([0], server.Store.Scores(1));
    }

    private async Task<EndScoreResponse> SendAsync(int player, int score)
    {
        var answer = await server.PostAsync("sendScore", $$"""{"my_user_id":{{player}},"idGame":1,"score":{{score}},"elapsed_time":300,"game_relevant_ads":true}""", server.TokenOf(player));
        return PlatformJson.ParseOrDefault(answer, PlatformJsonContext.Default.EndScoreResponse);
    }
}
