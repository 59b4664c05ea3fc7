/*
 * Hands launch links to GameLinker and checks which of them start an online session, what record
 * they leave and what the diagnostic texts say. OnLinkActivated takes a whole link, while
 * HandleLinkQuery takes only the query, which lets a test go straight to the values. LinkMinter
 * builds a good query and encrypts its token with the key that the constructor deploys, and a test
 * changes single values from there. Results are read from the linker's state, record and texts,
 * and from the lives and costs the stage collects. The last test builds a scene of its own to
 * check the API address.
 */
using Brewdrop.Content.PlatformPanels;
using Brewdrop.Engine.Core;
using Brewdrop.Platform;
using Brewdrop.Platform.Deployment;

namespace Brewdrop.Tests.Platform;

public sealed class LaunchLinkHandlingTests : IDisposable
{
    private readonly StringWriter log = new();
    private readonly PlatformStage stage;

    public LaunchLinkHandlingTests()
    {
        stage = new PlatformStage(log);
        // Without this key no token can be decrypted, and every link in these tests would be
        // refused.
        Linker.ApplyDeployment(new DeploymentSettings { linkTokenKey = LinkMinter.Key });
    }

    public void Dispose()
    {
        // The stage was given the log to write to, so it goes before the writer does.
        stage.Dispose();
        log.Dispose();
    }

    private GameLinker Linker => stage.Linker;

    /// <summary>
    /// Joined anew at each use, so it must be read after the step under test.
    /// </summary>
    private string Diagnostics => Linker.debugText!.Text + Linker.debugTextSecondary!.Text;

    [Fact]
    public void A_complete_link_starts_an_online_session_with_the_link_s_record_and_every_diagnostic_line()
    {
        Linker.OnLinkActivated(new LinkActivation(LinkMinter.Link(LinkMinter.Query("tok-12345678"))));

        var session = Linker.playerInfo!;
        Assert.Equal((42, 7, "tok-12345678", 4, 1250, 3100, 2, "https://zuvo.example/p/42.png"), (session.idPlayer, session.idGame, session.tokenAPI, session.playerLife, session.playerZantik, session.playerHighScore, session.costGame, session.profilImgUrl));
        Assert.Equal((false, true, "online"), (Linker.playOffline, Linker.isLaunched, Linker.SessionState));
        Assert.False(stage.Panels.WaitingScreen.ActiveSelf);
        Assert.False(Linker.DiagnosticPanel!.ActiveSelf);
        // One entry in each list: a single link reports its cost and its lives once.
        Assert.Equal([2], stage.Costs);
        Assert.Equal([(4, false)], stage.Lives);
        foreach (var line in (string[])["!!DEEPLINK ACTIVATED !!", "CHECK UPDATE Received: ", "ON DEEPLINK PARSED Message Received: ", "\n idPlayer from URL: 42", "\n tokenApi from URL: ", "\n idGame from URL: 7", "\n Player Life from URL: 4", "\n Player Zantik from URL: 1250", "\n Player Highscore from URL: 3100", "\n Game Cost from URL: 2", "\n LAUNCHING GAME", "\n PLAYER CONNECTED"])
        {
            Assert.Contains(line, Linker.debugText!.Text, StringComparison.Ordinal);
        }

        // The line that announces the token is required above, yet the token itself may appear
        // neither in the two texts nor in the log.
        Assert.DoesNotContain("tok-12345678", Diagnostics + log, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null, 1)]
    [InlineData("0", 0)]
    [InlineData("3", 3)]
    public void A_missing_cost_counts_as_one_and_a_zero_cost_stays_zero(string? cost, int expected)
    {
        // A null value leaves the key out of the query. Cost is optional, so a link without it
        // still goes online.
        Linker.HandleLinkQuery(LinkMinter.Query(changes: ("cost", cost)));

        Assert.Equal(expected, Linker.playerInfo!.costGame);
        Assert.Equal("online", Linker.SessionState);
    }

    [Fact]
    public void A_missing_picture_is_no_picture()
    {
        Linker.HandleLinkQuery(LinkMinter.Query(changes: ("userthumbnail", null)));

        Assert.Equal("", Linker.playerInfo!.profilImgUrl);
    }

    /// <summary>
    /// Each row spoils one value of a good query, so nothing else can cause the refusal. Ids must
    /// be above zero, the other numbers at least zero, and all of them plain digits that fit an
    /// int, which 99999999999 does not. An empty cost is refused although a missing one counts as
    /// one, and latest_version is refused when it is malformed.
    /// </summary>
    public static TheoryData<string, string?> RefusedQueries => new()
    {
        { "my_user_id", null },
        { "token", null },
        { "id_game", null },
        { "life", null },
        { "zantik", null },
        { "high_score", null },
        { "life", "-1" },
        { "my_user_id", "-2" },
        { "my_user_id", "0" },
        { "id_game", "0" },
        { "life", "-2147483648" },
        { "zantik", "-1" },
        { "high_score", "-1" },
        { "cost", "-100" },
        { "life", "four" },
        { "zantik", "12.5" },
        { "my_user_id", "0x2A" },
        { "id_game", " 7" },
        { "high_score", "99999999999" },
        { "cost", "1e3" },
        { "cost", "" },
        { "token", "not base64!" },
        { "token", "QUJD" },
        { "token", "" },
        { "latest_version", "1.x" },
        { "latest_version", "2" },
    };

    [Theory]
    [MemberData(nameof(RefusedQueries))]
    public void A_link_missing_a_key_or_holding_a_bad_value_starts_no_session_shows_the_hint_and_the_next_link_works(string key, string? value)
    {
        Linker.HandleLinkQuery(LinkMinter.Query(changes: (key, value)));

        Assert.Empty(stage.Lives);
        Assert.Equal("none", Linker.SessionState);
        // The id is still the default record's -1 even where the link held a good one: with cost
        // at -100, the valid 42 must not reach the record.
        Assert.Equal(-1, Linker.playerInfo!.idPlayer);
        Assert.True(stage.Panels.WaitingScreen.ActiveSelf);
        Assert.True(Linker.DiagnosticPanel!.ActiveSelf);
        Assert.EndsWith(GameLinker.HintLine, Linker.debugText!.Text, StringComparison.Ordinal);

        // The same linker takes a good link next, so a refusal must leave nothing behind that
        // blocks it, and the hint panel has to close again.
        Linker.OnLinkActivated(new LinkActivation(LinkMinter.Link(LinkMinter.Query())));

        Assert.Equal(("online", 42), (Linker.SessionState, Linker.playerInfo!.idPlayer));
        Assert.False(Linker.DiagnosticPanel.ActiveSelf);
    }

    /// <summary>
    /// Each link fails before its values are looked at: another scheme, a key given twice, an
    /// escape cut short, an escape that is not hex, bytes that are not valid UTF-8, and no text at
    /// all.
    /// </summary>
    [Theory]
    [InlineData("https://zuvo.example/?my_user_id=1")]
    [InlineData("kavelgame://?life=4&life=5")]
    [InlineData("kavelgame://?life=%4")]
    [InlineData("kavelgame://?life=%zz4")]
    [InlineData("kavelgame://?name=%C3%28")]
    [InlineData("")]
    public void An_unreadable_link_is_refused_with_the_hint_and_the_reason(string link)
    {
        Linker.OnLinkActivated(new LinkActivation(link));

        Assert.Equal("none", Linker.SessionState);
        Assert.True(Linker.DiagnosticPanel!.ActiveSelf);
        Assert.Contains(GameLinker.HintLine, Linker.debugText!.Text, StringComparison.Ordinal);
        // The hint goes to the main text and the reason to the secondary one.
        Assert.Contains("Link not read: ", Linker.debugTextSecondary!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_over_eight_kilobytes_is_refused()
    {
        // The picture value alone is as long as a whole link may be, so the link is over the limit
        // whatever else it holds.
        var query = LinkMinter.Query(changes: ("userthumbnail", new string('a', LaunchLink.MaxLength)));

        Linker.OnLinkActivated(new LinkActivation(LinkMinter.Link(query)));

        Assert.Equal("none", Linker.SessionState);
        Assert.Contains("longer than", Linker.debugTextSecondary!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_without_high_score_is_refused_although_the_default_record_holds_zero()
    {
        Linker.HandleLinkQuery(LinkMinter.Query(changes: ("high_score", null)));

        Assert.Equal("none", Linker.SessionState);
        // Zero is also a score a link may carry, so the record cannot tell a missing key from a
        // real zero. The refusal has to rest on whether the key was present.
        Assert.Equal(0, Linker.playerInfo!.playerHighScore);
        Assert.DoesNotContain("Player Highscore from URL", Linker.debugText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_link_keeps_the_record_of_the_session_before()
    {
        Linker.HandleLinkQuery(LinkMinter.Query());
        var before = Linker.playerInfo;

        Linker.HandleLinkQuery(LinkMinter.Query(changes: ("life", null)));

        // Compared by reference: the record must be the very object of the first session, not a
        // new one with equal values.
        Assert.Same(before, Linker.playerInfo);
    }

    [Fact]
    public void A_second_link_during_a_session_resets_both_texts_and_the_game_then_takes_the_new_player()
    {
        var resets = 0;
        // A named local function, so that the finally block can remove the same handler it added.
        void CountReset() => resets++;
        stage.Manager.GameResetAsked += CountReset;
        try
        {
            Linker.OnLinkActivated(new LinkActivation(LinkMinter.Link(LinkMinter.Query())));
            // This note is planted so that the check below can tell a reset text from one that was
            // merely added to.
            Linker.debugTextSecondary!.Text += "\n earlier note";

            Linker.OnLinkActivated(new LinkActivation(LinkMinter.Link(LinkMinter.Query(changes: [("my_user_id", "77"), ("life", "9"), ("zantik", "40")]))));

            Assert.Equal(1, resets);
            Assert.StartsWith(GameLinker.MessageStart + "CHECK UPDATE Received: ", Linker.debugText!.Text, StringComparison.Ordinal);
            // Counts the marker. Splitting at it leaves the message start, which is filtered out,
            // and one piece for each time the marker occurs, so a text that kept the first link's
            // lines would give two.
            Assert.Single(Linker.debugText.Text.Split("CHECK UPDATE"), part => part.Length > 0 && part != GameLinker.MessageStart);
            Assert.Equal(GameLinker.MessageStart, Linker.debugTextSecondary.Text);
            Assert.Equal((77, 9, 40), (Linker.playerInfo!.idPlayer, Linker.playerInfo.playerLife, Linker.playerInfo.playerZantik));
            Assert.Equal((9, false), stage.Lives[^1]);
        }
        finally
        {
            stage.Manager.GameResetAsked -= CountReset;
        }
    }

    [Fact]
    public void Playing_offline_after_a_parsed_link_replaces_the_record_with_the_default_one()
    {
        Linker.HandleLinkQuery(LinkMinter.Query());

        Linker.ForcePlayingOffline();

        Assert.Equal((-1, "-1", -1, -1, 0, 0), (Linker.playerInfo!.idPlayer, Linker.playerInfo.tokenAPI, Linker.playerInfo.playerLife, Linker.playerInfo.playerZantik, Linker.playerInfo.playerHighScore, Linker.playerInfo.costGame));
        Assert.Equal("offline", Linker.SessionState);
        // Offline play reports a cost of -1 to the game, although the default record's own
        // costGame is 0.
        Assert.Equal(-1, stage.Costs[^1]);
    }

    /// <summary>
    /// The first string only names the case and serves as the failure message. The first three
    /// tokens do not decrypt to anything issued under the deployed key; the others are encrypted
    /// properly but hold characters that a token may not have.
    /// </summary>
    public static TheoryData<string, string> TokensThePlatformNeverIssues => new()
    {
        { "made with another key", LinkMinter.Encrypt("tok-12345678", "another-key-another-key-32-chars") },
        { "16 random bytes", RandomBase64(16) },
        { "4096 random bytes", RandomBase64(4096) },
        { "32 zero bytes", LinkMinter.Encrypt(new byte[32]) },
        { "a line break inside", LinkMinter.Encrypt("tok-1234\r\nX-Extra: 1") },
        { "a space inside", LinkMinter.Encrypt("tok 12345678") },
        { "bytes above ascii", LinkMinter.Encrypt([0x74, 0xC3, 0xA9, 0x6B, 0x65, 0x6E]) },
        { "120 control characters", LinkMinter.Encrypt(Enumerable.Repeat((byte)1, 120).ToArray()) },
    };

    [Theory]
    [MemberData(nameof(TokensThePlatformNeverIssues))]
    public void A_token_the_platform_never_issues_refuses_the_link_with_the_hint_and_is_never_shown(string what, string cipherText)
    {
        // Decrypts the token just as a reader with the key would, to learn which text must not
        // appear. These tokens all decrypt to something, so they are refused for their content and
        // not as undecryptable.
        var decrypted = GameLinker.TrimTrailingControl(TokenCipher.DecryptToken(cipherText, LinkMinter.Key)!);

        Linker.HandleLinkQuery(LinkMinter.Query(changes: ("token", cipherText)));

        Assert.Equal(("none", -1), (Linker.SessionState, Linker.playerInfo!.idPlayer));
        Assert.Empty(stage.Lives);
        Assert.Contains("\n tokenApi is not a token the platform issues", Linker.debugText!.Text, StringComparison.Ordinal);
        Assert.EndsWith(GameLinker.HintLine, Linker.debugText.Text, StringComparison.Ordinal);
        var shown = Diagnostics + log;
        // The length check is needed because every string contains the empty one, so a token
        // trimmed to nothing would otherwise always count as shown.
        Assert.False(decrypted.Length > 0 && shown.Contains(decrypted, StringComparison.Ordinal), what);
        // The first TokenShownCharacters characters of the cipher text may be shown, so the check
        // takes the eight right after them. The cipher text must be at least that long, or
        // Substring throws.
        Assert.DoesNotContain(cipherText.Substring(DiagnosticText.TokenShownCharacters, 8), shown, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a")]
    [InlineData("0123456789abcdef0123456789abcdef")]
    [InlineData("!#$%&'()*+,-./:;<=>?@[\\]^_`{|}~")]
    public void Any_token_of_printable_ascii_without_spaces_is_one_the_platform_may_issue(string token)
    {
        Linker.HandleLinkQuery(LinkMinter.Query(token));

        Assert.Equal(("online", token), (Linker.SessionState, Linker.playerInfo!.tokenAPI));
    }

    [Fact]
    public void Without_a_deployment_key_no_token_can_be_read()
    {
        // Settings without a key replace the constructor's, so the earlier key must not stay in
        // use.
        Linker.ApplyDeployment(new DeploymentSettings());

        Linker.HandleLinkQuery(LinkMinter.Query());

        Assert.Equal("none", Linker.SessionState);
        Assert.Contains("tokenApi could not be decrypted", Linker.debugText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_deployment_s_key_reads_its_own_tokens_and_no_longer_those_of_the_key_before()
    {
        const string newKey = "another-link-key-for-brewdrop-32";
        Linker.HandleLinkQuery(LinkMinter.Query("tok-of-the-first-key"));

        Linker.ApplyDeployment(new DeploymentSettings { linkTokenKey = newKey });
        Linker.HandleLinkQuery(LinkMinter.Query(changes: ("token", LinkMinter.Encrypt("tok-of-the-new-key", newKey))));
        // Kept now, because the next link could replace the record.
        var underNewKey = Linker.playerInfo!.tokenAPI;
        Linker.HandleLinkQuery(LinkMinter.Query("tok-of-the-first-key"));

        Assert.Equal("tok-of-the-new-key", underNewKey);
        Assert.Equal("tok-of-the-new-key", Linker.playerInfo!.tokenAPI);
        // A token made with the old key fails as one not issued, not as undecryptable, and the
        // record of the new key's session stays.
        Assert.Contains("tokenApi is not a token the platform issues", Linker.debugText!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_api_base_is_the_chosen_host_then_the_path()
    {
        var scene = new Scene(new SceneOptions { Seed = 1 });
        try
        {
            var linker = PlatformCanvas.Build(scene).Linker;
            // Both hosts are set, so the result shows that the switch picks the alternate one. The
            // path is given as bare "v2" and comes out with a slash on each side.
            linker.ApplyDeployment(new DeploymentSettings { apiHost = "http://127.0.0.1:9", apiHostAlternate = "http://127.0.0.2:9", useAlternateHost = true, apiPath = "v2" });
            scene.Step(PlatformStage.Frame);

            Assert.Equal("http://127.0.0.2:9/v2/", linker.ApiBase);
        }
        finally
        {
            // This scene does not belong to the stage, so Dispose would not unload it.
            scene.Unload();
        }
    }

    private static string RandomBase64(int bytes)
    {
        var random = new byte[bytes];
        // The length is also the seed, so each size gives the same bytes on every run.
        new Random(bytes).NextBytes(random);
        return Convert.ToBase64String(random);
    }
}
