namespace Brewdrop.Board;

/// <summary>The dropper let go of an element: a new turn of chained merges begins.</summary>
public readonly record struct ElementDropped(Element Element);
