/*
 * Listens on a Unix socket path and gathers what clients send until it is stopped. The constructor
 * binds the socket before it starts the serving loop as a background task, so a client can connect
 * as soon as it returns. Disposing the socket is the signal that ends the loop, and the task's
 * result is the gathered text.
 */
using System.Net.Sockets;
using System.Text;

namespace Brewdrop.Desktop.Tests.Platform;

/// <summary>Somebody else's listener where the link channel would be: it keeps whatever a start sends and answers as a game does.</summary>
internal sealed class Intruder : IDisposable
{
    private readonly ListeningSocket socket;
    private readonly Task<string> serving;

    public Intruder(string path)
    {
        socket = new ListeningSocket(path);
        serving = Task.Run(Serve);
    }

    /// <summary>Stops listening; everything that reached it.</summary>
    public string Stop()
    {
        socket.Dispose();
        return serving.GetAwaiter().GetResult();
    }

    public void Dispose() => socket.Dispose();

    private async Task<string> Serve()
    {
        var received = new StringBuilder();
        var buffer = new byte[4096];
        try
        {
            while (true)
            {
                // Connections are served one after another, and a client's is closed before the
                // next is accepted.
                using var client = await socket.Socket.AcceptAsync().ConfigureAwait(false);
                int read;
                while ((read = await client.ReceiveAsync(buffer).ConfigureAwait(false)) > 0)
                {
                    received.Append(Encoding.UTF8.GetString(buffer, 0, read));
                }

                await client.SendAsync("ok\n"u8.ToArray()).ConfigureAwait(false);
            }
        }
        catch (Exception stopped) when (stopped is SocketException or ObjectDisposedException)
        {
            return received.ToString();
        }
    }
}
