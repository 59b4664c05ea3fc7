/*
 * Checks that ScreenshotWriter.ProblemWith, which answers null for a path that can be written,
 * leaves no trace of its check: no file at a new path, even in a folder not there yet, and an
 * existing file's content untouched.
 */
using Brewdrop.Desktop.Windowing;
using Brewdrop.Testing.Desktop;

namespace Brewdrop.Desktop.Tests.Windowing;

public sealed class ScreenshotWriterTests
{
    [Fact]
    public void A_screenshot_path_that_can_be_written_is_left_as_it_was_by_the_check()
    {
        using var folder = new ScratchFolder("shot");
        var fresh = Path.Combine(folder.Path, "new", "shot.png");
        var existing = Path.Combine(folder.Path, "old.png");
        File.WriteAllText(existing, "an earlier picture");

        Assert.Null(ScreenshotWriter.ProblemWith(fresh));
        Assert.Null(ScreenshotWriter.ProblemWith(existing));

        Assert.False(File.Exists(fresh));
        Assert.Equal("an earlier picture", File.ReadAllText(existing));
    }
}
