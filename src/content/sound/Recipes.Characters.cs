using static Carom.Content.Sound.Contours;

namespace Carom.Content.Sound;

internal static partial class Recipes
{
    /// <summary>How much higher a woman's cry sits than a man's, before her own vowels make the rest of it.</summary>
    private const float FemalePitch = 1.9f;

    /// <summary>A cartoon cry as the character goes down: a "waaah", an "oof-ahh" and a "yaah-oh".</summary>
    private static Wave Die(int variant, bool female)
    {
        var up = female ? FemalePitch : 1;
        var seed = Seed(female ? Sfx.CharacterFemaleDie : Sfx.CharacterDie, variant);
        return variant switch
        {
            0 => Voice.Cry(
                female,
                0.8f,
                GlidePoints((0, 170 * up), (0.1f, 235 * up), (0.45f, 205 * up), (0.8f, 105 * up)),
                Points((0, 0), (0.03f, 1), (0.5f, 0.9f), (0.8f, 0)),
                Const(0.04f),
                [(0, 'u'), (0.08f, 'a'), (0.55f, 'a'), (0.8f, 'U')],
                seed,
                female ? 0 : 0.2f),
            1 => Wave.Mix(
                (Syllable(female, 0.22f, 200 * up, 150 * up, "uU", seed, breath: 0.3f), 0, 1),
                (Wave.Noise(0.08f, seed + 1, Points((0, 0), (0.02f, 1), (0.08f, 0))).HighPass(2500), 0.18f, 0.06f),
                (Syllable(female, 0.55f, 190 * up, 100 * up, "ao", seed + 2, breath: 0.5f), 0.3f, 1)),
            _ => Voice.Cry(
                female,
                0.85f,
                GlidePoints((0, 240 * up), (0.15f, 310 * up), (0.85f, 120 * up)),
                Points((0, 0), (0.02f, 1), (0.6f, 0.85f), (0.85f, 0)),
                Const(0.05f),
                [(0, 'i'), (0.12f, 'a'), (0.6f, 'a'), (0.85f, 'o')],
                seed,
                female ? 0 : 0.15f),
        };
    }

    /// <summary>A start of fright: "whoa!" rising, or "uh-oh"; for women "eek!" and "oh!".</summary>
    private static Wave Scare(int variant, bool female)
    {
        var seed = Seed(female ? Sfx.CharacterFemaleScare : Sfx.CharacterScare, variant);
        if (female && variant == 0)
        {
            var eek = Syllable(true, 0.28f, 650, 900, "ii", seed);
            var k = Wave.Noise(0.03f, seed + 1, Hit(0.0005f, 0.006f)).BandPass(2800, 1.5f);
            return Wave.Mix((eek, 0, 1), (k, 0.27f, 0.2f));
        }

        if (female)
            return Syllable(true, 0.42f, 380, 560, "ou", seed, breath: 0.25f);
        if (variant == 0)
            return Syllable(false, 0.5f, 140, 240, "uoa", seed, breath: 0.2f);
        return Wave.Mix(
            (Syllable(false, 0.15f, 200, 190, "UU", seed, breath: 0.3f), 0, 1),
            (Syllable(false, 0.33f, 175, 130, "oo", seed + 1, breath: 0.3f), 0.22f, 1));
    }

    /// <summary>The hero cross with a miss: a growled "grr" and a huffed "hmph", or a short "argh".</summary>
    private static Wave Angry(int variant)
    {
        var seed = Seed(Sfx.HeroAngry, variant);
        if (variant == 1)
        {
            return Voice.Cry(
                false,
                0.5f,
                GlidePoints((0, 135), (0.5f, 95)),
                Hold(0.02f, 0.36f, 0.12f),
                Const(0.08f),
                [(0, 'a'), (0.5f, 'U')],
                seed,
                growl: 0.6f);
        }

        var grr = Voice.Cry(
            false, 0.42f, Const(110), Hold(0.02f, 0.3f, 0.1f), Const(0.1f), [(0, 'U'), (0.4f, 'e')], seed, 0.8f);
        var hmph = Syllable(false, 0.2f, 140, 100, "uu", seed + 1, breath: 0.6f);
        var f = Wave.Noise(0.12f, seed + 2, Points((0, 0), (0.04f, 1), (0.12f, 0))).BandPass(4000, 0.8f);
        return Wave.Mix((grr, 0, 1), (hmph, 0.5f, 0.8f), (f, 0.66f, 0.03f));
    }

    /// <summary>A win: "yeah!" or "woo-hoo!".</summary>
    private static Wave Cheer(int variant, bool female)
    {
        var up = female ? 1.8f : 1;
        var seed = Seed(female ? Sfx.FemaleHeroHappy : Sfx.HeroHappy, variant);
        if (variant == 0)
        {
            return Voice.Cry(
                female,
                0.55f,
                GlidePoints((0, 180 * up), (0.12f, 255 * up), (0.55f, 205 * up)),
                Points((0, 0), (0.03f, 1), (0.4f, 0.9f), (0.55f, 0)),
                Const(0.04f),
                female ? [(0, 'i'), (0.1f, 'e'), (0.35f, 'E'), (0.55f, 'i')] : [(0, 'i'), (0.1f, 'E'), (0.55f, 'a')],
                seed);
        }

        return Wave.Mix(
            (Syllable(female, 0.25f, 160 * up, 235 * up, "uu", seed), 0, 1),
            (Syllable(female, 0.4f, 260 * up, 300 * up, "uu", seed + 1, breath: 0.5f), 0.3f, 1));
    }

    /// <summary>A gloating laugh while dancing: "ha-ha-ha-ha" or "ho-ho-ho"; hers "hee-hee-hee" or "ha-ha-ha".</summary>
    private static Wave Laugh(int variant, bool female)
    {
        var seed = Seed(female ? Sfx.EnemyFemaleHappy : Sfx.EnemyHappy, variant);
        var (vowel, hz, count) = (female, variant) switch
        {
            (false, 0) => ('a', 185f, 4),
            (false, _) => ('o', 135f, 3),
            (true, 0) => ('i', 430f, 3),
            _ => ('a', 370f, 4),
        };
        const float Beat = 0.16f;
        var laugh = new Wave(count * Beat + 0.2f);
        for (var i = 0; i < count; i++)
        {
            var pitch = hz * (1 - 0.05f * i);
            var ha = Syllable(female, 0.09f, pitch * 1.05f, pitch * 0.92f, $"{vowel}{vowel}", seed + i, 0.7f);
            laugh.Add(ha, i * Beat, 1 - 0.1f * i);
        }

        return laugh;
    }

    /// <summary>A body landing: a heavy thud with a slap of the ground, and in one take a small second bounce.</summary>
    private static Wave HitGround(int variant)
    {
        var seed = Seed(Sfx.CharacterHitGround, variant);
        var thud = Wave.Mix(
            (Wave.Tone(0.4f, Waveform.Sine, Glide(115 - 10 * variant, 45, 0.08f), Hit(0.002f, 0.08f)), 0, 1),
            (Wave.Noise(0.15f, seed, Hit(0.001f, 0.04f)).LowPass(450), 0, 0.9f),
            (Wave.Noise(0.03f, seed + 1, Hit(0.0005f, 0.008f)).BandPass(1500, 1), 0, 0.35f));
        if (variant == 2)
            thud.Add(thud.Copy(0.2f), 0.13f, 0.35f);
        return thud.SoftClip(1.6f);
    }

    /// <summary>
    /// One syllable: <paramref name="vowels"/> spread evenly over it, the pitch sliding across it, and an optional
    /// puff of breath at the start, which turns "a" into "ha".
    /// </summary>
    private static Wave Syllable(
        bool female, float seconds, float from, float to, string vowels, int seed, float breath = 0)
    {
        var puff = breath > 0 ? 0.04f : 0;
        var path = vowels
            .Select((letter, i) => (puff + seconds * i / Math.Max(1, vowels.Length - 1), letter))
            .ToArray();
        return Voice.Cry(
            female,
            seconds + puff,
            Glide(from, to, seconds).Later(puff),
            Points((0, 0), (puff, 0), (puff + 0.02f, 1), (puff + seconds * 0.7f, 0.85f), (puff + seconds, 0)),
            Points((0, 0), (0.01f, breath), (puff + 0.02f, breath * 0.2f + 0.03f), (puff + seconds, 0)),
            path,
            seed);
    }
}
