using GameEngine;
using Newtonsoft.Json;

namespace Dravo.Audio;

/// <summary>One entry of a clip table: a clip and the key it is played by.</summary>
public abstract class AudioClipData
{
    /// <summary>In a table's JSON: the clip's resource name, such as "Audio/Sounds/ButtonClick".</summary>
    [JsonConverter(typeof(AudioClipJsonConverter))]
    public AudioClip? clip;

    [JsonIgnore]
    public abstract string? key { get; }
}
