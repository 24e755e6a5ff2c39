using Newtonsoft.Json;

namespace Dravo.Profile;

/// <summary>
/// Reads the document's section map, converting the sections of registered managers that have no migration hook
/// straight from the text with the shared section serializer: the same result as converting the parsed object
/// later, without building the object tree first. Every other value is read as the library reads an object value.
/// </summary>
internal sealed class ProfileSectionsReader : JsonConverter<Dictionary<string, object>>
{
    private readonly IReadOnlyDictionary<string, Type> _directTypes;
    private readonly JsonSerializer _sectionSerializer;

    public ProfileSectionsReader(IReadOnlyDictionary<string, Type> directTypes, JsonSerializer sectionSerializer)
    {
        _directTypes = directTypes;
        _sectionSerializer = sectionSerializer;
    }

    public override bool CanWrite => false;

    public override Dictionary<string, object>? ReadJson(JsonReader reader, Type objectType, Dictionary<string, object>? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        if (reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonSerializationException($"Expected the section map to be an object at {reader.Path}.");
        }

        var map = new Dictionary<string, object>();
        while (reader.Read())
        {
            if (reader.TokenType == JsonToken.EndObject)
            {
                return map;
            }

            if (reader.TokenType != JsonToken.PropertyName)
            {
                throw new JsonSerializationException($"Unexpected {reader.TokenType} in the section map at {reader.Path}.");
            }

            var key = (string)reader.Value!;
            if (!reader.Read())
            {
                break;
            }

            object? value = reader.TokenType == JsonToken.StartObject && _directTypes.TryGetValue(key, out var type)
                ? _sectionSerializer.Deserialize(reader, type)
                : serializer.Deserialize<object>(reader);
            map[key] = value!;
        }

        throw new JsonSerializationException("Unexpected end of the section map.");
    }

    public override void WriteJson(JsonWriter writer, Dictionary<string, object>? value, JsonSerializer serializer) => throw new NotSupportedException();
}
