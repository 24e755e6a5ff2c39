using GameEngine;
using Newtonsoft.Json;

namespace Dravo.Audio;

/// <summary>A clip-table entry keyed by a text of its own.</summary>
public sealed class AudioClipDataDefault : AudioClipData
{
    [JsonProperty("_key")]
    private string? _key;

    public AudioClipDataDefault()
    {
    }

    public AudioClipDataDefault(string? key, AudioClip? clip)
    {
        _key = key;
        this.clip = clip;
    }

    public override string? key => _key;
}
