namespace Brewdrop.Load;

/// <summary>One end-score post: how long its answer took and whether the stand-in accepted the score.</summary>
public readonly record struct ClientPost(TimeSpan Latency, bool Accepted);
