using System.Numerics;
using Brewdrop.Audio.Sounds;
using Brewdrop.Board;
using Brewdrop.Common;
using Brewdrop.Content.Monetization;
using Brewdrop.Content.PlatformPanels;
using Brewdrop.Content.Screens;
using Brewdrop.Content.Texts;
using Brewdrop.Effects;
using Brewdrop.Effects.Attraction;
using Brewdrop.Effects.BlackHole;
using Brewdrop.Effects.Explosion;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;
using Brewdrop.Engine.Rendering;
using Brewdrop.Engine.Storage;
using Brewdrop.Engine.Ui;
using Brewdrop.Feedback;
using Brewdrop.Feedback.Potion;
using Brewdrop.Game;
using Brewdrop.Monetization;
using Brewdrop.Platform;
using Brewdrop.Platform.Consent;
using Brewdrop.Platform.Deployment;
using Brewdrop.Runs;
using Brewdrop.Tools;
using Brewdrop.Ui;

namespace Brewdrop.Content;

/// <summary>The one scene of the game, built from the authored content.</summary>
public sealed class GameWorld
{
    private const float LidThickness = 0.5f;

    // How much deeper than they look the side walls' colliders are, all of it on the far side.
    private const float SideColliderExtraDepth = 1f;

    private readonly PlayRecorder recorder;
    private readonly GameLinker linker;
    private readonly PlayAudit? audit;
    private MonetizationManager? monetization;

    private GameWorld(Scene scene, EffectTemplates effectTemplates, ElementHolder holder, PlatformCanvas platform, PlayRecorder recorder, PlayAudit? audit)
    {
        Activity = platform.Activity;
        Scene = scene;
        EffectTemplates = effectTemplates;
        Holder = holder;
        this.recorder = recorder;
        linker = platform.Linker;
        this.audit = audit;
    }

    /// <summary>The recorder of every game played in this world.</summary>
    public required RunRecorder Runs { get; init; }

    /// <summary>The finished games kept on the device, beside the settings.</summary>
    public required RunHistory History { get; init; }

    /// <summary>The scene that holds everything.</summary>
    public Scene Scene { get; }

    /// <summary>The objects the effects bring in, shared by every effect of the scene.</summary>
    public EffectTemplates EffectTemplates { get; }

    /// <summary>The dropper and its board list.</summary>
    public ElementHolder Holder { get; }

    /// <summary>Whether the app is in front of the player; the host reports its window here.</summary>
    public ApplicationActivity Activity { get; }

    /// <summary>Builds the game into a fresh scene, which opens on the introduction; with autoplay a bot plays game after game; the deployment says where the platform is.</summary>
    public static GameWorld Build(SceneOptions options, bool autoplay, DeploymentSettings? deployment = null) => Build(options, autoplay, new SpawnTable(), deployment);

    /// <summary>Builds the game with a spawn table of the caller's; content that breaks the dropper's limits is refused.</summary>
    public static GameWorld Build(SceneOptions options, bool autoplay, SpawnTable spawns, DeploymentSettings? deployment = null)
    {
        var kinds = PotionKinds.Create();
        var effects = EffectRecords.Create();
        ContentValidator.Validate(kinds, spawns, effects);

        var scene = new Scene(options);
        var (camera, cameraFeedback) = BuildCamera(scene);
        var game = scene.CreateObject("Game");
        var manager = game.AddComponent<ZuvoMergeGameManager>();
        var monetization = game.AddComponent<MonetizationManager>();
        var challenges = game.AddComponent<ChallengeManager>();
        var accessibility = game.AddComponent<AccessibilityOptions>();
        var audio = AudioRig.Build(game, effects);

        var field = BuildField(scene);
        var templates = new EffectTemplates
        {
            mergeFx = MergeParticles.Create(),
            electricArc = ElectricArc.Create(),
            blast = BlastBurst.Create(),
            blackHole = BlackHoleTemplate.Create(),
        };
        var elementsContainer = scene.CreateObject("Elements").Transform;
        field.elementsContainer = elementsContainer;
        manager.elementsContainer = elementsContainer;
        manager.mergeFxTemplate = templates.mergeFx;
        manager.electricArcTemplate = templates.electricArc;
        manager.blackHoleTemplate = templates.blackHole;
        var screens = GameScreens.Build(scene);
        screens.RunKeeper.field = field;
        manager.scorePlayerGame = screens.ScorePlayerGame;
        manager.scorePlayerGameOver = screens.ScorePlayerGameOver;
        manager.highscorePlayer = screens.HighscorePlayer;
        manager.timePlayerSurviveGameOver = screens.TimePlayerSurviveGameOver;
        challenges.allChallenges = screens.ChallengeRows;
        var platform = PlatformCanvas.Build(scene);
        screens.HouseAds.AttachTo(platform.HouseAds, platform.Linker);
        var settings = deployment ?? new DeploymentSettings();
        platform.Linker.ApplyDeployment(settings);

        // The end statistic is worked out with the pair the link checks it with: one pair, the deployment's.
        manager.mul = settings.scoreCheckMultiplier;
        manager.div = settings.scoreCheckDivisor;
        var monetizationCanvases = MonetizationCanvases.Build(scene, platform, monetization);
        var challengePanel = ChallengePanelLayout.Build(scene, challenges);
        var translation = SceneTranslation.Attach(scene, screens, platform.Texts, monetizationCanvases.Texts, challengePanel);
        var slot = BuildPreviewSlot(scene, camera, screens.PreviewFrame);
        var holder = BuildHolder(scene, kinds, effects, spawns, slot, accessibility);
        holder.elementsContainer = elementsContainer;
        holder.forbiddenZone = BuildZones(scene);
        holder.dropGate = manager;
        holder.sounds = audio;
        holder.addEffect = (carrier, effect) => SpecialEffect.AddTo(carrier, effect, templates);
        screens.Control.holder = holder;
        screens.PotionList.holder = holder;
        var powerUp = screens.PowerUpSlot.GetComponent<EmpowerButton>()!;
        powerUp.holder = holder;
        powerUp.video = monetization;
        Connect(manager, monetization, screens, platform, cameraFeedback);
        manager.holder = holder;
        manager.forbiddenZone = holder.forbiddenZone;
        manager.audio = audio;
        manager.challenges = challenges;
        manager.translation = translation;
        challenges.language = translation.language;
        screens.UiManager.language = translation.language;
        challenges.audio = audio;
        screens.RunKeeper.manager = manager;
        screens.RunKeeper.holder = holder;
        screens.UiManager.game = manager;
        screens.UiManager.audio = audio;
        screens.UiManager.accessibility = accessibility;
        accessibility.ui = screens.UiManager;
        cameraFeedback.accessibility = accessibility;
        screens.Introduction.audio = audio;
        platform.Manager.audio = audio;
        platform.Linker.challengeManager = challenges;
        monetizationCanvases.Adapter.audio = audio;

        var runs = game.AddComponent<RunRecorder>();
        runs.manager = manager;
        runs.holder = holder;
        runs.powerUp = powerUp;
        runs.keeper = screens.RunKeeper;
        var history = RunHistory.Beside(scene.Settings.FilePath, scene.Log);
        runs.Finished += history.Add;

        var recorder = game.AddComponent<PlayRecorder>();
        recorder.game = manager;
        recorder.holder = holder;
        recorder.platformSignals = platform.Manager;
        PlayAudit? audit = null;
        if (autoplay)
        {
            audit = game.AddComponent<PlayAudit>();
            audit.game = manager;
            audit.holder = holder;
            var bot = game.AddComponent<AutoPlayer>();
            bot.game = manager;
            bot.holder = holder;
            bot.ui = screens.UiManager;
            bot.platform = platform.Manager;
            bot.linker = platform.Linker;
            bot.challenges = challenges;
            bot.monetization = monetization;
            bot.horizontalLimit = screens.Control.horizontalLimit;
            bot.pressHeight = FieldLayout.DropperStart.Y;
        }

        return new GameWorld(scene, templates, holder, platform, recorder, audit) { Runs = runs, History = history, monetization = monetization };
    }

    /// <summary>A world that plays a recorded game on its own: its settings live in memory, so nothing stored changes, and it knows no platform.</summary>
    public static RunPlayback BuildPlayback(RunRecording recording, Engine.Diagnostics.Log? log = null)
    {
        ArgumentNullException.ThrowIfNull(recording);
        var settings = SettingsStore.InMemory();

        // The player of the recording had answered these already; their panels must not cover the board.
        settings.SetInt(PrivacyConsentKeys.Consent, 1);
        settings.SetInt(ZuvoMergeGameManager.FirstTimePlayKey, 1);
        return Build(new SceneOptions { Settings = settings, Log = log }, autoplay: false).PlayBack(recording);
    }

    /// <summary>Makes this world play a recorded game instead of waiting for a player: see <see cref="RunPlayback"/>.</summary>
    public RunPlayback PlayBack(RunRecording recording)
    {
        var playback = Scene.CreateObject("Playback").AddComponent<RunPlayback>();
        playback.recorder = Runs;
        playback.monetization = monetization;
        playback.linker = linker;
        playback.Play(recording);
        return playback;
    }

    /// <summary>One line that sums up the play so far (games, best score, drops, merges, highest kind, overflows; with the bot, what its audit found; scores sent and failed; session).</summary>
    public string Summary()
    {
        var play = audit == null ? recorder.Summary() : recorder.Summary() + ", " + audit.Summary();
        return $"{play}, scores sent {linker.ScoresSent}, scores failed {linker.ScoresFailed}, session {linker.SessionState}";
    }

    // Hands each manager the others it works with, through what the game declares; none of them looks another up.
    private static void Connect(ZuvoMergeGameManager manager, MonetizationManager monetization, GameScreens screens, PlatformCanvas platform, CameraFeedback cameraFeedback)
    {
        var ui = screens.UiManager;
        var platformManager = platform.Manager;
        manager.screens = ui;
        manager.gameCamera = cameraFeedback;
        manager.platform = platformManager;
        manager.platformSignals = platformManager;
        manager.ads = monetization;
        manager.adRewards = monetization;
        manager.houseAds = platform.HouseAds;
        ui.platform = platformManager;
        ui.platformSignals = platformManager;
        ui.links = platform.Linker;
        screens.Introduction.platform = platformManager;
        cameraFeedback.screens = ui;
    }

    private static (Camera Camera, CameraFeedback Feedback) BuildCamera(Scene scene)
    {
        var view = scene.CreateObject("Main Camera");
        view.Transform.Position = FieldLayout.CameraCentre;
        var camera = view.AddComponent<Camera>();
        camera.OrthographicSize = FieldLayout.CameraSize;
        camera.Background = Color.FromHex("#1B1230");
        var feedback = CameraFeedbackTuning.Create();
        view.AddComponent(feedback);
        var backdrop = scene.CreateObject("Backdrop", view.Transform);
        var renderer = backdrop.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite("background", new Vector2(FieldLayout.CameraSize * 2f * 9f / 16f, FieldLayout.CameraSize * 2f));
        renderer.SortingOrder = -100;
        return (camera, feedback);
    }

    private static FieldBounds BuildField(Scene scene)
    {
        var field = scene.CreateObject("Field");
        var wallHeight = FieldLayout.WallTop - FieldLayout.FloorTop + 1.5f;
        var wallCentreY = FieldLayout.WallTop - (wallHeight / 2f);
        var wallCentreX = FieldLayout.InnerHalfWidth + (FieldLayout.WallThickness / 2f);
        var wallSize = new Vector2(FieldLayout.WallThickness, wallHeight);
        AddSideWall(scene, field, "Left wall", new Vector2(-wallCentreX, wallCentreY), wallSize, -1f);
        AddSideWall(scene, field, "Right wall", new Vector2(wallCentreX, wallCentreY), wallSize, 1f);
        var floorWidth = (FieldLayout.InnerHalfWidth + FieldLayout.WallThickness) * 2f;
        AddSolid(scene, field, "Floor", "floor", new Vector2(0f, FieldLayout.FloorTop - (FieldLayout.FloorThickness / 2f)), new Vector2(floorWidth, FieldLayout.FloorThickness), "");

        // Unseen above the walls: a lid over the dropper, so no potion leaves over their tops.
        AddBarrier(field, "Lid", new Vector2(0f, FieldLayout.LidBottom + (LidThickness / 2f)), new Vector2(floorWidth, LidThickness));

        var bounds = field.AddComponent<FieldBounds>();
        bounds.min = new Vector2(-floorWidth / 2f, FieldLayout.FloorTop - FieldLayout.FloorThickness);
        bounds.max = new Vector2(floorWidth / 2f, FieldLayout.LidBottom + LidThickness);
        return bounds;
    }

    // A box pushes a potion out on the side of its middle nearer the potion's centre: a small potion driven deep
    // into a thin wall by the pile behind it came out beyond, and one pressed into the seam of two boxes went over it.
    // So the wall's collider is one box that goes on unseen up into the lid and much deeper outward than it looks,
    // its inner face where the wall is seen.
    private static void AddSideWall(Scene scene, GameObject field, string name, Vector2 centre, Vector2 size, float outward)
    {
        var collider = AddSolid(scene, field, name, "wall", centre, size, AttractionContact.SideBorderTag);
        var bottom = centre.Y - (size.Y / 2f);
        var top = FieldLayout.LidBottom + LidThickness;
        collider.Size = new Vector2(size.X + SideColliderExtraDepth, top - bottom);
        collider.Offset = new Vector2(outward * SideColliderExtraDepth / 2f, ((top + bottom) / 2f) - centre.Y);
    }

    // A solid nobody sees; tagged as a side wall, so touching it never sets an attraction off.
    private static void AddBarrier(GameObject field, string name, Vector2 centre, Vector2 size)
    {
        var barrier = field.Scene.CreateObject(name, field.Transform);
        barrier.Tag = AttractionContact.SideBorderTag;
        barrier.Layer = Layers.Field;
        barrier.Transform.Position = centre;
        var collider = barrier.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Friction = 0.5f;
    }

    private static BoxCollider AddSolid(Scene scene, GameObject field, string name, string sprite, Vector2 centre, Vector2 size, string tag)
    {
        var solid = scene.CreateObject(name, field.Transform);
        solid.Tag = tag;
        solid.Layer = Layers.Field;
        solid.Transform.Position = centre;
        var collider = solid.AddComponent<BoxCollider>();
        collider.Size = size;
        collider.Friction = 0.5f;
        var renderer = solid.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(sprite, size);

        // Over every part of a potion: a cork turned towards a wall or the floor goes into the wood, not through it.
        renderer.SortingOrder = PotionTemplates.BodyOrder + 7;
        return collider;
    }

    private static CanvasToScreen BuildPreviewSlot(Scene scene, Camera camera, UiRect previewFrame)
    {
        var slotObject = scene.CreateObject("Preview slot");
        var slot = slotObject.AddComponent<CanvasToScreen>();
        var visual = scene.CreateObject("Slot visual", slotObject.Transform);
        var bubble = visual.AddComponent<SpriteRenderer>();
        bubble.Sprite = new Sprite("preview-slot", new Vector2(1.05f, 1.05f));
        bubble.SortingOrder = PotionTemplates.BodyOrder - 1;
        slot.worldCamera = camera;
        slot.uiFrame = previewFrame;
        slot.slotVisual = visual;
        slot.slotTransform = scene.CreateObject("Slot", slotObject.Transform).Transform;
        return slot;
    }

    private static ElementHolder BuildHolder(Scene scene, List<ElementData> kinds, List<EffectData> effects, SpawnTable spawns, CanvasToScreen slot, AccessibilityOptions accessibility)
    {
        var dropper = scene.CreateObject("Dropper");
        dropper.Transform.Position = FieldLayout.DropperStart;
        var look = scene.CreateObject("Dropper look", dropper.Transform);
        look.Transform.LocalPosition = new Vector2(0f, 0.45f);
        var lookRenderer = look.AddComponent<SpriteRenderer>();
        lookRenderer.Sprite = new Sprite("dropper", new Vector2(1.3f, 1.1f));
        lookRenderer.SortingOrder = 20;

        var guide = scene.CreateObject("Aim guide", dropper.Transform);
        var guideLength = FieldLayout.DropperStart.Y - FieldLayout.FloorTop;
        guide.Transform.LocalPosition = new Vector2(0f, -guideLength / 2f);
        var guideRenderer = guide.AddComponent<SpriteRenderer>();
        guideRenderer.Sprite = new Sprite("aim-guide", new Vector2(0.08f, guideLength));
        guideRenderer.Color = Color.White.WithAlpha(0.45f);
        guideRenderer.SortingOrder = 6;

        var holder = dropper.AddComponent<ElementHolder>();
        holder.elementKinds = kinds;
        holder.elementTemplates = PotionTemplates.Create(kinds, accessibility);
        holder.effects = effects;
        holder.spawnRangeByTurn = [.. spawns.SpawnRangeByTurn];
        holder.spawnWeights = [.. spawns.SpawnWeights];
        holder.effectChance = spawns.EffectChance;
        holder.effectByKind = [.. spawns.EffectByKind];
        holder.queueSize = spawns.QueueSize;
        holder.previewSlot = slot;
        holder.dropperRenderer = lookRenderer;
        holder.aimGuide = guide;
        holder.dropperParent = scene.CreateObject("Held", dropper.Transform).Transform;
        holder.animator = DropperAnimation.Create(dropper, look);
        return holder;
    }

    private static ForbiddenZone BuildZones(Scene scene)
    {
        var width = FieldLayout.InnerHalfWidth * 2f;
        var forbiddenHeight = FieldLayout.WallTop + 2f - FieldLayout.OverflowLine;
        var forbidden = scene.CreateObject("Forbidden zone");
        forbidden.Layer = Layers.Zones;
        forbidden.Transform.Position = new Vector2(0f, FieldLayout.OverflowLine + (forbiddenHeight / 2f));
        var forbiddenArea = forbidden.AddComponent<BoxCollider>();
        forbiddenArea.IsTrigger = true;
        forbiddenArea.Size = new Vector2(width, forbiddenHeight);

        var line = scene.CreateObject("Overflow line");
        line.Transform.Position = new Vector2(0f, FieldLayout.OverflowLine);
        var lineRenderer = line.AddComponent<SpriteRenderer>();
        lineRenderer.Sprite = new Sprite("overflow-line", new Vector2(width, 0.12f));
        lineRenderer.Color = Color.Clear;
        lineRenderer.SortingOrder = 30;

        var warning = scene.CreateObject("Warning zone");
        warning.Layer = Layers.Zones;
        warning.Transform.Position = new Vector2(0f, FieldLayout.OverflowLine - (FieldLayout.WarningDepth / 2f));
        var warningArea = warning.AddComponent<BoxCollider>();
        warningArea.IsTrigger = true;
        warningArea.Size = new Vector2(width, FieldLayout.WarningDepth);

        var zone = forbidden.AddComponent<ForbiddenZone>();
        zone.zoneRenderer = lineRenderer;
        zone.warningZone = warning.AddComponent<WarningZone>();
        return zone;
    }
}
