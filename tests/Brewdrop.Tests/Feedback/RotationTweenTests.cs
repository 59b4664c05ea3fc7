/*
 * Runs a back-and-forth swing of 30 on a bell and checks its angle at chosen times, through a stop
 * and a resume.
 */
using Brewdrop.Feedback;

namespace Brewdrop.Tests.Feedback;

public sealed class RotationTweenTests : IDisposable
{
    private readonly FeedbackStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Swings_out_and_back_from_where_it_was_placed_and_resumes_where_it_paused()
    {
        var bell = stage.Create("Bell");
        bell.Transform.LocalRotation = 10f;
        var swing = bell.AddComponent(new RotationTween { Rotation = 30f, Duration = 1f });

        stage.Run(1f);
        Assert.Equal(40f, bell.Transform.LocalRotation, 0.01f);
        stage.Run(0.5f);
        Assert.Equal(25f, bell.Transform.LocalRotation, 0.01f);

        // Half of the one-second way back has passed, so the angle is 40 - 15 = 25. Resuming must
        // finish the other half, down to 10, before the next swing outwards.
        swing.Stop();
        stage.Run(2f);
        Assert.Equal(25f, bell.Transform.LocalRotation, 0.01f);

        swing.Resume();
        stage.Run(0.5f);
        Assert.Equal(10f, bell.Transform.LocalRotation, 0.01f);
        stage.Run(1f);
        Assert.Equal(40f, bell.Transform.LocalRotation, 0.01f);
    }
}
