using System.Globalization;
using System.Text;

namespace Services.Analytics;

/// <summary>
/// Compact JSON text for the clients' records and requests, appended to a builder the outbox's writer reuses:
/// property values keep their kind (numbers, flags, text), enumeration values go as their names.
/// </summary>
public static class JsonText
{
    /// <summary>A JSON text value, quoted and escaped.</summary>
    public static string Quote(string? value) => AppendString(new StringBuilder(), value).ToString();

    public static StringBuilder AppendString(StringBuilder json, string? value)
    {
        json.Append('"');
        foreach (var c in value ?? string.Empty)
        {
            switch (c)
            {
                case '"':
                    json.Append("\\\"");
                    break;
                case '\\':
                    json.Append("\\\\");
                    break;
                case '\n':
                    json.Append("\\n");
                    break;
                case '\r':
                    json.Append("\\r");
                    break;
                case '\t':
                    json.Append("\\t");
                    break;
                case < ' ':
                    json.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
                default:
                    json.Append(c);
                    break;
            }
        }

        return json.Append('"');
    }

    /// <summary>Writes <c>,"name":</c>, or <c>"name":</c> for the first member of an object.</summary>
    public static StringBuilder AppendName(StringBuilder json, string name, bool isFirst = false)
    {
        if (!isFirst)
        {
            json.Append(',');
        }

        return AppendString(json, name).Append(':');
    }

    public static StringBuilder AppendValue(StringBuilder json, object? value) => value switch
    {
        null => json.Append("null"),
        string text => AppendString(json, text),
        bool flag => json.Append(flag ? "true" : "false"),
        Enum member => AppendString(json, member.ToString()),
        int or long or short or byte or uint or ulong or decimal => json.Append(((IFormattable)value).ToString(null, CultureInfo.InvariantCulture)),
        double number => AppendNumber(json, number),
        float number => AppendNumber(json, number),
        _ => AppendString(json, Dravo.Analytics.PropertyMap.TextOf(value)),
    };

    /// <summary>An object of the entries, in order; values of any kind, as <see cref="AppendValue"/> writes them.</summary>
    public static StringBuilder AppendObject<T>(StringBuilder json, IEnumerable<KeyValuePair<string, T>> values)
    {
        json.Append('{');
        var isFirst = true;
        foreach (var (key, value) in values)
        {
            AppendName(json, key, isFirst);
            AppendValue(json, value);
            isFirst = false;
        }

        return json.Append('}');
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

    /// <summary>A finite number as its shortest round-trip digits; JSON has no NaN or infinity, so those go as null.</summary>
    private static StringBuilder AppendNumber(StringBuilder json, double number) =>
        double.IsFinite(number) ? json.Append(number.ToString("R", CultureInfo.InvariantCulture)) : json.Append("null");
}
