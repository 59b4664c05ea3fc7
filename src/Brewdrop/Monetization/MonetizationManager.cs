using Brewdrop.Engine.Core;

namespace Brewdrop.Monetization;

/// <summary>Rewarded videos and the banner, and the game-state events their rewards raise.</summary>
public sealed class MonetizationManager : Component
{
    public static MonetizationManager? Instance;

    /// <summary>The player watched a video to revive: the game goes on.</summary>
    public static event DelegateGameState? EventGameRestart;

    /// <inheritdoc/>
    protected override void Awake() => Instance = this;

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>The revive reward: the game goes on where it stopped.</summary>
    public void RevivePlayer() => EventGameRestart?.Invoke();
}
