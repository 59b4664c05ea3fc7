/*
 * Checks that replacing a file swaps its whole content and that setting one aside moves it to a
 * fresh name. Every path lies under a temporary folder unique to the test instance, which Dispose
 * removes.
 */
using System.Text;
using Brewdrop.Engine.Storage;

namespace Brewdrop.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"brewdrop-atomic-{Guid.NewGuid():N}");

    private string FilePath => Path.Combine(folder, "deep", "run.json");

    public void Dispose()
    {
        // A test that failed before its first write has no folder to delete.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Each_write_replaces_the_whole_file_in_a_new_folder_and_leaves_no_temporary()
    {
        AtomicFile.Replace(FilePath, Encoding.UTF8.GetBytes("a long first content"));
        // The second content is shorter, so any tail left from the first would show.
        AtomicFile.Replace(FilePath, Encoding.UTF8.GetBytes("short"));

        Assert.Equal("short", File.ReadAllText(FilePath));
        Assert.Equal([FilePath], Directory.GetFiles(Path.GetDirectoryName(FilePath)!));
    }

    [Fact]
    public void A_file_set_aside_keeps_its_content_under_a_new_name_each_time()
    {
        AtomicFile.Replace(FilePath, Encoding.UTF8.GetBytes("one"));
        var first = AtomicFile.SetAside(FilePath);
        AtomicFile.Replace(FilePath, Encoding.UTF8.GetBytes("two"));
        // The same path is set aside twice in quick succession, so the new name must differ even
        // then or the first copy would be lost.
        var second = AtomicFile.SetAside(FilePath);

        Assert.False(File.Exists(FilePath));
        Assert.NotEqual(first, second);
        Assert.Equal(("one", "two"), (File.ReadAllText(first), File.ReadAllText(second)));
        Assert.StartsWith(FilePath + ".damaged-", first, StringComparison.Ordinal);
    }
}
