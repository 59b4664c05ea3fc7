namespace Brewdrop.Board;

/// <summary>What the overflow line shows.</summary>
public enum ZoneState
{
    Inactive = 0,
    Warning = 1,
    Forbidden = 2,
}
