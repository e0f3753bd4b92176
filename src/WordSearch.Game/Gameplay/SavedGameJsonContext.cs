using System.Text.Json.Serialization;

namespace WordSearch.Game.Gameplay;

/// <summary>The saved game's reader and writer, generated at build time: compact JSON, keys as the field names.</summary>
[JsonSourceGenerationOptions(WriteIndented = false, IncludeFields = true, Converters = [typeof(Vector3JsonConverter), typeof(GameModeJsonConverter), typeof(FiniteFloatJsonConverter)])]
[JsonSerializable(typeof(SavedGameData))]
internal sealed partial class SavedGameJsonContext : JsonSerializerContext
{
}
