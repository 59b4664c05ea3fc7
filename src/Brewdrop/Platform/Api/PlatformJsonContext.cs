using System.Text.Json.Serialization;

namespace Brewdrop.Platform.Api;

/// <summary>
/// Serialisation of the platform records and the house banner list, generated at build time: keys exactly as declared, unknown keys
/// skipped, missing keys left at the record's defaults, numbers only as JSON numbers, nesting kept shallow.
/// </summary>
[JsonSourceGenerationOptions(
    MaxDepth = PlatformJson.MaxDepth,
    PropertyNameCaseInsensitive = false,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    NumberHandling = JsonNumberHandling.Strict,
    GenerationMode = JsonSourceGenerationMode.Default)]
[JsonSerializable(typeof(ReplayTokenRequest))]
[JsonSerializable(typeof(ReplayTokenResponse))]
[JsonSerializable(typeof(EndScoreRequest))]
[JsonSerializable(typeof(EndScoreResponse))]
[JsonSerializable(typeof(BannerAdsList))]
[JsonSerializable(typeof(List<BannerAdItem>))]
public sealed partial class PlatformJsonContext : JsonSerializerContext
{
}
