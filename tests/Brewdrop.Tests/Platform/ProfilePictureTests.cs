using System.Diagnostics;
using System.Text;
using Brewdrop.Engine.Rendering;
using Brewdrop.Platform;
using Brewdrop.Testing;
using Brewdrop.Tests.Platform.Api;

namespace Brewdrop.Tests.Platform;

public sealed class ProfilePictureTests : IDisposable
{
    private readonly RawHttpServer server = new();
    private readonly PlatformStage stage = new();

    public void Dispose()
    {
        stage.Dispose();
        server.Dispose();
    }

    private ZuvoGameManager Manager => stage.Manager;

    /// <summary>
    /// The type is image/bmp whatever the bytes and status are, so an HTML error page also arrives
    /// labelled as a picture, and a refusal cannot rest on the header.
    /// </summary>
    private void Serve(string path, byte[] file, int status = 200) => server.Answer(path, async (stream, token) =>
    {
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Type: image/bmp\r\nContent-Length: {file.Length}\r\nConnection: close\r\n\r\n"), token);
        await stream.WriteAsync(file, token);
    });

    /// <summary>Starts an online session with this picture address and steps frames until the server was asked and its answer handled, or 12 s of real time.</summary>
    private PlayerInfo StartSessionWith(string path)
    {
        var player = Player(path);
        Manager.SetPlayerInfo(player, false);
        // The manager keeps this call scheduled while the download runs, so its end means the
        // answer was handled, whether shown or refused.
        StepWhile(() => Manager.IsCallScheduled("DownloadProfileImage"));
        return player;
    }

    /// <summary>
    /// The path is joined straight to the server's address; dropping its leading slash avoids a
    /// double one, which would not match the path served.
    /// </summary>
    private PlayerInfo Player(string path) => new() { playerLife = 3, playerZantik = 40, profilImgUrl = server.Address + path.TrimStart('/') };

    /// <summary>Steps frames while the condition holds, for at most some seconds of real time.</summary>
    private void StepWhile(Func<bool> condition, double seconds = 12)
    {
        var clock = Stopwatch.StartNew();
        // Running out of time ends the loop without a failure, so callers must assert what they
        // waited for.
        while (clock.Elapsed < TimeSpan.FromSeconds(seconds) && condition())
        {
            stage.Scene.Step(PlatformStage.Frame);
            // The download needs real time, which stepping frames does not give it.
            Thread.Sleep(1);
        }
    }

    private (int Width, int Height)? ShownSize(int image = 0) =>
        Manager.profileImages[image].Sprite?.Picture is { } picture ? (picture.Width, picture.Height) : null;

    [Fact]
    public void The_players_picture_shows_round_in_every_place_of_it()
    {
        var before = Manager.profileImages.Select(i => i.Sprite).ToList();
        Serve("/me.bmp", BitmapFiles.Bmp(3, 2, static (x, y) => ((byte)(x * 80), (byte)(y * 120), 37)));

        StartSessionWith("/me.bmp");

        // Guards the checks below, which would pass without proof if the list of places were
        // empty.
        Assert.True(Manager.profileImages.Length >= 2);
        Assert.All(Manager.profileImages, image =>
        {
            Assert.Equal(ZuvoGameManager.RoundPictureName, image.Sprite!.Name);
            Assert.Equal((3, 2), (image.Sprite.Picture!.Width, image.Sprite.Picture.Height));
            // White leaves the picture's own colours untinted.
            Assert.Equal(Color.White, image.Color);
        });
        // One download serves all the places; it is not repeated for each image.
        Assert.Single(server.Requests);
        Assert.StartsWith("GET /me.bmp ", server.Requests.Single());
        Assert.NotEqual(before, Manager.profileImages.Select(i => i.Sprite).ToList());
    }

    /// <summary>
    /// Each side is limited to 104 on its own and the proportions are not kept: 1000 by 500 becomes
    /// 104 by 104, and 60 by 300 becomes 60 by 104. A side within the limit stays as it is.
    /// </summary>
    [Theory]
    [InlineData(1000, 500, 104, 104)]
    [InlineData(60, 300, 60, 104)]
    [InlineData(104, 104, 104, 104)]
    public void A_picture_larger_than_its_places_is_kept_at_the_size_of_the_largest_one(int width, int height, int keptWidth, int keptHeight)
    {
        // The places are 96 and 104 reference units square: the card's and the reward panel's.
        Serve("/me.bmp", BitmapFiles.Bmp(width, height, static (x, y) => ((byte)x, (byte)y, 37)));

        StartSessionWith("/me.bmp");

        Assert.All(Manager.profileImages, image => Assert.Equal((keptWidth, keptHeight), (image.Sprite!.Picture!.Width, image.Sprite.Picture.Height)));
    }

    /// <summary>
    /// The two header cases declare a size without carrying its pixels, so they must be refused
    /// from the header; 4097 is one above 4096, and the third file is one byte over 8 MiB. The last
    /// case fails both by status and by content.
    /// </summary>
    public static TheoryData<string, byte[], int> Refused => new()
    {
        { "too wide", BitmapFiles.HeaderOnly(5000, 10), 200 },
        { "too tall", BitmapFiles.HeaderOnly(10, 4097), 200 },
        { "over 8 MiB", new byte[(8 * 1024 * 1024) + 1], 200 },
        { "not a picture", Encoding.UTF8.GetBytes("<html>missing</html>"), 404 },
    };

    [Theory]
    // Built at run time: an 8 MiB array as discovery data swells the runner to gigabytes.
    [MemberData(nameof(Refused), DisableDiscoveryEnumeration = true)]
    public void A_picture_refused_before_decoding_or_unreadable_leaves_the_stand_in(string what, byte[] file, int status)
    {
        var before = Manager.profileImages.Select(i => i.Sprite).ToList();
        Serve("/me.bmp", file, status);

        StartSessionWith("/me.bmp");

        Assert.Equal(before, Manager.profileImages.Select(i => i.Sprite).ToList());
        // A refused picture is asked for once and not tried again; the description serves as the
        // failure message.
        Assert.True(server.Requests.Count == 1, what);
    }

    [Fact]
    public void Without_an_address_nothing_is_asked()
    {
        Manager.SetPlayerInfo(new PlayerInfo { playerLife = 3, playerZantik = 40 }, false);
        // Half a second of frames gives a request that should not be made the chance to appear.
        stage.Run(0.5f);

        Assert.Empty(server.Requests);
        Assert.All(Manager.profileImages, image => Assert.Null(image.Sprite!.Picture));
    }

    [Theory]
    [InlineData("/me.bmp", 1, 3, 2)]
    [InlineData("/other.bmp", 2, 4, 5)]
    public void The_next_link_keeps_the_same_players_picture_and_shows_the_stand_in_until_another_players_arrives(string next, int requests, int width, int height)
    {
        Serve("/me.bmp", Bitmap(3, 2));
        Serve("/other.bmp", Bitmap(4, 5));
        // Taken before the first session, while no picture has replaced it.
        var standIn = Manager.profileImages[0].Sprite;
        StartSessionWith("/me.bmp");
        var first = Manager.profileImages[0].Sprite;

        Manager.ResetSession();
        var player = Player(next);
        Manager.SetPlayerInfo(player, false);
        // Checked before any frame is stepped, so it shows the state right after the new session
        // begins, with the other player's picture still to come.
        Assert.Same(next == "/me.bmp" ? first : standIn, Manager.profileImages[0].Sprite);
        StepWhile(() => Manager.IsCallScheduled("DownloadProfileImage"));

        Assert.Equal(requests, server.Requests.Count);
        Assert.Equal((width, height), ShownSize());
        // The new record must hold the very sprite that is shown, also when the picture was kept
        // from the session before.
        Assert.All(Manager.profileImages, image => Assert.Same(player.profilImg, image.Sprite));
    }

    [Fact]
    public void With_the_network_forced_off_the_picture_is_not_asked()
    {
        Serve("/me.bmp", Bitmap(3, 2));
        // Set before the session starts, since the download would otherwise begin with it.
        stage.Linker.networkReachability.ForcedOff = true;

        StartSessionWith("/me.bmp");
        stage.Run(0.5f);

        Assert.Empty(server.Requests);
        Assert.Null(ShownSize());
    }

    [Fact]
    public void Another_players_link_hangs_up_on_the_download_under_way_and_only_the_new_picture_shows()
    {
        var hungUp = new TaskCompletionSource();
        server.Answer("/slow.bmp", async (stream, token) =>
        {
            // Promises 100000 bytes and sends two, so the client stays waiting in the middle of
            // the body.
            await RawHttpServer.WriteAsync(stream, "HTTP/1.1 200 X\r\nContent-Type: image/bmp\r\nContent-Length: 100000\r\n\r\nBM", token);
            var one = new byte[1];
            try
            {
                // Reading is how the server notices the client leaving: a closed connection
                // returns 0, a reset one throws IOException, and both lead on to the signal. If
                // the server itself is stopped, the cancellation passes through and no hang-up is
                // reported.
                while (await stream.ReadAsync(one, token) > 0)
                {
                }
            }
            catch (IOException)
            {
            }

            hungUp.TrySetResult();
        });
        Serve("/me.bmp", Bitmap(3, 2));
        Manager.SetPlayerInfo(Player("/slow.bmp"), false);
        // The request must have reached the server before the reset, or there would be no download
        // to give up.
        StepWhile(() => server.Requests.Count == 0);

        Manager.ResetSession();
        StartSessionWith("/me.bmp");

        // The exchange's own deadline is 10 s: a hang-up well before it is the new link's doing.
        StepWhile(() => !hungUp.Task.IsCompleted, seconds: 5);
        Assert.True(hungUp.Task.IsCompleted, "the slow download was not given up");
        // The slow download must not put anything over the new player's picture after it was
        // dropped.
        Assert.Equal((3, 2), ShownSize());
    }

    /// <summary>
    /// Sizes differ from call to call so that a test can tell by width and height which file is
    /// shown.
    /// </summary>
    private static byte[] Bitmap(int width, int height) => BitmapFiles.Bmp(width, height, static (x, y) => ((byte)(x * 80), (byte)(y * 120), 37));
}
