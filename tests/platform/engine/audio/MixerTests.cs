/*
 * Checks the mixer by pulling samples from it as a sound device would, and audio sources by
 * stepping a runtime. Clips are made up from sine and square waves, so the expected peaks can be
 * worked out by hand. Mixer time moves only when Read is called, while a source with no output
 * attached runs on game frames. One test reads from a second thread, to check that voices can be
 * started on one thread and heard on another.
 */
namespace Carom.Tests.Platform.Engine.Audio;

public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// Counted in sample frames, not in single floats; a buffer needs this many for each channel.
    /// </summary>
    private const int Second = Mixer.SampleRate;

    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Advances 0.05 radians a sample, about 126 samples a cycle, so even a short read passes
    /// through the full peak.
    /// </summary>
    private static AudioClip Tone(float seconds, float level = 1) =>
        Made(new("tone", [.. Enumerable.Range(0, (int)(seconds * Second)).Select(i => level * MathF.Sin(i * 0.05f))]));

    /// <summary>
    /// Flips between 1 and -1 every 40 samples and so spends all its time at full scale, the
    /// hardest case for a limiter.
    /// </summary>
    private static AudioClip Square(float seconds) =>
        Made(new("square", [.. Enumerable.Range(0, (int)(seconds * Second)).Select(i => i / 40 % 2 == 0 ? 1f : -1f)]));

    // The sound thread never waits for a clip to be made: it starts the clip once it is ready.
    private static AudioClip Made(AudioClip clip)
    {
        // Reading the property is what makes the samples; the value itself is not needed here.
        _ = clip.Samples;
        return clip;
    }

    private static float[] Read(Mixer mixer, float seconds)
    {
        // The channels lie side by side, so the buffer holds one float per channel for each sample
        // frame.
        var samples = new float[(int)(seconds * Second) * Mixer.Channels];
        // A device asks for a little at a time.
        for (var start = 0; start < samples.Length; start += 1024)
            mixer.Read(samples.AsSpan(start, Math.Min(1024, samples.Length - start)));
        return samples;
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    [Fact]
    public void A_pile_of_explosions_is_held_under_full_scale_and_a_lone_sound_passes_untouched()
    {
        var mixer = new Mixer();
        // All twelve start together and in phase, so without the limiter their sum would reach 12.
        for (var blast = 0; blast < 12; blast++)
            mixer.Play(Square(0.3f), volume: 1);
        var loud = Read(mixer, 0.5f);
        Assert.All(loud, sample => Assert.InRange(sample, -1f, 1f));
        Assert.True(Peak(loud) <= Mixer.Ceiling + 1e-6f);
        // The blasts are still sounding in this opening stretch, so a low peak would mean the
        // limiter had pressed them too far down.
        Assert.True(Peak(loud.AsSpan(0, Second / 10)) > 0.8f, "the limiter ducks; it does not silence");

        var quiet = new Mixer();
        quiet.Play(Tone(0.1f, level: 0.5f));
        var heard = Read(quiet, 0.05f);
        // Index 200 is the first channel of frame 100, where the wave is at 5 radians, giving
        // about -0.479. Index 201 is the other channel of that same frame.
        Assert.Equal(0.5f * MathF.Sin(100 * 0.05f), heard[200], 1e-4f);
        Assert.Equal(heard[200], heard[201]);
    }

    [Fact]
    public void Voices_end_with_their_clips_and_loops_go_round_until_stopped()
    {
        var mixer = new Mixer();
        var once = mixer.Play(Tone(0.1f));
        var looped = mixer.Play(Tone(0.1f), loop: true);
        // Twice the pitch uses up the 0.1 s clip in 0.05 s, so the first read of 0.06 s ends this
        // voice while the plain one is still going.
        var faster = mixer.Play(Tone(0.1f), pitch: 2);

        Read(mixer, 0.06f);
        Assert.True(once.IsPlaying);
        Assert.False(faster.IsPlaying);
        // 0.12 s have now been read, past the end of the plain voice, and the loop has begun its
        // second round.
        Read(mixer, 0.06f);
        Assert.False(once.IsPlaying);
        Assert.True(looped.IsPlaying);
        Assert.Equal(1, mixer.VoiceCount);

        looped.Stop();
        var after = Read(mixer, 0.02f);
        Assert.Equal(0, Peak(after));
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void Music_and_effects_mute_and_turn_down_on_their_own()
    {
        var mixer = new Mixer();
        // Both buses carry the same tone from the same moment, so their peaks add up: 0.4 and 0.4
        // make 0.8.
        mixer.Play(Tone(1, level: 0.4f), AudioBus.Music, loop: true);
        var effect = mixer.Play(Tone(1, level: 0.4f), AudioBus.Effects, loop: true);
        var both = Peak(Read(mixer, 0.1f));

        mixer.Music.Muted = true;
        var effectsOnly = Peak(Read(mixer, 0.1f));
        mixer.Music.Muted = false;
        mixer.Effects.Muted = true;
        var musicOnly = Peak(Read(mixer, 0.1f));
        // Effects are still muted, so what is heard is the music alone, at half of 0.4.
        mixer.Music.Volume = 0.5f;
        var halfMusic = Peak(Read(mixer, 0.1f));

        Assert.Equal(0.8f, both, 0.01f);
        Assert.Equal(0.4f, effectsOnly, 0.01f);
        Assert.Equal(0.4f, musicOnly, 0.01f);
        Assert.Equal(0.2f, halfMusic, 0.01f);
        Assert.True(effect.IsPlaying, "a muted voice plays on, unheard, and comes back where it would be");
    }

    [Fact]
    public void Voices_started_on_the_game_thread_are_heard_on_the_sound_thread()
    {
        var mixer = new Mixer();
        mixer.AttachOutput();
        using var stop = new CancellationTokenSource();
        // Written only by the device thread and read here only after Join, so the last value is
        // seen without a lock.
        var peak = 0f;
        var device = new Thread(() =>
        {
            var buffer = new float[512];
            while (!stop.IsCancellationRequested)
            {
                mixer.Read(buffer);
                peak = MathF.Max(peak, Peak(buffer));
            }
        });
        device.Start();

        // ToList starts all the voices now, and once only; the bare query would start new ones
        // each time it was gone through.
        var voices = Enumerable.Range(0, 200).Select(_ => mixer.Play(Tone(0.001f, level: 0.1f))).ToList();
        // The wait gives up after five seconds, so a voice that never ends fails the check below
        // in place of hanging the run.
        SpinWait.SpinUntil(() => voices.All(voice => voice.IsFinished), TimeSpan.FromSeconds(5));
        stop.Cancel();
        device.Join();

        Assert.All(voices, voice => Assert.True(voice.IsFinished));
        Assert.True(peak > 0);
    }

    [Fact]
    public void An_audio_source_without_a_device_lasts_as_long_as_its_clip_in_game_time()
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.clip = Tone(0.5f);

        source.Play();
        source.PlayOneShot(Tone(1));
        Assert.True(source.IsPlaying);
        // 40 frames are about 0.67 s, past the end of the 0.5 s clip.
        Step(frames: 40);
        source.Stop();
        Assert.False(source.IsPlaying);

        source.Play();
        // 20 of the clip's 30 frames are used before the pause. The 60 paused frames must not
        // count, so 10 are left, and the 15 after UnPause see it end.
        Step(frames: 20);
        source.Pause();
        Assert.False(source.IsPlaying);
        Step(frames: 60);
        source.UnPause();
        Assert.True(source.IsPlaying);
        Step(frames: 15);
        Assert.False(source.IsPlaying);

        // Music loops: with nobody listening it is never even made.
        var made = false;
        // Built from a function in place of samples, so the flag shows whether anyone asked for
        // the sound.
        source.clip = new AudioClip("music", () =>
        {
            made = true;
            return new float[Second];
        });
        source.loop = true;
        source.Play();
        Step(frames: 90);
        Assert.True(source.IsPlaying);
        Assert.False(made);
        // Switching the object off ends even a looping source.
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void An_audio_source_follows_its_volume_and_mute_from_frame_to_frame()
    {
        var source = new SceneObject("speaker").AddComponent<AudioSource>();
        source.clip = Tone(1);
        source.bus = AudioBus.Music;
        source.Play();
        // From here Read stands in for the device and pulls the source's sound from the runtime's
        // own mixer.
        _runtime.Mixer.AttachOutput();

        source.volume = 0.5f;
        // The source hands its settings on when a frame is stepped, so each change needs a step
        // before the next read.
        Step(frames: 1);
        var half = Peak(Read(_runtime.Mixer, 0.05f));
        source.mute = true;
        Step(frames: 1);
        var muted = Peak(Read(_runtime.Mixer, 0.05f));

        Assert.Equal(0.5f, half, 0.01f);
        Assert.Equal(0, muted);
    }

    private void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
            _runtime.Step();
    }
}
