namespace Brewdrop.Load;

/// <summary>One end-score post: how long its answer took, whether one came within the game's deadline, and whether it accepted the score.</summary>
public readonly record struct ClientPost(TimeSpan Latency, bool Answered, bool Accepted);
