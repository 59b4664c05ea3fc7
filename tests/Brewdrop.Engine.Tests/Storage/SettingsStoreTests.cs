using Brewdrop.Engine.Storage;

namespace Brewdrop.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"brewdrop-settings-{Guid.NewGuid():N}");

    private string SettingsPath => Path.Combine(folder, "profile", "settings.json");

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ints_and_strings_are_set_read_replaced_and_deleted(bool onDisk)
    {
        var store = onDisk ? SettingsStore.Open(SettingsPath) : SettingsStore.InMemory();

        store.SetInt("best", 1200);
        store.SetString("name", "Mira");
        Assert.True(store.HasKey("best"));
        Assert.Equal(1200, store.GetInt("best"));
        Assert.Equal("Mira", store.GetString("name"));
        Assert.Equal(-1, store.GetInt("name", -1));
        Assert.Equal("none", store.GetString("best", "none"));

        store.SetString("best", "high");
        Assert.Equal(5, store.GetInt("best", 5));
        Assert.Equal("high", store.GetString("best"));

        store.DeleteKey("best");
        store.DeleteKey("never set");
        Assert.False(store.HasKey("best"));
        Assert.Equal(0, store.GetInt("best"));
        Assert.True(store.HasKey("name"));
    }

    [Fact]
    public void Save_creates_the_folder_leaves_no_temporary_file_and_a_reopened_store_reads_the_values()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath + ".tmp", "left over from a crash");
        Directory.Delete(folder, recursive: true);
        var store = SettingsStore.Open(SettingsPath);
        store.SetInt("best", 1200);
        store.SetInt("negative", int.MinValue);
        store.SetString("name", "Mïra \"the\" brewer");
        store.SetString("empty", "");

        store.Save();
        store.SetInt("best", 1300);
        store.Save();

        var reopened = SettingsStore.Open(SettingsPath);
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal(1300, reopened.GetInt("best"));
        Assert.Equal(int.MinValue, reopened.GetInt("negative"));
        Assert.Equal("Mïra \"the\" brewer", reopened.GetString("name"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal(["settings.json"], Directory.GetFiles(Path.GetDirectoryName(SettingsPath)!).Select(Path.GetFileName));
    }

    [Fact]
    public void Save_replaces_a_temporary_file_left_by_an_earlier_crash()
    {
        var store = SettingsStore.Open(SettingsPath);
        store.SetInt("best", 1);
        store.Save();
        File.WriteAllText(SettingsPath + ".tmp", "half a fi");

        store.SetInt("best", 2);
        store.Save();

        Assert.Equal(2, SettingsStore.Open(SettingsPath).GetInt("best"));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    [Theory]
    [InlineData("not json at all {{{")]
    [InlineData("")]
    [InlineData("{\"best\": 1200")]
    [InlineData("[1200, 3]")]
    [InlineData("1200")]
    [InlineData("{\"best\": true}")]
    [InlineData("{\"best\": null}")]
    [InlineData("{\"best\": 12.5}")]
    [InlineData("{\"best\": 12345678901}")]
    [InlineData("{\"best\": {\"score\": 1}}")]
    [InlineData("{\"best\": [1]}")]
    [InlineData("{\"best\": 1, \"best\": 2}")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, content);

        var store = SettingsStore.Open(SettingsPath);

        Assert.False(store.HasKey("best"));
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath));
        Assert.False(File.Exists(SettingsPath));

        store.SetInt("best", 7);
        store.Save();
        var reopened = SettingsStore.Open(SettingsPath);
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal(7, reopened.GetInt("best"));
    }
}
