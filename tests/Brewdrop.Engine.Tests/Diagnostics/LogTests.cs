/*
 * Checks that a log filters lines by severity and tags those it keeps. Each test logs into a
 * StringWriter and compares the text, split into lines, with the expected ones. The level is read
 * at each call, so a change affects later lines and leaves written ones alone.
 */
using Brewdrop.Engine.Diagnostics;

namespace Brewdrop.Engine.Tests.Diagnostics;

public sealed class LogTests
{
    [Theory]
    [InlineData(LogLevel.Error, "[ERROR] cracked")]
    [InlineData(LogLevel.Warn, "[ERROR] cracked|[WARN] leaking")]
    [InlineData(LogLevel.Info, "[ERROR] cracked|[WARN] leaking|[INFO] poured")]
    [InlineData(LogLevel.Debug, "[ERROR] cracked|[WARN] leaking|[INFO] poured|[DEBUG] bubble 3")]
    public void A_log_writes_only_the_lines_at_or_above_its_severity(LogLevel level, string expected)
    {
        using var writer = new StringWriter();
        var log = new Log(level, writer);

        log.Error("cracked");
        log.Warn("leaking");
        log.Info("poured");
        log.Debug("bubble 3");

        // The theory joins its expected lines with '|'. Dropping empty entries removes the empty
        // piece that the last line's newline would leave.
        Assert.Equal(expected.Split('|'), writer.ToString().Split(writer.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void Changing_the_level_changes_what_is_written_from_then_on()
    {
        using var writer = new StringWriter();
        var log = new Log(LogLevel.Debug, writer);

        log.Debug("before");
        log.Level = LogLevel.Error;
        log.Debug("after");
        log.Warn("after");

        Assert.Equal(["[DEBUG] before"], writer.ToString().Split(writer.NewLine, StringSplitOptions.RemoveEmptyEntries));
    }
}
