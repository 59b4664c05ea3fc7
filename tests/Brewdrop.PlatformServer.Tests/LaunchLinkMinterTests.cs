/*
 * Checks that a launch link made by the platform server is accepted by the game's own code, and
 * that token encryption keeps its rules on key and length. The main test mints a link for a player
 * in the server's store, hands it to the game's linker and compares the resulting session with
 * that player. The others call the encryption directly. A server is started before each test case
 * and disposed after it.
 */
using Brewdrop.Content.PlatformPanels;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Platform;
using Brewdrop.Platform.Deployment;

namespace Brewdrop.PlatformServer.Tests;

public sealed class LaunchLinkMinterTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit awaits InitializeAsync before the test method runs, so the field is set by the time a
    /// test reads it.
    /// </summary>
    private StandInServer server = null!;

    public async Task InitializeAsync() => server = await StandInServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    // Every seeded player: five lives, one, and none.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_minted_link_starts_the_game_s_online_session_as_its_player(int id)
    {
        var player = server.Store.Find(id)!;
        using var log = new StringWriter();
        var scene = new Scene(new SceneOptions { Seed = 1, Log = new Log(LogLevel.Debug, log) });
        try
        {
            var linker = PlatformCanvas.Build(scene).Linker;
            // The linker must hold the same key that the link is minted with, or it could not
            // decrypt the token.
            linker.ApplyDeployment(new DeploymentSettings { linkTokenKey = StandInServer.Key, network = "off" });
            scene.Step(1f / 60f);

            linker.OnLinkActivated(new LinkActivation(LaunchLinkMinter.Mint(player, StandInServer.Key)));

            var session = linker.playerInfo!;
            Assert.Equal("online", linker.SessionState);
            Assert.Equal((player.Id, player.ApiToken, player.Lives, player.Zantik, player.HighScore), (session.idPlayer, session.tokenAPI, session.playerLife, session.playerZantik, session.playerHighScore));
            // The log is captured from Debug level up, so this covers detailed messages too: the
            // player's token may appear neither there nor in the on-screen text.
            Assert.DoesNotContain(player.ApiToken, linker.debugText!.Text + log, StringComparison.Ordinal);
        }
        finally
        {
            scene.Unload();
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("stand-in-test-key-0123456789abc")]
    [InlineData("stand-in-test-key-0123456789abcde")]
    [InlineData("stand-in-test-key-0123456789abcé")]
    public void A_key_of_anything_but_32_ascii_characters_is_refused(string key)
    {
        var refused = Assert.Throws<ArgumentException>(() => LaunchLinkMinter.EncryptToken("token", key));

        Assert.Equal(("key", "The deployment's linkTokenKey must be 32 ASCII characters. (Parameter 'key')"), (refused.ParamName, refused.Message));
    }

    [Theory]
    [InlineData("a")]
    [InlineData("0123456789abcdef")]
    [InlineData("0123456789abcdef0")]
    [InlineData("0123456789abcdef0123456789abcdef")]
    public void A_token_of_any_length_comes_back_from_the_game_s_cipher_padded_to_whole_blocks(string token)
    {
        var sealedToken = LaunchLinkMinter.EncryptToken(token, StandInServer.Key);

        var bytes = Convert.FromBase64String(sealedToken).Length;
        // Rounds up to whole 16-byte blocks: 1 gives 16, 16 stays 16, 17 gives 32. A token that
        // already fills its blocks gets no extra one.
        Assert.Equal((token.Length + 15) / 16 * 16, bytes);
        // TrimEnd drops the NUL characters that padding leaves after a shorter token.
        Assert.Equal(token, TokenCipher.DecryptToken(sealedToken, StandInServer.Key)!.TrimEnd('\0'));
    }
}
