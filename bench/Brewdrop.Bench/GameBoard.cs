using Brewdrop.Board;
using Brewdrop.Content;
using Brewdrop.Effects.BlackHole;
using Brewdrop.Engine.Core;
using Brewdrop.Game;
using Brewdrop.Platform;
using Brewdrop.Ui;
using nkast.Aether.Physics2D.Dynamics;

namespace Brewdrop.Bench;

/// <summary>The real game scene with 150 potions on the board, each of its own kind so none of them merge away.</summary>
public sealed class GameBoard
{
    // A swirl longer than any run, so every measured frame whirls the board.
    private const float EndlessSwirlSeconds = 1e6f;

    private readonly BoardState state;
    private readonly List<Body> swirled = [];
    private float swirlWeight;
    private float pullWeight;
    private long bareFrame;

    private GameBoard(GameWorld world, BoardState state)
    {
        World = world;
        this.state = state;
    }

    /// <summary>The game world being measured.</summary>
    public GameWorld World { get; }

    /// <summary>Builds the board and plays it until the pile has settled (or keeps swaying).</summary>
    public static GameBoard Build(BoardState state)
    {
        var world = GameWorld.Build(new SceneOptions { Seed = 7 }, autoplay: false);
        var holder = ElementHolder.Instance!;
        var kinds = new List<ElementData>();
        var reference = holder.elementKinds[0];
        for (var i = 0; i < BoardLayout.Count; i++)
        {
            kinds.Add(new ElementData
            {
                name = $"Bench kind {i}",
                color = reference.color,
                mass = BoardLayout.Mass,
                size = BoardLayout.Diameter,
                previewSize = BoardLayout.Diameter,
                score = 1,
            });
        }

        holder.elementKinds = kinds;
        holder.elementTemplates = PotionTemplates.Create(kinds);
        var index = 0;
        foreach (var position in BoardLayout.Positions())
        {
            var element = holder.SpawnElement(kinds[index++], EffectType.DefaultMerge, true);
            element.Transform.Position = position;
        }

        // A game in progress, as a player reaches it offline; the introduction ends while the pile settles.
        GameLinker.Instance!.ForcePlayingOffline();
        UIManager.Instance!.tutorialCanvas?.CloseTutorial();
        ZuvoMergeGameManager.Instance!.SetupGame();

        var board = new GameBoard(world, state);
        if (state == BoardState.BlackHole)
        {
            board.OpenEndlessBlackHole();
        }

        var frames = (int)(BoardLayout.SettleSeconds / Engine.Timing.Clock.FixedStepSeconds);
        for (var i = 0; i < frames; i++)
        {
            board.Frame();
        }

        return board;
    }

    /// <summary>One step of the scene's Aether world alone: the same bodies and contacts, none of our sync, events or components.</summary>
    public void BareStep()
    {
        var aether = World.Scene.Physics.AetherWorld;
        var gravity = BoardLayout.GravityAt(state, bareFrame++);
        aether.Gravity = new nkast.Aether.Physics2D.Common.Vector2(gravity.X, gravity.Y);

        // The black hole's whirl, written straight onto the same bodies.
        foreach (var body in swirled)
        {
            var at = body.Position;
            var velocity = SwirlField.VelocityAt(BoardLayout.BlackHoleCentre, new System.Numerics.Vector2(at.X, at.Y), swirlWeight, pullWeight);
            body.LinearVelocity = new nkast.Aether.Physics2D.Common.Vector2(velocity.X, velocity.Y);
        }

        aether.Step(Engine.Timing.Clock.FixedStepSeconds);
    }

    /// <summary>One frame of exactly one physics step.</summary>
    public void Frame()
    {
        var scene = World.Scene;

        // In the black hole's swirl the hole itself holds gravity.
        if (state != BoardState.BlackHole)
        {
            scene.Physics.Gravity = BoardLayout.GravityAt(state, scene.Clock.FrameCount);
        }

        scene.Step(Engine.Timing.Clock.FixedStepSeconds);
    }

    private void OpenEndlessBlackHole()
    {
        var hole = BlackHoleBehaviour.Open(ZuvoMergeGameManager.Instance!.blackHoleTemplate!, ElementHolder.Instance, BoardLayout.BlackHoleCentre);
        var behaviour = hole.GetComponent<BlackHoleBehaviour>()!;
        behaviour.swirlDuration = EndlessSwirlSeconds;
        swirlWeight = behaviour.swirlCurve.Evaluate(0f) * behaviour.swirlStrength;
        pullWeight = behaviour.pullStrength;
        foreach (var element in ElementHolder.Instance!.boardElements)
        {
            swirled.Add(element.body.Body);
        }
    }
}
