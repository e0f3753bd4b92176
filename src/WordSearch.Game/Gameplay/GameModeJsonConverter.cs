using System.Text.Json;
using System.Text.Json.Serialization;
using WordSearch.Game.Common;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// The saved game's difficulty: written as its number; read from any JSON number with a whole value
/// (2, 2.0 or 2e0 alike), since JSON itself does not tell them apart.
/// </summary>
internal sealed class GameModeJsonConverter : JsonConverter<GameMode>
{
    public override GameMode Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            if (reader.TryGetInt32(out var whole))
            {
                return (GameMode)whole;
            }

            if (reader.TryGetDouble(out var number) && number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue)
            {
                return (GameMode)(int)number;
            }
        }

        throw new JsonException($"the difficulty must be a whole number, not {reader.TokenType}");
    }

    public override void Write(Utf8JsonWriter writer, GameMode value, JsonSerializerOptions options) =>
        writer.WriteNumberValue((int)value);
}
