namespace Brewdrop.Content;

/// <summary>Authored content that the game refuses to load; the message names the broken entry.</summary>
public sealed class ContentException(string message) : Exception(message);
