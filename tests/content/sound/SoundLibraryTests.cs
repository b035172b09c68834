/*
 * Judges by measurement the clips a sound library makes: their number, ends, peaks, loudness,
 * pitch, music loop and WAV files. The tests read finished clips from one shared MadeSounds, so
 * the cost of making them is paid once; only the test of first use builds a library of its own.
 * Several tests print what they measured, so a broken limit can be set against the numbers behind
 * it.
 */
using Carom.Content.Sound;
using Xunit.Abstractions;

namespace Carom.Tests.Content.Sound;

/// <summary>
/// xUnit builds a new instance of this class for each test but hands them the same fixture, so a
/// test must not alter the samples it reads.
/// </summary>
public sealed class SoundLibraryTests(MadeSounds made, ITestOutputHelper output) : IClassFixture<MadeSounds>
{
    /// <summary>Sounds of the ends of a clip: a sample this far from zero there is heard as a click.</summary>
    private const float ClickFree = 0.002f;

    public static TheoryData<Sfx, int> HeardMost => new()
    {
        { Sfx.TalonetHitWall, 3 },
        { Sfx.TalonetHitMetal, 3 },
        { Sfx.CharacterDie, 3 },
        { Sfx.CharacterFemaleDie, 3 },
        { Sfx.CharacterHitGround, 3 },
        { Sfx.Click, 3 },
        { Sfx.TntExplosion, 3 },
        { Sfx.RocketExplosion, 3 },
        { Sfx.Kick, 3 },
    };

    [Fact]
    public void Every_effect_has_a_sound()
    {
        var silent = Enum.GetValues<Sfx>().Where(sfx => made.library.ClipsOf(sfx).Count == 0);

        Assert.Empty(silent);
    }

    [Theory]
    [MemberData(nameof(HeardMost))]
    public void The_sounds_heard_most_come_in_several_takes(Sfx sfx, int takes)
    {
        var clips = made.library.ClipsOf(sfx);

        // Three or four takes are allowed. Each clip is paired only with later ones, giving 3
        // pairs for 3 clips; paired with itself it would count as a repeat.
        Assert.InRange(clips.Count, takes, 4);
        var pairs = clips.SelectMany((a, i) => clips.Skip(i + 1).Select(b => (a, b)));
        Assert.DoesNotContain(pairs, p => p.a.Samples.AsSpan().SequenceEqual(p.b.Samples));
    }

    [Fact]
    public void Every_clip_is_finite_in_range_and_starts_and_ends_in_silence()
    {
        foreach (var (sfx, clip) in made.Effects)
        {
            var s = clip.Samples;
            // This also guards the tail check below, whose slice would start before zero for a
            // clip under two milliseconds.
            Assert.True(s.Length > Wave.SamplesIn(0.03f), $"{clip} is too short");
            Assert.True(s.All(float.IsFinite), $"{clip} is not finite");
            var cap = sfx is Sfx.TntExplosion or Sfx.RocketExplosion or Sfx.ZorviaSkillExplosion
                ? Loudness.ExplosionPeak
                : Loudness.MaxPeak;
            Assert.True(Loudness.Peak(s) <= cap + 1e-4f, $"{clip} peaks at {Loudness.Peak(s)}");
            Assert.True(MathF.Abs(s[0]) < ClickFree && MathF.Abs(s[^1]) < ClickFree, $"{clip} clicks at an end");
            // A quiet last sample could still follow loud ones, so the whole last two milliseconds
            // must be low as well.
            Assert.True(Loudness.Peak(s.AsSpan(s.Length - Wave.SamplesIn(0.002f))) < 0.05f, $"{clip} is cut off");
        }
    }

    [Fact]
    public void Clips_of_a_kind_sit_at_one_loudness()
    {
        var kinds = Recipes.All
            .SelectMany(r => made.library.ClipsOf(r.Sfx).Select(clip => (r.Category, clip)))
            .GroupBy(k => k.Category);
        foreach (var kind in kinds)
        {
            var loudness = kind
                .Select(k => (k.clip, Db: Loudness.GainToDb(Loudness.LoudestWindow(k.clip.Samples))))
                .ToList();
            foreach (var (clip, db) in loudness)
                output.WriteLine($"{kind.Key,-10} {clip,-24} {db,6:F1} dB");
            // The limit is on the gap between the loudest and quietest clip of a category: -20 and
            // -17 dB pass with 3, -20 and -15 dB fail with 5.
            var spread = loudness.Max(l => l.Db) - loudness.Min(l => l.Db);
            Assert.True(spread <= 4, $"{kind.Key} spreads over {spread:F1} dB");
        }
    }

    [Fact]
    public void Explosions_at_once_leave_the_mixer_little_to_limit()
    {
        var takes = made.library.ClipsOf(Sfx.TntExplosion).Concat(made.library.ClipsOf(Sfx.RocketExplosion)).ToList();
        // Kept as a list because the pairs are walked twice, for their own peak and to build the
        // triples.
        var pairs = takes.SelectMany((a, i) => takes.Skip(i + 1).Select(b => (AudioClip[])[a, b])).ToList();
        // Each trio turns up three times, once for each pair it can grow from, which does not
        // matter to a maximum.
        var triples = pairs.SelectMany(p => takes.Where(c => !p.Contains(c)).Select(c => (AudioClip[])[.. p, c]));

        var two = pairs.Max(TogetherPeak);
        var three = triples.Max(TogetherPeak);
        output.WriteLine($"two explosions at once peak at {two:F2}, three at {three:F2}");

        Assert.True(two <= 1, $"two explosions at once peak at {two:F2}");
        Assert.True(three <= 1.5f, $"three explosions at once peak at {three:F2}");
    }

    [Theory]
    [InlineData(Sfx.CharacterDie, Sfx.CharacterFemaleDie)]
    [InlineData(Sfx.CharacterScare, Sfx.CharacterFemaleScare)]
    [InlineData(Sfx.EnemyHappy, Sfx.EnemyFemaleHappy)]
    [InlineData(Sfx.HeroHappy, Sfx.FemaleHeroHappy)]
    public void Women_cry_out_higher_than_men(Sfx male, Sfx female)
    {
        var men = made.library.ClipsOf(male).Select(c => Pitch.Typical(c.Samples)).ToList();
        var women = made.library.ClipsOf(female).Select(c => Pitch.Typical(c.Samples)).ToList();
        output.WriteLine($"{male}: {string.Join(", ", men.Select(p => $"{p:F0}"))} Hz");
        output.WriteLine($"{female}: {string.Join(", ", women.Select(p => $"{p:F0}"))} Hz");

        // Zip stops at the shorter list, so unequal counts must fail first. Takes are matched by
        // index: a man's take at 200 Hz needs the woman's to lie between 300 and 1000 Hz.
        Assert.Equal(men.Count, women.Count);
        Assert.All(men.Zip(women), take => Assert.InRange(take.Second / take.First, 1.5f, 5f));
    }

    [Fact]
    public void The_music_loops_for_half_a_minute_without_a_click_at_the_join()
    {
        var loop = made.library.Music.Samples;
        Assert.True(loop.Length >= 30 * AudioClip.SampleRate);
        Assert.Equal(0, loop.Length % Music.SamplesPerEighth);
        Assert.True(loop.All(float.IsFinite));
        Assert.True(Loudness.Peak(loop) <= Loudness.MaxPeak);

        // Played round, the step from the last sample to the first should be like any step near it.
        var join = MathF.Abs(loop[0] - loop[^1]);
        // Becomes the largest of the first 499 steps and the last 499, with the join itself left
        // out.
        var near = 0f;
        for (var i = 1; i < 500; i++)
            near = MathF.Max(near, MathF.Max(MathF.Abs(loop[i] - loop[i - 1]), MathF.Abs(loop[^i] - loop[^(i + 1)])));
        output.WriteLine($"join step {join:F4}, largest step near it {near:F4}");
        Assert.True(join <= near, $"the join steps by {join:F4}, its neighbours by at most {near:F4}");
    }

    [Fact]
    public void Clips_are_made_on_first_use_and_the_same_every_time()
    {
        var fresh = new SoundLibrary();

        // This must come before any samples are read, since reading them makes the clip. The
        // shared library cannot serve here, as its clips are already made.
        Assert.DoesNotContain(fresh.All(), clip => clip.IsReady);
        var clip = fresh.ClipsOf(Sfx.TalonetHitCharacter)[1];
        Assert.Equal(made.library.ClipsOf(Sfx.TalonetHitCharacter)[1].Samples, clip.Samples);
        output.WriteLine($"every clip made in {made.makeSeconds * 1000:F0} ms on one thread");
    }

    [Fact]
    public void Every_clip_writes_to_a_wav_file()
    {
        // Set CAROM_SOUND_OUT to a folder to keep the files, to listen to them or measure them.
        var keep = Environment.GetEnvironmentVariable("CAROM_SOUND_OUT");
        var folder = keep ?? Directory.CreateTempSubdirectory("carom-sound").FullName;
        Directory.CreateDirectory(folder);
        try
        {
            foreach (var clip in made.library.All())
            {
                var path = Path.Combine(folder, clip.Name + ".wav");
                Wav.Write(path, clip);
                // A header of 44 bytes, then two bytes a sample: 1000 samples make 2044 bytes.
                Assert.Equal(44 + 2 * clip.Samples.Length, new FileInfo(path).Length);
            }
        }
        finally
        {
            if (keep is null)
                Directory.Delete(folder, recursive: true);
        }
    }

    private static float TogetherPeak(AudioClip[] clips)
    {
        // As long as the longest clip. All clips start together, and a shorter one adds nothing
        // past its end.
        var sum = new float[clips.Max(c => c.Samples.Length)];
        foreach (var clip in clips)
        {
            for (var i = 0; i < clip.Samples.Length; i++)
                sum[i] += clip.Samples[i];
        }

        return Loudness.Peak(sum);
    }
}
