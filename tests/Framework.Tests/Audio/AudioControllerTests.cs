/*
 * Checks the audio controller through three things it leaves behind: values in `SettingsStore`,
 * calls on a recording audio device, and log entries. Most tests call `Create`, which builds a
 * controller with music, sounds and environment channels, each with its own source and clip table,
 * then use its switches, volumes and play methods. Stored settings that a test wants read at
 * start-up must be written before `Create`. The device keeps both a history in `Calls` and what
 * still sounds in `Playing`, and the clip names tell which channel a call came from.
 */
using Dravo.Audio;
using Framework.Tests.Support;
using GameEngine;
using static Dravo.Audio.AudioController;

namespace Framework.Tests.Audio;

public sealed class AudioControllerTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before the device is installed
    /// and log capture begins. `Dispose` ends the capture first and the host last.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly RecordingAudioDevice _device = RecordingAudioDevice.Install();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    [Fact]
    public void First_run_writes_the_seven_defaults_and_sets_up_the_channels()
    {
        var audio = Create();

        // Each read passes -1 as its fallback, so a key that was never written would show as -1
        // and not as a default.
        Assert.Equal(
            new object[] { 1, 1, 1, 1, 1f, 1f, 1f },
            new object[]
            {
                SettingsStore.GetInt(IsMusicOnKey, -1), SettingsStore.GetInt(IsSoundsOnKey, -1), SettingsStore.GetInt(IsEnvOnKey, -1),
                SettingsStore.GetInt(EnvSettingsAsSoundsKey, -1), SettingsStore.GetFloat(MusicVolumeKey, -1), SettingsStore.GetFloat(SoundsVolumeKey, -1),
                SettingsStore.GetFloat(EnvVolumeKey, -1),
            });
        Assert.True(audio.IsMusicOn && audio.IsSoundsOn && audio.IsEnvOn && audio.IsEnvSettingsAsSounds);
        Assert.Equal((1f, 1f, 1f), (audio.MusicVolume, audio.SoundsVolume, audio.EnvVolume));
        Assert.True(audio.music.source!.Loop);
        Assert.False(audio.sounds.source!.Loop || audio.environment.source!.Loop);
        // Setting up alone must neither play nor stop anything.
        Assert.Empty(_device.Calls);
        Assert.Empty(_log.Errors);
    }

    /// <summary>
    /// A bad stored value is replaced by its default, not clamped: -0.2 reads as 1, whereas
    /// assigning -0.2 to the property gives 0. The stored type counts too, so an int 0 under a
    /// volume key is refused although 0 is within range, and so is a float under a switch.
    /// </summary>
    [Theory]
    [InlineData(MusicVolumeKey, 0.25f, 0.25f, false)]
    [InlineData(MusicVolumeKey, 1.5f, 1f, true)]
    [InlineData(MusicVolumeKey, -0.2f, 1f, true)]
    [InlineData(SoundsVolumeKey, "loud", 1f, true)]
    [InlineData(EnvVolumeKey, 0, 1f, true)]
    [InlineData(IsMusicOnKey, 0, false, false)]
    [InlineData(IsMusicOnKey, "yes", true, true)]
    [InlineData(EnvSettingsAsSoundsKey, 0.5f, true, true)]
    public void A_stored_value_that_is_no_switch_or_volume_reads_as_its_default(string key, object stored, object expected, bool warned)
    {
        // The boxed type of the row picks the setter, so the store holds the value in just that
        // type. This has to happen before `Create`, which is where the controller reads it.
        switch (stored)
        {
            case int value:
                SettingsStore.SetInt(key, value);
                break;
            case float value:
                SettingsStore.SetFloat(key, value);
                break;
            default:
                SettingsStore.SetString(key, (string)stored);
                break;
        }

        var audio = Create();

        object actual = key switch
        {
            MusicVolumeKey => audio.MusicVolume,
            SoundsVolumeKey => audio.SoundsVolume,
            EnvVolumeKey => audio.EnvVolume,
            IsMusicOnKey => audio.IsMusicOn,
            _ => audio.IsEnvSettingsAsSounds,
        };
        Assert.Equal(expected, actual);
        // Compared in both directions: a bad value must give a warning that names its key, and a
        // good one must give none.
        Assert.Equal(warned, _log.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains(key, StringComparison.Ordinal)));

        // What is read is what is kept: the next start finds a good value.
        if (expected is float volume)
        {
            // For the row with "loud", this shows that the text under the key has been replaced by
            // the float 1.
            Assert.Equal(volume, SettingsStore.GetFloat(key, -1));
        }
    }

    [Theory]
    [InlineData("music", 1.5f, 1f)]
    [InlineData("music", -0.2f, 0f)]
    [InlineData("sounds", 0.4f, 0.4f)]
    [InlineData("environment", 7f, 1f)]
    public void Volumes_are_clamped_stored_and_applied_to_their_source(string channel, float value, float expected)
    {
        var audio = Create();
        // Following the sounds is on after a first run, so it is switched off to let the
        // environment row test that channel by itself.
        audio.IsEnvSettingsAsSounds = false;
        var (key, source) = channel switch
        {
            "music" => (MusicVolumeKey, audio.music.source!),
            "sounds" => (SoundsVolumeKey, audio.sounds.source!),
            _ => (EnvVolumeKey, audio.environment.source!),
        };

        switch (channel)
        {
            case "music":
                audio.MusicVolume = value;
                break;
            case "sounds":
                audio.SoundsVolume = value;
                break;
            default:
                audio.EnvVolume = value;
                break;
        }

        // The clamped number must be in both places: 1.5 is stored as 1 and heard as 1, so the
        // next start does not meet a value it would refuse.
        Assert.Equal(expected, SettingsStore.GetFloat(key, -1));
        Assert.Equal(expected, source.Volume);
    }

    /// <summary>
    /// In the first row the channel follows, sounds are off and its own switch is on, so it stays
    /// silent. In the third it does not follow, and its own switch keeps it silent although sounds
    /// are on.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, true)]
    public void The_environment_channel_obeys_the_sounds_switch_while_it_follows_it_and_its_own_otherwise(
        bool follows, bool soundsOn, bool ownSwitch, bool plays)
    {
        var audio = Create();
        audio.IsEnvSettingsAsSounds = follows;
        audio.IsEnvOn = ownSwitch;
        // Set last, so that while following it has the final say: the first row sets `IsEnvOn` to
        // true and still ends with 0 under the environment key.
        audio.IsSoundsOn = soundsOn;

        audio.PlayEnvironmentSound("Saw");

        Assert.Equal(plays, _device.Calls.Contains("play env/Saw"));
        Assert.Equal(plays, audio.IsEnvOn);
        // While following, the environment key takes on the value of the sounds switch; otherwise
        // it keeps the channel's own.
        Assert.Equal(follows ? soundsOn : ownSwitch, SettingsStore.GetInt(IsEnvOnKey, -1) == 1);
    }

    [Fact]
    public void While_following_the_sounds_the_environment_volume_reads_theirs_and_setting_it_moves_only_the_source_and_the_key()
    {
        var audio = Create();
        audio.SoundsVolume = 0.6f;
        // One change to the sounds volume shows in three places: the environment getter, its
        // stored key and its source.
        Assert.Equal((0.6f, 0.6f, 0.6f), (audio.EnvVolume, SettingsStore.GetFloat(EnvVolumeKey), audio.environment.source!.Volume));

        audio.EnvVolume = 0.2f;
        // The getter still answers with the sounds volume of 0.6, while the key and the source
        // have moved to 0.2. The property therefore doesn't read back what was just assigned.
        Assert.Equal((0.6f, 0.2f, 0.2f), (audio.EnvVolume, SettingsStore.GetFloat(EnvVolumeKey), audio.environment.source.Volume));

        audio.IsEnvSettingsAsSounds = false;
        // Once following ends, the getter returns the 0.2 that was stored in the meantime.
        Assert.Equal(0.2f, audio.EnvVolume);
    }

    /// <summary>
    /// Names the scenarios, because attribute arguments must be constants and can't hold the
    /// actions themselves. Each value needs a case in the switch of the test below; without one it
    /// would run no steps.
    /// </summary>
    public enum Steps
    {
        PlayMusic,
        PlayMusicWhileOffThenSwitchOn,
        PlayMusicTwice,
        SwitchMusicOnWhilePlaying,
        SwitchMusicOffWhilePlaying,
        UnknownMusicKeepsWhatPlays,
        UnknownMusicIsRememberedWhileOff,
        PlaySound,
        PlaySoundWhileOff,
        SwitchSoundsOffWhileOneSounds,
        StopEveryChannel,
        NoKey,
    }

    /// <summary>
    /// `calls` is the device's whole history and `playing` what still sounds at the end, both
    /// joined with "|", so an empty string means none. Only music lines carry "loop".
    /// </summary>
    [Theory]
    [InlineData(Steps.PlayMusic, "play music/Main loop", "music/Main")]
    [InlineData(Steps.PlayMusicWhileOffThenSwitchOn, "play music/Main loop", "music/Main")]
    [InlineData(Steps.PlayMusicTwice, "play music/Main loop|stop music/Main|play music/Main loop", "music/Main")]
    [InlineData(Steps.SwitchMusicOnWhilePlaying, "play music/Main loop", "music/Main")]
    [InlineData(Steps.SwitchMusicOffWhilePlaying, "play music/Main loop|stop music/Main", "")]
    [InlineData(Steps.UnknownMusicKeepsWhatPlays, "play music/Main loop", "music/Main")]
    [InlineData(Steps.UnknownMusicIsRememberedWhileOff, "play music/Main loop|stop music/Main", "")]
    [InlineData(Steps.PlaySound, "play sounds/Click|play sounds/Click", "sounds/Click|sounds/Click")]
    [InlineData(Steps.PlaySoundWhileOff, "", "")]
    [InlineData(Steps.SwitchSoundsOffWhileOneSounds, "play sounds/Click", "sounds/Click")]
    [InlineData(Steps.StopEveryChannel, "play music/Main loop|play sounds/Click|play env/Saw|stop music/Main|stop sounds/Click|stop env/Saw", "")]
    [InlineData(Steps.NoKey, "", "")]
    public void Switches_and_play_operations_reach_the_device_as_expected(Steps steps, string calls, string playing)
    {
        var audio = Create();
        switch (steps)
        {
            case Steps.PlayMusic:
                audio.PlayMusic("Main");
                break;
            case Steps.PlayMusicWhileOffThenSwitchOn:
                audio.IsMusicOn = false;
                audio.PlayMusic("Main");
                // The request made while music is off must not reach the device; the controller
                // remembers the key and plays it when the switch goes on.
                Assert.Empty(_device.Calls);
                audio.IsMusicOn = true;
                break;
            // Asking for the track that is already playing restarts it, with the stop coming
            // before the second play.
            case Steps.PlayMusicTwice:
                audio.PlayMusic("Main");
                audio.PlayMusic("Main");
                break;
            case Steps.SwitchMusicOnWhilePlaying:
                audio.PlayMusic("Main");
                // Switching on what is already on must not restart the track, so the history keeps
                // a single play.
                audio.IsMusicOn = true;
                break;
            case Steps.SwitchMusicOffWhilePlaying:
                audio.PlayMusic("Main");
                audio.IsMusicOn = false;
                break;
            case Steps.UnknownMusicKeepsWhatPlays:
                audio.PlayMusic("Main");
                // The failed lookup is logged, but it comes without a stop, so Main goes on
                // playing.
                audio.PlayMusic("Nope");
                Assert.Contains("[AudioConfigDefault] Can't find audio clip with key Nope", _log.Errors.Select(FirstLine));
                break;
            case Steps.UnknownMusicIsRememberedWhileOff:
                audio.PlayMusic("Main");
                audio.IsMusicOn = false;
                // The unknown key replaces Main as the remembered one even while music is off, so
                // switching on brings nothing back. Exactly one error is allowed for the request
                // and the switch together.
                audio.PlayMusic("Nope");
                audio.IsMusicOn = true;
                Assert.Single(_log.Errors, e => e.Contains("key Nope", StringComparison.Ordinal));
                break;
            case Steps.PlaySound:
                audio.PlaySound("Click");
                // Sounds overlap: the second click starts without stopping the first, and both are
                // listed as playing.
                audio.PlaySound("Click");
                break;
            case Steps.PlaySoundWhileOff:
                audio.IsSoundsOn = false;
                audio.PlaySound("Click");
                break;
            case Steps.SwitchSoundsOffWhileOneSounds:
                audio.PlaySound("Click");
                // Unlike music, a sound that has begun is left to finish; the switch just keeps
                // the next one from starting.
                audio.IsSoundsOn = false;
                audio.PlaySound("Click");
                break;
            case Steps.StopEveryChannel:
                audio.PlayMusic("Main");
                audio.PlaySound("Click");
                audio.PlayEnvironmentSound("Saw");
                audio.StopMusic();
                audio.StopSound();
                audio.StopEnvironment();
                break;
            case Steps.NoKey:
                audio.PlayMusic(null);
                audio.PlaySound(string.Empty);
                // The type argument is written out because a bare null gives the compiler nothing
                // to infer it from.
                audio.PlayEnvironmentSound<string?>(null);
                break;
        }

        Assert.Equal(calls, string.Join("|", _device.Calls));
        Assert.Equal(playing, string.Join("|", _device.Playing));
    }

    [Fact]
    public void The_enumeration_forms_play_by_the_value_name()
    {
        var audio = Create();
        audio.PlayMusic(Keys.Main);
        audio.PlaySound(Keys.Click);
        audio.PlayEnvironmentSound(Keys.Saw);

        Assert.Equal(new[] { "play music/Main loop", "play sounds/Click", "play env/Saw" }, _device.Calls);
    }

    [Fact]
    public void A_table_keeps_the_first_clip_of_a_key_skips_entries_without_one_and_reports_unknown_keys()
    {
        var first = new AudioClip("first", null, 1f);
        var table = new AudioConfigDefault
        {
            Name = "Table",
            audioClipsList =
            {
                new AudioClipDataDefault("A", first),
                new AudioClipDataDefault(null, new AudioClip("no key", null, 1f)),
                new AudioClipDataDefault(string.Empty, new AudioClip("empty key", null, 1f)),
                new AudioClipDataDefault("A", new AudioClip("second", null, 1f)),
            },
        };

        // The lookup table is built on the first `GetClip`, so it is still null here.
        Assert.Null(table.AudioClipsByKey);
        Assert.Same(first, table.GetClip("A"));
        Assert.Null(table.GetClip("B"));
        // Asks again after the table exists: the error about the duplicate must not come a second
        // time.
        Assert.Same(first, table.GetClip("A"));

        // The entries with a null or empty key are left out without an error, as the list of
        // errors below has no line for them.
        Assert.Equal(new[] { "A" }, table.AudioClipsByKey!.Keys);
        Assert.Equal(
            new[] { "[AudioConfigDefault] Effect clip with key A already added", "[AudioConfigDefault] Can't find audio clip with key B" },
            _log.Errors.Select(FirstLine));
    }

    [Fact]
    public void A_missing_or_unreadable_clip_file_is_logged_once_and_its_key_stays_silent()
    {
        using var resources = new TempResources();
        // Sets up one clip file that can be read and one that holds plain text. The settings also
        // name a file that doesn't exist and give a number where a resource name belongs.
        Directory.CreateDirectory(Path.Combine(resources.Root, "Audio"));
        File.WriteAllBytes(Path.Combine(resources.Root, "Audio", "good.wav"), Wav(0.05));
        File.WriteAllText(Path.Combine(resources.Root, "Audio", "broken.wav"), "not a sound");
        resources.WriteSettings("Table", """
            { "audioClipsList": [
                { "_key": "Good", "clip": "Audio/good" },
                { "_key": "Missing", "clip": "Audio/missing" },
                { "_key": "Broken", "clip": "Audio/broken" },
                { "_key": "Odd", "clip": 5 }
            ] }
            """);

        var table = PackagedResources.LoadSettings<AudioConfigDefault>("Table")!;
        var audio = Create(table);
        // Every key is played twice, so that a failure logged again on the second try would show.
        foreach (var key in new[] { "Good", "Missing", "Broken", "Odd", "Good", "Missing", "Broken", "Odd" })
        {
            audio.PlaySound(key);
        }

        Assert.Equal(new[] { "play Audio/good", "play Audio/good" }, _device.Calls);
        Assert.Equal(0.05f, table.GetClip("Good")!.Length, 3);
        // `Assert.Collection` demands exactly these three errors in this order, so the second
        // round has added none.
        Assert.Collection(
            _log.Errors,
            e => Assert.Equal("[AudioConfig] Audio clip file is missing: Audio/missing", e),
            e => Assert.Equal("[AudioConfig] Audio clip file holds no readable sound: " + Path.Combine(resources.Root, "Audio", "broken.wav"), e),
            e => Assert.Equal("[AudioConfig] An audio clip is given as Integer instead of a resource name", e));
    }

    [Fact]
    public void A_controller_without_channels_reports_it_and_plays_nothing()
    {
        // Takes the instance without `Create`, so its channels have been given no source and no
        // table.
        var audio = AudioController.Instance;
        audio.PlayMusic("Main");
        audio.PlaySound("Click");
        audio.IsMusicOn = false;
        audio.MusicVolume = 0.5f;

        Assert.Empty(_device.Calls);
        // The count is pinned at three for the four operations above, and none of them throws.
        Assert.Equal(3, _log.Errors.Count(e => e.Contains("has no audio source or no clip table", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The names must match the clip keys given in `Create`, because the enumeration forms look
    /// clips up by the value's name.
    /// </summary>
    public enum Keys
    {
        Main,
        Click,
        Saw,
    }

    /// <summary>
    /// Drops everything after the first line break, so a comparison covers just the message and not
    /// what follows it in the same entry.
    /// </summary>
    private static string FirstLine(string message) => message.Split('\n')[0];

    private static AudioController Create(AudioConfig? soundsTable = null)
    {
        var host = new SceneObject(nameof(AudioController));
        // The object is inactive while the component is added and its channels are filled, and is
        // activated last, so the controller starts up with all three in place. Activating it
        // earlier would let it start without them.
        host.SetActive(false);
        var audio = host.AddComponent<AudioController>();
        audio.music = new ChannelSettings(Source(host), Table("music", "Main", "Other"));
        // A table passed in replaces the one for sounds only; music and environment keep their
        // standard clips.
        audio.sounds = new ChannelSettings(Source(host), soundsTable ?? Table("sounds", "Click"));
        audio.environment = new ChannelSettings(Source(host), Table("env", "Saw"));
        host.SetActive(true);
        return audio;
    }

    /// <summary>
    /// Gives every channel a scene object and source of its own, so that loop and volume can differ
    /// between them.
    /// </summary>
    private static AudioSource Source(SceneObject host) => new SceneObject("Channel", host).AddComponent<AudioSource>();

    private static AudioConfigDefault Table(string channel, params string[] keys)
    {
        var table = new AudioConfigDefault { Name = channel };
        // The channel name goes in front of the key, which is how a device line such as "play
        // env/Saw" shows its channel.
        table.audioClipsList.AddRange(keys.Select(k => new AudioClipDataDefault(k, new AudioClip(channel + "/" + k, null, 1f))));
        return table;
    }

    // A mono 16-bit PCM file of silence.
    private static byte[] Wav(double seconds)
    {
        const int Rate = 8000;
        // Two bytes per sample: 0.05 seconds at 8000 samples a second is 400 samples, or 800
        // bytes.
        var data = (int)(Rate * seconds) * 2;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        // A byte literal is written as it is, whereas a string would get a length prefix from
        // `BinaryWriter` and break the header.
        writer.Write("RIFF"u8);
        // The RIFF size counts everything after this field: 36 bytes of remaining header plus the
        // samples, so 836 for 800 bytes of data.
        writer.Write(36 + data);
        writer.Write("WAVEfmt "u8);
        // The format block has 16 bytes: PCM, one channel, the sample rate, bytes per second,
        // bytes per sample frame and bits per sample. The short casts matter, since an int would
        // take four bytes and shift the fields after it.
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Rate);
        writer.Write(Rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data);
        writer.Write(new byte[data]);
        writer.Flush();
        return stream.ToArray();
    }
}
