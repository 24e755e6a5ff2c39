/*
 * Converts a Color to and from a JSON object with one number per channel, so that saved data does
 * not depend on the type's own members. The names written must match the cases in ReadJson, or a
 * channel would silently fall back to its starting value.
 */
using GameEngine;
using Newtonsoft.Json;

namespace Game.Scripts.Progress;

/// <summary>Writes a colour as {"r":..,"g":..,"b":..,"a":..}; a missing alpha reads as opaque.</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override void WriteJson(JsonWriter writer, Color value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("r");
        writer.WriteValue(value.R);
        writer.WritePropertyName("g");
        writer.WriteValue(value.G);
        writer.WritePropertyName("b");
        writer.WriteValue(value.B);
        writer.WritePropertyName("a");
        writer.WriteValue(value.A);
        writer.WriteEndObject();
    }

    public override Color ReadJson(JsonReader reader, Type objectType, Color existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // A JSON null returns the type's default value and does not get the opaque alpha set
        // below.
        if (reader.TokenType == JsonToken.Null)
        {
            return default;
        }

        // Channels absent from the object keep these values: {"r":0.5} reads as (0.5, 0, 0, 1).
        // Names are matched by exact case, and others are ignored.
        float r = 0, g = 0, b = 0, a = 1;
        JsonFloatReader.ReadObject(reader, (name, value) =>
        {
            switch (name)
            {
                case "r": r = value; break;
                case "g": g = value; break;
                case "b": b = value; break;
                case "a": a = value; break;
            }
        });
        return new Color(r, g, b, a);
    }
}
