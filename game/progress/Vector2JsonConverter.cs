/*
 * Writes a 2D vector as an object of two numbers and reads it back through JsonFloatReader, which
 * hands over lower-case names in any order.
 */
using System.Numerics;
using Newtonsoft.Json;

namespace Game.Scripts.Progress;

/// <summary>Writes a 2D vector as {"x":..,"y":..}.</summary>
public sealed class Vector2JsonConverter : JsonConverter<Vector2>
{
    public override void WriteJson(JsonWriter writer, Vector2 value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        writer.WriteValue(value.X);
        writer.WritePropertyName("y");
        writer.WriteValue(value.Y);
        writer.WriteEndObject();
    }

    public override Vector2 ReadJson(JsonReader reader, Type objectType, Vector2 existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // Handled here because ReadObject throws on a null token.
        if (reader.TokenType == JsonToken.Null)
        {
            return default;
        }

        // Members that are missing or not numbers stay 0, so {"Y":2} reads as (0, 2).
        var result = default(Vector2);
        JsonFloatReader.ReadObject(reader, (name, value) =>
        {
            switch (name)
            {
                case "x": result.X = value; break;
                case "y": result.Y = value; break;
            }
        });
        return result;
    }
}
