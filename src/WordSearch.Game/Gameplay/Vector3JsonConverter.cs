using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace WordSearch.Game.Gameplay;

/// <summary>
/// A line end as the saved game has always written it: an object with the lower-case keys "x", "y"
/// and "z". Reading takes the keys in any order, skips others and leaves a missing one at 0.
/// </summary>
internal sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"a point must be an object, not {reader.TokenType}");
        }

        var v = Vector3.Zero;
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject)
            {
                return v;
            }

            var key = reader.GetString();
            reader.Read();
            switch (key)
            {
                case "x":
                    v.X = ReadNumber(ref reader, key);
                    break;
                case "y":
                    v.Y = ReadNumber(ref reader, key);
                    break;
                case "z":
                    v.Z = ReadNumber(ref reader, key);
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }

        throw new JsonException("a point ends before its closing brace");
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("x", value.X);
        writer.WriteNumber("y", value.Y);
        writer.WriteNumber("z", value.Z);
        writer.WriteEndObject();
    }

    /// <summary>Parsed straight to a 32-bit float, so a written value reads back bit for bit.</summary>
    private static float ReadNumber(ref Utf8JsonReader reader, string key)
    {
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out var value) || !float.IsFinite(value))
        {
            throw new JsonException($"the point's \"{key}\" is not a finite number");
        }

        return value;
    }
}
