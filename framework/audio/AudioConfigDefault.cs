namespace Dravo.Audio;

/// <summary>A clip table whose entries carry their own text keys.</summary>
public sealed class AudioConfigDefault : AudioConfig
{
    public List<AudioClipDataDefault> audioClipsList = new();

    public override void PrepareDict() => PrepareDict(audioClipsList, ref _audioClipsByKey);
}
