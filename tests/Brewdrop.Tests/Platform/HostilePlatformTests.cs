using Brewdrop.Platform;
using Brewdrop.Testing;
using Microsoft.Extensions.Time.Testing;

namespace Brewdrop.Tests.Platform;

/// <summary>
/// The platform link's exchanges against a platform that misbehaves in every way it can: each ends in the game's
/// own failure path within 12 s of the link's real clock, which the test moves a frame at a time, and nothing
/// goes to a host the deployment did not name. Only a body the platform itself sent counts, whatever its status.
/// </summary>
[Collection(RealTimeCollection.Name)]
public sealed class HostilePlatformTests : IDisposable
{
    // Twelve seconds of frames: the deadline and two seconds to spare.
    private const int MostFrames = 12 * 60;

    private readonly RequestStage stage = new();
    private readonly HostilePlatform platform = new();
    private readonly FakeTimeProvider clock = new();

    public HostilePlatformTests()
    {
        stage.Linker.ApiBase = platform.Url("/api/");
        stage.Linker.RealClock = clock;
    }

    public static TheoryData<Misbehaviour> Misbehaviours => [.. Enum.GetValues<Misbehaviour>()];

    public void Dispose()
    {
        stage.Dispose();
        platform.Dispose();
    }

    [Theory]
    [MemberData(nameof(Misbehaviours))]
    public void A_score_report_ends_in_time_and_takes_gains_only_from_the_platform_s_own_body(Misbehaviour how)
    {
        platform.Serve(RequestStage.ScorePath, how);
        var endViews = stage.Stage.EndPanels.Count;

        stage.Linker.SendGameEndScore(120, 0f, 0, 64, []);

        // Every answer, taken or not, opens the end view.
        Assert.InRange(FramesUntilAnswered(() => stage.Stage.EndPanels.Count > endViews), 0, MostFrames);
        Assert.Empty(platform.Foreign.Requests);
        var accepted = how == Misbehaviour.ServerError;
        Assert.Equal(accepted ? (9, false) : (-1, true), (stage.Manager.lifeCount, stage.Manager.livesUnknown));
        Assert.Equal(!accepted, stage.Linker.sendErrorPanel!.GameObject.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Misbehaviours))]
    public void A_replay_token_request_ends_in_time_and_grants_only_the_platform_s_own_token(Misbehaviour how)
    {
        platform.Serve(RequestStage.ReplayPath, how);

        stage.Manager.ShowNoMoreLife();

        Assert.InRange(FramesUntilAnswered(() => stage.Manager.replayWaitIndicator is { ActiveSelf: false }), 0, MostFrames);
        Assert.Empty(platform.Foreign.Requests);
        var granted = how == Misbehaviour.ServerError;
        Assert.Equal(granted ? "welcome-token" : null, stage.Linker.pendingReplayToken);
        Assert.Equal(!granted, stage.Linker.sessionExpiredPanel!.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(Misbehaviours))]
    public void The_player_s_picture_ends_in_time_and_a_picture_that_is_not_one_leaves_the_stand_in(Misbehaviour how)
    {
        platform.Serve("/me.png", how);
        var standIns = stage.Manager.profileImages.Select(i => i.Sprite).ToList();

        stage.Manager.SetPlayerInfo(new PlayerInfo { playerLife = 3, playerZantik = 40, profilImgUrl = platform.Url("/me.png") }, false);

        Assert.InRange(FramesUntilAnswered(() => !stage.Manager.IsCallScheduled("DownloadProfileImage")), 0, MostFrames);
        Assert.Empty(platform.Foreign.Requests);
        Assert.Equal(standIns, stage.Manager.profileImages.Select(i => i.Sprite).ToList());
    }

    // The deadline starts once the request is out; from then on each frame moves the real clock by a frame.
    private int FramesUntilAnswered(Func<bool> answered)
    {
        stage.StepUntil(() => platform.Platform.Requests.Count > 0);
        return stage.StepUntil(answered, realClock: clock);
    }
}
