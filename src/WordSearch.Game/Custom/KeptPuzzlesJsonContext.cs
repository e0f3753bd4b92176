using System.Text.Json.Serialization;

namespace WordSearch.Game.Custom;

/// <summary>The kept lists file's reader and writer, generated at build time: indented JSON, keys as the field names.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, IncludeFields = true)]
[JsonSerializable(typeof(KeptPuzzlesData))]
internal sealed partial class KeptPuzzlesJsonContext : JsonSerializerContext
{
}
