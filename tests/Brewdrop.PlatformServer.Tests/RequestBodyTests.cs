/*
 * Checks how the server reads a request body before it looks at the report: the size cap and the
 * encoding. ReportOfLength builds a sound report of an exact size, and UnsizedContent sends it
 * without a declared length, so the cap is tested both by header and by counting.
 */
using System.Net;
using System.Text;
using System.Text.Json;
using Brewdrop.Platform.Api;

namespace Brewdrop.PlatformServer.Tests;

public sealed class RequestBodyTests : IAsyncLifetime
{
    private StandInServer server = null!;

    public async Task InitializeAsync() => server = await StandInServer.StartAsync();

    public async Task DisposeAsync() => await server.DisposeAsync();

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public async Task A_body_up_to_the_cap_is_read_and_one_byte_more_is_refused_with_or_without_a_declared_length(int over, bool declared)
    {
        var body = ReportOfLength(RequestBody.MaxBytes + over);
        // ByteArrayContent declares its length in a header, which lets a server refuse early; the
        // other kind can be refused only while reading.
        HttpContent content = declared ? new ByteArrayContent(body) : new UnsizedContent(body);

        var (status, text) = await server.ExchangeAsync("sendScore", content, server.TokenOf(1));

        var record = PlatformJson.ParseOrDefault(text, PlatformJsonContext.Default.EndScoreResponse);
        // At 65536 bytes the report is accepted and stored; at 65537 it is refused and leaves no
        // row.
        Assert.Equal(over == 0 ? (HttpStatusCode.OK, true) : (HttpStatusCode.BadRequest, false), (status, record.Success));
        Assert.Equal(over == 0 ? 1 : 0, server.Store.Scores(1).Count);
        Assert.Equal(over == 0 ? "" : "the body is over 65536 bytes", Error(text));
    }

    [Fact]
    public async Task A_body_that_is_not_utf8_is_refused()
    {
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 can't continue one. The JSON around it is
        // well formed, so only the encoding can be the reason.
        var (status, text) = await server.ExchangeAsync("sendScore", new ByteArrayContent([.. "{\"my_user_id\":1,\"pad\":\""u8, 0xC3, 0x28, .. "\"}"u8]), server.TokenOf(1));

        Assert.Equal((HttpStatusCode.BadRequest, "the body is not UTF-8"), (status, Error(text)));
    }

    /// <summary>
    /// The 2 stands for the closing quote and brace. The text is all ASCII, so characters and bytes
    /// count the same.
    /// </summary>
    private static byte[] ReportOfLength(int length)
    {
        const string Head = "{\"my_user_id\":1,\"idGame\":1,\"score\":5,\"pad\":\"";
        return Encoding.UTF8.GetBytes(Head + new string('x', length - Head.Length - 2) + "\"}");
    }

    /// <summary>
    /// An accepted answer has no "error" field and gives an empty text here.
    /// </summary>
    private static string Error(string body) =>
        JsonDocument.Parse(body).RootElement.TryGetProperty("error", out var error) ? error.GetString()! : "";

    // Sent chunked: the stand-in learns the length only by reading.
    private sealed class UnsizedContent(byte[] body) : HttpContent
    {
        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context) => stream.WriteAsync(body).AsTask();

        /// <summary>
        /// Returning false makes HttpClient leave out the Content-Length header.
        /// </summary>
        protected override bool TryComputeLength(out long length)
        {
            length = 0;
            return false;
        }
    }
}
