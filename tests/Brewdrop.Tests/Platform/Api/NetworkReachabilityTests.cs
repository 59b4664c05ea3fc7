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
}
