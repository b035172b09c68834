using static Carom.Content.Sound.Contours;

namespace Carom.Content.Sound;

internal static partial class Recipes
{
    /// <summary>The fuse's last fizz before the bang.</summary>
    private const float FuseTime = 0.14f;

    /// <summary>
    /// A TNT block going off: a fizzing fuse and a rising whistle (the wind-up), a deep boom with a bright crack on
    /// top (the impact), then a rumble with bits of block pattering down (the tail).
    /// </summary>
    private static Wave TntExplosion(int variant)
    {
        var seed = Seed(Sfx.TntExplosion, variant);
        // Both swell up to the bang and drop away just under it, rather than stopping dead.
        var swell = Points((0, 0.2f), (FuseTime, 1), (FuseTime + 0.03f, 0));
        var fizz = Crackle(FuseTime + 0.03f, seed, 0.35f).HighPass(3000).Shape(swell);
        var pitch = Glide(300, 900 + 100 * variant, FuseTime);
        var whistle = Wave.Tone(FuseTime + 0.03f, Waveform.Saw, pitch, swell).LowPass(2500);
        var windUp = Wave.Mix((fizz, 0, 0.4f), (whistle, 0, 0.12f));
        return Wave.Mix((windUp, 0, 1), (Blast(seed + 1, 1.7f, 85 - 8 * variant, 0.7f), FuseTime, 1));
    }

    /// <summary>A rocket bursting: a short suck of air before the boom, a harder crack and a shorter tail.</summary>
    private static Wave RocketExplosion(int variant)
    {
        var seed = Seed(Sfx.RocketExplosion, variant);
        const float Suck = 0.07f;
        var windUp = Wave.Noise(Suck, seed, t => MathF.Pow(t / Suck, 2)).BandPass(Glide(400, 2500, Suck), 1.2f);
        var crack = Wave.Noise(0.05f, seed + 2, Hit(0.0002f, 0.008f)).HighPass(1500);
        var blast = Blast(seed + 1, 1.2f, 95 - 6 * variant, 0.45f);
        return Wave.Mix((windUp, 0, 0.5f), (crack, Suck, 0.9f), (blast, Suck, 1));
    }

    /// <summary>The telekinetic burst: a rising magic chime that breaks into a soft boom and a shimmer.</summary>
    private static Wave SkillBurst()
    {
        var seed = Seed(Sfx.ZorviaSkillExplosion, 0);
        const float Rise = 0.18f;
        var swell = Hold(0.05f, Rise - 0.05f, 0.1f);
        var chime = Wave.Fm(Rise + 0.1f, Glide(300, 1200, Rise), 1.41f, Line(3, 1, Rise), swell);
        var boom = Wave.Tone(0.9f, Waveform.Sine, Glide(110, 38, 0.2f), Hit(0.002f, 0.18f));
        var puff = Wave.Noise(0.6f, seed, Hit(0.003f, 0.12f)).LowPass(Glide(5000, 400, 0.4f));
        var shimmer = new Wave(1.2f);
        float[] sparkles = [2093, 2637, 3136, 3951, 4699];
        for (var i = 0; i < sparkles.Length; i++)
            shimmer.Add(Wave.Partials(1.0f, sparkles[i], (1, 0.3f, 1), (2.01f, 0.1f, 0.3f)), 0.03f * i, 0.2f);
        shimmer.Shape(t => 0.7f + 0.3f * MathF.Sin(MathF.Tau * 9 * t));
        return Wave.Mix((chime, 0, 0.35f), (boom, Rise, 1), (puff, Rise, 0.6f), (shimmer, Rise, 0.5f)).SoftClip(1.5f);
    }

    /// <summary>A plank splitting: a burst of cracks with the wood's hollow ring, then bits clattering down.</summary>
    private static Wave WoodBreak(int variant)
    {
        var seed = Seed(Sfx.WoodBreak, variant);
        var noise = new NoiseSource(seed);
        var wood = new Wave(0.7f);
        for (var i = 0; i < 6; i++)
        {
            var at = 0.15f * (0.5f + 0.5f * noise.Next()) * (i / 5f);
            var crack = Wave.Noise(0.04f, seed + i, Hit(0.0003f, 0.008f)).BandPass(900 + 300 * i, 2);
            wood.Add(crack, at, 1 - 0.1f * i);
        }

        var hz = 170 + 20 * variant;
        var hollow = Wave.Partials(0.3f, hz, (1, 0.06f, 0.8f), (2.4f, 0.04f, 0.5f), (4.1f, 0.025f, 0.3f));
        wood.Add(hollow, 0, 0.6f);
        wood.Add(Wave.Tone(0.2f, Waveform.Sine, Glide(150, 60, 0.05f), Hit(0.001f, 0.04f)), 0, 0.7f);
        for (var i = 0; i < 4; i++)
        {
            var at = 0.22f + 0.09f * i + 0.03f * noise.Next();
            var bit = Wave.Partials(0.08f, 500 + 250 * MathF.Abs(noise.Next()), (1, 0.015f, 1), (2.3f, 0.01f, 0.5f));
            wood.Add(bit, at, 0.25f - 0.04f * i);
        }

        return wood.SoftClip(1.4f);
    }

    /// <summary>
    /// The heart of a blast: a sub thump that drops in pitch, a noise burst whose brightness falls fast, and a
    /// rumble that takes <paramref name="tail"/> seconds to die, with debris pattering in it.
    /// </summary>
    private static Wave Blast(int seed, float tail, float hz, float debris)
    {
        var thump = Wave.Tone(1.2f, Waveform.Sine, Glide(hz, 28, 0.35f), Hit(0.002f, 0.22f));
        var burst = Wave.Noise(0.6f, seed, Hit(0.001f, 0.1f)).LowPass(Glide(9000, 350, 0.35f));
        var rumble = Wave.Noise(tail, seed + 1, Hit(0.04f, tail * 0.22f)).LowPass(260, 1.2f);
        var bits = Crackle(tail, seed + 2, 0.12f).BandPass(2200, 0.8f).Shape(Hit(0.05f, tail * 0.2f));
        return Wave.Mix((thump, 0, 1), (burst, 0, 0.9f), (rumble, 0.01f, 1.1f), (bits, 0.05f, debris)).SoftClip(2.2f);
    }

    /// <summary>Sparse pops at random, like a fuse or falling grit; <paramref name="density"/> sets how many.</summary>
    private static Wave Crackle(float seconds, int seed, float density)
    {
        var wave = new Wave(seconds);
        var noise = new NoiseSource(seed);
        var chance = density * 0.01f;
        var level = 0f;
        for (var i = 0; i < wave.Length; i++)
        {
            if (MathF.Abs(noise.Next()) < chance)
                level = 0.3f + 0.7f * MathF.Abs(noise.Next());
            level *= 0.985f;
            wave.samples[i] = noise.Next() * level;
        }

        return wave;
    }
}
