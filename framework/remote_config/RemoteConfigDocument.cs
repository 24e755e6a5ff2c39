using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Dravo.RemoteConfig;

/// <summary>
/// One remote-configuration text read as a JSON object, with its "Version" (-1 when it has none). Texts stay texts:
/// a date-like string is not turned into a date, and a fractional number is a double.
/// </summary>
internal sealed class RemoteConfigDocument
{
    public const string VersionKey = "Version";
    public const string ParametersKey = "Parameters";
    public const string SplitsKey = "Splits";

    private static readonly JsonLoadSettings LoadSettings = new() { DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Replace };

    private RemoteConfigDocument(JObject root, int version, bool hasVersion)
    {
        Root = root;
        Version = version;
        HasVersion = hasVersion;
    }

    public JObject Root { get; }

    public int Version { get; }

    /// <summary>The text names its version with a number.</summary>
    public bool HasVersion { get; }

    /// <summary>Reads a text; false with the reason when it is not one JSON object or its "Version" is not a whole 32-bit number.</summary>
    public static bool TryRead(string? text, out RemoteConfigDocument? document, out string? problem)
    {
        document = null;
        problem = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "the text is empty";
            return false;
        }

        JToken token;
        try
        {
            using var reader = new JsonTextReader(new StringReader(text))
            {
                DateParseHandling = DateParseHandling.None,
                FloatParseHandling = FloatParseHandling.Double,
            };
            token = JToken.ReadFrom(reader, LoadSettings);
            if (reader.Read())
            {
                problem = "there is more after the JSON value";
                return false;
            }
        }
        catch (JsonException exception)
        {
            problem = exception.Message;
            return false;
        }

        if (token is not JObject root)
        {
            problem = "it is not a JSON object but " + token.Type;
            return false;
        }

        if (!root.TryGetValue(VersionKey, out var versionToken))
        {
            document = new RemoteConfigDocument(root, -1, false);
            return true;
        }

        if (!TryWholeNumber(versionToken, out var version))
        {
            problem = "its \"Version\" is not a whole number: " + versionToken.ToString(Formatting.None);
            return false;
        }

        document = new RemoteConfigDocument(root, version, true);
        return true;
    }

    private static bool TryWholeNumber(JToken token, out int value)
    {
        value = 0;
        switch (token.Type)
        {
            case JTokenType.Integer when token is JValue { Value: long number } && number is >= int.MinValue and <= int.MaxValue:
                value = (int)number;
                return true;
            case JTokenType.Float when token is JValue { Value: double number } && number == Math.Floor(number) && number is >= int.MinValue and <= int.MaxValue:
                value = (int)number;
                return true;
            default:
                return false;
        }
    }
}
