/*
 * Checks how audio sources start, mix, scale and stop sounds, using a headless host for time and a
 * null device that counts voices. Each test builds a speaker through NewSource, plays clips on it,
 * moves the clock with the host and then reads IsPlaying or the device's voice count. The host has
 * to exist before the device is assigned and before a scene object is made, because both belong to
 * the engine that the host starts.
 */
using GameEngine;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly NullAudioDevice _device = new();

    public AudioSourceTests()
    {
        // The field initializers have already run, so the host's engine exists here and receives
        // this device. A new host does not keep the device of the one before it.
        AudioOutput.Device = _device;
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1.0f, false, 0.5, true)]
    [InlineData(1.0f, false, 1.1, false)]
    [InlineData(1.0f, true, 30.0, true)]
    [InlineData(0f, false, 0.0, false)]
    public void Plays_for_the_clip_length_in_real_time(float length, bool loop, double seconds, bool expectPlaying)
    {
        var source = NewSource(Clip("a", length), loop);
        source.Play();
        // The zero-length row skips stepping, so it requires IsPlaying to be false straight after
        // Play, before time has moved.
        if (seconds > 0)
        {
            _host.StepSeconds(seconds);
        }

        Assert.Equal(expectPlaying, source.IsPlaying);
    }

    [Fact]
    public void Time_scale_zero_does_not_freeze_sound_and_the_background_lets_it_end()
    {
        var source = NewSource(Clip("a", 2f));
        EngineTime.TimeScale = 0f;
        source.Play();
        _host.StepSeconds(1.0);
        Assert.True(source.IsPlaying);

        // One of the clip's two seconds has been heard. Five more pass in the background, so the
        // sound is over although the time scale is still zero.
        _host.GoToBackground(5);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void One_shot_plays_over_the_clip_and_stop_ends_both()
    {
        var source = NewSource(Clip("music", 10f));
        source.Play();
        source.PlayOneShot(Clip("click", 0.2f));
        source.PlayOneShot(Clip("click", 0.2f), 0.5f);
        // One voice for the clip and one for each click: a one-shot adds a voice and replaces
        // none.
        Assert.Equal(3, _device.Count);

        // Half a second outlasts both 0.2 s clicks but not the 10 s music, so one voice is left.
        _host.StepSeconds(0.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(1, _device.Count);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _device.Count);
    }

    [Fact]
    public void One_shot_keeps_the_source_playing_until_it_ends()
    {
        // With no clip set, IsPlaying can only be true because of the one-shot.
        var source = NewSource(clip: null);
        source.PlayOneShot(Clip("click", 0.3f));
        Assert.True(source.IsPlaying);
        _host.StepSeconds(0.4);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_again_restarts_instead_of_stacking()
    {
        var source = NewSource(Clip("a", 1f));
        source.Play();
        _host.StepSeconds(0.8);
        source.Play();
        Assert.Equal(1, _device.Count);
        // The two steps add up to 1.3 s, more than the 1 s clip. The source still plays only
        // because the second Play began again from zero and is 0.5 s in.
        _host.StepSeconds(0.5);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Volume_is_clamped_and_reaches_the_playing_voice()
    {
        var source = NewSource(Clip("a", 5f));
        source.Play();
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        source.Volume = 0.25f;
        // Voices are looked up by number in the order they started: the clip is 1 and the one-shot
        // below is 2.
        Assert.Equal(0.25f, _device.VolumeOf(1));

        source.PlayOneShot(Clip("b", 1f), 0.5f);
        // A one-shot's own volume is multiplied by the source's: 0.5 * 0.25 = 0.125.
        Assert.Equal(0.125f, _device.VolumeOf(2));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Deactivating_or_destroying_the_object_stops_its_sound(bool destroy)
    {
        var source = NewSource(Clip("a", 5f), loop: true);
        source.Play();
        source.PlayOneShot(Clip("b", 5f));
        if (destroy)
        {
            EngineObject.Destroy(source.SceneObject);
            // Destroy is carried out during a step, so the voices end only after this one.
            // SetActive(false) in the other branch must silence them at once, without a step.
            _host.Step();
        }
        else
        {
            source.SceneObject.SetActive(false);
        }

        Assert.Equal(0, _device.Count);
    }

    [Fact]
    public void An_inactive_source_does_not_play()
    {
        var source = NewSource(Clip("a", 5f));
        // Only the component is switched off here, its object stays active, and that alone must
        // make Play and PlayOneShot do nothing.
        source.Enabled = false;
        source.Play();
        source.PlayOneShot(Clip("b", 1f));
        Assert.False(source.IsPlaying);
        Assert.Equal(0, _device.Count);
    }

    [Fact]
    public void A_copy_keeps_the_settings_but_not_the_playing_sound()
    {
        var template = SceneObject.CreateTemplate("Speaker");
        var original = template.AddComponent<AudioSource>();
        original.Clip = Clip("a", 5f);
        original.Volume = 0.4f;
        original.Loop = true;

        var copy = SceneObject.Instantiate(template, null).GetComponent<AudioSource>()!;
        Assert.Same(original.Clip, copy.Clip);
        Assert.Equal(0.4f, copy.Volume);
        Assert.True(copy.Loop);
        Assert.False(copy.IsPlaying);
    }

    [Fact]
    public void Silent_music_with_a_one_shot_allocates_nothing_per_frame()
    {
        var source = NewSource(Clip("music", 1f), loop: true);
        source.Play();
        source.PlayOneShot(Clip("click", 60f));
        // One round of both calls before the measurement keeps first-use allocations out of the
        // count.
        _device.Update();
        _ = source.IsPlaying;

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The host is not stepped, so the byte count covers the device update and the IsPlaying
        // query alone. The counter is per thread, so tests on other threads do not disturb it.
        for (var i = 0; i < 100; i++)
        {
            _device.Update();
            Assert.True(source.IsPlaying);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static AudioClip Clip(string name, float length) => new(name, null, length);

    /// <summary>
    /// The source is live as soon as AddComponent returns, so clip and loop are set on a running
    /// component, before the caller plays anything.
    /// </summary>
    private static AudioSource NewSource(AudioClip? clip, bool loop = false)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }
}
