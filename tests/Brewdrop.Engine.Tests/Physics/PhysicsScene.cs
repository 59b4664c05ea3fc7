using System.Numerics;
using Brewdrop.Engine.Core;
using Brewdrop.Engine.Physics;

namespace Brewdrop.Engine.Tests.Physics;

/// <summary>A headless scene with the real physics, a few ready-made bodies, and time that runs in frames.</summary>
internal sealed class PhysicsScene
{
    public const float Frame = 1f / 60f;

    public Scene Scene { get; } = new(new SceneOptions { Seed = 1234 });

    public PhysicsWorld Physics => Scene.Physics;

    /// <summary>A 20-wide static floor whose top is at the given height; kinematic when asked.</summary>
    public GameObject Floor(float top = 0f, bool kinematic = false)
    {
        var floor = Box("floor", new Vector2(0f, top - 0.5f), new Vector2(20f, 1f));
        if (kinematic)
        {
            floor.AddComponent(new Rigidbody2D { IsKinematic = true });
        }

        return floor;
    }

    /// <summary>A static box.</summary>
    public GameObject Box(string name, Vector2 position, Vector2 size, float rotation = 0f)
    {
        var box = Scene.CreateObject(name);
        box.Transform.Position = position;
        box.Transform.Rotation = rotation;
        box.AddComponent(new BoxCollider { Size = size });
        return box;
    }

    /// <summary>A dynamic ball with a circle collider on its own object.</summary>
    public Rigidbody2D Ball(Vector2 position, float radius = 0.5f, float mass = 1f, Transform? parent = null)
    {
        var ball = Scene.CreateObject("ball", parent);
        ball.Transform.Position = position;
        var body = ball.AddComponent(new Rigidbody2D { Mass = mass });
        ball.AddComponent(new CircleCollider { Radius = radius });
        return body;
    }

    /// <summary>Runs whole frames until at least the given game seconds have passed.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Scene.Step(Frame);
        }
    }

    /// <summary>Runs frames until the condition holds; fails the test if it never does within the limit.</summary>
    public void RunUntil(Func<bool> condition, float maxSeconds)
    {
        for (var elapsed = 0f; !condition(); elapsed += Frame)
        {
            Assert.True(elapsed < maxSeconds, $"Condition not met within {maxSeconds} s.");
            Scene.Step(Frame);
        }
    }
}
