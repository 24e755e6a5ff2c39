using Newtonsoft.Json;

namespace Game.Scripts.Progress;

/// <summary>Reads the members of a small JSON object of float channels, in any order and any letter case.</summary>
internal static class JsonFloatReader
{
    /// <summary>Calls <paramref name="set"/> with each member's lower-case name and value; unknown members are skipped.</summary>
    public static void ReadObject(JsonReader reader, Action<string, float> set)
    {
        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonSerializationException($"Expected an object, found {reader.TokenType} at {reader.Path}.");
        }

        while (reader.Read() && reader.TokenType != JsonToken.EndObject)
        {
            if (reader.TokenType != JsonToken.PropertyName)
            {
                continue;
            }

            var name = ((string)reader.Value!).ToLowerInvariant();
            if (!reader.Read())
            {
                break;
            }

            if (reader.TokenType is JsonToken.Float or JsonToken.Integer)
            {
                set(name, Convert.ToSingle(reader.Value, System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                reader.Skip();
            }
        }
    }
}
