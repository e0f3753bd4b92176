using System.Text.Json.Serialization;

namespace WordSearch.Game.Progress;

/// <summary>The win history's reader and writer, generated at build time: keys as the field names, the difficulty as its number.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(WinHistoryData))]
internal sealed partial class WinHistoryJsonContext : JsonSerializerContext
{
}
