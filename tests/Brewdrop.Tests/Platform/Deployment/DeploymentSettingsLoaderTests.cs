/*
 * Feeds DeploymentSettingsLoader a settings file and a set of environment variables, then checks
 * both the settings that come back and the warnings written on the way. Each test writes a file
 * into its own temporary folder, may put entries in the environment dictionary, calls Load, and
 * reads the log text through Lines or the writer. The file and the dictionary must be filled
 * before Load, because the settings are a result of that one call. The rules tested throughout are
 * that bad input costs only its own value, falls back to the next source, and is reported without
 * exposing the link key.
 */
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Platform.Deployment;

namespace Brewdrop.Tests.Platform.Deployment;

public sealed class DeploymentSettingsLoaderTests : IDisposable
{
    /// <summary>
    /// Exactly 32 ASCII characters, the only non-empty length the loader takes for a link key:
    /// three times the nine characters of "file-key-" makes 27, and "32chr" adds five.
    /// </summary>
    private const string Key = "file-key-file-key-file-key-32chr";
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts with an
    /// empty folder, and the settings file is absent until the test writes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("brewdrop-deployment-").FullName;
    private readonly StringWriter written = new();
    /// <summary>
    /// Stands in for the process environment, so a test can set variables without changing anything
    /// that other tests could see.
    /// </summary>
    private readonly Dictionary<string, string?> environment = [];

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        written.Dispose();
    }

    private string FilePath => Path.Combine(folder, DeploymentSettingsLoader.FileName);

    /// <summary>
    /// Hands the loader only the log's Warn method as its way to report, so whatever it reports
    /// ends up in the writer with a "[WARN]" prefix.
    /// </summary>
    private DeploymentSettings Load() => DeploymentSettingsLoader.Load(FilePath, environment, new Log(LogLevel.Debug, written).Warn);

    /// <summary>
    /// Splitting leaves an empty piece after the last line break; dropping it makes the count equal
    /// the number of warnings, and zero after a clean load.
    /// </summary>
    private string[] Lines() => written.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Every_key_of_the_file_is_read_into_the_setting_of_its_name()
    {
        File.WriteAllText(FilePath, $$"""
            {"apiHost": "http://127.0.0.1:5178", "apiHostAlternate": "http://127.0.0.2:5178", "useAlternateHost": true,
             "apiPath": "api", "gameRoute": "games/brewdrop/", "adsRoute": "ads/", "linkTokenKey": "{{Key}}",
             "iosStoreUrl": "https://s/ios", "androidStoreUrl": "https://s/android", "platformGameId": "brewdrop",
             "platformWebsite": "https://zuvo.example", "platformLinkHost": "https://link.zuvo.example", "makerWebsite": "https://maker.example",
             "privacyUrl": "https://zuvo.example/privacy", "scoreCheckMultiplier": 3, "scoreCheckDivisor": 2, "network": "off"}
            """);

        var settings = Load();

        // Compares the whole object by value, so a key that lands in the wrong property fails as
        // well. That is why neighbouring settings get different values, such as multiplier 3 and
        // divisor 2.
        Assert.Equal(
            new DeploymentSettings
            {
                apiHost = "http://127.0.0.1:5178",
                apiHostAlternate = "http://127.0.0.2:5178",
                useAlternateHost = true,
                apiPath = "api",
                gameRoute = "games/brewdrop/",
                adsRoute = "ads/",
                linkTokenKey = Key,
                iosStoreUrl = "https://s/ios",
                androidStoreUrl = "https://s/android",
                platformGameId = "brewdrop",
                platformWebsite = "https://zuvo.example",
                platformLinkHost = "https://link.zuvo.example",
                makerWebsite = "https://maker.example",
                privacyUrl = "https://zuvo.example/privacy",
                scoreCheckMultiplier = 3,
                scoreCheckDivisor = 2,
                network = "off",
            },
            settings);
        Assert.Equal("", written.ToString());
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("")]
    public void A_missing_or_damaged_file_gives_the_safe_defaults_and_one_warning(string? content)
    {
        // Null stands for a missing file: nothing is written, and Load gets a path that does not
        // exist. The empty string, in contrast, makes a file of zero bytes.
        if (content != null)
        {
            File.WriteAllText(FilePath, content);
        }

        var settings = Load();

        Assert.Equal(new DeploymentSettings(), settings);
        // The comparison above would still hold if a default in DeploymentSettings were changed,
        // so the defaults are spelled out here too. Only apiPath and network start with a text.
        Assert.Equal(("", "", false, "api", "", "", "", "auto"), (settings.apiHost, settings.apiHostAlternate, settings.useAlternateHost, settings.apiPath, settings.gameRoute, settings.adsRoute, settings.linkTokenKey, settings.network));
        Assert.Equal(("", "", "", "", "", "", "", 0, 0), (settings.iosStoreUrl, settings.androidStoreUrl, settings.platformGameId, settings.platformWebsite, settings.platformLinkHost, settings.makerWebsite, settings.privacyUrl, settings.scoreCheckMultiplier, settings.scoreCheckDivisor));
        Assert.StartsWith("DeploymentSettings { apiHost = , apiHostAlternate = , useAlternateHost = False, apiPath = api, ", settings.ToString(), StringComparison.Ordinal);
        Assert.Contains(", linkTokenKey = (none), ", settings.ToString(), StringComparison.Ordinal);
        Assert.Single(written.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Deployment settings", written.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_keeps_its_default_and_the_other_keys_are_read()
    {
        // Four keys hold a wrong kind, one is unknown, and good ones stand between and after them,
        // which shows that reading goes on past each fault. The value 1.5 is a valid JSON number
        // but not a whole one, so it is refused too.
        File.WriteAllText(FilePath, $$"""{"apiHost": 5, "scoreCheckDivisor": "two", "useAlternateHost": "yes", "scoreCheckMultiplier": 1.5, "gameRoute": "g/", "unknown": 1, "linkTokenKey": "{{Key}}"}""");

        var settings = Load();

        Assert.Equal(("", 0, false, 0, "g/", Key), (settings.apiHost, settings.scoreCheckDivisor, settings.useAlternateHost, settings.scoreCheckMultiplier, settings.gameRoute, settings.linkTokenKey));
        // The list is compared in order: warnings follow the order of the keys in the file.
        Assert.Equal(
            [
                "[WARN] Deployment settings: \"apiHost\" holds a Number where a text belongs; its default is kept.",
                "[WARN] Deployment settings: \"scoreCheckDivisor\" holds a String where a whole number belongs; its default is kept.",
                "[WARN] Deployment settings: \"useAlternateHost\" holds a String where a true or false belongs; its default is kept.",
                "[WARN] Deployment settings: \"scoreCheckMultiplier\" holds a Number where a whole number belongs; its default is kept.",
                "[WARN] Deployment settings: unknown key \"unknown\" ignored.",
            ],
            Lines());
    }

    [Fact]
    public void Environment_variables_override_the_file_and_a_bad_one_is_ignored()
    {
        File.WriteAllText(FilePath, """{"apiHost": "http://file", "gameRoute": "file/", "scoreCheckDivisor": 4}""");
        environment["BREWDROP_API_HOST"] = "http://env";
        environment["BREWDROP_LINK_TOKEN_KEY"] = Key;
        environment["BREWDROP_USE_ALTERNATE_HOST"] = "true";
        // A text that is no number must leave the file's 4 in place, not fall back to the default
        // 0. No variable is set for gameRoute, so that value also comes from the file.
        environment["BREWDROP_SCORE_CHECK_DIVISOR"] = "many";

        var settings = Load();

        Assert.Equal(("http://env", Key, true, "file/", 4), (settings.apiHost, settings.linkTokenKey, settings.useAlternateHost, settings.gameRoute, settings.scoreCheckDivisor));
        Assert.Contains("BREWDROP_SCORE_CHECK_DIVISOR", written.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// A sign is allowed, but a decimal point, a leading space or a number beyond the range of int
    /// is not. Those rows expect 5, the file's value. A null entry counts as a variable that is not
    /// set.
    /// </summary>
    [Theory]
    [InlineData("2", 2)]
    [InlineData("-3", -3)]
    [InlineData("+4", 4)]
    [InlineData("4.0", 5)]
    [InlineData(" 4", 5)]
    [InlineData("99999999999", 5)]
    [InlineData(null, 5)]
    public void A_whole_number_in_the_environment_overrides_the_file_and_anything_else_is_ignored_with_a_warning(string? text, int divisor)
    {
        File.WriteAllText(FilePath, """{"scoreCheckDivisor": 5, "scoreCheckMultiplier": 7}""");
        environment["BREWDROP_SCORE_CHECK_DIVISOR"] = text;

        var settings = Load();

        Assert.Equal((divisor, 7), (settings.scoreCheckDivisor, settings.scoreCheckMultiplier));
        // Tells a refused text from an absent one: both end with the file's 5, but only the
        // refused text earns a warning.
        var ignored = text != null && divisor == 5;
        Assert.Equal(ignored ? ["[WARN] Deployment settings: BREWDROP_SCORE_CHECK_DIVISOR is not a whole number; it is ignored."] : [], Lines());
    }

    public static TheoryData<string, string> NotUtf8 => new()
    {
        { "a byte that is no UTF-8 in a value", "{\"makerWebsite\": \"\xff\", \"apiHost\": \"http://h\"}" },
        { "half a character in a value", "{\"makerWebsite\": \"abc\xe2\x82\", \"apiHost\": \"http://h\"}" },
        { "an escaped half of a surrogate pair in a value", "{\"makerWebsite\": \"\\ud800\", \"apiHost\": \"http://h\"}" },
        { "a byte that is no UTF-8 in a key", "{\"maker\xffWebsite\": \"http://m\", \"apiHost\": \"http://h\"}" },
    };

    [Theory]
    [MemberData(nameof(NotUtf8))]
    public void Text_that_is_not_UTF_8_keeps_its_default_with_one_warning_and_the_other_keys_are_read(string what, string latin1Content)
    {
        File.WriteAllBytes(FilePath, System.Text.Encoding.Latin1.GetBytes(latin1Content));

        var settings = Load();

        // Compares with == inside Assert.True because that overload takes a message, which names
        // the failing row.
        Assert.True(("", "http://h") == (settings.makerWebsite, settings.apiHost), what);
        var warning = Assert.Single(Lines());
        Assert.Contains("not valid UTF-8", warning, StringComparison.Ordinal);
    }

    /// <summary>
    /// The file rows miss the rule in different ways: the first key has 31 characters, the second
    /// 33, and the third has 32 but one of them is not ASCII.
    /// </summary>
    [Theory]
    [InlineData("file", "brewdrop-local-dev-token-key-v0")]
    [InlineData("file", "brewdrop-local-dev-token-key-v012")]
    [InlineData("file", "brewdrop-local-dev-token-key-vé1")]
    [InlineData("environment", "short")]
    public void A_link_key_that_is_not_32_ascii_characters_is_refused_in_one_warning_that_never_shows_it(string source, string key)
    {
        File.WriteAllText(FilePath, $$"""{"linkTokenKey": "{{(source == "file" ? key : Key)}}"}""");
        if (source == "environment")
        {
            environment["BREWDROP_LINK_TOKEN_KEY"] = key;
        }

        var settings = Load();

        // A refused key falls back to the source below it: from the file to no key, from the
        // environment to the file's good key.
        Assert.Equal(source == "file" ? "" : Key, settings.linkTokenKey);
        var warning = Assert.Single(Lines());
        Assert.Contains(source == "file" ? "\"linkTokenKey\" is not 32 ASCII characters" : "BREWDROP_LINK_TOKEN_KEY is not 32 ASCII characters", warning, StringComparison.Ordinal);
        // The count is in characters, not bytes: the key with the é is reported as 32, although it
        // takes 33 bytes in UTF-8.
        Assert.Contains($"(it has {key.Length} characters)", warning, StringComparison.Ordinal);
        Assert.DoesNotContain(key, written.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void An_empty_link_key_stands_for_no_key_and_is_taken_without_a_word()
    {
        File.WriteAllText(FilePath, $$"""{"linkTokenKey": "{{Key}}"}""");
        // A variable that is set but empty still overrides, so it switches off the file's key
        // instead of letting it through.
        environment["BREWDROP_LINK_TOKEN_KEY"] = "";

        Assert.Equal("", Load().linkTokenKey);
        Assert.Empty(Lines());
    }

    [Fact]
    public void The_key_never_reaches_the_log_even_when_it_is_refused()
    {
        // Puts the key where a number and a true or false belong, since a warning about a wrong
        // value is the likeliest place to quote it.
        File.WriteAllText(FilePath, $$"""{"linkTokenKey": "{{Key}}", "scoreCheckDivisor": "{{Key}}"}""");
        environment["BREWDROP_USE_ALTERNATE_HOST"] = Key;

        var settings = Load();

        Assert.DoesNotContain(Key, written.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(Key, settings.ToString(), StringComparison.Ordinal);
        Assert.Contains("linkTokenKey = (set), ", settings.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0, "http://h")]
    [InlineData(1, "")]
    public void A_file_is_read_up_to_its_size_cap_and_one_byte_over_is_not(int bytesOver, string apiHost)
    {
        // The JSON takes 23 bytes and spaces fill it up to 65,536, plus bytesOver. Trailing spaces
        // keep the JSON valid, so only the size can make the second row fail.
        const string Content = "{\"apiHost\": \"http://h\"}";
        File.WriteAllText(FilePath, Content + new string(' ', (64 * 1024) - Content.Length + bytesOver));

        Assert.Equal(apiHost, Load().apiHost);
        Assert.Equal(apiHost.Length == 0 ? 1 : 0, Lines().Length);
    }

    [Fact]
    public void A_file_far_larger_than_settings_is_not_read()
    {
        File.WriteAllText(FilePath, "{\"apiHost\": \"" + new string('a', 100_000) + "\"}");

        Assert.Equal("", Load().apiHost);
        Assert.Contains("not read", written.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("apiHost", "BREWDROP_API_HOST")]
    [InlineData("linkTokenKey", "BREWDROP_LINK_TOKEN_KEY")]
    [InlineData("gameRoute", "BREWDROP_GAME_ROUTE")]
    [InlineData("network", "BREWDROP_NETWORK")]
    public void An_environment_variable_is_the_key_in_upper_snake_case(string key, string variable)
    {
        Assert.Equal(variable, DeploymentSettingsLoader.EnvironmentName(key));
    }

    [Fact]
    public void The_shipped_file_points_at_the_local_platform_with_a_32_character_key()
    {
        // Climbs from the build output folder, bin/configuration/framework inside the test
        // project, up five levels to the root of the repository, so the real file under src is
        // read and not a copy.
        var shipped = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Brewdrop.Desktop", DeploymentSettingsLoader.FileName);

        var settings = DeploymentSettingsLoader.Load(shipped, new Dictionary<string, string?>(), new Log(LogLevel.Debug, written).Warn);

        Assert.Equal("", written.ToString());
        Assert.StartsWith("http://127.0.0.1:", settings.apiHost, StringComparison.Ordinal);
        Assert.Equal(32, settings.linkTokenKey.Length);
        Assert.True(System.Text.Ascii.IsValid(settings.linkTokenKey));
        // The same pair of factors is held by the game manager and by the shipped file; changing
        // one without the other fails here.
        Assert.Equal((new Brewdrop.Game.ZuvoMergeGameManager().mul, new Brewdrop.Game.ZuvoMergeGameManager().div), (settings.scoreCheckMultiplier, settings.scoreCheckDivisor));
    }
}
