using System.Net.Sockets;

namespace Brewdrop.Desktop.Tests.Platform;

/// <summary>A Unix socket listening at a path for as long as it lives: the runtime removes its file on closing.</summary>
internal sealed class ListeningSocket : IDisposable
{
    public ListeningSocket(string path)
    {
        Socket.Bind(new UnixDomainSocketEndPoint(path));
        Socket.Listen(4);
    }

    public Socket Socket { get; } = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

    /// <summary>A new connection to the socket at the path.</summary>
    public static Socket ConnectTo(string path)
    {
        var client = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        client.Connect(new UnixDomainSocketEndPoint(path));
        return client;
    }

    public void Dispose() => Socket.Dispose();
}
