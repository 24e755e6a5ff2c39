using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using Dravo.Tools.Log;
using Newtonsoft.Json;

namespace Dravo.Profile;

/// <summary>
/// The profile as JSON text: writes a record as one compact document and parses a document back, for the local
/// files and for any other copy of the same text. The settings belong to this object, so each store carries its own
/// converters. Members that start with "$" are plain data here: no type names, no references, no value lists.
/// </summary>
public sealed class ProfileDocument
{
    private readonly object _logSender;
    private readonly ProfileContractResolver _resolver;
    private readonly JsonSerializer _documentReader;
    private IReadOnlyDictionary<string, Type>? _directSections;
    private JsonSerializer? _directReader;

    /// <param name="logSender">Sender of the parse and serialization error lines.</param>
    public ProfileDocument(object? logSender = null)
    {
        _logSender = logSender ?? this;
        _resolver = new ProfileContractResolver(_logSender);
        Settings = new JsonSerializerSettings
        {
            TypeNameHandling = TypeNameHandling.None,
            MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
            ContractResolver = _resolver,
        };
        SectionSerializer = JsonSerializer.Create(Settings);
        _documentReader = JsonSerializer.Create(ReaderSettings());
    }

    /// <summary>Settings for writing the document: the library's defaults plus the added converters.</summary>
    public JsonSerializerSettings Settings { get; }

    /// <summary>Converts raw sections to records; carries the same converters as <see cref="Settings"/>.</summary>
    public JsonSerializer SectionSerializer { get; }

    /// <summary>Marks a section's record type, whose members must all be present when it is read (before it is first used).</summary>
    public void AddSectionType(Type type) => _resolver.AddSectionType(type);

    /// <summary>Adds converters in order to the writing settings and to the section serializer; one per converter type.</summary>
    public void AddConverters(IEnumerable<JsonConverter>? converters)
    {
        if (converters == null)
        {
            return;
        }

        foreach (var converter in converters)
        {
            if (Settings.Converters.Any(added => added.GetType() == converter.GetType()))
            {
                continue;
            }

            Settings.Converters.Add(converter);
            SectionSerializer.Converters.Add(converter);
        }
    }

    /// <summary>Writes the record as it is (no stamping); any error is logged and gives false.</summary>
    public bool TrySerialize(ProfileData profileData, [NotNullWhen(true)] out string? json)
    {
        try
        {
            var writer = new StringWriter(new StringBuilder(4096), CultureInfo.InvariantCulture);
            using (var jsonWriter = new JsonTextWriter(writer))
            {
                JsonSerializer.Create(Settings).Serialize(jsonWriter, profileData);
            }

            json = writer.ToString();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(_logSender, string.Format("Serializing profile error: {0}", exception));
            json = null;
            return false;
        }
    }

    /// <summary>
    /// Parses a document; never throws. Sections named in <paramref name="directSections"/> are converted to their
    /// record type while the text is read; every other section stays a raw JSON value.
    /// </summary>
    public bool TryParse(string json, IReadOnlyDictionary<string, Type>? directSections, [NotNullWhen(true)] out ProfileData? profileData)
    {
        profileData = null;
        if (directSections is { Count: > 0 })
        {
            try
            {
                profileData = Deserialize(json, DirectReader(directSections));
            }
            catch (Exception)
            {
                // Broken text or a section that cannot be converted: the plain parse below reports the one and
                // leaves the other raw, so that setting the record logs it and keeps it aside.
                profileData = null;
            }
        }

        try
        {
            profileData ??= Deserialize(json, _documentReader);
        }
        catch (Exception exception)
        {
            Log.Error(_logSender, string.Format("Deserializing profile error: {0}", exception));
            profileData = null;
            return false;
        }

        if (profileData == null)
        {
            Log.Error(_logSender, "Profile json is invalid");
            return false;
        }

        // A document with "Profile": null is read as one without sections.
        profileData.Profile ??= new Dictionary<string, object>();
        return true;
    }

    // Strings stay strings when the document is parsed: with date parsing on, a section's text member that
    // looks like a date would come back reformatted (its fraction and offset lost) when the section is claimed.
    private static JsonSerializerSettings ReaderSettings() => new()
    {
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        CheckAdditionalContent = true,
    };

    private static ProfileData? Deserialize(string json, JsonSerializer reader)
    {
        using var textReader = new JsonTextReader(new StringReader(json));
        return reader.Deserialize<ProfileData>(textReader);
    }

    /// <summary>The reader for a table of direct sections, made again only for another table (it reads the table live).</summary>
    private JsonSerializer DirectReader(IReadOnlyDictionary<string, Type> directSections)
    {
        if (_directReader == null || !ReferenceEquals(directSections, _directSections))
        {
            var settings = ReaderSettings();
            settings.Converters.Add(new ProfileSectionsReader(directSections, SectionSerializer));
            _directReader = JsonSerializer.Create(settings);
            _directSections = directSections;
        }

        return _directReader;
    }
}
