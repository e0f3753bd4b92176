using System.Text.Json.Serialization;

namespace WordSearch.Game.Settings;

/// <summary>The settings file's reader and writer, generated at build time: compact JSON, keys as the field names.</summary>
[JsonSourceGenerationOptions(WriteIndented = false)]
[JsonSerializable(typeof(SettingsFileData))]
internal sealed partial class SettingsJsonContext : JsonSerializerContext
{
}
