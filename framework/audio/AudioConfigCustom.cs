namespace Dravo.Audio;

/// <summary>A clip table of entries of the game's own kind, such as entries keyed by the name of an enumeration value.</summary>
public sealed class AudioConfigCustom<T> : AudioConfig
    where T : AudioClipData
{
    public List<T> audioClipsList = new();

    public override void PrepareDict() => PrepareDict(audioClipsList, ref _audioClipsByKey);
}
