using Brewdrop.Audio;
using Brewdrop.Board;
using Brewdrop.Game;
using Brewdrop.Monetization;

namespace Brewdrop.Tests;

/// <summary>Puts the game's static flags and manager references back to how a fresh program starts.</summary>
internal static class GameStatics
{
    public static void Reset()
    {
        ZuvoMergeGameManager.isInGame = false;
        ZuvoMergeGameManager.isPaused = true;
        ZuvoMergeGameManager.isGameOver = false;
        ZuvoMergeGameManager.Instance = null;
        ElementHolder.Instance = null;
        ForbiddenZone.Instance = null;
        AudioController.Instance = null;
        MonetizationManager.Instance = null;
        Brewdrop.Ui.AccessibilityOptions.Instance = null;
    }
}
