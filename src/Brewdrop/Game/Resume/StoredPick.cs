using Brewdrop.Board;

namespace Brewdrop.Game.Resume;

/// <summary>A potion to come: its kind's tier and its effect.</summary>
public sealed record StoredPick(int Kind, EffectType Effect)
{
    /// <summary>What is wrong with it for these kinds, or null.</summary>
    public string? Problem(int kindCount) =>
        Kind < 0 || Kind >= kindCount ? $"kind {Kind} out of 0..{kindCount - 1}"
        : !Enum.IsDefined(Effect) ? $"unknown effect {(int)Effect}"
        : null;
}
