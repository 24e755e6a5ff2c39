/*
 * Writes a 3D vector as an object of three numbers and reads it back through JsonFloatReader,
 * which hands over lower-case names in any order.
 */
using System.Numerics;
using Newtonsoft.Json;

namespace Game.Scripts.Progress;

/// <summary>Writes a 3D vector as {"x":..,"y":..,"z":..}.</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        writer.WriteValue(value.X);
        writer.WritePropertyName("y");
        writer.WriteValue(value.Y);
        writer.WritePropertyName("z");
        writer.WriteValue(value.Z);
        writer.WriteEndObject();
    }

    public override Vector3 ReadJson(JsonReader reader, Type objectType, Vector3 existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // A null reads as the zero vector; ReadObject would throw on it.
        if (reader.TokenType == JsonToken.Null)
        {
            return default;
        }

        // The callback fills this captured local; members not given stay 0, so {"z":5,"x":1} reads
        // as (1, 0, 5).
        var result = default(Vector3);
        JsonFloatReader.ReadObject(reader, (name, value) =>
        {
            switch (name)
            {
                case "x": result.X = value; break;
                case "y": result.Y = value; break;
                case "z": result.Z = value; break;
            }
        });
        return result;
    }
}
