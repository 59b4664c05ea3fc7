using Brewdrop.Monetization;
using Brewdrop.Platform;
using Brewdrop.Platform.Api;
using Brewdrop.Tests.Platform.Api;
using Brewdrop.Tests.Ui;
using Brewdrop.Ui;
using Microsoft.Extensions.Time.Testing;

namespace Brewdrop.Tests.Monetization.HouseAds;

/// <summary>
/// The real game in its menu, with the platform API and the banner pictures served by a local server on
/// 127.0.0.1, and links opened into a list. Game time moves by frames; only the sockets are waited for.
/// </summary>
internal sealed class HouseAdsStage : IDisposable
{
    public const string ListPath = "/api/ads/getAds";

    public const int ReferenceWidth = 960;
    public const int ReferenceHeight = 320;

    public HouseAdsStage()
    {
        World = new UiWorld();
        GameLinker.apiBaseUrl = Server.Address + "api/";
        Linker.adsRoute = "ads/";
        Linker.linkOpener = Opener;
        var reference = Ads.bannerSlots[0].bannerImageElement!.Sprite!.Picture!;
        Assert.Equal((ReferenceWidth, ReferenceHeight), (reference.Width, reference.Height));
    }

    public UiWorld World { get; }

    public RawHttpServer Server { get; } = new();

    public RecordingOpener Opener { get; } = new();

    public GameLinker Linker => GameLinker.Instance!;

    public KavelAdsController Ads => KavelAdsController.Instance!;

    public ScrollSnap Carousel => Ads.houseAdsCarousel!;

    public bool PanelShown => Ads.houseAdsPanel!.ActiveSelf;

    public string Log => World.Board.LogText;

    /// <summary>Which slots show, as "0 1 - -".</summary>
    public string ShownSlots => string.Join(" ", Ads.bannerSlots.Select((s, i) => s.slotPage!.ActiveSelf ? i.ToString(System.Globalization.CultureInfo.InvariantCulture) : "-"));

    /// <summary>The picture address of banner n on this server.</summary>
    public string PictureUrl(int n) => $"{Server.Address}banners/{n}.bmp";

    public void ServeList(string body) => Server.AnswerText(ListPath, body);

    public void ServePicture(int n, byte[] file) => Server.Answer($"/banners/{n}.bmp", async (stream, token) =>
    {
        await RawHttpServer.WriteAsync(stream, RawHttpServer.Head(200, file.Length), token);
        await stream.WriteAsync(file, token);
    });

    /// <summary>A list body of banners i with picture i and link https://maker.example/i, as the platform writes it.</summary>
    public string ListOf(params int[] banners) =>
        "[" + string.Join(",", banners.Select(n => $"{{\"image\":\"{PictureUrl(n)}\",\"url\":\"https://maker.example/{n}\"}}")) + "]";

    public BannerAdItem Item(int n) => new() { image = PictureUrl(n), url = $"https://maker.example/{n}" };

    /// <summary>Steps frames until every request and download has ended (at most ten seconds of real time); returns the frames stepped. Each frame moves <paramref name="realClock"/> by as much, when one is given.</summary>
    public int AwaitDownloads(FakeTimeProvider? realClock = null)
    {
        var frames = StepUntil(() => !Busy(), realClock);
        Assert.False(Busy(), "The house ads were still downloading after ten seconds.");
        World.Board.StepFrame();
        return frames;
    }

    /// <summary>Steps frames until the condition holds, for at most ten seconds of real time; returns the frames stepped. Each frame moves <paramref name="realClock"/> by as much, when one is given.</summary>
    public int StepUntil(Func<bool> condition, FakeTimeProvider? realClock = null)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        var frames = 0;
        while (!condition() && DateTime.UtcNow < deadline)
        {
            realClock?.Advance(TimeSpan.FromSeconds(BoardWorld.Frame));
            World.Board.StepFrame();
            Thread.Sleep(1);
            frames++;
        }

        return frames;
    }

    public void Dispose()
    {
        Server.Dispose();
        World.Dispose();
    }

    private bool Busy() => Ads.IsCallScheduled("DownloadBanners") || Linker.IsCallScheduled("RequestHouseAds");

    internal sealed class RecordingOpener : ILinkOpener
    {
        public List<string> Opened { get; } = [];

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }
}
