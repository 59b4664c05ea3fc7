/*
 * Listens on a loopback port and handles each connection in a task of its own: read one request,
 * record it, run the answer registered for its path, close. Tests register answers from their own
 * thread while connections are served, hence the concurrent collections. Disposal cancels one
 * token shared by the accept loop, the reads and the answers.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Brewdrop.Tests.Platform.Api;

/// <summary>
/// A deliberately crude HTTP server on 127.0.0.1: it records each request exactly as it came over the wire
/// and answers by path with one of the behaviours a hostile or broken server may show.
/// </summary>
internal sealed class RawHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers can run side by side; Port reads the
    /// choice once the listener has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentDictionary<string, Func<NetworkStream, CancellationToken, Task>> answers = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> requests = new();

    public RawHttpServer()
    {
        listener.Start();
        _ = AcceptLoop();
    }

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public string Address => $"http://127.0.0.1:{Port}/";

    /// <summary>Every request received: request line, headers and body as text.</summary>
    public IReadOnlyCollection<string> Requests => requests;

    /// <summary>
    /// The path must match the request target exactly, case and query string included; a second
    /// answer for the same path replaces the first.
    /// </summary>
    public void Answer(string path, Func<NetworkStream, CancellationToken, Task> answer) => answers[path] = answer;

    public void AnswerText(string path, string body, int status = 200) =>
        Answer(path, (stream, token) => WriteAsync(stream, Head(status, Encoding.UTF8.GetByteCount(body)) + body, token));

    /// <summary>
    /// With a null length no Content-Length is sent, so the client finds the end of the body only
    /// when the connection closes.
    /// </summary>
    public static string Head(int status, long? length) =>
        $"HTTP/1.1 {status} X\r\nContent-Type: application/json\r\n{(length is { } n ? $"Content-Length: {n}\r\n" : "")}Connection: close\r\n\r\n";

    public static Task WriteAsync(NetworkStream stream, string text, CancellationToken token) =>
        stream.WriteAsync(Encoding.UTF8.GetBytes(text), token).AsTask();

    public void Dispose()
    {
        stopping.Cancel();
        listener.Stop();
        stopping.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!stopping.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stopping.Token);
            }
            catch (Exception)
            {
                return;
            }

            // Not awaited, so an answer that hangs does not keep other connections waiting.
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequest(stream, stopping.Token);
                // Recorded before answering, so a request counts even when its path has no answer
                // or the answer fails.
                requests.Enqueue(request);
                // "GET /a HTTP/1.1" gives "/a". A path without an answer just has its connection
                // closed.
                var path = request.Split(' ', 3)[1];
                if (answers.TryGetValue(path, out var answer))
                {
                    await answer(stream, stopping.Token);
                }
            }
            catch (Exception)
            {
                // The client gave up or the server stops: nothing to answer any more.
            }
        }
    }

    private static async Task<string> ReadRequest(NetworkStream stream, CancellationToken token)
    {
        var received = new List<byte>();
        var one = new byte[1];
        // Reads one byte at a time so as to stop right after the blank line and leave the body's
        // bytes in the stream.
        while (!EndsWithBlankLine(received))
        {
            if (await stream.ReadAsync(one, token) == 0)
            {
                break;
            }

            received.Add(one[0]);
        }

        var head = Encoding.ASCII.GetString(received.ToArray());
        var lengthLine = head.Split("\r\n").FirstOrDefault(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase));
        var length = lengthLine == null ? 0 : int.Parse(lengthLine["Content-Length:".Length..].Trim());
        var body = new byte[length];
        var read = 0;
        // A read may return only part of the body, so it repeats until the announced length is in
        // or the client closes; what came is kept.
        while (read < length)
        {
            var n = await stream.ReadAsync(body.AsMemory(read), token);
            if (n == 0)
            {
                break;
            }

            read += n;
        }

        return head + Encoding.UTF8.GetString(body, 0, read);
    }

    private static bool EndsWithBlankLine(List<byte> bytes) =>
        bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n';
}
