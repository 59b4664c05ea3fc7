using System.Globalization;
using Brewdrop.Board;
using Brewdrop.Effects;
using Brewdrop.Engine.Core;
using Brewdrop.Game;

namespace Brewdrop.Tools;

/// <summary>Counts what happens in play, for the one-line summary of a run.</summary>
public sealed class PlayRecorder : Component
{
    /// <summary>The game it counts.</summary>
    public ZuvoMergeGameManager? game;

    /// <summary>The dropper whose kinds it counts.</summary>
    public ElementHolder? holder;

    /// <summary>Where the end of each answered game is told.</summary>
    public IPlatformSignals? platformSignals;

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
        if (platformSignals != null)
        {
            platformSignals.EndGamePanelShown += CountGame;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (platformSignals != null)
        {
            platformSignals.EndGamePanelShown -= CountGame;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        var isGameOver = game is { GameOver: true };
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
        BestScore = Math.Max(BestScore, game?.playerScore ?? 0);
    }


    private void CountMerge(EffectData effectData, ElementData? kind)
    {
        Merges++;
        var index = holder?.IndexOfKind(kind) ?? -1;
        HighestKind = Math.Max(HighestKind, index);
    }
}
