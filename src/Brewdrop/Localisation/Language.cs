namespace Brewdrop.Localisation;

/// <summary>A language of the game; its value names are the codes that are stored and passed around.</summary>
public enum Language
{
    fr = 0,
    en = 1,
    th = 2,
}
