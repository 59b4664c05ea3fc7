namespace Brewdrop.Platform;

/// <summary>Opens an address outside the game, in the system's browser or store.</summary>
public interface ILinkOpener
{
    /// <summary>Opens the address; false when it was refused or could not be opened.</summary>
    bool Open(string url);
}
