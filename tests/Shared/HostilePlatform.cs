using System.Net.Sockets;
using System.Text;
using Brewdrop.Tests.Platform.Api;

namespace Brewdrop.Testing;

/// <summary>The ways a platform misbehaves, each served on a route of <see cref="HostilePlatform"/>.</summary>
public enum Misbehaviour
{
    /// <summary>Takes the request and never answers.</summary>
    Hang,

    /// <summary>Answers a welcome body one character a second.</summary>
    Drip,

    /// <summary>Hangs up without a word.</summary>
    HangUp,

    /// <summary>Announces a body and hangs up halfway through it.</summary>
    HalfBody,

    /// <summary>Answers 500 with the welcome body.</summary>
    ServerError,

    /// <summary>Answers 200 with bytes that are no JSON.</summary>
    Garbage,

    /// <summary>Announces 50 MB and sends them.</summary>
    Huge,

    /// <summary>Sends 50 MB without announcing a length.</summary>
    HugeUnannounced,

    /// <summary>JSON nested a hundred thousand deep.</summary>
    DeepJson,

    /// <summary>Every key of every record, each with a value of the wrong type.</summary>
    WrongTypes,

    /// <summary>A 301 to the foreign host.</summary>
    Moved301,

    /// <summary>A 302 to the foreign host.</summary>
    Found302,

    /// <summary>A 303 to the foreign host.</summary>
    SeeOther303,

    /// <summary>A 307 to the foreign host: a client that follows it posts the same body there.</summary>
    Temporary307,

    /// <summary>A 308 to the foreign host.</summary>
    Permanent308,

    /// <summary>A 4096×4096 PNG of about 65 KB that decodes to 64 MiB.</summary>
    PictureBomb,
}

/// <summary>
/// A platform that misbehaves on every route a test names, on 127.0.0.1, with a second host nobody configured:
/// its redirects point there, and that host welcomes whatever comes. A game that trusts the platform only as
/// far as it should sends that host nothing.
/// </summary>
internal sealed class HostilePlatform : IDisposable
{
    // Where every redirect points, on the foreign host.
    private const string ElsewherePath = "/elsewhere";

    // What the redirects, the 500 and the foreign host answer: a score accepted with gains (9 lives), a replay granted ("welcome-token").
    private const string Welcome = """{"success":true,"gain":99,"zantik":999,"life":9,"status":"ok","replay_token":"welcome-token"}""";

    private const int HugeBytes = 50 * 1024 * 1024;

    private const string WrongTypes =
        """{"success":"true","gain":"5","zantik":[1],"life":{},"full_reward":true,"xp_gained":"x","revolut_bonus":1,"status":5,"replay_token":7,"seconds_remaining":"30","itemsBannerAds":{"image":1}}""";

    private static readonly Lazy<byte[]> Bomb = new(() => PngFiles.Solid(4096, 4096, (90, 40, 160, 255)));

    public HostilePlatform() => Foreign.AnswerText(ElsewherePath, Welcome);

    /// <summary>The host the game is configured with.</summary>
    public RawHttpServer Platform { get; } = new();

    /// <summary>A host nobody configured; every request it receives is one too many.</summary>
    public RawHttpServer Foreign { get; } = new();

    /// <summary>The address of a path on the platform.</summary>
    public string Url(string path) => Platform.Address + path.TrimStart('/');

    /// <summary>Makes the platform misbehave on a path.</summary>
    public void Serve(string path, Misbehaviour how) => Platform.Answer(path, how switch
    {
        Misbehaviour.Hang => static (_, token) => Task.Delay(Timeout.Infinite, token),
        Misbehaviour.Drip => Drip,
        Misbehaviour.HangUp => HangUp,
        Misbehaviour.HalfBody => HalfBody,
        Misbehaviour.ServerError => (stream, token) => Reply(stream, 500, "", Encoding.UTF8.GetBytes(Welcome), token),
        Misbehaviour.Garbage => (stream, token) => Reply(stream, 200, "", "\u0001\u0002garbage{{{"u8.ToArray(), token),
        Misbehaviour.Huge => (stream, token) => Flood(stream, announce: true, token),
        Misbehaviour.HugeUnannounced => (stream, token) => Flood(stream, announce: false, token),
        Misbehaviour.DeepJson => (stream, token) => Reply(stream, 200, "", Encoding.ASCII.GetBytes(new string('[', 100_000) + new string(']', 100_000)), token),
        Misbehaviour.WrongTypes => (stream, token) => Reply(stream, 200, "", Encoding.UTF8.GetBytes(WrongTypes), token),
        Misbehaviour.PictureBomb => (stream, token) => Reply(stream, 200, "", Bomb.Value, token),
        _ => (stream, token) => Reply(stream, RedirectCode(how), $"Location: {Foreign.Address.TrimEnd('/')}{ElsewherePath}\r\n", Encoding.UTF8.GetBytes(Welcome), token),
    });

    /// <summary>Answers a path with a file as it is, with its length.</summary>
    public void ServeFile(string path, byte[] file) => Platform.Answer(path, (stream, token) => Reply(stream, 200, "", file, token));

    public void Dispose()
    {
        Platform.Dispose();
        Foreign.Dispose();
    }

    private static int RedirectCode(Misbehaviour how) => how switch
    {
        Misbehaviour.Moved301 => 301,
        Misbehaviour.Found302 => 302,
        Misbehaviour.SeeOther303 => 303,
        Misbehaviour.Temporary307 => 307,
        Misbehaviour.Permanent308 => 308,
        _ => throw new ArgumentOutOfRangeException(nameof(how), how, "not a redirect"),
    };

    private static async Task Reply(NetworkStream stream, int status, string headers, byte[] body, CancellationToken token)
    {
        await RawHttpServer.WriteAsync(stream, $"HTTP/1.1 {status} X\r\n{headers}Content-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n", token);
        await stream.WriteAsync(body, token);
    }

    private static Task HangUp(NetworkStream stream, CancellationToken token)
    {
        stream.Socket.Close();
        return Task.CompletedTask;
    }

    private static async Task HalfBody(NetworkStream stream, CancellationToken token)
    {
        await RawHttpServer.WriteAsync(stream, RawHttpServer.Head(200, 100) + "{\"succ", token);
        stream.Socket.Close();
    }

    private static async Task Drip(NetworkStream stream, CancellationToken token)
    {
        await RawHttpServer.WriteAsync(stream, RawHttpServer.Head(200, Encoding.UTF8.GetByteCount(Welcome)), token);
        foreach (var character in Welcome)
        {
            await RawHttpServer.WriteAsync(stream, character.ToString(), token);
            await Task.Delay(1000, token);
        }
    }

    private static async Task Flood(NetworkStream stream, bool announce, CancellationToken token)
    {
        await RawHttpServer.WriteAsync(stream, RawHttpServer.Head(200, announce ? HugeBytes : null) + "{\"x\":\"", token);
        var block = Encoding.ASCII.GetBytes(new string('a', 64 * 1024));
        for (var sent = 0; sent < HugeBytes; sent += block.Length)
        {
            await stream.WriteAsync(block, token);
        }
    }
}
