using static Carom.Content.Sound.Contours;

namespace Carom.Content.Sound;

internal static partial class Recipes
{
    /// <summary>The ringing partials of the blade's steel: not whole multiples, which is what makes it metal.</summary>
    private static readonly (float Ratio, float Decay, float Gain)[] Steel =
    [
        (1, 0.28f, 1), (2.32f, 0.16f, 0.7f), (3.91f, 0.1f, 0.5f), (5.43f, 0.06f, 0.35f), (6.8f, 0.04f, 0.25f),
    ];

    private static readonly float[] MetalPitches = [620, 740, 830, 560];
    private static readonly float[] WallPitches = [250, 290, 220, 320];

    /// <summary>The spinning blade leaving the hand: a whoosh that pulses with each turn of the blade.</summary>
    private static Wave Throw(int variant)
    {
        var spin = 24 + 6 * variant;
        var air = Wave.Noise(0.4f, Seed(Sfx.UmbraneThrow, variant), Points((0, 0), (0.1f, 1), (0.4f, 0)))
            .BandPass(GlidePoints((0, 600), (0.12f, 2600), (0.4f, 900)), 2)
            .Shape(t => 0.65f + 0.35f * MathF.Sin(MathF.Tau * spin * t));
        return air;
    }

    /// <summary>A clang: a bright strike, then the blade and the block ringing together.</summary>
    private static Wave HitMetal(int variant)
    {
        var hz = MetalPitches[variant];
        var ring = Wave.Partials(0.7f, hz, Steel);
        var block = Wave.Partials(0.4f, hz * 0.43f, (1, 0.09f, 0.8f), (2.7f, 0.05f, 0.4f));
        var strike = Wave.Noise(0.03f, Seed(Sfx.TalonetHitMetal, variant), Hit(0.0002f, 0.003f)).HighPass(3000);
        return Wave.Mix((ring, 0, 0.6f), (block, 0, 0.6f), (strike, 0, 0.9f)).SoftClip(1.3f);
    }

    /// <summary>The blade biting into a spiked block: a wooden thunk, then a cartoon quiver as it sticks.</summary>
    private static Wave HitImpaling(int variant)
    {
        var thunk = Wave.Tone(0.2f, Waveform.Sine, Glide(190, 80, 0.05f), Hit(0.001f, 0.04f));
        var bite = Wave.Noise(0.06f, Seed(Sfx.TalonetHitImpaling, variant), Hit(0.0003f, 0.01f)).LowPass(1800);
        var hz = 200 + 40 * variant;
        var quiver = Wave.Tone(0.65f, Waveform.Triangle, Const(hz).Vibrato(22, 0.06f), Hit(0.005f, 0.13f))
            .Shape(t => 0.6f + 0.4f * MathF.Sin(MathF.Tau * 22 * t));
        return Wave.Mix((thunk, 0, 1), (bite, 0, 0.7f), (quiver, 0.02f, 0.35f)).SoftClip(1.5f);
    }

    /// <summary>The blade coming out: a steel scrape rising to a clean ring.</summary>
    private static Wave Equip()
    {
        var scrape = Wave.Noise(0.25f, Seed(Sfx.TalonetEquip, 0), Points((0, 0), (0.08f, 1), (0.25f, 0)))
            .HighPass(Glide(2500, 6000, 0.1f), 1.2f);
        var ring = Wave.Partials(0.55f, 3100, (1, 0.18f, 0.6f), (1.52f, 0.12f, 0.4f), (2.23f, 0.08f, 0.25f));
        return Wave.Mix((scrape, 0, 0.5f), (ring, 0.06f, 0.6f));
    }

    /// <summary>The blade spun up in the hand, ready: a whirr rising in pitch and speed.</summary>
    private static Wave Prepare()
    {
        var level = Points((0, 0), (0.05f, 0.6f), (0.3f, 1), (0.45f, 0));
        var whirr = Wave.Tone(0.45f, Waveform.Saw, Glide(140, 420, 0.35f), level).LowPass(1800, 1.5f);
        var rate = Glide(10, 40, 0.35f);
        var turn = 0f;
        // The pulse rate rises with the spin, so its phase is summed rather than read from the time.
        var pulses = new float[whirr.Length];
        for (var i = 0; i < pulses.Length; i++)
        {
            turn += rate(Wave.TimeOf(i)) / Wave.Rate;
            pulses[i] = 0.55f + 0.45f * MathF.Sin(MathF.Tau * turn);
        }

        var air = Wave.Noise(0.45f, Seed(Sfx.TalonetPrepare, 0), level).BandPass(Glide(800, 3000, 0.35f), 3);
        var spun = Wave.Mix((whirr, 0, 0.6f), (air, 0, 0.4f));
        for (var i = 0; i < spun.Length; i++)
            spun.samples[i] *= pulses[i];
        return spun;
    }

    /// <summary>The blade glancing off a wall: a dull knock with a little ting of the blade in it.</summary>
    private static Wave HitWall(int variant)
    {
        var hz = WallPitches[variant];
        var knock = Wave.Tone(0.15f, Waveform.Sine, Glide(hz * 1.1f, hz * 0.5f, 0.04f), Hit(0.0005f, 0.03f));
        var crack = Wave.Noise(0.04f, Seed(Sfx.TalonetHitWall, variant), Hit(0.0003f, 0.006f)).BandPass(2500, 1.5f);
        var ting = Wave.Partials(0.2f, MetalPitches[variant] * 3, (1, 0.05f, 1), (1.7f, 0.03f, 0.5f));
        return Wave.Mix((knock, 0, 1), (crack, 0, 0.8f), (ting, 0, 0.2f)).SoftClip(1.4f);
    }

    /// <summary>A cartoon thwack: a round thump with a slap on top, and for some takes a comic bonk.</summary>
    private static Wave HitCharacter(int variant)
    {
        var thump = Wave.Tone(0.25f, Waveform.Sine, Glide(170, 60, 0.06f), Hit(0.001f, 0.06f));
        var slap = Wave.Noise(0.12f, Seed(Sfx.TalonetHitCharacter, variant), Hit(0.0005f, 0.02f)).BandPass(1300, 0.8f);
        var hit = Wave.Mix((thump, 0, 1), (slap, 0, 0.8f));
        if (variant > 0)
        {
            var hz = variant == 1 ? 520 : 430;
            hit.Add(Wave.Tone(0.35f, Waveform.Triangle, Glide(hz, hz * 0.6f, 0.12f), Hit(0.001f, 0.07f)), 0, 0.35f);
        }

        return hit.SoftClip(1.8f);
    }
}
