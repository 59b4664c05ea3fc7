/*
 * Plays real games on a board with the bot on and drops launch links into them at random moments.
 * Each of twelve rounds waits for a game to start, lets it run up to six seconds, sends a link and
 * steps one frame, then expects the menu. The rounds share one world and one linker, so whatever a
 * link leaves behind meets the next one. Fixed seeds set the board and the moments.
 */
using Brewdrop.Game;
using Brewdrop.Platform;
using Brewdrop.Platform.Deployment;

namespace Brewdrop.Tests.Platform;

public sealed class LinksDuringPlayTests : IDisposable
{
    private readonly BoardWorld world = new(seed: 11, autoplay: true);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Links_arriving_in_the_middle_of_games_send_the_bot_back_to_the_menu_with_each_new_player_and_play_goes_on()
    {
        var linker = world.Scene.One<GameLinker>();
        linker.ApplyDeployment(new DeploymentSettings { linkTokenKey = LinkMinter.Key });
        var random = new Random(3);
        for (var round = 0; round < 12; round++)
        {
            Assert.True(world.RunUntil(() => world.Scene.One<ZuvoMergeGameManager>().InGame, 60f), $"round {round}: no game started");
            world.Run((float)(random.NextDouble() * 6));
            var lives = 3 + round;
            // Rounds 0, 3, 6 and 9 send a complete link, the others a balance that is no number or
            // a broken escape. Round 3, for instance, brings player 103 with 6 lives.
            var link = (round % 3) switch
            {
                0 => LinkMinter.Link(LinkMinter.Query(changes: [("life", lives.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("my_user_id", (100 + round).ToString(System.Globalization.CultureInfo.InvariantCulture))])),
                1 => LinkMinter.Link(LinkMinter.Query(changes: ("zantik", "lots"))),
                _ => "kavelgame://?life=%%",
            };

            linker.OnLinkActivated(new LinkActivation(link));
            world.StepFrame();

            Assert.False(world.Scene.One<ZuvoMergeGameManager>().InGame);
            if (round % 3 == 0)
            {
                Assert.Equal((100 + round, lives), (linker.playerInfo!.idPlayer, world.Scene.One<ZuvoGameManager>().lifeCount));
            }

            // A refused link leaves its panel open; the player closes it and plays on.
            linker.DiagnosticPanel!.SetActive(false);
        }

        // The last round, 11, sends the broken escape, so this state is read after a link that
        // could not be decoded.
        Assert.Equal("online", linker.SessionState);
        Assert.DoesNotContain("Exception", world.LogText, StringComparison.Ordinal);
    }
}
