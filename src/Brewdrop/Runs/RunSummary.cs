using System.Globalization;
using System.Text;
using Brewdrop.Board;

namespace Brewdrop.Runs;

/// <summary>What one finished game came to; the same game played again from its recording comes to the same.</summary>
public sealed record RunSummary
{
    /// <summary>The final score.</summary>
    public int Score { get; init; }

    /// <summary>Seconds of game time played (physics time, pauses not counted).</summary>
    public float Seconds { get; init; }

    /// <summary>Potions dropped.</summary>
    public int Drops { get; init; }

    /// <summary>Merges made.</summary>
    public int Merges { get; init; }

    /// <summary>The highest kind index a merge produced, or −1 when none did.</summary>
    public int HighestKind { get; init; } = -1;

    /// <summary>The effects that went off, one bit per <see cref="EffectType"/> value.</summary>
    public int Effects { get; init; }

    /// <summary>How the game ended.</summary>
    public RunEnding Ending { get; init; }

    /// <summary>True when the player revived in the game.</summary>
    public bool ReviveUsed { get; init; }

    /// <summary>The effects that went off, in the order of their values.</summary>
    public IEnumerable<EffectType> EffectsWentOff() =>
        Enum.GetValues<EffectType>().Where(effect => effect != EffectType.DefaultMerge && (Effects & (1 << (int)effect)) != 0);

    /// <summary>One line: score, time, drops, merges, highest kind, effects, how it ended and whether a revive was used.</summary>
    public string Line()
    {
        var effects = new StringBuilder();
        foreach (var effect in EffectsWentOff())
        {
            effects.Append(effects.Length == 0 ? "" : "+").Append(effect);
        }

        var ending = Ending == RunEnding.GiveUp ? "give up" : "overflow";
        return string.Create(
            CultureInfo.InvariantCulture,
            $"score {Score}, time {Seconds:0.00} s, drops {Drops}, merges {Merges}, highest kind {HighestKind}, effects {(effects.Length == 0 ? "none" : effects)}, ended {ending}, revive {(ReviveUsed ? "used" : "unused")}");
    }
}
