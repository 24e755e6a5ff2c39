namespace GameEngine;

/// <summary>
/// Plays sounds from a scene object. <see cref="Play"/> plays <see cref="Clip"/> (restarting it when it already
/// plays); <see cref="PlayOneShot"/> plays another clip over it without touching it. <see cref="IsPlaying"/> is true
/// while the clip or any one-shot still sounds. Disabling or destroying the source stops everything it plays.
/// </summary>
public class AudioSource : Component
{
    private readonly List<int> _oneShots = new();
    [Serialized]
    private float _volume = 1f;
    private int _voice;

    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1; applies at once to the clip that plays.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0)
            {
                Device.SetVolume(_voice, _volume);
            }
        }
    }

    public bool Loop { get; set; }

    public bool IsPlaying
    {
        get
        {
            var device = Device;
            if (_voice != 0 && !device.IsPlaying(_voice))
            {
                _voice = 0;
            }

            for (var i = _oneShots.Count - 1; i >= 0; i--)
            {
                if (!device.IsPlaying(_oneShots[i]))
                {
                    _oneShots.RemoveAt(i);
                }
            }

            return _voice != 0 || _oneShots.Count > 0;
        }
    }

    private IAudioDevice Device => SceneObject.Engine?.Audio ?? AudioOutput.Device;

    public void Play()
    {
        StopVoice();
        if (Clip is null || !IsActiveAndEnabled)
        {
            return;
        }

        _voice = Device.Play(Clip, _volume, Loop);
    }

    /// <summary>Plays a clip once over whatever this source plays, at <paramref name="volumeScale"/> times <see cref="Volume"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled)
        {
            return;
        }

        var voice = Device.Play(clip, _volume * Math.Clamp(volumeScale, 0f, 1f), loop: false);
        if (voice != 0)
        {
            _oneShots.Add(voice);
        }
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop()
    {
        StopVoice();
        var device = Device;
        foreach (var voice in _oneShots)
        {
            device.Stop(voice);
        }

        _oneShots.Clear();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Stop();

    private void StopVoice()
    {
        if (_voice != 0)
        {
            Device.Stop(_voice);
            _voice = 0;
        }
    }
}
