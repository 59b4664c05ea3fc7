using System.Net;
using System.Net.NetworkInformation;

namespace Brewdrop.Platform.Api;

/// <summary>
/// Whether the platform can be reached: the system's answer (a network interface other than loopback is up),
/// unless the deployment forces the no-network paths. A platform on this machine (a loopback address) is
/// always reachable, so the local stand-in works on a machine without any other network.
/// </summary>
public sealed class NetworkReachability
{
    /// <summary>When true every question is answered "no network", to try the game's no-network paths.</summary>
    public bool ForcedOff { get; set; }

    /// <summary>True when a request to this address can be tried.</summary>
    public bool IsReachable(string address)
    {
        if (ForcedOff)
        {
            return false;
        }

        return IsLoopback(address) || NetworkInterface.GetIsNetworkAvailable();
    }

    private static bool IsLoopback(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            return false;
        }

        return uri.IsLoopback || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));
    }
}
