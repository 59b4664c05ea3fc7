/*
 * Checks that PingPongTween keeps swinging an object between two ends, by sampling ten seconds of
 * positions and reading the extremes and turns from them.
 */
using System.Numerics;
using Brewdrop.Feedback;

namespace Brewdrop.Tests.Feedback;

public sealed class PingPongTweenTests : IDisposable
{
    private readonly FeedbackStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The leaf starts at x = 2 and travels 2 units: from 2 to 4, or centred, 1 unit to either
    /// side, from 1 to 3.
    /// </summary>
    [Theory]
    [InlineData(false, 2f, 4f)]
    [InlineData(true, 1f, 3f)]
    public void Swings_back_and_forth_for_ever_between_its_ends(bool fromCentre, float low, float high)
    {
        var leaf = stage.Create("Leaf");
        leaf.Transform.Position = new Vector2(2f, 5f);
        leaf.AddComponent(new PingPongTween { movementDirectionX = 2f, AnimationDuration = 0.5f, StartFromCenter = fromCentre });

        var path = stage.Watch(10f, () => leaf.Transform.Position);

        Assert.All(path, p => Assert.Equal(5f, p.Y));
        Assert.InRange(path.Min(p => p.X), low - 1e-4f, low + 0.05f);
        Assert.InRange(path.Max(p => p.X), high - 0.05f, high + 1e-4f);
        // Frames without movement are dropped, since a still frame between right and left would
        // count as two turns.
        var steps = path.Zip(path.Skip(1), (a, b) => MathF.Sign(b.X - a.X)).Where(sign => sign != 0).ToList();
        var turns = steps.Zip(steps.Skip(1), (a, b) => a != b).Count(turn => turn);

        // Twenty half-second legs in ten seconds: a turn at every end and no jump back to the start.
        Assert.InRange(turns, 18, 20);
    }
}
