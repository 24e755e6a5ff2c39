using Dravo.Tools.Log;
using GameEngine;
using Newtonsoft.Json;

namespace Dravo.Audio;

/// <summary>
/// Reads a clip of a table from its resource name. A clip whose file is missing, or whose file holds no readable
/// sound, is logged once here and read as none, so its key stays silent.
/// </summary>
public sealed class AudioClipJsonConverter : JsonConverter<AudioClip?>
{
    public override AudioClip? ReadJson(JsonReader reader, Type objectType, AudioClip? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
        {
            return null;
        }

        if (reader.TokenType != JsonToken.String)
        {
            Log.Error(nameof(AudioConfig), "An audio clip is given as " + reader.TokenType + " instead of a resource name");
            reader.Skip();
            return null;
        }

        var name = (string)reader.Value!;
        var clip = PackagedResources.LoadAudioClip(name);
        if (clip is null)
        {
            Log.Error(nameof(AudioConfig), "Audio clip file is missing: " + name);
            return null;
        }

        if (clip.Length <= 0f)
        {
            Log.Error(nameof(AudioConfig), "Audio clip file holds no readable sound: " + clip.FilePath);
            return null;
        }

        return clip;
    }

    public override void WriteJson(JsonWriter writer, AudioClip? value, JsonSerializer serializer) => writer.WriteValue(value?.Name);
}
