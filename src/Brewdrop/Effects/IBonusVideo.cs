namespace Brewdrop.Effects;

/// <summary>What the power-up button asks of the advertising: a rewarded video for the bonus, and whether the player is back in front.</summary>
public interface IBonusVideo
{
    /// <summary>True while the game's window or app has the focus.</summary>
    bool HasFocus { get; }

    /// <summary>Offers a rewarded video; the reward is granted through the callback.</summary>
    void ShowForBonus(Action rewardGranted);
}
