using Brewdrop.Engine.Core;

namespace Brewdrop.Tests.Feedback;

/// <summary>A bare scene for the feedback components, stepped at 60 frames a second.</summary>
internal sealed class FeedbackStage : IDisposable
{
    public const float Frame = 1f / 60f;

    public Scene Scene { get; } = new(new SceneOptions { Seed = 11 });

    public GameObject Create(string name, Transform? parent = null) => Scene.CreateObject(name, parent);

    /// <summary>Steps whole frames covering at least this many seconds.</summary>
    public void Run(float seconds)
    {
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += Frame)
        {
            Scene.Step(Frame);
        }
    }

    /// <summary>Steps frame by frame, handing each frame's value to a probe, for at least this many seconds.</summary>
    public List<T> Watch<T>(float seconds, Func<T> probe)
    {
        var seen = new List<T>();
        for (var elapsed = 0f; elapsed < seconds - 1e-4f; elapsed += Frame)
        {
            Scene.Step(Frame);
            seen.Add(probe());
        }

        return seen;
    }

    // Unloading destroys every component, and the managers clear their static instance as they go.
    public void Dispose() => Scene.Unload();
}
