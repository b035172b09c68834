using static Carom.Content.Sound.Contours;

namespace Carom.Content.Sound;

/// <summary>The band: the music and the jingles play these.</summary>
internal static class Instruments
{
    /// <summary>
    /// A wooden bar: its tone and the two overtones its underside is carved to (four and ten times the pitch),
    /// which give the bright knock and die first. Low notes ring longer, as on the real thing.
    /// </summary>
    public static Wave Marimba(float hz, float seconds)
    {
        var ring = 0.35f * MathF.Pow(440 / hz, 0.4f);
        var length = MathF.Max(seconds, 0.2f) + ring * 3.5f;
        var bar = Wave.Partials(length, hz, (1, ring, 1), (3.99f, ring * 0.12f, 0.45f), (9.85f, 0.012f, 0.25f));
        var knock = Wave.Noise(0.02f, (int)hz, Hit(0.0003f, 0.002f)).BandPass(hz * 3, 1.2f);
        return Wave.Mix((bar, 0, 0.8f), (knock, 0, 0.3f)).Fade(0.001f, ring);
    }

    /// <summary>Little steel bars: partials of a free bar, the ones above the first dying fast.</summary>
    public static Wave Glockenspiel(float hz, float seconds)
    {
        var length = MathF.Max(seconds, 0.3f) + 1.2f;
        return Wave.Partials(
                length, hz, (1, 0.45f, 1f), (2.76f, 0.12f, 0.35f), (5.4f, 0.05f, 0.2f), (8.93f, 0.03f, 0.1f))
            .Fade(0.001f, 0.05f);
    }

    /// <summary>A round, plucked bass: a warm body with a short bright edge at the start of each note.</summary>
    public static Wave Bass(float hz, float seconds)
    {
        var release = 0.05f;
        var level = Hold(0.004f, MathF.Max(0.01f, seconds - 0.06f), release).Times(Hit(0.004f, 0.25f).Plus(Const(0.6f)));
        var length = seconds + release;
        var edge = Wave.Tone(length, Waveform.Saw, Const(hz), level).LowPass(Glide(hz * 10, hz * 2.5f, 0.12f), 1.1f);
        var body = Wave.Tone(length, Waveform.Triangle, Const(hz), level);
        return Wave.Mix((edge, 0, 0.5f), (body, 0, 0.8f));
    }

    /// <summary>A small nylon-strung guitar's string.</summary>
    public static Wave Pluck(float hz, float seconds, int seed) =>
        Wave.Pluck(seconds + 0.4f, hz, 0.45f, seed).Shape(Hold(0.001f, seconds + 0.25f, 0.15f)).HighPass(120);

    public static Wave Kick(int seed)
    {
        var thump = Wave.Tone(0.5f, Waveform.Sine, Glide(170, 48, 0.07f), Hit(0.001f, 0.11f));
        var click = Wave.Noise(0.01f, seed, Hit(0.0002f, 0.0015f)).LowPass(3000);
        return Wave.Mix((thump, 0, 1), (click, 0, 0.4f)).SoftClip(1.6f);
    }

    /// <summary>A hand clap: a few slaps a hair apart, then a short room.</summary>
    public static Wave Clap(int seed)
    {
        var clap = new Wave(0.3f);
        for (var i = 0; i < 3; i++)
            clap.Add(Wave.Noise(0.02f, seed + i, Hit(0.0003f, 0.004f)), i * 0.009f, 1 - 0.2f * i);
        clap.Add(Wave.Noise(0.27f, seed + 7, Hit(0.001f, 0.06f)), 0.025f, 0.6f);
        return clap.BandPass(1400, 0.9f);
    }

    public static Wave Hat(int seed, float decay) =>
        Wave.Noise(decay * 6, seed, Hit(0.0005f, decay)).HighPass(7000, 0.9f);

    public static Wave Shaker(int seed) =>
        Wave.Noise(0.07f, seed, Points((0, 0), (0.015f, 1), (0.07f, 0))).BandPass(6000, 1.5f);
}
