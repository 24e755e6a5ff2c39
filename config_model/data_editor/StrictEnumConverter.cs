/*
 * Turns JSON enum values into enum members for Json.NET, failing on bad input instead of guessing.
 * ReadJson unwraps a nullable type, converts the token by its kind, then passes whatever it got
 * through one membership test. Numbers first go through FitsIn. Each refusal throws a
 * JsonSerializationException naming the field path. Writing is left to the serializer.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;

namespace Balancy.DataEditor;

/// <summary>
/// Reads an enumeration field by member name (any case) or by number, and refuses a number beyond the range of the
/// enumeration's type or a value that names none of its members: the library's default would wrap the one and keep
/// the other without a word.
/// </summary>
internal sealed class StrictEnumConverter : JsonConverter
{
    public override bool CanWrite => false;

    public override bool CanConvert(Type objectType) => (Nullable.GetUnderlyingType(objectType) ?? objectType).IsEnum;

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var type = Nullable.GetUnderlyingType(objectType) ?? objectType;
        object? value = null;
        switch (reader.TokenType)
        {
            // Null is accepted for a nullable enum only; for a plain one value stays null and is
            // refused below.
            case JsonToken.Null when type != objectType:
                return null;
            case JsonToken.Integer:
                // Json.NET reads integers beyond long as BigInteger, which Convert.ToInt64 cannot
                // take, so that test comes first. The range test must precede Enum.ToObject, which
                // would wrap 257 to 1 in a byte enum.
                if (reader.Value is BigInteger || !FitsIn(type, Convert.ToInt64(reader.Value, CultureInfo.InvariantCulture)))
                {
                    throw new JsonSerializationException($"field \"{reader.Path}\": {reader.Value} is beyond the range of {type.Name}");
                }

                value = Enum.ToObject(type, Convert.ToInt64(reader.Value, CultureInfo.InvariantCulture));
                break;
            case JsonToken.String when Enum.TryParse(type, (string)reader.Value!, ignoreCase: true, out var parsed):
                value = parsed;
                break;
        }

        // TryParse also accepts digits such as "99", so parsed text needs this test as much as
        // numbers do.
        if (value == null || !Enum.IsDefined(type, value))
        {
            var shown = reader.TokenType == JsonToken.String ? "\"" + reader.Value + "\"" : Convert.ToString(reader.Value, CultureInfo.InvariantCulture) ?? "null";
            throw new JsonSerializationException($"field \"{reader.Path}\": {shown} is not a value of {type.Name}");
        }

        return value;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer) => throw new NotSupportedException();

    /// <summary>
    /// A long-based enum reaches the default arm, since every long fits it.
    /// </summary>
    private static bool FitsIn(Type enumType, long number) => Type.GetTypeCode(Enum.GetUnderlyingType(enumType)) switch
    {
        TypeCode.SByte => number is >= sbyte.MinValue and <= sbyte.MaxValue,
        TypeCode.Byte => number is >= byte.MinValue and <= byte.MaxValue,
        TypeCode.Int16 => number is >= short.MinValue and <= short.MaxValue,
        TypeCode.UInt16 => number is >= ushort.MinValue and <= ushort.MaxValue,
        TypeCode.Int32 => number is >= int.MinValue and <= int.MaxValue,
        TypeCode.UInt32 => number is >= uint.MinValue and <= uint.MaxValue,
        TypeCode.UInt64 => number >= 0,
        _ => true,
    };
}
