using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;

namespace Brewdrop.PlatformServer;

/// <summary>
/// The names the stand-in answers to. A web page can rebind its own name to 127.0.0.1 and then read whatever the
/// stand-in serves under that name, launch links included; answering only the loopback names with the stand-in's own
/// port shuts that out, and the addresses the stand-in hands out come from where it listens, never from the request.
/// </summary>
public sealed class LoopbackHosts(IServer server)
{
    private const int DefaultHttpPort = 80;

    /// <summary>True for "127.0.0.1:port" and "localhost:port" with the port the request came in on.</summary>
    public static bool IsOwnHost(HostString host, int localPort) =>
        host.HasValue
        && (host.Port ?? DefaultHttpPort) == localPort
        && (host.Host == "127.0.0.1" || string.Equals(host.Host, "localhost", StringComparison.OrdinalIgnoreCase));

    /// <summary>The address the stand-in listens on at this port (scheme, host and port), as it was configured.</summary>
    public string OriginOf(int localPort)
    {
        var addresses = server.Features.Get<IServerAddressesFeature>()?.Addresses ?? [];
        var listening = addresses.Select(static address => new Uri(address)).ToList();
        var origin = listening.Find(uri => uri.Port == localPort) ?? listening.First();
        return origin.GetLeftPart(UriPartial.Authority);
    }

    /// <summary>Answers a request under another name with 400 and the names to use.</summary>
    public static Task Refuse(HttpContext context)
    {
        var port = context.Connection.LocalPort;
        context.Response.StatusCode = StatusCodes.Status400BadRequest;
        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.WriteAsync($"This stand-in answers only http://127.0.0.1:{port}/ and http://localhost:{port}/.");
    }
}
