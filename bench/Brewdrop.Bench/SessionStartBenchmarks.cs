using System.Security.Cryptography;
using System.Text;
using BenchmarkDotNet.Attributes;
using Brewdrop.Content;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Storage;
using Brewdrop.Platform;
using Brewdrop.Platform.Deployment;

namespace Brewdrop.Bench;

/// <summary>What a launch link costs the real game: a link that starts a session and one that is refused, each followed by a frame, against a bare frame.</summary>
[MemoryDiagnoser]
public class SessionStartBenchmarks
{
    private const string LinkKey = "bench-link-key-for-brewdrop-32ch";
    private const float Frame = 1f / 60f;

    private Scene scene = null!;
    private GameLinker linker = null!;
    private LinkActivation accepted = null!;
    private LinkActivation refused = null!;

    /// <summary>Builds the game without a network, past its introduction, and starts a first session.</summary>
    [GlobalSetup]
    public void Setup()
    {
        var deployment = new DeploymentSettings { linkTokenKey = LinkKey, network = "off" };
        scene = GameWorld.Build(new SceneOptions { Seed = 7, Settings = SettingsStore.InMemory(), Log = new Log(LogLevel.Warn, TextWriter.Null) }, autoplay: false, deployment).Scene;
        for (var i = 0; i < 600; i++)
        {
            scene.Step(Frame);
        }

        linker = GameLinker.Instance!;
        accepted = new LinkActivation("kavelgame://?my_user_id=42&token=" + Uri.EscapeDataString(EncryptToken("tok-12345678"))
            + "&id_game=7&life=4&zantik=1250&high_score=3100&cost=2&userthumbnail=" + Uri.EscapeDataString("https://zuvo.example/p/42.png"));
        refused = new LinkActivation("kavelgame://?my_user_id=42&id_game=7");
        AcceptedLinkThenFrame();
    }

    /// <summary>Unhooks the game scene.</summary>
    [GlobalCleanup]
    public void Cleanup() => scene.Unload();

    /// <summary>A frame of the game in its menu, with nothing arriving.</summary>
    [Benchmark(Baseline = true)]
    public void BareFrame() => scene.Step(Frame);

    /// <summary>The same player's link again: the session before goes, a new one starts, a frame runs.</summary>
    [Benchmark]
    public void AcceptedLinkThenFrame()
    {
        linker.OnLinkActivated(accepted);
        scene.Step(Frame);
    }

    /// <summary>A link without a token: the session before goes, the link is refused, a frame runs.</summary>
    [Benchmark]
    public void RefusedLinkThenFrame()
    {
        linker.OnLinkActivated(refused);
        scene.Step(Frame);
    }

    // As the platform makes a link's token: AES-256-CBC under the link key, zero IV, zero padding, Base64.
    private static string EncryptToken(string token)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.ASCII.GetBytes(LinkKey);
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.ASCII.GetBytes(token), new byte[16], PaddingMode.Zeros));
    }
}
