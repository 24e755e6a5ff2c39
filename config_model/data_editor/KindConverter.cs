using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Balancy.DataEditor;

/// <summary>
/// Reads a polymorphic configuration element: the JSON member "Type" picks the class from a fixed
/// table of this assembly's own classes, so a document can never name an arbitrary type.
/// </summary>
internal sealed class KindConverter : JsonConverter
{
    private readonly Type _baseType;
    private readonly IReadOnlyDictionary<string, Type> _types;

    public KindConverter(Type baseType, IReadOnlyDictionary<string, Type> types)
    {
        _baseType = baseType;
        _types = types;
    }

    /// <summary>A table of every concrete subclass of the base, keyed by class name.</summary>
    public static KindConverter BySubclassName(Type baseType)
    {
        var types = baseType.Assembly.GetTypes()
            .Where(t => !t.IsAbstract && baseType.IsAssignableFrom(t))
            .ToDictionary(t => t.Name, t => t, StringComparer.Ordinal);
        return new KindConverter(baseType, types);
    }

    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType)
    {
        return objectType == _baseType;
    }

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        var path = reader.Path;
        var json = JObject.Load(reader);
        var kind = json.Value<string>("Type");
        if (string.IsNullOrEmpty(kind))
        {
            throw new JsonSerializationException($"{_baseType.Name} at \"{path}\" has no \"Type\"");
        }

        if (!_types.TryGetValue(kind, out var type))
        {
            throw new JsonSerializationException($"{_baseType.Name} at \"{path}\" has unknown \"Type\" \"{kind}\"");
        }

        var value = Activator.CreateInstance(type)!;
        using var elementReader = json.CreateReader();
        serializer.Populate(elementReader, value);
        return value;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        throw new NotSupportedException();
    }
}
