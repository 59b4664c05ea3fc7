namespace Brewdrop.Monetization;

/// <summary>Why a rewarded video is shown, and so what it pays.</summary>
public enum AdReason
{
    None = 0,
    Token = 1,
    Life = 2,
    Bonus = 3,
}
