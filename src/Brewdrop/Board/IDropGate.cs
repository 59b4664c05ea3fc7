namespace Brewdrop.Board;

/// <summary>What the dropper asks before every drop and every keyboard aim: whether a game is under way now.</summary>
public interface IDropGate
{
    /// <summary>True while a game runs: not on the menu, in the pause or over.</summary>
    bool MayDrop { get; }
}
