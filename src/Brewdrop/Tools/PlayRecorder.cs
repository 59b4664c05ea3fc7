using System.Globalization;
using Brewdrop.Board;
using Brewdrop.Effects;
using Brewdrop.Engine.Core;
using Brewdrop.Game;
using Brewdrop.Platform;

namespace Brewdrop.Tools;

/// <summary>Counts what happens in play, for the one-line summary of a run.</summary>
public sealed class PlayRecorder : Component
{
    private bool wasGameOver;

    /// <summary>Elements dropped.</summary>
    public int Drops { get; private set; }

    /// <summary>Merges made.</summary>
    public int Merges { get; private set; }

    /// <summary>The highest kind index a merge produced, or −1 before any merge.</summary>
    public int HighestKind { get; private set; } = -1;

    /// <summary>Times the board overflowed (a revive offer or the end of a game).</summary>
    public int Overflows { get; private set; }

    /// <summary>Games that reached the end view.</summary>
    public int Games { get; private set; }

    /// <summary>The best score of the games that reached the end view.</summary>
    public int BestScore { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        Scene.Events.Listen(this, (in PotionsMerged merge) => CountMerge(merge.Effect, merge.Produced));
        Scene.Events.Listen(this, (in ElementDropped _) => Drops++);
        ZuvoGameManager.OnShowEndGamePanel += CountGame;
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        ZuvoGameManager.OnShowEndGamePanel -= CountGame;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var isGameOver = ZuvoMergeGameManager.isGameOver;
        if (isGameOver && !wasGameOver)
        {
            Overflows++;
        }

        wasGameOver = isGameOver;
    }

    /// <summary>One line: games, best score, drops, merges, highest kind, overflows.</summary>
    public string Summary() => string.Create(
        CultureInfo.InvariantCulture,
        $"games {Games}, best score {BestScore}, drops {Drops}, merges {Merges}, highest kind {HighestKind}, overflows {Overflows}");

    private void CountGame(int highScore)
    {
        Games++;
        BestScore = Math.Max(BestScore, ZuvoMergeGameManager.Instance?.playerScore ?? 0);
    }


    private void CountMerge(EffectData effectData, ElementData? kind)
    {
        Merges++;
        var index = ElementHolder.Instance?.IndexOfKind(kind) ?? -1;
        HighestKind = Math.Max(HighestKind, index);
    }
}
