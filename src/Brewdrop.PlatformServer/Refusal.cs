namespace Brewdrop.PlatformServer;

/// <summary>Why a request was refused: the HTTP status, and the reason in words that the answer's body carries under "error".</summary>
public sealed record Refusal(int Status, string Reason);
