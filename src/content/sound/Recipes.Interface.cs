using static Carom.Content.Sound.Contours;

namespace Carom.Content.Sound;

internal static partial class Recipes
{
    /// <summary>A small wooden tick: a knock with a bright edge, pitched a little differently each take.</summary>
    private static Wave Click(int variant)
    {
        var hz = 1500 + 180 * variant;
        var ping = Wave.Tone(0.06f, Waveform.Sine, Glide(hz * 1.4f, hz, 0.008f), Hit(0.0004f, 0.011f));
        var knock = Wave.Tone(0.06f, Waveform.Sine, Glide(520, 360, 0.02f), Hit(0.0005f, 0.012f));
        var tick = Wave.Noise(0.01f, Seed(Sfx.Click, variant), Hit(0.0002f, 0.0015f)).HighPass(3500);
        return Wave.Mix((ping, 0, 0.7f), (knock, 0, 0.6f), (tick, 0, 0.5f));
    }

    /// <summary>A bubble popping: a sine that leaps upwards as it dies.</summary>
    private static Wave Pop(int variant)
    {
        var bubble = Wave.Tone(0.12f, Waveform.Sine, Glide(350, 1500, 0.05f), Hit(0.001f, 0.03f));
        var snap = Wave.Noise(0.01f, Seed(Sfx.Pop, variant), Hit(0.0002f, 0.001f)).BandPass(2500, 1);
        return Wave.Mix((bubble, 0, 1), (snap, 0, 0.3f));
    }

    /// <summary>Up the chord on the marimba and a sparkling glockenspiel chord to land on.</summary>
    private static Wave Win()
    {
        string[] run = ["C5", "E5", "G5", "C6", "E6"];
        var jingle = new Wave(1.9f);
        for (var i = 0; i < run.Length; i++)
            jingle.Add(Instruments.Marimba(Score.Hz(run[i]), 0.1f), i * 0.09f, 0.7f);
        foreach (var name in (string[])["C6", "E6", "G6", "C7"])
            jingle.Add(Instruments.Glockenspiel(Score.Hz(name), 0.8f), 0.5f, 0.3f);
        jingle.Add(Instruments.Marimba(Score.Hz("C5"), 0.6f), 0.5f, 0.6f);
        jingle.Add(Instruments.Marimba(Score.Hz("G5"), 0.6f), 0.5f, 0.5f);
        return jingle.Echo(0.14f, 0.25f, 0.25f);
    }

    /// <summary>A muted horn going down in sad steps, the last one wobbling as it gives up.</summary>
    private static Wave Lose()
    {
        string[] steps = ["D4", "C#4", "C4", "B3"];
        var sad = new Wave(2.3f);
        for (var i = 0; i < steps.Length; i++)
        {
            var last = i == steps.Length - 1;
            var hold = last ? 1.0f : 0.28f;
            var hz = Score.Hz(steps[i]);
            var pitch = last ? Const(hz).Vibrato(6, 0.03f) : Const(hz);
            var level = Hold(0.03f, hold, 0.12f);
            // The cut-off opening and closing on each note is the "wah" of a hand over the bell.
            var wah = Points((0, 350), (0.1f, 1400), (hold, 700), (hold + 0.15f, 300));
            var horn = Wave.Tone(hold + 0.2f, Waveform.Saw, pitch, level).LowPass(wah, 2.5f);
            sad.Add(horn, i * 0.4f, 1);
        }

        return sad;
    }

    /// <summary>A coin: two quick bright notes, the second left to ring.</summary>
    private static Wave Buy()
    {
        var first = Wave.Tone(0.09f, Waveform.Square, Const(Score.Hz("B5")), Hold(0.002f, 0.07f, 0.015f))
            .LowPass(5000);
        var second = Wave.Tone(0.8f, Waveform.Square, Const(Score.Hz("E6")), Hit(0.002f, 0.16f)).LowPass(6000);
        var shine = Wave.Partials(0.7f, Score.Hz("E6"), (2.0f, 0.2f, 0.3f), (3.01f, 0.12f, 0.15f));
        return Wave.Mix((first, 0, 0.5f), (second, 0.08f, 0.5f), (shine, 0.08f, 0.5f));
    }

    /// <summary>The rifle's bolt: a click back, a slide and a solid clack home.</summary>
    private static Wave SniperLoad()
    {
        var load = new Wave(0.45f);
        load.Add(MetalClick(Seed(Sfx.SniperLoad, 0), 2300, 0.6f), 0);
        var slide = Wave.Noise(0.08f, Seed(Sfx.SniperLoad, 0, 1), Points((0, 0), (0.03f, 1), (0.08f, 0)))
            .BandPass(Glide(1800, 3200, 0.08f), 2);
        load.Add(slide, 0.1f, 0.35f);
        load.Add(MetalClick(Seed(Sfx.SniperLoad, 0, 2), 1700, 1), 0.22f);
        load.Add(Wave.Tone(0.08f, Waveform.Sine, Glide(260, 140, 0.03f), Hit(0.001f, 0.02f)), 0.22f, 0.6f);
        return load;
    }

    /// <summary>A sharp crack, a deep thump under it, and the shot rolling away.</summary>
    private static Wave SniperShoot()
    {
        var crack = Wave.Noise(0.05f, Seed(Sfx.SniperShoot, 0), Hit(0.0003f, 0.006f)).HighPass(1200);
        var blast = Wave.Noise(0.3f, Seed(Sfx.SniperShoot, 0, 1), Hit(0.001f, 0.05f)).LowPass(Glide(7000, 300, 0.2f));
        var thump = Wave.Tone(0.3f, Waveform.Sine, Glide(130, 45, 0.1f), Hit(0.001f, 0.07f));
        var roll = Wave.Noise(1.5f, Seed(Sfx.SniperShoot, 0, 2), Hit(0.02f, 0.3f)).LowPass(700);
        return Wave.Mix((crack, 0, 0.9f), (blast, 0, 0.8f), (thump, 0, 0.9f), (roll, 0.02f, 0.25f)).SoftClip(2);
    }

    /// <summary>A small click of metal on metal, ringing at <paramref name="hz"/>.</summary>
    private static Wave MetalClick(int seed, float hz, float gain)
    {
        var snap = Wave.Noise(0.02f, seed, Hit(0.0002f, 0.003f)).HighPass(2000);
        var ring = Wave.Partials(0.1f, hz, (1, 0.02f, 0.5f), (1.59f, 0.012f, 0.3f), (2.41f, 0.008f, 0.2f));
        return Wave.Mix((snap, 0, gain), (ring, 0, gain));
    }
}
