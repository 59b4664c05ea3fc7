namespace Brewdrop.Monetization.AdNetwork;

/// <summary>What an advertising SDK reports about rewarded videos, on a thread of its choosing.</summary>
public interface IRewardedVideoListener
{
    /// <summary>A video is loaded.</summary>
    void OnRewardedVideoLoaded(bool isPrecache);

    /// <summary>No video could be loaded.</summary>
    void OnRewardedVideoFailedToLoad();

    /// <summary>A video was asked for but could not be shown.</summary>
    void OnRewardedVideoShowFailed();

    /// <summary>A video covers the screen.</summary>
    void OnRewardedVideoShown();

    /// <summary>The player clicked the video.</summary>
    void OnRewardedVideoClicked();

    /// <summary>The video is gone; finished tells whether it played to its end.</summary>
    void OnRewardedVideoClosed(bool finished);

    /// <summary>The video played to its end and earned the reward named for its placement.</summary>
    void OnRewardedVideoFinished(double amount, string name);

    /// <summary>A loaded video is no longer valid.</summary>
    void OnRewardedVideoExpired();
}
