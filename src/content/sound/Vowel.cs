namespace Carom.Content.Sound;

/// <summary>
/// Where a vowel's three main resonances of the throat and mouth lie, in Hz. Women's voices have shorter vocal
/// tracts and so higher resonances, not merely a higher pitch: that difference is most of what makes a voice read
/// as female.
/// </summary>
internal readonly record struct Vowel(float F1, float F2, float F3)
{
    /// <summary>
    /// The letters the recipes spell with: a as in "ah", e as in "bed", E as in "cat", i as in "see", o as in
    /// "saw", u as in "boot", U as in "cup".
    /// </summary>
    public static Vowel Of(char letter, bool female) => (letter, female) switch
    {
        ('a', false) => new(730, 1090, 2440),
        ('a', true) => new(850, 1220, 2810),
        ('e', false) => new(530, 1840, 2480),
        ('e', true) => new(610, 2330, 2990),
        ('E', false) => new(660, 1720, 2410),
        ('E', true) => new(860, 2050, 2850),
        ('i', false) => new(270, 2290, 3010),
        ('i', true) => new(310, 2790, 3310),
        ('o', false) => new(570, 840, 2410),
        ('o', true) => new(590, 920, 2710),
        ('u', false) => new(300, 870, 2240),
        ('u', true) => new(370, 950, 2670),
        ('U', false) => new(640, 1190, 2390),
        ('U', true) => new(760, 1400, 2780),
        _ => throw new ArgumentOutOfRangeException(nameof(letter), letter, "No such vowel"),
    };

    public static Vowel Lerp(Vowel a, Vowel b, float f) =>
        new(a.F1 + (b.F1 - a.F1) * f, a.F2 + (b.F2 - a.F2) * f, a.F3 + (b.F3 - a.F3) * f);
}
