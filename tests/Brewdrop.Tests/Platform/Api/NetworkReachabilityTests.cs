/*
 * Checks the verdicts of NetworkReachability from three inputs: whether the address is this
 * machine, whether the device reports a network, and a forced-off switch that overrides both. Each
 * case builds its own instance, so no state passes between them.
 */
using Brewdrop.Platform.Api;

namespace Brewdrop.Tests.Platform.Api;

public sealed class NetworkReachabilityTests
{
    [Theory]
    [InlineData("http://127.0.0.1:5178/api/", false, true)]
    [InlineData("http://localhost:5178/api/", false, true)]
    [InlineData("http://[::1]:5178/api/", false, true)]
    [InlineData("http://127.0.0.1:5178/api/", true, false)]
    [InlineData("https://api.zuvo.app/api/", true, false)]
    [InlineData("not an address", true, false)]
    public void A_platform_on_this_machine_is_reachable_unless_the_network_is_forced_off(string address, bool forcedOff, bool reachable)
    {
        Assert.Equal(reachable, new NetworkReachability { ForcedOff = forcedOff }.IsReachable(address));
    }

    [Theory]
    [InlineData("https://api.zuvo.app/api/", true, false, true)]
    [InlineData("https://api.zuvo.app/api/", false, false, false)]
    [InlineData("https://api.zuvo.app/api/", true, true, false)]
    [InlineData("http://127.0.0.1:5178/api/", false, false, true)]
    public void Another_machine_is_reachable_while_the_system_reports_a_network(string address, bool systemNetwork, bool forcedOff, bool reachable)
    {
        var reachability = new NetworkReachability { ForcedOff = forcedOff, DeviceReportsNetwork = () => systemNetwork };

        Assert.Equal(reachable, reachability.IsReachable(address));
        // CanReach takes the locality as a flag instead of reading an address, and must give the
        // same verdict. The last row passes true here and stays reachable with no system network.
        Assert.Equal(reachable, reachability.CanReach(onThisMachine: address.Contains("127.0.0.1", StringComparison.Ordinal)));
    }
}
