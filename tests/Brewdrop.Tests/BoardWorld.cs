using System.Numerics;
using Brewdrop.Audio;
using Brewdrop.Board;
using Brewdrop.Content;
using Brewdrop.Effects;
using Brewdrop.Engine.Audio;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Engine.Physics;
using Brewdrop.Engine.Storage;
using Brewdrop.Game;
using Brewdrop.Platform;
using Brewdrop.Platform.Consent;
using Brewdrop.Platform.Deployment;

namespace Brewdrop.Tests;

/// <summary>
/// The real game scene, built fresh for one test: it records every merge and every sound effect, places
/// potions where a test wants them, and advances time frame by frame. Disposing unloads the scene.
/// </summary>
internal sealed class BoardWorld : IDisposable
{
    /// <summary>One frame at 60 frames per second.</summary>
    public const float Frame = 1f / 60f;

    public const string DropSound = "drop";
    public const string CollisionSound = "collision";
    public const string MergeSound = "merge";

    /// <summary>The stored key that says the player has read and closed the tutorial.</summary>
    public const string FirstTimePlayKey = "isFirstTimePlay";

    private readonly StringWriter logText = new();
    private readonly List<(EffectData Effect, ElementData? Kind)> merges = [];
    private readonly List<string> sounds = [];
    private readonly Dictionary<AudioSource, (int PlayCount, long Frame, int OneShots)> heard = [];

    /// <summary>
    /// Builds the world; unless told otherwise it goes straight into a game, past the introduction and the waiting screen,
    /// for a player who has read the tutorial before.
    /// </summary>
    public BoardWorld(int seed = 1, bool autoplay = false, bool inGame = true, SettingsStore? settings = null, bool tutorialRead = true, DeploymentSettings? deployment = null)
    {
        GameStatics.Reset();
        World = GameWorld.Build(new SceneOptions { Seed = seed, Log = new Log(LogLevel.Warn, logText), Settings = settings }, autoplay, deployment);
        SpecialEffect.onMerge += RecordMerge;

        // Unless the caller stored an answer, a player who accepted the ads before: no consent dialog covers the board.
        if (!Scene.Settings.HasKey(PrivacyConsentKeys.Consent))
        {
            Scene.Settings.SetInt(PrivacyConsentKeys.Consent, 1);
        }

        // Nor does the tutorial, which opens over a first game.
        if (tutorialRead)
        {
            Scene.Settings.SetInt(FirstTimePlayKey, 1);
        }

        // One named clip of each kind, so a test can tell which sound the game asked for.
        Audio.dropSounds = [Clip(DropSound)];
        Audio.collisionSounds = [Clip(CollisionSound)];
        Audio.mergeSounds = [Clip(MergeSound)];
        if (inGame && !autoplay)
        {
            StartOfflineGame();
        }
    }

    public GameWorld World { get; }

    public Scene Scene => World.Scene;

    public ElementHolder Holder => ElementHolder.Instance!;

    public ZuvoMergeGameManager Manager => ZuvoMergeGameManager.Instance!;

    public ForbiddenZone Zone => ForbiddenZone.Instance!;

    public AudioController Audio => AudioController.Instance!;

    /// <summary>Every onMerge raised since the world was built, in order.</summary>
    public IReadOnlyList<(EffectData Effect, ElementData? Kind)> Merges => merges;

    /// <summary>Names of the sound effects started, in order.</summary>
    public IReadOnlyList<string> Sounds
    {
        get
        {
            CollectSounds();
            return sounds;
        }
    }

    /// <summary>Everything written to the scene's log.</summary>
    public string LogText => logText.ToString();

    public ElementData Kind(int index) => Holder.elementKinds[index];

    /// <summary>What a player does to reach a game: past the introduction, offline, then play.</summary>
    public void StartOfflineGame()
    {
        ReachMenu();
        Manager.SetupGame();
    }

    /// <summary>Past the introduction, offline or in the online session of the given player: the menu, before the first game.</summary>
    public void ReachMenu(PlayerInfo? onlinePlayer = null)
    {
        foreach (var introduction in Scene.Components.OfType<Brewdrop.Ui.IntroductionController>().ToList())
        {
            Scene.Destroy(introduction.GameObject);
        }

        StepFrame();
        var linker = GameLinker.Instance!;
        if (onlinePlayer == null)
        {
            linker.ForcePlayingOffline();
        }
        else
        {
            linker.playerInfo = onlinePlayer;
            ZuvoGameManager.Instance!.SetGameCost(onlinePlayer.costGame);
            linker.StartSession(false, false);
        }
    }

    public void StepFrame()
    {
        // A test may call the game between frames; what it plays then counts with the frame before.
        CollectSounds();
        Scene.Step(Frame);
        CollectSounds();
    }

    /// <summary>A frame that lasts no time: the game events raised between frames are delivered, and nothing moves.</summary>
    public void DeliverEvents()
    {
        CollectSounds();
        Scene.Step(0f);
        CollectSounds();
    }

    public void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            StepFrame();
        }
    }

    /// <summary>Steps frames until the condition holds; false when it still fails after the given seconds.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 5f)
    {
        var frames = (int)MathF.Round(maxSeconds / Frame);
        for (var i = 0; i < frames && !condition(); i++)
        {
            StepFrame();
        }

        return condition();
    }

    /// <summary>Runs until the dropper holds an element and its cooldown has passed.</summary>
    public Element ReadyToDrop()
    {
        Assert.True(RunUntil(() => Holder.heldElement != null && Scene.Clock.Time > Holder.lastDropTime + Holder.dropCooldown, 10f));
        return Holder.heldElement!;
    }

    /// <summary>A potion at full size at a place, as if a merge had just made it (on the board list) or not yet on it.</summary>
    public Element Place(int kindIndex, Vector2 position, float rotation = 0f, EffectType effect = EffectType.DefaultMerge, bool onBoard = true)
    {
        var kind = Kind(kindIndex);
        var element = Holder.SpawnElement(kind, effect, onBoard);
        element.Transform.UniformScale = kind.size;
        element.Transform.Position = position;
        element.Transform.Rotation = rotation;
        return element;
    }

    /// <summary>A potion resting on the floor at x, once it has settled.</summary>
    public Element PlaceOnFloor(int kindIndex, float x, float rotation = 0f)
    {
        var element = Place(kindIndex, new Vector2(x, 0f), rotation);
        element.Transform.Position = new Vector2(x, FieldLayout.FloorTop + Radius(element) + 0.01f);
        Assert.True(RunUntil(() => !element.isFalling));
        Run(0.3f);
        return element;
    }

    /// <summary>World radius of a potion's round collider.</summary>
    public static float Radius(Element element) =>
        ((CircleCollider)element.colliders[0]).Radius * element.Transform.LossyScale.X;

    /// <summary>A fixed ledge whose top is at the given point.</summary>
    public GameObject Shelf(Vector2 topCentre, float width)
    {
        const float thickness = 0.2f;
        var shelf = Scene.CreateObject("Shelf");
        shelf.Layer = Brewdrop.Common.Layers.Field;
        shelf.Transform.Position = topCentre - new Vector2(0f, thickness / 2f);
        shelf.AddComponent<BoxCollider>().Size = new Vector2(width, thickness);
        return shelf;
    }

    /// <summary>
    /// Sets aside whatever lies over the board's input surface (the introduction, the platform's waiting
    /// screen, menus), as when a game is under way, so that presses reach the surface.
    /// </summary>
    public void UncoverBoard()
    {
        var surface = Scene.Components.OfType<ScreenControl>().Single().GameObject;
        var centre = new Vector2(Scene.Screen.Width / 2f, Scene.Screen.Height / 2f);
        while (Scene.Ui.HitTest(centre) is { } hit && hit.GameObject != surface)
        {
            ScreenOf(hit.Transform, surface.Transform).GameObject.SetActive(false);
        }

        Assert.NotNull(Scene.Ui.HitTest(centre));
    }

    /// <summary>The live potions under the board's container (not the held or previewed one).</summary>
    public List<Element> ElementsInPlay()
    {
        var container = Manager.elementsContainer!;
        var result = new List<Element>();
        for (var i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i).GameObject;
            if (child.IsAlive && child.GetComponent<Element>() is { } element)
            {
                result.Add(element);
            }
        }

        return result;
    }

    public void Dispose()
    {
        SpecialEffect.onMerge -= RecordMerge;
        Scene.Unload();
        GameStatics.Reset();
        logText.Dispose();
    }

    // Sounds reach the sources either as one-shots or as a clip that is started; both are counted.
    private void CollectSounds()
    {
        var frame = Scene.Clock.FrameCount;
        foreach (var source in Scene.Components.OfType<AudioSource>())
        {
            var seen = heard.GetValueOrDefault(source, (PlayCount: 0, Frame: -1L, OneShots: 0));
            for (var i = seen.PlayCount; i < source.PlayCount; i++)
            {
                sounds.Add(source.Clip?.Name ?? "");
            }

            var oneShots = source.OneShotsOfFrame(frame);
            for (var i = seen.Frame == frame ? seen.OneShots : 0; i < oneShots.Count; i++)
            {
                sounds.Add(oneShots[i].Clip.Name);
            }

            heard[source] = (source.PlayCount, frame, oneShots.Count);
        }
    }

    private static AudioClip Clip(string name) => new(name, 8000, new float[80]);

    // The whole overlay when it has a canvas of its own, else the screen of the shared canvas that holds it.
    private static Transform ScreenOf(Transform hit, Transform surface)
    {
        var root = RootOf(hit);
        if (RootOf(surface) != root)
        {
            return root;
        }

        var screen = hit;
        while (screen.Parent != root)
        {
            screen = screen.Parent!;
        }

        return screen;
    }

    private static Transform RootOf(Transform transform)
    {
        while (transform.Parent != null)
        {
            transform = transform.Parent;
        }

        return transform;
    }

    private void RecordMerge(EffectData effect, ElementData? kind) => merges.Add((effect, kind));
}
