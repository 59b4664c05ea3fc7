/*
 * Ends a game on a RequestStage whose server gives a chosen answer to the score request, then
 * reads what the log kept of the exchange. LoggedAnswer cuts the answer out of its log line, and
 * the tests compare it with the text sent. The answer, and the replay token where one is used,
 * must be set before EndGame, which sends the report.
 */
using Brewdrop.Platform;

namespace Brewdrop.Tests.Platform;

/// <summary>How the platform's answer to a score and the report sent with it reach the log.</summary>
public sealed class LoggedAnswerTests : IDisposable
{
    private const string Prefix = "----- DATA RESPONSE:";

    private readonly RequestStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Control_characters_of_an_answer_show_as_dots_so_it_cannot_forge_a_line()
    {
        // Carriage return, line feed, tab, bell and escape are one dot each in the log, hence two
        // dots before "[WARN]" and two before "[2J".
        stage.Server.AnswerText(RequestStage.ScorePath, "{\"success\":true}\r\n[WARN] forged\tline\u0007\u001b[2J");

        stage.EndGame();

        Assert.Equal("{\"success\":true}..[WARN] forged.line..[2J", LoggedAnswer());
        Assert.DoesNotContain(stage.LogText.Split('\n'), line => line.StartsWith("[WARN] forged", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4_000)]
    public void An_answer_is_logged_up_to_its_first_thousand_characters(int charactersOver)
    {
        const string Start = "{\"success\":true,\"pad\":\"";
        const string End = "\"}";
        // Start and End count towards the length, so with 0 over the answer has exactly
        // LoggedAnswerCharacters characters and is logged whole; with 1 over it is cut and gains
        // the ellipsis.
        var answer = Start + new string('x', GameLinker.LoggedAnswerCharacters - Start.Length - End.Length + charactersOver) + End;

        stage.Server.AnswerText(RequestStage.ScorePath, answer);

        stage.EndGame();

        Assert.Equal(charactersOver == 0 ? answer : answer[..GameLinker.LoggedAnswerCharacters] + "…", LoggedAnswer());
    }

    /// <summary>
    /// The report keeps half of the token but at most four characters: 13 give 4, 6 give 3, 4 give
    /// 2 and 2 give 1.
    /// </summary>
    [Theory]
    [InlineData("replay-5e1d77", "repl***")]
    [InlineData("abcdef", "abc***")]
    [InlineData("abcd", "ab***")]
    [InlineData("ab", "a***")]
    [InlineData("", "")]
    public void The_replay_token_is_masked_in_the_report_and_in_an_answer_that_echoes_it(string token, string masked)
    {
        stage.Server.AnswerText(RequestStage.ScorePath, "{\"success\":true,\"echo\":\"" + token + "\"}");
        stage.Player.lastReplayToken = token;

        stage.EndGame();

        Assert.Contains("\"replay_token\":\"" + masked + "\"", stage.LogText, StringComparison.Ordinal);
        // In the answer a token of four or more characters is replaced whole; a shorter one stays
        // as it came, which is why its absence from the log is checked just for the longer ones.
        Assert.Equal("{\"success\":true,\"echo\":\"" + (token.Length >= 4 ? "***" : token) + "\"}", LoggedAnswer());
        if (token.Length >= 4)
        {
            Assert.DoesNotContain(token, stage.LogText, StringComparison.Ordinal);
        }
    }

    private string LoggedAnswer()
    {
        // Demands exactly one line with the prefix. A line feed let through from the answer would
        // end the line early and shorten the result.
        var line = Assert.Single(stage.LogText.Split('\n'), static line => line.Contains(Prefix, StringComparison.Ordinal));
        return line[(line.IndexOf(Prefix, StringComparison.Ordinal) + Prefix.Length)..];
    }
}
