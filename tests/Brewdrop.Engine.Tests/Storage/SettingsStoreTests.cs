/*
 * Checks a settings store that holds ints and strings in memory and saves them to one JSON file.
 * Tests that need a file plant or save one under a temporary folder, open a store on it, and then
 * compare the values read, the warnings logged and the files left on disk. What a save kept is
 * checked by opening a second store on the same path. Damage has two grades: a file that is not
 * one JSON object is moved away whole, while a bad key inside a good object is dropped and the
 * file copied. SetAsidePath names that copy and is null when none was made.
 */
using System.Globalization;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Storage;

namespace Brewdrop.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random part of the name gives every
    /// case a folder of its own and parallel runs cannot meet. Nothing is created here; a test or a
    /// save makes the folder when it needs it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"brewdrop-settings-{Guid.NewGuid():N}");

    /// <summary>
    /// The extra "profile" level does not exist at first, so a save has to create it, and a test
    /// that plants a file must create it beforehand.
    /// </summary>
    private string SettingsPath => Path.Combine(folder, "profile", "settings.json");

    public void Dispose()
    {
        // In-memory cases never create the folder, and deleting a missing directory throws.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Both kinds of store go through the same steps, so a store without a file must behave alike,
    /// down to Save returning true.
    /// </summary>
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
        // Reading a key as the other kind gives the caller's default; the text is not converted
        // and nothing is thrown.
        Assert.Equal(-1, store.GetInt("name", -1));
        Assert.Equal("none", store.GetString("best", "none"));

        // A key holds one value of one kind: setting text over the int 1200 removes the int, so
        // GetInt falls back to 5.
        store.SetString("best", "high");
        Assert.Equal(5, store.GetInt("best", 5));
        Assert.Equal("high", store.GetString("best"));

        store.DeleteKey("best");
        // Deleting a key that was never set must do nothing, not throw.
        store.DeleteKey("never set");
        Assert.False(store.HasKey("best"));
        Assert.Equal(0, store.GetInt("best"));
        Assert.True(store.HasKey("name"));
        Assert.True(store.Save());
    }

    // A file with an empty key or no value reads back without it, so neither may be set in the first place.
    [Fact]
    public void An_empty_key_or_a_missing_string_is_refused_where_it_is_set()
    {
        var store = SettingsStore.InMemory();

        // Assert.Throws matches the exact exception type, so an empty key must give
        // ArgumentException itself and a null string its subclass ArgumentNullException.
        Assert.Throws<ArgumentException>(() => store.SetInt("", 1));
        Assert.Throws<ArgumentException>(() => store.SetString("", "x"));
        Assert.Throws<ArgumentNullException>(() => store.SetString("name", null!));
        Assert.Throws<ArgumentException>(() => SettingsStore.Open(""));
        Assert.Throws<ArgumentException>(() => AtomicFile.Replace("", []));
        // Asking about an empty key is allowed and answers false; only setting one is refused.
        Assert.False(store.HasKey(""));
    }

    [Fact]
    public void Save_creates_the_folder_leaves_no_temporary_file_and_a_reopened_store_reads_the_values()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath + ".tmp", "left over from a crash");
        // Deleting the whole folder again means the store opens where neither file nor folder
        // exists, so the first save must create both levels.
        Directory.Delete(folder, recursive: true);
        var store = SettingsStore.Open(SettingsPath);
        store.SetInt("best", 1200);
        // The smallest int, -2147483648, has no positive counterpart, so a reader that parsed the
        // digits first and negated afterwards would overflow on it.
        store.SetInt("negative", int.MinValue);
        store.SetString("name", "Mïra \"the\" brewer");
        store.SetString("empty", "");

        store.Save();
        // The second save goes over an existing file, a different path from the first one, which
        // created it.
        store.SetInt("best", 1300);
        store.Save();

        // One key a line, ints then strings, each in key order: two saves of the same values write the same file.
        Assert.Equal(
            "{\n  \"best\": 1300,\n  \"negative\": -2147483648,\n  \"empty\": \"\",\n  \"name\": \"M\\u00EFra \\u0022the\\u0022 brewer\"\n}",
            File.ReadAllText(SettingsPath));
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
        // Opening a store clears only temporaries that are not fresh, so the leftover is dated an
        // hour back to count as abandoned.
        File.SetLastWriteTimeUtc(SettingsPath + ".tmp", DateTime.UtcNow.AddHours(-1));

        store.SetInt("best", 2);
        store.Save();
        // Opened for its side effect: this is when old temporaries beside the settings file are
        // removed.
        SettingsStore.Open(SettingsPath);

        Assert.Equal(2, SettingsStore.Open(SettingsPath).GetInt("best"));
        Assert.False(File.Exists(SettingsPath + ".tmp"));
    }

    /// <summary>
    /// Several cases hold a readable "best" yet still count as damaged as a whole: a missing
    /// closing brace, a second object after the first, a trailing comma, a comment at the end.
    /// Nothing read before the fault may leak into the store, which is why the test asks for "best"
    /// and "language" afterwards.
    /// </summary>
    [Theory]
    [InlineData("not json at all {{{")]
    [InlineData("")]
    [InlineData("{\"best\": 1200")]
    [InlineData("[1200, 3]")]
    [InlineData("1200")]
    [InlineData("\0\0\0\0")]
    [InlineData("{\"best\": 1200} {\"best\": 1}")]
    [InlineData("{\"language\": \"fr\", \"best\": 1200,}")]
    [InlineData("{\"best\": 1200} // kept")]
    [InlineData("{\"best\": 1200, \"deep\": [[[[]]]], \"name\": \"Mira\"")]
    public void A_damaged_file_is_set_aside_and_the_store_starts_empty(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, content);
        var log = new StringWriter();

        var store = SettingsStore.Open(SettingsPath, new Log(LogLevel.Warn, log));

        Assert.False(store.HasKey("best"));
        Assert.False(store.HasKey("language"));
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal([$"[WARN] The settings file {store.FilePath} was damaged (it is not a JSON object); it was moved to {store.SetAsidePath} and play starts from defaults."], WarningLines(log));
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath));
        // The damaged file was moved, not copied, so its old path is free for the next save.
        Assert.False(File.Exists(SettingsPath));

        store.SetInt("best", 7);
        store.Save();
        // The save wrote a sound file, so this second open finds nothing to set aside and the
        // player is not warned again.
        var reopened = SettingsStore.Open(SettingsPath);
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal(7, reopened.GetInt("best"));
    }

    /// <summary>
    /// Values that are valid JSON but nested 60 to 200,000 levels deep. A reader that called itself
    /// once per level could run out of stack on the deepest, which ends the process instead of
    /// failing one key.
    /// </summary>
    public static TheoryData<string> DeepValues => new()
    {
        Nested("[", "", "]", 60),
        Nested("[", "", "]", 10_000),
        Nested("{\"a\": ", "1", "}", 10_000),
        Nested("[", "", "]", 200_000),
    };

    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    [InlineData("null")]
    [InlineData("12.5")]
    [InlineData("1e3")]
    [InlineData("12345678901")]
    [InlineData("-2147483649")]
    [InlineData("{\"score\": 1}")]
    [InlineData("[1]")]
    [InlineData("\"\\ud800\"")]
    [MemberData(nameof(DeepValues))]
    public void One_value_of_a_wrong_type_drops_only_that_key_and_keeps_a_copy_of_the_file(string badValue)
    {
        // Doubled braces stand for single ones in an interpolated string, so "true" gives {"best":
        // 1200, "language": "fr", "bad": true, "muted": 1, "firstRun": 0}. Good keys stand on both
        // sides of the bad one, so the reader must skip exactly that value and carry on.
        var content = $"{{\"best\": 1200, \"language\": \"fr\", \"bad\": {badValue}, \"muted\": 1, \"firstRun\": 0}}";
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, content);
        var log = new StringWriter();

        var store = SettingsStore.Open(SettingsPath, new Log(LogLevel.Warn, log));

        Assert.False(store.HasKey("bad"));
        Assert.Equal(1200, store.GetInt("best"));
        Assert.Equal("fr", store.GetString("language"));
        Assert.Equal(1, store.GetInt("muted"));
        // The stored value 0 equals GetInt's default, so only HasKey can tell that the key
        // survived.
        Assert.True(store.HasKey("firstRun"));
        Assert.NotNull(store.SetAsidePath);
        Assert.Equal(content, File.ReadAllText(store.SetAsidePath));
        Assert.Equal([$"[WARN] Settings bad in {store.FilePath} were unreadable and are back to defaults; the file as it was is kept at {store.SetAsidePath}."], WarningLines(log));

        // Saving writes the file without the bad key, so the next open finds no damage and makes
        // no second copy.
        store.Save();
        var reopened = SettingsStore.Open(SettingsPath);
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal(1200, reopened.GetInt("best"));
        Assert.Equal("fr", reopened.GetString("language"));
    }

    [Fact]
    public void A_key_written_twice_is_dropped_and_the_other_keys_are_kept()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, "{\"best\": 1, \"best\": 2, \"language\": \"th\", \"\": 4, \"\": \"text\", \"\\udc00half\": 5, \"\\u006duted\": 1}");

        var store = SettingsStore.Open(SettingsPath);

        Assert.False(store.HasKey("best"));
        Assert.Equal("th", store.GetString("language"));
        Assert.Equal(1, store.GetInt("muted"));
        Assert.NotNull(store.SetAsidePath);
    }

    /// <summary>
    /// These strings select a branch of the switch in the test below; the last one is handled by
    /// its default branch.
    /// </summary>
    public static TheoryData<string> UnwritablePlaces => new()
    {
        "the file is a folder",
        "the config folder is a file",
        "the disk is full",
    };

    [Theory]
    [MemberData(nameof(UnwritablePlaces))]
    public void A_save_that_cannot_write_keeps_the_values_in_memory_and_warns_once(string place)
    {
        var path = SettingsPath;
        Directory.CreateDirectory(folder);
        switch (place)
        {
            case "the file is a folder":
                // A directory with the settings file's own name blocks the final step of a save,
                // when the new file should take that name.
                Directory.CreateDirectory(path);
                break;
            case "the config folder is a file":
                // A plain file named "profile" sits where the save needs a folder, so the folder
                // cannot be created.
                File.WriteAllText(Path.Combine(folder, "profile"), "not a folder");
                break;
            default:
                // A settings path whose folder is the full device: every write runs out of room.
                if (!File.Exists("/dev/full"))
                {
                    // Systems without this device cannot run the case, which then ends without
                    // checking anything.
                    return;
                }

                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                path = Path.Combine(folder, "full", "settings.json");
                Directory.CreateSymbolicLink(Path.Combine(folder, "full"), "/dev/full");
                break;
        }

        var log = new StringWriter();
        var store = SettingsStore.Open(path, new Log(LogLevel.Warn, log));
        store.SetInt("best", 5);

        Assert.False(store.Save());
        store.SetInt("best", 6);
        Assert.False(store.Save());

        Assert.Equal(6, store.GetInt("best"));
        // The log spans the open and both failed saves, so exactly one warning means the open was
        // silent and the second failure did not repeat the first.
        Assert.Single(log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries), line => line.StartsWith("[WARN]", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
    }

    /// <summary>
    /// Two stores in one process stand in for two running games. Each saves 200 times with no lock
    /// between them, so their writes overlap and a shared temporary name or a half-replaced file
    /// would show up as a failure.
    /// </summary>
    [Fact]
    public async Task Two_games_saving_the_same_file_at_once_never_fail_and_leave_a_whole_file()
    {
        var first = SettingsStore.Open(SettingsPath);
        var second = SettingsStore.Open(SettingsPath);
        first.SetInt("best", 1);
        second.SetInt("best", 2);

        var saves = Enumerable.Range(0, 2).Select(game => Task.Run(() =>
        {
            var store = game == 0 ? first : second;
            var failed = 0;
            for (var save = 0; save < 200; save++)
            {
                failed += store.Save() ? 0 : 1;
            }

            return failed;
        })).ToArray();
        var failures = await Task.WhenAll(saves);

        Assert.All(failures, failed => Assert.Equal(0, failed));
        var reopened = SettingsStore.Open(SettingsPath);
        Assert.Null(reopened.SetAsidePath);
        // Whichever store saved last wins, so either value is right; a mixture or a damaged file
        // is not.
        Assert.Contains(reopened.GetInt("best"), new[] { 1, 2 });
        Assert.Equal(["settings.json"], Directory.GetFiles(Path.GetDirectoryName(SettingsPath)!).Select(Path.GetFileName));
    }

    /// <summary>
    /// The first form yields "damaged 3", which is no JSON and is moved; the second yields {"best":
    /// 3, "bad": [3]}, which is readable apart from one key and is copied. Both ways of setting
    /// aside must follow the same naming and clean-up.
    /// </summary>
    [Theory]
    [InlineData("damaged {0}")]
    [InlineData("{{\"best\": {0}, \"bad\": [{0}]}}")]
    public void Copies_of_damaged_files_get_names_of_their_own_and_only_the_last_few_are_kept(string damagedForm)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        var copies = new List<string>();
        for (var damage = 0; damage < 6; damage++)
        {
            File.WriteAllText(SettingsPath, string.Format(CultureInfo.InvariantCulture, damagedForm, damage));
            copies.Add(SettingsStore.Open(SettingsPath).SetAsidePath!);
        }

        // All six names differ even though the older copies are deleted along the way, so a name
        // that has become free is not reused.
        Assert.Equal(6, copies.Distinct().Count());
        var kept = Directory.GetFiles(Path.GetDirectoryName(SettingsPath)!, "settings.json.damaged-*").Order(StringComparer.Ordinal).ToList();
        // The kept files are sorted by ordinal name and compared with the order of creation, so
        // names must sort by age even when copies are made in quick succession. With six damages,
        // those numbered 3, 4 and 5 remain.
        Assert.Equal(copies.TakeLast(3), kept);
        Assert.Equal(new[] { 3, 4, 5 }.Select(damage => string.Format(CultureInfo.InvariantCulture, damagedForm, damage)), kept.Select(File.ReadAllText));
    }

    [Fact]
    public void A_file_far_larger_than_settings_is_set_aside_unread()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        using (var huge = File.Create(SettingsPath))
        {
            // Setting the length makes a 64 MiB file without writing its content from the test.
            huge.SetLength(64L * 1024 * 1024);
        }

        var store = SettingsStore.Open(SettingsPath);

        Assert.NotNull(store.SetAsidePath);
        Assert.False(File.Exists(SettingsPath));
        Assert.Equal(64L * 1024 * 1024, new FileInfo(store.SetAsidePath).Length);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_file_is_read_up_to_the_size_cap_and_one_byte_over_is_set_aside_with_one_warning(int bytesOver, bool read)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        const string Content = "{\"best\": 7}";
        // The 11-character object is padded with spaces, which JSON allows after a value, and each
        // character is one byte in UTF-8. The file is thus exactly MaxBytes or MaxBytes + 1 long
        // and valid either way, so size alone decides.
        File.WriteAllText(SettingsPath, Content + new string(' ', (int)SettingsFile.MaxBytes - Content.Length + bytesOver));
        var log = new StringWriter();

        var store = SettingsStore.Open(SettingsPath, new Log(LogLevel.Warn, log));

        Assert.Equal(read ? 7 : 0, store.GetInt("best"));
        Assert.Equal(read, store.SetAsidePath == null);
        Assert.Equal(read ? 0 : 1, WarningLines(log).Length);
        // This passes on an empty list, so in the case that is read the count above is the real
        // check.
        Assert.All(WarningLines(log), line => Assert.Contains("far more than settings take", line, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("not json at all", false)]
    [InlineData("{\"best\": 1200, \"bad\": true}", true)]
    public void A_damaged_file_that_cannot_be_copied_aside_still_opens_with_what_could_be_read(string content, bool bestKept)
    {
        // A file name so long that no copy beside it can be named: moving or copying it fails, as on a read-only folder.
        var path = Path.Combine(folder, new string('s', 230) + ".json");
        // The name is 235 characters long. That fits the usual limit of 255, but leaves at most 20
        // for whatever a copy's name adds.
        Directory.CreateDirectory(folder);
        File.WriteAllText(path, content);
        var log = new StringWriter();

        var store = SettingsStore.Open(path, new Log(LogLevel.Warn, log));

        Assert.Equal(bestKept ? 1200 : 0, store.GetInt("best"));
        Assert.False(store.HasKey("bad"));
        Assert.Null(store.SetAsidePath);
        // When no copy can be made the original is the only record, so it must stay untouched.
        Assert.Equal(content, File.ReadAllText(path));
        var warning = Assert.Single(WarningLines(log));
        // The wording follows the grade of damage: a file with usable keys fails to be copied, one
        // with none fails to be moved.
        Assert.Contains(bestKept ? "no copy of the file could be kept" : "could not be moved aside", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_that_cannot_be_read_leaves_it_in_place_and_starts_from_defaults_with_one_warning()
    {
        // Reading the process's own memory from its start fails with an input-output error, as a failing disk does.
        if (!File.Exists("/proc/self/mem"))
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.CreateSymbolicLink(SettingsPath, "/proc/self/mem");
        var log = new StringWriter();

        var store = SettingsStore.Open(SettingsPath, new Log(LogLevel.Warn, log));

        Assert.False(store.HasKey("best"));
        Assert.Null(store.SetAsidePath);
        // The link itself must still be there: a read error says nothing about the content, so the
        // file is not treated as damaged.
        Assert.NotNull(new FileInfo(SettingsPath).LinkTarget);
        // Only the start is compared, because the reason in brackets comes from the system.
        Assert.StartsWith($"[WARN] Settings could not be read from {store.FilePath} (", Assert.Single(WarningLines(log)), StringComparison.Ordinal);
    }

    [Fact]
    public void A_save_that_fails_again_after_one_that_worked_warns_again()
    {
        var log = new StringWriter();
        var store = SettingsStore.Open(SettingsPath, new Log(LogLevel.Warn, log));
        // The store was opened first, so this directory affects only the saves. Three of the four
        // saves fail, but the second failure in a row is silent and the successful save resets
        // that, which gives two warnings.
        Directory.CreateDirectory(SettingsPath);
        Assert.False(store.Save());
        Assert.False(store.Save());

        Directory.Delete(SettingsPath);
        Assert.True(store.Save());
        File.Delete(SettingsPath);
        Directory.CreateDirectory(SettingsPath);
        Assert.False(store.Save());

        Assert.Equal(2, WarningLines(log).Length);
    }

    [Fact]
    public void A_value_read_as_the_other_kind_reads_as_the_default_with_one_warning_for_its_key()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(SettingsPath)!);
        File.WriteAllText(SettingsPath, "{\"HighscoreGame\": \"abc\", \"languageCode\": 3, \"best\": 5, \"name\": \"Mira\"}");
        var log = new StringWriter();
        var store = SettingsStore.Open(SettingsPath, new Log(LogLevel.Warn, log));

        // Three reads give one warning, and it quotes the default of the first read, 0, not the
        // later -1.
        Assert.Equal((0, 0, -1), (store.GetInt("HighscoreGame"), store.GetInt("HighscoreGame"), store.GetInt("HighscoreGame", -1)));
        Assert.Equal(("en", "en"), (store.GetString("languageCode", "en"), store.GetString("languageCode", "en")));
        Assert.Equal((5, "Mira", 0, ""), (store.GetInt("best"), store.GetString("name"), store.GetInt("missing"), store.GetString("missing")));

        Assert.Collection(
            WarningLines(log),
            line => Assert.Equal($"[WARN] Setting \"HighscoreGame\" in {store.FilePath} holds text where a whole number belongs; it is read as 0.", line),
            line => Assert.Equal($"[WARN] Setting \"languageCode\" in {store.FilePath} holds a whole number where text belongs; it is read as \"en\".", line));
        // A value of the wrong kind is still valid in the file, so this is no damage and no copy
        // is made.
        Assert.Null(store.SetAsidePath);
    }

    /// <summary>
    /// A temporary written a moment ago may belong to another game in the middle of a save, and
    /// deleting it would break that save. Age is what tells the two apart, as both names have the
    /// same form.
    /// </summary>
    [Fact]
    public void Opening_removes_temporaries_left_by_crashed_saves_but_not_fresh_ones()
    {
        var profile = Path.GetDirectoryName(SettingsPath)!;
        Directory.CreateDirectory(profile);
        var stale = SettingsPath + ".0123abcd.tmp";
        var fresh = SettingsPath + ".4567ef01.tmp";
        File.WriteAllText(stale, "half a fi");
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-1));
        File.WriteAllText(fresh, "another game is saving");

        SettingsStore.Open(SettingsPath);

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(fresh));
    }

    /// <summary>
    /// If the old kind stayed beside the new one, the saved file would hold "best" twice, and a key
    /// written twice is dropped on opening. The null SetAsidePath after reopening shows that each
    /// key was written once.
    /// </summary>
    [Fact]
    public void A_value_of_the_other_type_over_a_key_and_a_deleted_key_are_saved_as_they_stand()
    {
        var store = SettingsStore.Open(SettingsPath);
        store.SetString("best", "high");
        store.SetInt("language", 3);
        store.SetInt("gone", 1);
        store.Save();

        store.SetInt("best", 1200);
        store.SetString("language", "th");
        store.DeleteKey("gone");
        store.Save();

        var reopened = SettingsStore.Open(SettingsPath);
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal(1200, reopened.GetInt("best"));
        Assert.Equal("none", reopened.GetString("best", "none"));
        Assert.Equal("th", reopened.GetString("language"));
        Assert.Equal(-1, reopened.GetInt("language", -1));
        Assert.False(reopened.HasKey("gone"));
    }

    /// <summary>
    /// Nested("[", "", "]", 3) gives [[[]]], and Nested("{\"a\": ", "1", "}", 2) gives {"a": {"a":
    /// 1}}.
    /// </summary>
    private static string Nested(string open, string innermost, string close, int depth) =>
        string.Concat(Enumerable.Repeat(open, depth)) + innermost + string.Concat(Enumerable.Repeat(close, depth));

    /// <summary>
    /// Lines that do not start with the warning tag are dropped, so a count of the result counts
    /// warnings only.
    /// </summary>
    private static string[] WarningLines(StringWriter log) =>
        log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(static line => line.StartsWith("[WARN]", StringComparison.Ordinal)).ToArray();
}
