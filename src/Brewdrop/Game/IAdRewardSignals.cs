namespace Brewdrop.Game;

/// <summary>How a paid video changes the game: a revive, a game paid for, or the consent read again.</summary>
public interface IAdRewardSignals
{
    /// <summary>The player watched a video to revive: the game goes on.</summary>
    event Action? Revived;

    /// <summary>The player watched a video to play without lives: a new game is set up.</summary>
    event Action? GamePaid;

    /// <summary>The advertising consent was read again from the stored settings.</summary>
    event Action? ConsentUpdated;
}
