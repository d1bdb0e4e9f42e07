/*
 * Checks sound at two levels: the samples the mixer writes, and the AudioManager that picks
 * sources, obeys stored settings and keeps music apart from effects. No device is needed, because
 * the tests read the shared mixer themselves, mostly through Loudness. Each such read uses up a
 * second of sound, so the order of reads and waits matters.
 */
namespace Corvane.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly Bench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void The_mixer_delays_resamples_scales_and_loops_a_clip()
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        // At half the mixer's rate each clip sample spans two output frames, with the frame
        // between interpolated.
        source.Clip = new AudioClip("ramp", [0, 1], channels: 1, AudioMixer.SampleRate / 2);
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play(delay: 2f / AudioMixer.SampleRate);

        var output = new float[16];
        App.Shared<AudioMixer>().Read(output);

        // Sixteen floats are eight stereo frames. Two are silent for the delay; then 0, halfway to
        // 1 and 1 itself are halved by the volume to 0, 0.25 and 0.5. The next 0.25 lies between
        // the last sample and the first, which shows that the loop is interpolated across its
        // seam.
        float[] left = [0, 0, 0, 0.25f, 0.5f, 0.25f, 0, 0.25f];
        Assert.Equal(left.SelectMany(sample => new[] { sample, sample }), output.Select(sample => MathF.Round(sample, 3)));
    }

    [Fact]
    public void Coins_are_heard_and_share_a_pool_of_sources()
    {
        var audio = AudioManager.Instance;
        audio.Play(AudioClipMap.Coin, loop: false, isBgm: false, delay: 0);
        audio.Play(AudioClipMap.Coin, loop: false, isBgm: false, delay: 2);
        Assert.InRange(Loudness(), 0.2f, 0.99f);

        _bench.Play(1.5f);
        // The first coin has ended, while the delayed one still counts as playing and keeps its
        // source.
        Assert.Equal([false, true], audio.mPAudio.Select(source => source.IsPlaying));
        audio.Play(AudioClipMap.Coin, loop: false, isBgm: false, delay: 0);
        // The third coin takes the freed source, so there are still two and not three.
        Assert.Equal([true, true], audio.mPAudio.Select(source => source.IsPlaying));

        audio.StopAudioByName(AudioClipMap.Coin, isBgm: false);
        audio.Play("no-such-clip", loop: false, isBgm: false, delay: 0);
        Assert.Equal(0, Loudness());
    }

    [Fact]
    public void Music_loops_outlasts_a_stop_and_pauses_without_the_focus()
    {
        var audio = AudioManager.Instance;
        // Music overrides both arguments: it is heard long before 60 seconds are up, and it still
        // plays after 3 seconds although the coin clip is shorter and loop is false.
        audio.Play(AudioClipMap.Coin, loop: false, isBgm: true, delay: 60);
        _bench.Play(3);
        audio.Stop();
        Assert.True(audio.BgmAudio.IsPlaying);

        _bench.Runtime.SetFocus(false);
        Assert.Equal(0, Loudness());
        _bench.Runtime.SetFocus(true);
        Assert.NotEqual(0, Loudness());
        audio.SetBgmVolume(0);
        Assert.Equal(0, Loudness());
    }

    [Theory]
    [InlineData("0", "False", false)]
    [InlineData("1", "false", true)]
    public void Stored_settings_decide_about_sound_and_vibration(string volume, string vibrate, bool isOn)
    {
        App.Preferences.SetString("MUSIC_VOL", volume);
        // Letter case matters: "False" goes with no vibration, while "false" still vibrates.
        App.Preferences.SetString("VIBRATE", vibrate);

        AudioManager.Instance.Play(AudioClipMap.Coin, loop: false, isBgm: false, delay: 0);
        AudioManager.Instance.Vibrate();

        Assert.Equal(isOn, Loudness() > 0);
        Assert.Equal(isOn ? 1 : 0, _bench.Device.Vibrations);
    }

    /// <summary>The peak of the next second that a device would play.</summary>
    private static float Loudness()
    {
        // Samples are interleaved, so one second takes the sample rate times the number of
        // channels.
        var output = new float[AudioMixer.SampleRate * AudioMixer.Channels];
        App.Shared<AudioMixer>().Read(output);
        return output.Max(Math.Abs);
    }
}
