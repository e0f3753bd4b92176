using System.Text.Json;
using System.Text.Json.Serialization;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// A 32-bit float of the saved game, parsed straight to a float so that a written value reads back
/// bit for bit. A number too large for a float is no saved time, so it fails the read.
/// </summary>
internal sealed class FiniteFloatJsonConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out var value) || !float.IsFinite(value))
        {
            throw new JsonException("a time must be a finite number");
        }

        return value;
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
