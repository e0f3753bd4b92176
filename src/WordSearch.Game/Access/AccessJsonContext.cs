using System.Text.Json.Serialization;

namespace WordSearch.Game.Access;

/// <summary>The reader and writer of "access.json", generated at build time: indented, choices by name.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(AccessChoices))]
internal sealed partial class AccessJsonContext : JsonSerializerContext
{
}
