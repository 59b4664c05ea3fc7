namespace Brewdrop.Board;

/// <summary>The special effect an element carries; it selects the element's merge behaviour.</summary>
public enum EffectType
{
    DefaultMerge = 0,
    Multiplication = 1,
    Override = 2,
    Explosion = 3,
    Disappearance = 4,
    Gravity = 5,
    AttractAll = 6,
    AttractNearest = 7,
}
