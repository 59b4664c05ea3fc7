/*
 * Ends a game by force against a server with prepared answers and checks whether the score is
 * sent, which depends on the end statistic fitting it under the deployment's multiplier and
 * divisor. The score is set after SetupGame and before ForceGameOver, so that the game ends with
 * it.
 */
using Brewdrop.Platform.Deployment;
using Brewdrop.Tests.Platform;

namespace Brewdrop.Tests.Content;

public sealed class ScoreCheckPairTests
{
    private const int Score = 1851;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 2)]
    [InlineData(7, 3)]
    [InlineData(1, 1)]
    public void The_deployment_s_pair_makes_the_end_statistic_so_an_honest_score_is_sent(int multiplier, int divisor)
    {
        using var online = new OnlineBoard(new DeploymentSettings { scoreCheckMultiplier = multiplier, scoreCheckDivisor = divisor });
        online.Server.AnswerText(RequestStage.ScorePath, """{"success":true,"life":2}""");
        online.World.Manager.SetupGame();
        online.World.Manager.playerScore = Score;

        online.World.Manager.ForceGameOver();
        online.Settle();

        // The comma after the number keeps a longer score such as 18510 from matching.
        Assert.Contains($"\"score\":{Score},", Assert.Single(online.Scores), StringComparison.Ordinal);
        Assert.False(online.Linker.sendErrorPanel!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Raising the score by a whole divisor moves score * multiplier / divisor by exactly the
    /// multiplier, so rounding cannot hide it: with 3 and 2, a score 2 higher gives 3 more. The
    /// pair (0, 0) has no row because adding 0 would change nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(7, 3)]
    [InlineData(1, 1)]
    public void A_score_changed_after_its_statistic_was_worked_out_is_not_sent(int multiplier, int divisor)
    {
        using var online = new OnlineBoard(new DeploymentSettings { scoreCheckMultiplier = multiplier, scoreCheckDivisor = divisor });
        online.Server.AnswerText(RequestStage.ScorePath, """{"success":true,"life":2}""");
        online.World.Manager.SetupGame();
        online.World.Manager.playerScore = Score;
        online.World.Manager.ForceGameOver();
        online.Settle();

        // The game's own statistic, with a score raised on its way out: the check moves by the multiplier.
        online.Linker.SendGameEndScore(Score + divisor, online.World.Manager.statPlay, 0, 40, []);
        online.Settle();

        // The one request is the honest score from ForceGameOver, so the second call added none.
        Assert.Single(online.Scores);
        Assert.True(online.Linker.sendErrorPanel!.GameObject.ActiveSelf);
    }
}
