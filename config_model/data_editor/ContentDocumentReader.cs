using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Balancy.DataEditor;

/// <summary>
/// Reads a content document member by member. Unlike a plain parse, which keeps only the last of two members of one
/// name, it keeps every copy of a repeated top-level member and lists the names repeated inside each record.
/// Texts stay texts: nothing is turned into a date.
/// </summary>
internal static class ContentDocumentReader
{
    /// <summary>
    /// The members of the document in order, or null when the text is JSON but not an object.
    /// Throws <see cref="JsonException"/> when the text is not one whole JSON value.
    /// </summary>
    public static IReadOnlyList<DocumentMember>? Read(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        Next(reader);
        if (reader.TokenType != JsonToken.StartObject)
        {
            JToken.ReadFrom(reader);
            EnsureEnd(reader);
            return null;
        }

        var members = new List<DocumentMember>();
        while (Next(reader) == JsonToken.PropertyName)
        {
            var name = (string)reader.Value!;
            var entries = new List<DocumentEntry>();
            if (Next(reader) == JsonToken.StartArray)
            {
                for (var position = 0; Next(reader) != JsonToken.EndArray; position++)
                {
                    entries.Add(ReadEntry(reader, position));
                }
            }
            else
            {
                entries.Add(ReadEntry(reader, 0));
            }

            members.Add(new DocumentMember(name, entries));
        }

        EnsureEnd(reader);
        return members;
    }

    private static DocumentEntry ReadEntry(JsonReader reader, int position)
    {
        var repeated = new List<string>();
        var value = ReadValue(reader, repeated, string.Empty);
        return new DocumentEntry(position, value, repeated);
    }

    private static JToken ReadValue(JsonReader reader, List<string> repeated, string path)
    {
        switch (reader.TokenType)
        {
            case JsonToken.StartObject:
                var obj = new JObject();
                while (Next(reader) != JsonToken.EndObject)
                {
                    var name = (string)reader.Value!;
                    var memberPath = path.Length == 0 ? name : path + "." + name;
                    Next(reader);
                    var value = ReadValue(reader, repeated, memberPath);
                    if (obj.ContainsKey(name))
                    {
                        repeated.Add(memberPath);
                    }

                    obj[name] = value;
                }

                return obj;
            case JsonToken.StartArray:
                var array = new JArray();
                for (var i = 0; Next(reader) != JsonToken.EndArray; i++)
                {
                    array.Add(ReadValue(reader, repeated, path + "[" + i + "]"));
                }

                return array;
            default:
                return JToken.ReadFrom(reader);
        }
    }

    // The next token that is not a comment; the end of the text inside a value is an error.
    private static JsonToken Next(JsonReader reader)
    {
        do
        {
            if (!reader.Read())
            {
                throw new JsonReaderException("Unexpected end of the document.");
            }
        }
        while (reader.TokenType == JsonToken.Comment);

        return reader.TokenType;
    }

    private static void EnsureEnd(JsonReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
            {
                throw new JsonReaderException($"Additional text after the document, line {((IJsonLineInfo)reader).LineNumber}.");
            }
        }
    }
}
