namespace Brewdrop.Engine.Input;

/// <summary>A part of play that takes Left, Right and Confirm from the buttons while it can use them.</summary>
public interface IAimClaimant
{
    /// <summary>True while it takes aiming now.</summary>
    bool IsClaimingAim { get; }
}
