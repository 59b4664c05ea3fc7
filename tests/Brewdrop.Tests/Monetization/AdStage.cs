using Brewdrop.Content.Monetization;
using Brewdrop.Content.PlatformPanels;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Storage;
using Brewdrop.Engine.Ui;
using Brewdrop.Monetization;
using Brewdrop.Monetization.AdNetwork;
using Brewdrop.Platform.Api;
using Brewdrop.Platform.Consent;

namespace Brewdrop.Tests.Monetization;

/// <summary>
/// A scene with the monetization manager, the platform canvas and the advertising side as the game builds
/// them, but with a recording SDK behind the adapter. Stepped at 60 frames a second; disposing unloads it.
/// </summary>
internal sealed class AdStage : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly StringWriter logText = new();

    /// <summary>Builds the stage on a store of the caller's (in memory by default); what is stored before the first frame can be written by the caller.</summary>
    public AdStage(Action<SettingsStore>? stored = null, SettingsStore? settings = null)
    {
        GameStatics.Reset();
        Scene = new Scene(new SceneOptions { Seed = 11, Log = new Log(LogLevel.Warn, logText), Settings = settings });
        Manager = Scene.CreateObject("Game").AddComponent<MonetizationManager>();
        Platform = PlatformCanvas.Build(Scene);

        // The stage's network is there whatever the machine running the tests has.
        Reachability.DeviceReportsNetwork = static () => true;
        Ads = MonetizationCanvases.Build(Scene, Platform, Manager);
        Adapter.sdk = Sdk;
        stored?.Invoke(Scene.Settings);
        Scene.Step(Frame);
    }

    public Scene Scene { get; }

    public MonetizationManager Manager { get; }

    public PlatformCanvas Platform { get; }

    public MonetizationCanvases Ads { get; }

    /// <summary>The game's answer about the network, the one the platform link holds.</summary>
    public NetworkReachability Reachability => Platform.Linker.networkReachability;

    public AdNetworkMonetization Adapter => Ads.Adapter;

    public PrivacyConsentFlow Consent => Ads.Consent;

    public RecordingAdSdk Sdk { get; } = new();

    /// <summary>Everything written to the scene's log.</summary>
    public string LogText => logText.ToString();

    /// <summary>Seconds of physics time run so far.</summary>
    public float PhysicsSeconds => Scene.Clock.FixedStepCount * Engine.Timing.Clock.FixedStepSeconds;

    /// <summary>A session starts, as the waiting screen's offline button starts one.</summary>
    public void StartSession() => Platform.Linker.ForcePlayingOffline();

    /// <summary>A session started with a stored consent of 1, so the SDK is up; the video is loaded or not.</summary>
    public void StartWithNetwork(bool videoLoaded)
    {
        Scene.Settings.SetInt(PrivacyConsentKeys.Consent, 1);
        Sdk.VideoLoaded = videoLoaded;
        StartSession();
    }

    public void Step() => Scene.Step(Frame);

    public void Run(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += Frame)
        {
            Scene.Step(Frame);
        }
    }

    /// <summary>The SDK reports a finished video with a reward name, then the frame that brings it to the main thread runs.</summary>
    public void PayOut(string rewardName)
    {
        Sdk.VideoListener!.OnRewardedVideoFinished(1d, rewardName);
        Step();
    }

    /// <summary>Taps a button as a player would, once its panel has come in, then runs the frame that handles it.</summary>
    public void Tap(UiButton button) => PlayerTap.On(button, Step);

    /// <summary>A button of the consent dialog by its path under the panel, as in "Dialog/Accept".</summary>
    public UiButton ConsentButton(string path)
    {
        var node = Consent.consentPanel!.Transform;
        foreach (var name in path.Split('/'))
        {
            node = node.Find(name) ?? throw new InvalidOperationException($"No '{name}' on the way to '{path}'.");
        }

        return node.GameObject.GetComponent<UiButton>() ?? throw new InvalidOperationException($"'{path}' is no button.");
    }

    public void Dispose()
    {
        Scene.Unload();
        GameStatics.Reset();
        logText.Dispose();
    }
}
