using System.Globalization;
using System.Numerics;
using Brewdrop.Board;
using Brewdrop.Content;
using Brewdrop.Desktop.Contracts;
using Brewdrop.Engine.Core;
using Brewdrop.Game;
using Brewdrop.Platform;
using Brewdrop.Platform.Consent;
using Brewdrop.Ui;

namespace Brewdrop.Samples;

/// <summary>
/// The game screen in play with a full field: 150 potions of every tier, each its own kind so none merge away,
/// small enough that the pile rests below the overflow line; it opens with the pile at rest. Measures how
/// drawing copes with a crowded board.
/// </summary>
internal sealed class StressWorld : IHostedWorld
{
    /// <summary>Number of potions on the field.</summary>
    public const int PotionCount = 150;

    private const int Columns = 12;
    private const float Spacing = 0.48f;

    // The introduction and the screens before a game take a few seconds; far more than that means something is stuck.
    private const int ReachFrames = FrameTiming.FramesPerSecond * 60;

    // A pile that has not come to rest by then is shown as it is.
    private const int SettleFrames = FrameTiming.FramesPerSecond * 30;

    // Units a second below which a potion counts as resting.
    private const float RestingSpeed = 0.05f;

    private readonly GameWorld game;

    private StressWorld(GameWorld game) => this.game = game;

    /// <inheritdoc/>
    public Scene Scene => game.Scene;

    /// <summary>Builds the game, plays into an offline game as a player would, then fills the field.</summary>
    public static StressWorld Build(SceneOptions options)
    {
        var game = GameWorld.Build(options, autoplay: false);
        ReachGame(game.Scene);
        var holder = ElementHolder.Instance!;
        var tiers = holder.elementKinds;
        var tierTemplates = holder.elementTemplates;
        var kinds = new List<ElementData>(tiers);
        var templates = new List<ObjectTemplate>(tierTemplates);
        var potions = new List<ElementData>(PotionCount);
        for (var i = 0; i < PotionCount; i++)
        {
            var tier = i % tiers.Count;
            var real = tiers[tier];
            var size = 0.38f + (0.01f * tier);
            var kind = new ElementData
            {
                name = string.Create(CultureInfo.InvariantCulture, $"{real.name} {i}"),
                color = real.color,
                mass = real.mass,
                size = size,
                previewSize = size,
                score = real.score,
            };
            kinds.Add(kind);
            templates.Add(tierTemplates[tier]);
            potions.Add(kind);
        }

        holder.elementKinds = kinds;
        holder.elementTemplates = templates;
        for (var i = 0; i < PotionCount; i++)
        {
            var row = i / Columns;
            var column = i % Columns;
            var stagger = row % 2 == 0 ? 0f : Spacing / 2f;
            var x = -FieldLayout.InnerHalfWidth + 0.25f + (column * Spacing) + stagger;
            var element = holder.SpawnElement(potions[i], EffectType.DefaultMerge, true);
            element.Transform.Position = new Vector2(MathF.Min(x, FieldLayout.InnerHalfWidth - 0.25f), FieldLayout.FloorTop + 0.25f + (row * Spacing));
        }

        Settle(game.Scene);
        return new StressWorld(game);
    }

    // Steps the scene through the introduction into a game: privacy accepted, play pressed, tutorial closed.
    private static void ReachGame(Scene scene)
    {
        GameLinker.Instance!.ForcePlayingOffline();
        for (var i = 0; i < ReachFrames; i++)
        {
            var ui = UIManager.Instance!;
            if (GameLinker.Instance!.GetComponent<PrivacyConsentFlow>() is { IsDialogShown: true } consent)
            {
                consent.Accept();
            }
            else if (ui.tutorialCanvas?.tutorialPanel is { ActiveInHierarchy: true })
            {
                ui.tutorialCanvas.CloseTutorial();
            }
            else if (ui.menuScreen is { ActiveInHierarchy: true } && !ZuvoMergeGameManager.isInGame)
            {
                ui.Play();
            }
            else if (ZuvoMergeGameManager.isInGame && ElementHolder.Instance is { Enabled: true })
            {
                return;
            }

            scene.Step(FrameTiming.FixedFrameSeconds);
        }

        throw new InvalidOperationException("The stress scene did not reach a game in play.");
    }

    // The window opens on the board at rest with the introduction over, so what its frames measure is drawing that board.
    // A pile of balls keeps creeping for a long while before it sleeps; slow enough is at rest here.
    private static void Settle(Scene scene)
    {
        var introduction = scene.Components.OfType<IntroductionController>().FirstOrDefault();
        for (var i = 0; i < SettleFrames; i++)
        {
            var introduced = introduction is not { GameObject.IsAlive: true };
            if (introduced && ElementHolder.Instance!.boardElements.TrueForAll(static e => e.body.Velocity.Length() < RestingSpeed))
            {
                return;
            }

            scene.Step(FrameTiming.FixedFrameSeconds);
        }
    }

    /// <inheritdoc/>
    public string Summary() => string.Create(CultureInfo.InvariantCulture, $"stress: {ElementHolder.Instance?.boardElements.Count ?? 0} potions on the board; {game.Summary()}");
}
