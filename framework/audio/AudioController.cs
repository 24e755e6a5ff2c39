using System.Globalization;
using Dravo.Tools.Log;
using Dravo.Tools.Prefs;
using Dravo.Tools.Singleton;
using GameEngine;

namespace Dravo.Audio;

/// <summary>
/// Plays the music (looping) and one-shot sounds on three channels: music, sounds and environment sounds. Each
/// channel has a switch and a volume kept in the settings store; a fourth switch lets the environment channel
/// follow the sounds switch and volume. Every setter writes its key at once. The channels are set up on the
/// component before it is created (its object inactive until then).
/// </summary>
public sealed class AudioController : PersistentComponentSingleton<AudioController>
{
    public const string IsMusicOnKey = "Dravo.Audio.IsMusicOn";
    public const string IsSoundsOnKey = "Dravo.Audio.IsSoundsOn";
    public const string IsEnvOnKey = "Dravo.Audio.IsEnvOn";
    public const string EnvSettingsAsSoundsKey = "Dravo.Audio.EnvSettingsAsSounds";
    public const string MusicVolumeKey = "Dravo.Audio.MusicVolume";
    public const string SoundsVolumeKey = "Dravo.Audio.SoundsVolume";
    public const string EnvVolumeKey = "Dravo.Audio.EnvVolume";

    public ChannelSettings music = new();

    public ChannelSettings sounds = new();

    public ChannelSettings environment = new();

    private bool _isMusicOn;
    private bool _isSoundsOn;
    private bool _isEnvOn;
    private float _musicVolume;
    private float _soundsVolume;
    private float _envVolume;
    private bool _isEnvSettingsAsSounds;
    private string? _currentMusicKey;

    public bool IsMusicOn
    {
        get => _isMusicOn;
        set
        {
            _isMusicOn = value;
            BoolSetting.SetValue(IsMusicOnKey, value);
            if (music.source is not { } source)
            {
                return;
            }

            if (!value)
            {
                if (source.IsPlaying)
                {
                    source.Stop();
                }
            }
            else if (!source.IsPlaying)
            {
                PlayMusic(_currentMusicKey);
            }
        }
    }

    /// <summary>Turning the sounds off stops nothing that plays; it only keeps new sounds from starting.</summary>
    public bool IsSoundsOn
    {
        get => _isSoundsOn;
        set
        {
            _isSoundsOn = value;
            BoolSetting.SetValue(IsSoundsOnKey, value);
            if (_isEnvSettingsAsSounds)
            {
                _isEnvOn = value;
                BoolSetting.SetValue(IsEnvOnKey, value);
            }
        }
    }

    /// <summary>Reads the switch the environment channel obeys (the sounds switch while it follows them); sets its own.</summary>
    public bool IsEnvOn
    {
        get => _isEnvSettingsAsSounds ? _isSoundsOn : _isEnvOn;
        set
        {
            _isEnvOn = value;
            BoolSetting.SetValue(IsEnvOnKey, value);
        }
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = Math.Clamp(value, 0f, 1f);
            SettingsStore.SetFloat(MusicVolumeKey, _musicVolume);
            ApplyVolume(music, _musicVolume);
        }
    }

    public float SoundsVolume
    {
        get => _soundsVolume;
        set
        {
            _soundsVolume = Math.Clamp(value, 0f, 1f);
            SettingsStore.SetFloat(SoundsVolumeKey, _soundsVolume);
            ApplyVolume(sounds, _soundsVolume);
            if (_isEnvSettingsAsSounds)
            {
                _envVolume = _soundsVolume;
                SettingsStore.SetFloat(EnvVolumeKey, _envVolume);
                ApplyVolume(environment, _envVolume);
            }
        }
    }

    /// <summary>Reads the volume the environment channel plays at (the sounds volume while it follows them); sets its own.</summary>
    public float EnvVolume
    {
        get => _isEnvSettingsAsSounds ? _soundsVolume : _envVolume;
        set
        {
            _envVolume = Math.Clamp(value, 0f, 1f);
            SettingsStore.SetFloat(EnvVolumeKey, _envVolume);
            ApplyVolume(environment, _envVolume);
        }
    }

    public bool IsEnvSettingsAsSounds
    {
        get => _isEnvSettingsAsSounds;
        set
        {
            _isEnvSettingsAsSounds = value;
            BoolSetting.SetValue(EnvSettingsAsSoundsKey, value);
        }
    }

    /// <summary>
    /// Plays the music of a key in a loop, from its start even when it already plays. The key is remembered also
    /// while the music is off (switching it on starts that key) and when the table has no clip for it.
    /// </summary>
    public void PlayMusic(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            return;
        }

        _currentMusicKey = key;
        if (!_isMusicOn || music.source is not { } source || music.config?.GetClip(key) is not { } clip)
        {
            return;
        }

        source.Stop();
        source.Clip = clip;
        source.Play();
    }

    /// <summary>Plays the sound of a key once, over whatever the sounds channel plays, while the sounds are on.</summary>
    public void PlaySound(string? key) => PlayOneShot(sounds, key, _isSoundsOn);

    /// <summary>Plays an environment sound once, while the switch the environment channel obeys is on.</summary>
    public void PlayEnvironmentSound(string? key) => PlayOneShot(environment, key, IsEnvOn);

    /// <summary>The same with a key's text form: an enumeration value's name.</summary>
    public void PlayMusic<T>(T key) => PlayMusic(key?.ToString());

    public void PlaySound<T>(T key) => PlaySound(key?.ToString());

    public void PlayEnvironmentSound<T>(T key) => PlayEnvironmentSound(key?.ToString());

    /// <summary>Each stops everything its channel's source plays, one-shots included.</summary>
    public void StopMusic() => music.source?.Stop();

    public void StopSound() => sounds.source?.Stop();

    public void StopEnvironment() => environment.source?.Stop();

    protected override void Init()
    {
        base.Init();
        ReportMissingParts("music", music);
        ReportMissingParts("sounds", sounds);
        ReportMissingParts("environment", environment);

        // A key that is missing, or holds something that is no switch or volume, gets its default.
        if (!HasSwitch(IsMusicOnKey))
        {
            IsMusicOn = true;
        }

        if (!HasSwitch(IsSoundsOnKey))
        {
            IsSoundsOn = true;
        }

        if (!HasSwitch(IsEnvOnKey))
        {
            IsEnvOn = true;
        }

        if (!HasVolume(MusicVolumeKey))
        {
            MusicVolume = 1f;
        }

        if (!HasVolume(SoundsVolumeKey))
        {
            SoundsVolume = 1f;
        }

        if (!HasVolume(EnvVolumeKey))
        {
            EnvVolume = 1f;
        }

        if (!HasSwitch(EnvSettingsAsSoundsKey))
        {
            IsEnvSettingsAsSounds = true;
        }

        _isMusicOn = BoolSetting.GetValue(IsMusicOnKey, false);
        _isSoundsOn = BoolSetting.GetValue(IsSoundsOnKey, false);
        _isEnvOn = BoolSetting.GetValue(IsEnvOnKey, false);
        _musicVolume = SettingsStore.GetFloat(MusicVolumeKey, 0f);
        _soundsVolume = SettingsStore.GetFloat(SoundsVolumeKey, 0f);
        _envVolume = SettingsStore.GetFloat(EnvVolumeKey, 0f);
        _isEnvSettingsAsSounds = BoolSetting.GetValue(EnvSettingsAsSoundsKey, false);

        ApplyVolume(music, _musicVolume);
        ApplyVolume(sounds, _soundsVolume);
        ApplyVolume(environment, EnvVolume);
        SetLoop(music, true);
        SetLoop(sounds, false);
        SetLoop(environment, false);
    }

    private static void ApplyVolume(ChannelSettings channel, float volume)
    {
        if (channel.source is { } source)
        {
            source.Volume = volume;
        }
    }

    private static void SetLoop(ChannelSettings channel, bool loop)
    {
        if (channel.source is { } source)
        {
            source.Loop = loop;
        }
    }

    private static void PlayOneShot(ChannelSettings channel, string? key, bool isOn)
    {
        if (string.IsNullOrEmpty(key) || !isOn || channel.source is not { } source || channel.config?.GetClip(key) is not { } clip)
        {
            return;
        }

        source.PlayOneShot(clip);
    }

    private bool HasSwitch(string key)
    {
        if (!SettingsStore.HasKey(key))
        {
            return false;
        }

        if (SettingsStore.GetInt(key, int.MinValue) != int.MinValue)
        {
            return true;
        }

        Log.Warning(this, "The stored " + key + " is not a switch; it is set to its default");
        return false;
    }

    private bool HasVolume(string key)
    {
        if (!SettingsStore.HasKey(key))
        {
            return false;
        }

        var volume = SettingsStore.GetFloat(key, float.NaN);
        if (volume is >= 0f and <= 1f)
        {
            return true;
        }

        var shown = float.IsNaN(volume) ? "not a number" : volume.ToString(CultureInfo.InvariantCulture);
        Log.Warning(this, "The stored " + key + " (" + shown + ") is no volume from 0 to 1; it is set to its default");
        return false;
    }

    private void ReportMissingParts(string name, ChannelSettings channel)
    {
        if (channel.source is null || channel.config is null)
        {
            Log.Error(this, "The " + name + " channel has no audio source or no clip table; it plays nothing");
        }
    }
}
