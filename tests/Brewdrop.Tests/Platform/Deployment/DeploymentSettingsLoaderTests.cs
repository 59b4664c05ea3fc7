using Brewdrop.Engine.Diagnostics;
using Brewdrop.Platform.Deployment;

namespace Brewdrop.Tests.Platform.Deployment;

public sealed class DeploymentSettingsLoaderTests : IDisposable
{
    private const string Key = "file-key-file-key-file-key-32chr";
    private readonly string folder = Directory.CreateTempSubdirectory("brewdrop-deployment-").FullName;
    private readonly StringWriter written = new();
    private readonly Dictionary<string, string?> environment = [];

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        written.Dispose();
    }

    private string FilePath => Path.Combine(folder, DeploymentSettingsLoader.FileName);

    private DeploymentSettings Load() => DeploymentSettingsLoader.Load(FilePath, environment, new Log(LogLevel.Debug, written));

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
        if (content != null)
        {
            File.WriteAllText(FilePath, content);
        }

        var settings = Load();

        Assert.Equal(new DeploymentSettings(), settings);
        Assert.Equal("", settings.linkTokenKey);
        Assert.Single(written.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Deployment settings", written.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_keeps_its_default_and_the_other_keys_are_read()
    {
        File.WriteAllText(FilePath, $$"""{"apiHost": 5, "scoreCheckDivisor": "two", "useAlternateHost": "yes", "scoreCheckMultiplier": 1.5, "gameRoute": "g/", "unknown": 1, "linkTokenKey": "{{Key}}"}""");

        var settings = Load();

        Assert.Equal(("", 0, false, 0, "g/", Key), (settings.apiHost, settings.scoreCheckDivisor, settings.useAlternateHost, settings.scoreCheckMultiplier, settings.gameRoute, settings.linkTokenKey));
        Assert.Equal(5, written.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void Environment_variables_override_the_file_and_a_bad_one_is_ignored()
    {
        File.WriteAllText(FilePath, """{"apiHost": "http://file", "gameRoute": "file/", "scoreCheckDivisor": 4}""");
        environment["BREWDROP_API_HOST"] = "http://env";
        environment["BREWDROP_LINK_TOKEN_KEY"] = Key;
        environment["BREWDROP_USE_ALTERNATE_HOST"] = "true";
        environment["BREWDROP_SCORE_CHECK_DIVISOR"] = "many";

        var settings = Load();

        Assert.Equal(("http://env", Key, true, "file/", 4), (settings.apiHost, settings.linkTokenKey, settings.useAlternateHost, settings.gameRoute, settings.scoreCheckDivisor));
        Assert.Contains("BREWDROP_SCORE_CHECK_DIVISOR", written.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_key_never_reaches_the_log_even_when_it_is_refused()
    {
        File.WriteAllText(FilePath, $$"""{"linkTokenKey": "{{Key}}", "scoreCheckDivisor": "{{Key}}"}""");
        environment["BREWDROP_USE_ALTERNATE_HOST"] = Key;

        var settings = Load();

        Assert.DoesNotContain(Key, written.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain(Key, settings.ToString(), StringComparison.Ordinal);
        Assert.Contains("linkTokenKey = (set), ", settings.ToString(), StringComparison.Ordinal);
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
        var shipped = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Brewdrop.Desktop", DeploymentSettingsLoader.FileName);

        var settings = DeploymentSettingsLoader.Load(shipped, new Dictionary<string, string?>(), new Log(LogLevel.Debug, written));

        Assert.Equal("", written.ToString());
        Assert.StartsWith("http://127.0.0.1:", settings.apiHost, StringComparison.Ordinal);
        Assert.Equal(32, settings.linkTokenKey.Length);
        Assert.True(System.Text.Ascii.IsValid(settings.linkTokenKey));
        Assert.Equal((new Brewdrop.Game.ZuvoMergeGameManager().mul, new Brewdrop.Game.ZuvoMergeGameManager().div), (settings.scoreCheckMultiplier, settings.scoreCheckDivisor));
    }
}
