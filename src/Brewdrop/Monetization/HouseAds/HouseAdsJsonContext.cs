using System.Text.Json.Serialization;
using Brewdrop.Platform.Api;

namespace Brewdrop.Monetization.HouseAds;

/// <summary>Reads the banner list as the platform records are read: exact keys, unknown keys skipped, shallow nesting.</summary>
[JsonSourceGenerationOptions(
    MaxDepth = PlatformJson.MaxDepth,
    PropertyNameCaseInsensitive = false,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    NumberHandling = JsonNumberHandling.Strict,
    GenerationMode = JsonSourceGenerationMode.Default)]
[JsonSerializable(typeof(BannerAdsList))]
internal sealed partial class HouseAdsJsonContext : JsonSerializerContext
{
}
