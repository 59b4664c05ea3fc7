using System.Globalization;
using Brewdrop.Board;
using Brewdrop.Effects;
using Brewdrop.Engine.Core;
using Brewdrop.Game;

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

    /// <summary>Games that ended by overflowing.</summary>
    public int Overflows { get; private set; }

    /// <inheritdoc/>
    protected override void Start()
    {
        SpecialEffect.onMerge += CountMerge;
        if (ElementHolder.Instance != null)
        {
            ElementHolder.Instance.onDropped += CountDrop;
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        SpecialEffect.onMerge -= CountMerge;
        if (ElementHolder.Instance != null)
        {
            ElementHolder.Instance.onDropped -= CountDrop;
        }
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

    /// <summary>One line: drops, merges, highest kind, overflows.</summary>
    public string Summary() => string.Create(
        CultureInfo.InvariantCulture,
        $"drops {Drops}, merges {Merges}, highest kind {HighestKind}, overflows {Overflows}");

    private void CountDrop(Element element) => Drops++;

    private void CountMerge(EffectData effectData, ElementData? kind)
    {
        Merges++;
        var index = ElementHolder.Instance?.IndexOfKind(kind) ?? -1;
        HighestKind = Math.Max(HighestKind, index);
    }
}
