namespace Brewdrop.PlatformServer;

/// <summary>A replay token granted, or the seconds until one can be.</summary>
public sealed record ReplayGrant(string? Token, int SecondsRemaining);
