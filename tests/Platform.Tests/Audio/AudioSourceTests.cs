/*
 * Tests AudioSource playback by advancing a headless engine in real time and asking the source or
 * AudioMixer what is playing. MakeSource builds a speaker with a one-second clip and runs a first
 * frame, after which a test starts sounds and steps the clock. What counts is voices, volumes and
 * positions; the samples themselves are not examined.
 */
using Platform.Audio;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Hosting;
using Platform.Timing;

namespace Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly HeadlessHost host = new();
    /// <summary>
    /// 44,100 samples at 44,100 per second last exactly 1 s. They are silent, which does no harm as
    /// only time and volume are checked.
    /// </summary>
    private readonly AudioClip oneSecond = new("tone", new float[44100], 44100);

    public void Dispose() => host.Dispose();

    private AudioSource MakeSource(Action<AudioSource>? configure = null)
    {
        var go = new GameObject("Speaker");
        // The settings are applied while the component is being added, so playOnAwake is already
        // set when the source wakes. The clip is assigned first, so configure may replace it.
        var s = go.AddComponent<AudioSource>(s => { s.clip = oneSecond; configure?.Invoke(s); });
        host.RunFrame(Frame); // first frame: the source starts taking part in frames
        return s;
    }

    [Fact]
    public void An_inactive_source_is_silent_and_becoming_inactive_stops_it()
    {
        var s = MakeSource();
        s.Play();
        s.PlayOneShot(oneSecond);
        Assert.True(s.isPlaying);
        s.GameObject.SetActive(false);
        Assert.False(s.isPlaying);
        Assert.Empty(AudioMixer.PlayingVoices());
        // Starting a sound on an inactive object leaves it silent and logs a warning; it doesn't
        // throw.
        s.Play();
        s.PlayOneShot(oneSecond);
        Assert.False(s.isPlaying);
        Assert.Contains(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("inactive"));
    }

    [Fact]
    public void Play_on_awake_starts_again_each_time_the_object_is_shown()
    {
        var s = MakeSource(s => { s.playOnAwake = true; s.loop = true; });
        Assert.True(s.isPlaying);
        s.GameObject.SetActive(false);
        s.GameObject.SetActive(true);
        Assert.True(s.isPlaying);
        // No frame runs after the object is shown again, so a fresh start reads exactly zero.
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void A_one_shot_ends_after_its_length_while_a_loop_wraps_around()
    {
        var shot = MakeSource();
        shot.PlayOneShot(oneSecond);
        var music = MakeSource(s => s.loop = true);
        music.Play();
        host.RunRealSeconds(0.9f, Frame);
        Assert.True(shot.isPlaying);
        // In total 1.1 s pass: the one-shot is over, while the loop has wrapped to about 0.1 s.
        host.RunRealSeconds(0.2f, Frame);
        Assert.False(shot.isPlaying);
        Assert.True(music.isPlaying);
        Assert.InRange(music.time, 0.02f, 0.2f);
    }

    [Theory]
    [InlineData(2f, 0.45f, 0.55f)]
    [InlineData(0.5f, 1.95f, 2.05f)]
    public void Pitch_changes_how_long_a_clip_lasts(float pitch, float stillPlayingAt, float doneBy)
    {
        var s = MakeSource(s => s.pitch = pitch);
        s.Play();
        host.RunRealSeconds(stillPlayingAt, Frame);
        Assert.True(s.isPlaying, $"At pitch {pitch} a 1 s clip should still play after {stillPlayingAt} s.");
        host.RunRealSeconds(doneBy - stillPlayingAt, Frame);
        Assert.False(s.isPlaying, $"At pitch {pitch} a 1 s clip should be over by {doneBy} s.");
    }

    [Fact]
    public void Sound_goes_on_while_the_game_is_paused()
    {
        var s = MakeSource();
        s.Play();
        Time.TimeScale = 0;
        // The position follows real time, so half a second passes in the clip although game time
        // stands still.
        host.RunRealSeconds(0.5f, Frame);
        Assert.InRange(s.time, 0.45f, 0.55f);
    }

    [Fact]
    public void One_shots_layer_over_the_main_clip_and_stop_ends_them_all()
    {
        var s = MakeSource();
        s.Play();
        s.PlayOneShot(oneSecond, 0.5f);
        s.PlayOneShot(oneSecond, 0.25f);
        // The main clip comes first at full volume, then the one-shots in the order they began,
        // each at its own volume.
        Assert.Equal([1f, 0.5f, 0.25f], AudioMixer.PlayingVoices().Select(v => v.Volume));
        s.Stop();
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void A_clip_played_at_a_point_goes_away_when_it_ends()
    {
        AudioSource.PlayClipAtPoint(oneSecond, new System.Numerics.Vector3(5, 0, 0));
        host.RunFrame(Frame);
        Assert.NotNull(GameObject.Find("One shot audio"));
        Assert.True(AudioMixer.IsPlaying(oneSecond));
        // The helper object is found by its name, and must be gone soon after the clip's one
        // second.
        host.RunRealSeconds(1.2f, Frame);
        Assert.Null(GameObject.Find("One shot audio"));
        Assert.False(AudioMixer.IsPlaying(oneSecond));
    }
}
