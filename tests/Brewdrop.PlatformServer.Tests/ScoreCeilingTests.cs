/*
 * Checks the highest score the server believes for a given playing time. Some tests call
 * ScoreCeiling.Of directly, others send reports on either side of its value to a running server.
 * The last theory ties the ceiling's constants to the game's own, so changing one without the
 * other fails.
 */
using Brewdrop.Board;
using Brewdrop.Content;
using Brewdrop.Platform.Api;

namespace Brewdrop.PlatformServer.Tests;

public sealed class ScoreCeilingTests : IAsyncLifetime
{
    private StandInServer server = null!;

    public async Task InitializeAsync() => server = await StandInServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(59)]
    [InlineData(600)]
    public async Task A_score_up_to_the_ceiling_of_its_time_is_accepted_and_one_point_more_is_refused(int seconds)
    {
        var ceiling = (int)ScoreCeiling.Of(seconds);

        // The score one point too high goes first: the single row checked below then shows that
        // its refusal stored nothing and did not stop the next game.
        var more = await SendAsync(ceiling + 1, seconds);
        var most = await SendAsync(ceiling, seconds);

        Assert.Equal((false, true), (more.Success, most.Success));
        Assert.Equal([ceiling], server.Store.Scores(1));
    }

    /// <summary>
    /// One and two seconds share a ceiling, so it rises in steps and not with every second.
    /// </summary>
    [Theory]
    [InlineData(0, 8_340)]
    [InlineData(1, 12_870)]
    [InlineData(2, 12_870)]
    [InlineData(60, 248_640)]
    [InlineData(600, 12_131_340)]
    public void The_ceiling_is_the_one_the_readme_states(int seconds, long ceiling)
    {
        Assert.Equal(ceiling, ScoreCeiling.Of(seconds));
    }

    [Fact]
    public void A_negative_time_has_no_ceiling()
    {
        Assert.Equal("elapsedSeconds", Assert.Throws<ArgumentOutOfRangeException>(() => ScoreCeiling.Of(-1)).ParamName);
    }

    [Fact]
    public async Task The_longest_time_a_report_can_carry_allows_every_score()
    {
        // The ceiling for the longest time has to reach int.MaxValue; an overflow into a smaller
        // or negative number would refuse this report.
        var record = await SendAsync(int.MaxValue, int.MaxValue);

        Assert.True(record.Success);
    }

    /// <summary>
    /// Each row pairs a constant of the ceiling with the figure the game uses. Where the game has
    /// several, the largest counts, since a lower ceiling would refuse honest games.
    /// </summary>
    public static TheoryData<string, float, float> FiguresOfTheGame => new()
    {
        { "drop cooldown", ScoreCeiling.DropCooldownSeconds, new ElementHolder().dropCooldown },
        { "points of a merge", ScoreCeiling.MostPointsOfAMerge, Math.Max(PotionKinds.Create().Max(static kind => kind.score), ScoreValues.NoNextKindScore) },
        { "factor of a merge", ScoreCeiling.MostFactorOfAMerge, Math.Max(ScoreValues.MergeFactor, ScoreValues.EffectMergeFactor) },
    };

    [Theory]
    [MemberData(nameof(FiguresOfTheGame))]
    public void The_ceiling_takes_the_game_s_own_figures(string figure, float ceilings, float games)
    {
        // The comparison is exact, with no tolerance, and the message names the figure that
        // drifted.
        Assert.True(ceilings == games, $"the ceiling's {figure} is {ceilings}, the game's {games}");
    }

    private async Task<EndScoreResponse> SendAsync(int score, int seconds)
    {
        var answer = await server.PostAsync("sendScore", $$"""{"my_user_id":1,"idGame":1,"score":{{score}},"elapsed_time":{{seconds}}}""", server.TokenOf(1));
        return PlatformJson.ParseOrDefault(answer, PlatformJsonContext.Default.EndScoreResponse);
    }
}
