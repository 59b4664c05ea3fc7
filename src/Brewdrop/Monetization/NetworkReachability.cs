namespace Brewdrop.Monetization;

/// <summary>Whether the device reports a network connection; the host sets it. Without one, waiting for a video is pointless.</summary>
public static class NetworkReachability
{
    /// <summary>True while the device has a network; the local test network needs none, so this starts true.</summary>
    public static bool IsReachable { get; set; } = true;
}
