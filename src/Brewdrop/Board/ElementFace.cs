namespace Brewdrop.Board;

/// <summary>Index of an element's face sprite.</summary>
public enum ElementFace
{
    Idle = 0,
    Dropping = 1,
    Collision = 2,
}
