using System.Text.Json.Serialization;

namespace Brewdrop.Game.Resume;

/// <summary>The run file's JSON form, generated at build time; effects are written by name.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, UseStringEnumConverter = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, NumberHandling = JsonNumberHandling.Strict)]
[JsonSerializable(typeof(StoredRun))]
internal sealed partial class StoredRunJson : JsonSerializerContext;
