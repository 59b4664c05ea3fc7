using System.Net;
using System.Net.NetworkInformation;

namespace Brewdrop.Platform.Api;

/// <summary>
/// The game's one answer to "can this be reached": the system's answer (a network interface other than
/// loopback is up), unless the deployment forces the no-network paths. A service on this machine (a loopback
/// address, or one that runs in the game itself) needs no network, so it is reachable on a machine without any.
/// </summary>
public sealed class NetworkReachability
{
    /// <summary>When true every question is answered "no network", to try the game's no-network paths.</summary>
    public bool ForcedOff { get; set; }

    /// <summary>Whether the system reports a network; a test gives its own answer.</summary>
    public Func<bool> DeviceReportsNetwork { get; set; } = NetworkInterface.GetIsNetworkAvailable;

    /// <summary>True when a request to this address can be tried.</summary>
    public bool IsReachable(string address) => CanReach(IsLoopback(address));

    /// <summary>True when a service can be asked: one on this machine whenever the network is not forced off, another only while the system reports a network.</summary>
    public bool CanReach(bool onThisMachine) => !ForcedOff && (onThisMachine || DeviceReportsNetwork());

    private static bool IsLoopback(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            return false;
        }

        return uri.IsLoopback || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));
    }
}
