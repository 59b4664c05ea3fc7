using System.Net;
using System.Text.Json;

namespace Brewdrop.PlatformServer.Tests;

public sealed class LoopbackHostsTests : IAsyncLifetime
{
    private StandInServer server = null!;

    public async Task InitializeAsync() => server = await StandInServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    /// <summary>
    /// Read from the running server's address, since the expected hosts and messages depend on its
    /// port.
    /// </summary>
    private int Port => new Uri(server.Address).Port;

    /// <summary>
    /// These rows are static and know nothing of a running server, so {port} stays a placeholder
    /// until the test fills it in. The rows show that both name and port must match: even other
    /// loopback addresses are refused.
    /// </summary>
    public static TheoryData<string, string> Strangers => new()
    {
        { "a rebound name", "brewdrop.example:{port}" },
        { "a loopback name on another port", "127.0.0.1:1" },
        { "localhost without its port", "localhost" },
        { "the IPv6 loopback", "[::1]:{port}" },
        { "another loopback address", "127.0.0.2:{port}" },
        { "a name ending in localhost", "evil.localhost:{port}" },
    };

    [Theory]
    [MemberData(nameof(Strangers))]
    public async Task A_request_under_another_name_gets_neither_the_links_nor_the_banners(string what, string host)
    {
        foreach (var path in new[] { "", "api/ads/getAds", "privacy" })
        {
            var (status, type, body) = await GetAsync(path, host.Replace("{port}", Port.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));

            Assert.True(status == HttpStatusCode.BadRequest, $"{what}: /{path} answered {status}");
            Assert.Equal("text/plain", type);
            Assert.Equal($"This stand-in answers only http://127.0.0.1:{Port}/ and http://localhost:{Port}/.", body);
            Assert.DoesNotContain("kavelgame", body, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData("127.0.0.1")]
    [InlineData("localhost")]
    [InlineData("LocalHost")]
    public async Task The_loopback_names_with_the_stand_in_s_port_get_the_start_page_and_banners_at_the_address_it_listens_on(string name)
    {
        var host = $"{name}:{Port}";

        var (pageStatus, _, page) = await GetAsync("", host);
        var (_, _, list) = await GetAsync("api/ads/getAds", host);

        Assert.Equal(HttpStatusCode.OK, pageStatus);
        // Split returns one piece more than there are separators, so subtracting 1 counts the
        // links on the page: three.
        Assert.Equal(3, page.Split("kavelgame://?my_user_id=").Length - 1);
        using var banners = JsonDocument.Parse(list);
        Assert.All(banners.RootElement.EnumerateArray(), banner =>
        {
            // Banner addresses come from the address the server listens on, not from the Host
            // header, so a request for localhost gets the same ones.
            Assert.StartsWith(server.Address + "banners/", banner.GetProperty("image").GetString(), StringComparison.Ordinal);
            Assert.Equal(server.Address, banner.GetProperty("url").GetString());
        });
    }

    [Fact]
    public async Task Listening_on_two_ports_each_lists_the_banners_at_its_own_address()
    {
        // Port 0 lets the system pick a free port, so the two entries become two different
        // addresses.
        await using var twice = await StandInServer.StartAsync(urls: "http://127.0.0.1:0;http://127.0.0.1:0");

        foreach (var address in twice.Addresses)
        {
            var list = await twice.Http.GetStringAsync(address + "api/ads/getAds");

            using var banners = JsonDocument.Parse(list);
            Assert.All(banners.RootElement.EnumerateArray(), banner => Assert.Equal(address, banner.GetProperty("url").GetString()));
        }

        // Two distinct addresses also prove that the loop above compared different ports.
        Assert.Equal(2, twice.Addresses.Distinct().Count());
    }

    private async Task<(HttpStatusCode Status, string? Type, string Body)> GetAsync(string path, string host)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, server.Address + path);
        // Replaces the Host value that HttpClient would take from the URL; the connection still
        // goes to the server's address.
        request.Headers.Host = host;
        using var response = await server.Http.SendAsync(request);
        return (response.StatusCode, response.Content.Headers.ContentType?.MediaType, await response.Content.ReadAsStringAsync());
    }
}
