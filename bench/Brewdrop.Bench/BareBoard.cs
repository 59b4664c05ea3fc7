using Brewdrop.Content;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;

namespace Brewdrop.Bench;

/// <summary>The same bodies in a bare Aether world, with nothing of ours around them: the baseline.</summary>
public sealed class BareBoard
{
    private readonly World world;
    private readonly BoardState state;
    private long frame;

    private BareBoard(World world, BoardState state)
    {
        this.world = world;
        this.state = state;
    }

    /// <summary>Builds the walls, the floor and the potions, and steps until the pile has settled (or keeps swaying).</summary>
    public static BareBoard Build(BoardState state)
    {
        var world = new World(new AetherVector(0f, -9.81f));
        var wallHeight = FieldLayout.WallTop - FieldLayout.FloorTop + 1.5f;
        var wallCentreY = FieldLayout.WallTop - (wallHeight / 2f);
        var wallCentreX = FieldLayout.InnerHalfWidth + (FieldLayout.WallThickness / 2f);
        AddBox(world, -wallCentreX, wallCentreY, FieldLayout.WallThickness, wallHeight);
        AddBox(world, wallCentreX, wallCentreY, FieldLayout.WallThickness, wallHeight);
        AddBox(world, 0f, FieldLayout.FloorTop - 0.6f, (FieldLayout.InnerHalfWidth + FieldLayout.WallThickness) * 2f, 1.2f);
        var radius = BoardLayout.Diameter / 2f;
        var density = BoardLayout.Mass / (MathF.PI * radius * radius);
        foreach (var position in BoardLayout.Positions())
        {
            var body = world.CreateBody(new AetherVector(position.X, position.Y), 0f, BodyType.Dynamic);

            // The game's bodies skip continuous collision (it allocates every step); the baseline does the same work.
            body.IgnoreCCD = true;
            var fixture = body.CreateCircle(radius, density);
            fixture.Friction = 0.35f;
            fixture.Restitution = 0.05f;
        }

        var board = new BareBoard(world, state);
        var frames = (int)(BoardLayout.SettleSeconds / Engine.Timing.Clock.FixedStepSeconds);
        for (var i = 0; i < frames; i++)
        {
            board.Step();
        }

        return board;
    }

    /// <summary>One physics step.</summary>
    public void Step()
    {
        var gravity = BoardLayout.GravityAt(state, frame++);
        world.Gravity = new AetherVector(gravity.X, gravity.Y);
        world.Step(Engine.Timing.Clock.FixedStepSeconds);
    }

    private static void AddBox(World world, float x, float y, float width, float height)
    {
        var body = world.CreateBody(new AetherVector(x, y), 0f, BodyType.Static);
        body.IgnoreCCD = true;
        body.CreateRectangle(width, height, 1f, AetherVector.Zero).Friction = 0.5f;
    }
}
