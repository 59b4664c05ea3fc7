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

    private void Serve(string path, byte[] file, int status = 200) => server.Answer(path, async (stream, token) =>
    {
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} X\r\nContent-Type: image/bmp\r\nContent-Length: {file.Length}\r\nConnection: close\r\n\r\n"), token);
        await stream.WriteAsync(file, token);
    });

    /// <summary>Starts an online session with this picture address and steps frames until the server was asked and its answer handled, or 12 s of real time.</summary>
    private void StartSessionWith(string path)
    {
        Manager.SetPlayerInfo(new PlayerInfo { playerLife = 3, playerZantik = 40, profilImgUrl = server.Address + path.TrimStart('/') }, false);
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(12) && Manager.IsCallScheduled("DownloadProfileImage"))
        {
            stage.Scene.Step(PlatformStage.Frame);
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void The_players_picture_shows_round_in_every_place_of_it()
    {
        var before = Manager.profileImages.Select(i => i.Sprite).ToList();
        Serve("/me.bmp", BitmapFiles.Bmp(3, 2, static (x, y) => ((byte)(x * 80), (byte)(y * 120), 37)));

        StartSessionWith("/me.bmp");

        Assert.True(Manager.profileImages.Length >= 2);
        Assert.All(Manager.profileImages, image =>
        {
            Assert.Equal(ZuvoGameManager.RoundPictureName, image.Sprite!.Name);
            Assert.Equal((3, 2), (image.Sprite.Picture!.Width, image.Sprite.Picture.Height));
            Assert.Equal(Color.White, image.Color);
        });
        Assert.Single(server.Requests);
        Assert.StartsWith("GET /me.bmp ", server.Requests.Single());
        Assert.NotEqual(before, Manager.profileImages.Select(i => i.Sprite).ToList());
    }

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
        Assert.True(server.Requests.Count == 1, what);
    }

    [Fact]
    public void Without_an_address_nothing_is_asked()
    {
        Manager.SetPlayerInfo(new PlayerInfo { playerLife = 3, playerZantik = 40 }, false);
        stage.Run(0.5f);

        Assert.Empty(server.Requests);
        Assert.All(Manager.profileImages, image => Assert.Null(image.Sprite!.Picture));
    }
}
