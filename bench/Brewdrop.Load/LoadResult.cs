using System.Globalization;
using Brewdrop.Platform.Api;

namespace Brewdrop.Load;

/// <summary>What one run measured: posts, those left without an answer in time, accepted scores, throughput and latency percentiles.</summary>
public sealed record LoadResult(int Posts, int Unanswered, int Accepted, TimeSpan Elapsed, TimeSpan P50, TimeSpan P99, TimeSpan Max)
{
    /// <summary>Posts answered per second.</summary>
    public double PostsPerSecond => Posts / Elapsed.TotalSeconds;

    /// <summary>The run's figures from every client's posts.</summary>
    public static LoadResult Of(IEnumerable<List<ClientPost>> clients, TimeSpan elapsed)
    {
        var posts = clients.SelectMany(static client => client).ToList();
        var sorted = posts.Select(static post => post.Latency).Order().ToArray();
        return new LoadResult(posts.Count, posts.Count(static post => !post.Answered), posts.Count(static post => post.Accepted), elapsed, Percentile(sorted, 0.50), Percentile(sorted, 0.99), sorted.Length == 0 ? TimeSpan.Zero : sorted[^1]);
    }

    /// <summary>One line: posts/s, p50, p99 and max.</summary>
    public string Describe() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Posts} posts in {Elapsed.TotalSeconds:0.0} s = {PostsPerSecond:0} posts/s, p50 {P50.TotalMilliseconds:0.0} ms, p99 {P99.TotalMilliseconds:0.0} ms, max {Max.TotalMilliseconds:0} ms, {Accepted} accepted, {Unanswered} unanswered in {PlatformHttpClient.Timeout.TotalSeconds:0} s");

    // Nearest rank: the smallest latency that this share of the posts did not exceed.
    private static TimeSpan Percentile(TimeSpan[] sorted, double share) =>
        sorted.Length == 0 ? TimeSpan.Zero : sorted[Math.Max(0, (int)Math.Ceiling(share * sorted.Length) - 1)];
}
