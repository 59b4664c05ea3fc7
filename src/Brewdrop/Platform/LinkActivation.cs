namespace Brewdrop.Platform;

/// <summary>One activation of a link of the game's scheme, as the desktop or the system delivers it.</summary>
public sealed record LinkActivation(string Url);
