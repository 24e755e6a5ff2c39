using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Services.Analytics;

/// <summary>Compact JSON text for the clients' records and requests: property values keep their kind, enumeration values go as names.</summary>
public static class JsonText
{
    public static string Write(Action<JsonTextWriter> write)
    {
        var text = new StringBuilder(256);
        using (var writer = new JsonTextWriter(new StringWriter(text, CultureInfo.InvariantCulture)) { Formatting = Formatting.None })
        {
            write(writer);
        }

        return text.ToString();
    }

    /// <summary>A JSON text value, quoted and escaped.</summary>
    public static string Quote(string? value) => JsonConvert.ToString(value ?? string.Empty);

    public static void WriteValue(JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNull();
                break;
            case Enum member:
                writer.WriteValue(member.ToString());
                break;
            case string or bool or int or long or double or float or decimal or short or byte or uint or ulong:
                writer.WriteValue(value);
                break;
            default:
                writer.WriteValue(Dravo.Analytics.PropertyMap.TextOf(value));
                break;
        }
    }

    public static void WriteObject(JsonWriter writer, IEnumerable<KeyValuePair<string, object?>> values)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            writer.WritePropertyName(key);
            WriteValue(writer, value);
        }

        writer.WriteEndObject();
    }

    /// <summary>The records' bodies as one JSON array, as they were written.</summary>
    public static string ArrayOf(IReadOnlyList<OutboxRecord> batch)
    {
        var text = new StringBuilder(2 + batch.Sum(r => r.Body.Length + 1));
        text.Append('[');
        for (var i = 0; i < batch.Count; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            text.Append(batch[i].Body);
        }

        return text.Append(']').ToString();
    }
}
