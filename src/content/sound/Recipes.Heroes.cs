using static Carom.Content.Sound.Contours;

namespace Carom.Content.Sound;

internal static partial class Recipes
{
    /// <summary>A rocket leaving the launcher: a pop of ignition and a rushing fwoosh with a rising whistle.</summary>
    private static Wave RocketLaunch(int variant)
    {
        var seed = Seed(Sfx.RocketLaunch, variant);
        var pop = Wave.Tone(0.15f, Waveform.Sine, Glide(180, 70, 0.05f), Hit(0.001f, 0.04f));
        var rush = Wave.Noise(0.8f, seed, Points((0, 0), (0.04f, 1), (0.3f, 0.6f), (0.8f, 0)))
            .BandPass(GlidePoints((0, 500), (0.25f, 2200 + 300 * variant), (0.8f, 1200)), 1.1f);
        var rumble = Wave.Noise(0.75f, seed + 1, Hit(0.01f, 0.15f)).LowPass(220);
        var whistle = Wave.Tone(0.7f, Waveform.Sine, Glide(900, 1800, 0.6f), Points((0, 0), (0.1f, 1), (0.7f, 0)));
        return Wave.Mix((pop, 0, 0.8f), (rush, 0, 0.8f), (rumble, 0, 0.6f), (whistle, 0.02f, 0.08f)).SoftClip(1.3f);
    }

    /// <summary>A rocket going into the launcher: a solid clunk, then a rising charge-up beep.</summary>
    private static Wave RocketPrepare()
    {
        var seed = Seed(Sfx.RocketPrepare, 0);
        var clunk = Wave.Mix(
            (Wave.Tone(0.12f, Waveform.Sine, Glide(200, 110, 0.03f), Hit(0.001f, 0.03f)), 0, 1),
            (Wave.Noise(0.05f, seed, Hit(0.0005f, 0.01f)).BandPass(700, 1.2f), 0, 0.8f));
        var charge = Wave.Tone(0.32f, Waveform.Square, Glide(440, 990, 0.28f), Hold(0.01f, 0.25f, 0.06f)).LowPass(2500);
        return Wave.Mix((clunk, 0, 1), (MetalClick(seed + 1, 1900, 0.5f), 0.06f, 1), (charge, 0.14f, 0.22f));
    }

    /// <summary>The silk shooting out: a zip that falls in pitch with a bright thwip of air.</summary>
    private static Wave Thwip(int variant, bool kick)
    {
        var seed = Seed(kick ? Sfx.ShootToKick : Sfx.ShootToMove, variant);
        var high = (kick ? 1.35f : 1f) * (1 + 0.08f * variant);
        var length = kick ? 0.14f : 0.2f;
        var zip = Wave.Tone(length, Waveform.Sine, Glide(1900 * high, 480 * high, length), Hit(0.001f, length * 0.3f));
        var air = Wave.Noise(length, seed, Hit(0.0008f, length * 0.3f))
            .BandPass(Glide(3400 * high, 900 * high, length), 2.5f);
        var twang = Wave.Tone(0.2f, Waveform.Triangle, Const(310 * high), Hit(0.002f, 0.05f));
        return Wave.Mix((zip, 0, 0.5f), (air, 0, 0.9f), (twang, 0.01f, 0.15f));
    }

    /// <summary>A kick landing: a padded whap, low and quick.</summary>
    private static Wave Kick(int variant)
    {
        var seed = Seed(Sfx.Kick, variant);
        var punch = Wave.Tone(0.25f, Waveform.Sine, Glide(150 + 15 * variant, 55, 0.05f), Hit(0.001f, 0.05f));
        var slap = Wave.Noise(0.1f, seed, Hit(0.0003f, 0.018f)).BandPass(1500 - 200 * variant, 0.7f);
        var cloth = Wave.Noise(0.08f, seed + 1, Points((0, 0), (0.05f, 1), (0.08f, 0))).BandPass(900, 1.5f);
        return Wave.Mix((cloth, 0, 0.25f), (punch, 0.06f, 1), (slap, 0.06f, 0.8f)).SoftClip(1.8f);
    }

    /// <summary>The hero flying in feet first: a rising whoosh that ends in a heavy kick.</summary>
    private static Wave FlyKick(int variant)
    {
        var seed = Seed(Sfx.FlyKick, variant);
        const float Flight = 0.25f;
        var whoosh = Wave.Noise(Flight + 0.05f, seed, Points((0, 0), (Flight, 1), (Flight + 0.05f, 0)))
            .BandPass(Glide(450, 2000, Flight), 1.8f);
        return Wave.Mix((whoosh, 0, 0.5f), (Kick(variant), Flight - 0.06f, 1.1f));
    }
}
