using System.Globalization;

namespace Dravo.Analytics;

/// <summary>
/// Analytics properties: text keys to values of any kind (text, integers, numbers, flags, enumeration values),
/// enumerated in insertion order. A provider that adds entries of its own (such as "GameTime") adds them to a copy,
/// so the map handed on to the next provider stays what the caller built.
/// </summary>
public sealed class PropertyMap : OrderedDictionary<string, object?>
{
    public PropertyMap()
        : base(StringComparer.Ordinal)
    {
    }

    /// <summary>A copy of the given entries, in their order; an absent map gives an empty one.</summary>
    public PropertyMap(IEnumerable<KeyValuePair<string, object?>>? entries)
        : base(StringComparer.Ordinal)
    {
        if (entries is null)
        {
            return;
        }

        foreach (var (key, value) in entries)
        {
            this[key] = value;
        }
    }

    /// <summary>A new map of the same entries, in order, each key with <paramref name="prefix"/> before it.</summary>
    public PropertyMap WithPrefix(string prefix)
    {
        var prefixed = new PropertyMap();
        foreach (var (key, value) in this)
        {
            prefixed[prefix + key] = value;
        }

        return prefixed;
    }

    /// <summary>
    /// The text form of a property value: a flag reads "True" or "False", an enumeration value its name, a number
    /// its invariant digits, an absent value the empty text.
    /// </summary>
    public static string TextOf(object? value) => value switch
    {
        null => string.Empty,
        string text => text,
        bool flag => flag ? "True" : "False",
        Enum member => member.ToString(),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}
