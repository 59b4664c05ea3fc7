using System.IO.Pipes;
using System.Net.Sockets;
using System.Text;
using Brewdrop.Engine.Diagnostics;
using Brewdrop.Platform;

namespace Brewdrop.Desktop.Platform;

/// <summary>
/// The one game a person plays: the first start listens on a channel of this user's (a Unix domain socket in
/// $XDG_RUNTIME_DIR or a private folder of the temporary one, a named pipe on Windows), and a later start hands
/// its link over that channel and ends. Each end makes sure the other acts as the same user before a byte of a
/// link crosses, and a link is at most a few kilobytes.
/// </summary>
internal sealed class SingleInstanceChannel : IDisposable
{
    /// <summary>The environment variable of the folder the socket lives in.</summary>
    public const string RuntimeDirectoryVariable = "XDG_RUNTIME_DIR";

    private const int MaxMessageBytes = LaunchLink.MaxLength * 4;
    private static readonly TimeSpan AnswerWait = TimeSpan.FromSeconds(5);
    private static readonly byte[] Received = "ok\n"u8.ToArray();

    private readonly CancellationTokenSource stop = new();
    private readonly Socket? listener;
    private readonly string? socketPath;
    private readonly Log log;

    private SingleInstanceChannel(Socket? listener, string? socketPath, Log log)
    {
        this.listener = listener;
        this.socketPath = socketPath;
        this.log = log;
    }

    /// <summary>Hands the link to a game already listening; true once that game has it, false when none listens.</summary>
    public static bool TryHandOver(string link, Log log)
    {
        try
        {
            using var stream = Connect(log);
            if (stream == null)
            {
                return false;
            }

            stream.Write(Encoding.UTF8.GetBytes(link));
            if (stream is NetworkStream network)
            {
                network.Socket.Shutdown(SocketShutdown.Send);
            }
            else
            {
                // A pipe has no half-close: the message ends with a line break, which no link holds.
                stream.WriteByte((byte)'\n');
            }

            stream.Flush();
            var answer = new byte[Received.Length];
            stream.ReadExactly(answer);
            return answer.AsSpan().SequenceEqual(Received);
        }
        catch (Exception failure) when (failure is IOException or SocketException or TimeoutException or UnauthorizedAccessException or EndOfStreamException)
        {
            log.Warn($"The running game did not take the link: {failure.Message}");
            return false;
        }
    }

    /// <summary>Starts listening for the links of later starts, each posted to the inbox; null when another game took the channel first.</summary>
    public static SingleInstanceChannel? Listen(LinkInbox inbox, Log log)
    {
        if (OperatingSystem.IsWindows())
        {
            var pipes = new SingleInstanceChannel(null, null, log);
            _ = Task.Run(() => pipes.ServePipes(inbox));
            return pipes;
        }

        if (!LinkSocketPlace.TryFind(out var path, out var problem))
        {
            log.Warn($"No link channel: {problem}; links of later starts cannot reach this game.");
            return null;
        }

        // A socket file nobody answers on is left from a game that ended without cleaning up.
        if (File.Exists(path) && !Answers(path))
        {
            File.Delete(path);
        }

        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Bind(new UnixDomainSocketEndPoint(path));
            File.SetUnixFileMode(path, LinkSocketPlace.SocketMode);
            socket.Listen(8);
        }
        catch (SocketException failure)
        {
            socket.Dispose();
            log.Warn($"The link channel is taken ({failure.SocketErrorCode}); links of later starts go to the other game.");
            return null;
        }

        var channel = new SingleInstanceChannel(socket, path, log);
        _ = Task.Run(() => channel.ServeSocket(inbox));
        return channel;
    }

    /// <summary>Stops listening and removes the socket file.</summary>
    public void Dispose()
    {
        stop.Cancel();
        listener?.Dispose();
        if (socketPath != null && File.Exists(socketPath))
        {
            File.Delete(socketPath);
        }

        stop.Dispose();
    }

    private static Stream? Connect(Log log)
    {
        if (OperatingSystem.IsWindows())
        {
            var pipe = new NamedPipeClientStream(".", PipeName(), PipeDirection.InOut, PipeOptions.CurrentUserOnly);
            try
            {
                pipe.Connect(200);
                return pipe;
            }
            catch (TimeoutException)
            {
                pipe.Dispose();
                return null;
            }
        }

        if (!LinkSocketPlace.TryFind(out var path, out var problem))
        {
            Refuse(log, problem);
            return null;
        }

        if (UnixFileStatus.Of(path) == null)
        {
            return null;
        }

        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(path));
        }
        catch (SocketException)
        {
            socket.Dispose();
            return null;
        }

        // Checked once connected: a game's socket is private before it listens, and the kernel names who listens.
        if ((LinkSocketPlace.ProblemWithSocket(path) ?? ProblemWithListener(socket, path)) is { } untrusted)
        {
            socket.Dispose();
            Refuse(log, untrusted);
            return null;
        }

        socket.ReceiveTimeout = (int)AnswerWait.TotalMilliseconds;
        socket.SendTimeout = (int)AnswerWait.TotalMilliseconds;
        return new NetworkStream(socket, ownsSocket: true);
    }

    private static string? ProblemWithListener(Socket socket, string path) => SocketPeer.UserId(socket) switch
    {
        null => $"the system does not say who listens on {path}",
        var user when user == UnixFileStatus.CurrentUserId => null,
        var user => $"the game listening on {path} runs as user {user}, not as this user ({UnixFileStatus.CurrentUserId})",
    };

    private static void Refuse(Log log, string problem) => log.Warn($"The link is not handed over: {problem}. This game starts on its own.");

    private static bool Answers(string path)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            socket.Connect(new UnixDomainSocketEndPoint(path));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    private static string PipeName() => $"{LinkSocketPlace.ChannelName}-{Environment.UserName}";

    private async Task ServeSocket(LinkInbox inbox)
    {
        while (!stop.IsCancellationRequested)
        {
            Socket client;
            try
            {
                client = await listener!.AcceptAsync(stop.Token).ConfigureAwait(false);
            }
            catch (Exception failure) when (failure is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }

            _ = Task.Run(async () =>
            {
                using var stream = new NetworkStream(client, ownsSocket: true);
                if (!SocketPeer.IsThisUser(client))
                {
                    log.Warn("A link from another user was refused.");
                    return;
                }

                await Receive(stream, inbox).ConfigureAwait(false);
            });
        }
    }

    private async Task ServePipes(LinkInbox inbox)
    {
        while (!stop.IsCancellationRequested)
        {
            var pipe = new NamedPipeServerStream(PipeName(), PipeDirection.InOut, NamedPipeServerStream.MaxAllowedServerInstances, PipeTransmissionMode.Byte, PipeOptions.Asynchronous | PipeOptions.CurrentUserOnly);
            try
            {
                await pipe.WaitForConnectionAsync(stop.Token).ConfigureAwait(false);
            }
            catch (Exception failure) when (failure is OperationCanceledException or IOException)
            {
                await pipe.DisposeAsync().ConfigureAwait(false);
                return;
            }

            _ = Task.Run(async () =>
            {
                await using (pipe.ConfigureAwait(false))
                {
                    await Receive(pipe, inbox).ConfigureAwait(false);
                }
            });
        }
    }

    // One message: the link's bytes up to the end of the stream or a line break, then the answer.
    private async Task Receive(Stream stream, LinkInbox inbox)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
        timeout.CancelAfter(AnswerWait);
        var message = new MemoryStream();
        var buffer = new byte[4096];
        try
        {
            while (message.Length <= MaxMessageBytes)
            {
                var read = await stream.ReadAsync(buffer, timeout.Token).ConfigureAwait(false);
                var end = Array.IndexOf(buffer, (byte)'\n', 0, read);
                message.Write(buffer, 0, end < 0 ? read : end);
                if (read == 0 || end >= 0)
                {
                    break;
                }
            }

            if (message.Length > MaxMessageBytes)
            {
                log.Warn("A handed-over link was far too long and was dropped.");
                return;
            }

            // A start that only looked whether a game listens sends nothing.
            if (message.Length == 0)
            {
                return;
            }

            inbox.Post(Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length));
            await stream.WriteAsync(Received, timeout.Token).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is OperationCanceledException or IOException or SocketException)
        {
            log.Warn("A start that was handing over a link went away before it was done.");
        }
    }
}
