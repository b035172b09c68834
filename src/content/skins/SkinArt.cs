using System.Collections.Concurrent;
using Carom.Manager;

namespace Carom.Content;

/// <summary>
/// The pictures of the heroes' skins: the cell in the home screen's carousel, a face in the skin's colours, and the
/// logo that the level transition shows, the hero's emblem on a shield in the same colours.
/// </summary>
public static class SkinArt
{
    /// <summary>Skins of each hero; the same id picks the cell, the logo, the background and the outfit.</summary>
    public const int SkinsPerHero = 5;

    private static readonly string Ink = Palette.Svg(Palette.Ink);
    private static readonly string Outline = $"""stroke="{Ink}" stroke-width="6" stroke-linejoin="round" """;
    private static readonly ConcurrentDictionary<string, Sprite> Made = new();

    public static string NameOf(Hero hero) => CharacterLooks.HeroNames[(int)hero];

    /// <summary>The face of the hero in the skin, on a disc of its main colour.</summary>
    public static Sprite Cell(Hero hero, int skin) => Made.GetOrAdd($"skin cell {NameOf(hero)} {skin}", name =>
        Sprite.FromSvg(name, new(100, 100), () => CellMarkup(hero, CharacterLooks.Hero(NameOf(hero), skin))));

    /// <summary>The hero's emblem on a shield in the skin's colours, 400 units square.</summary>
    public static Sprite Logo(Hero hero, int skin) => Made.GetOrAdd($"skin logo {NameOf(hero)} {skin}", name =>
        Sprite.FromSvg(name, new(400, 400), () => LogoMarkup(hero, CharacterLooks.Hero(NameOf(hero), skin))));

    /// <summary>The face that the home screen's step buttons show of a neighbouring hero.</summary>
    public static Sprite Avatar(Hero hero) => Cell(hero, 0);

    /// <summary>The background of a skin, drawn in <c>assets/art/backgrounds</c>.</summary>
    public static Sprite Background(Hero hero, int skin) => Sprite.Load($"backgrounds/{NameOf(hero)}-{skin}");

    /// <summary>One row of skin data for each skin of each hero, with the outfit the characters wear.</summary>
    public static IEnumerable<HeroData> HeroRows() =>
        from hero in Enum.GetValues<Hero>()
        from skin in Enumerable.Range(0, SkinsPerHero)
        select new HeroData { hero = hero, id = (uint)skin, material = CharacterMaterials.Hero(NameOf(hero), skin) };

    /// <summary>Every logo in skin order, for the level transition: hero by hero, skin by skin.</summary>
    public static IReadOnlyList<Sprite> Logos(Hero hero) =>
        [.. Enumerable.Range(0, SkinsPerHero).Select(skin => Logo(hero, skin))];

    private static string CellMarkup(Hero hero, CharacterLook look)
    {
        var main = Palette.Svg(look.TopColor);
        // Each hero's own head on the skin's disc, drawn as it is on the model, so that the cell reads as that hero.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
            <circle cx="50" cy="50" r="44" fill="{main}" {Outline}/>
            <path d="M20 30 A44 44 0 0 1 80 30" fill="none" stroke="#ffffff" stroke-width="5" opacity="0.35"
              stroke-linecap="round"/>
            {Head(hero, look)}
            </svg>
            """;
    }

    private static string Head(Hero hero, CharacterLook look)
    {
        var skin = Palette.Svg(look.SkinColor);
        var hair = Palette.Svg(look.HairColor);
        var hat = Palette.Svg(look.HatColor);
        var top = Palette.Svg(look.TopColor);
        var accent = Palette.Svg(look.AccentColor == Palette.Ink ? look.ShoeColor : look.AccentColor);
        const string Thin = """stroke="#1b1633" stroke-width="4" stroke-linejoin="round" stroke-linecap="round" """;
        const string Smile = """<path d="M43 68 Q50 74 57 68" fill="none" stroke="#1b1633" stroke-width="3.5" """ +
            """stroke-linecap="round"/>""";
        return hero switch
        {
            // A hood of the suit's colour with a dark visor and a plume.
            Hero.Umbrane => $"""
                <path d="M50 30 C44 20 46 12 52 6 C54 14 60 18 58 28 Z" fill="{accent}" {Thin}/>
                <circle cx="50" cy="56" r="27" fill="{top}" {Outline}/>
                <path d="M30 50 Q50 42 70 50 L70 58 Q50 66 30 58 Z" fill="#1b1633"/>
                <ellipse cx="41" cy="54" rx="6" ry="3.5" fill="#ffffff"/>
                <ellipse cx="59" cy="54" rx="6" ry="3.5" fill="#ffffff"/>
                """,
            // A round face under a domed helmet with goggles and an aerial.
            Hero.Kestron => $"""
                <path d="M50 24 L50 10" stroke="#1b1633" stroke-width="4" stroke-linecap="round"/>
                <circle cx="50" cy="9" r="4.5" fill="{hat}" {Thin}/>
                <circle cx="50" cy="58" r="25" fill="{skin}" {Outline}/>
                <path d="M22 54 C22 30 36 22 50 22 C64 22 78 30 78 54 Z" fill="{hat}" {Outline}/>
                <path d="M24 46 L76 46" stroke="#1b1633" stroke-width="6" stroke-linecap="round"/>
                <circle cx="40" cy="42" r="8" fill="#8fd3ff" {Thin}/>
                <circle cx="60" cy="42" r="8" fill="#8fd3ff" {Thin}/>
                <circle cx="42" cy="62" r="3.5" fill="#1b1633"/>
                <circle cx="58" cy="62" r="3.5" fill="#1b1633"/>
                {Smile}
                """,
            // A bun on top and a mask across the eyes.
            Hero.Tarvel => $"""
                <circle cx="50" cy="22" r="11" fill="{hair}" {Outline}/>
                <circle cx="50" cy="57" r="26" fill="{skin}" {Outline}/>
                <path d="M24 56 C24 36 36 30 50 30 C64 30 76 36 76 56 C70 44 60 40 50 40 C40 40 30 44 24 56 Z"
                  fill="{hair}" {Thin}/>
                <path d="M27 52 Q50 44 73 52 L71 61 Q50 56 29 61 Z" fill="{hat}" {Thin}/>
                <ellipse cx="41" cy="54" rx="5" ry="4" fill="#ffffff"/>
                <ellipse cx="59" cy="54" rx="5" ry="4" fill="#ffffff"/>
                <circle cx="42" cy="54.5" r="2" fill="#1b1633"/>
                <circle cx="60" cy="54.5" r="2" fill="#1b1633"/>
                {Smile}
                """,
            // Long hair falling behind, a glowing circlet with a stone, calm half-shut eyes.
            _ => $"""
                <path d="M22 86 C16 60 20 26 50 24 C80 26 84 60 78 86 Z" fill="{hair}" {Outline}/>
                <circle cx="50" cy="56" r="23" fill="{skin}" {Outline}/>
                <path d="M28 44 Q50 34 72 44" fill="none" stroke="{accent}" stroke-width="6" stroke-linecap="round"/>
                <circle cx="50" cy="38" r="5" fill="{accent}" {Thin}/>
                <path d="M37 56 Q42 60 47 56 M53 56 Q58 60 63 56" fill="none" stroke="#1b1633" stroke-width="3.5"
                  stroke-linecap="round"/>
                {Smile}
                """,
        };
    }

    private static string LogoMarkup(Hero hero, CharacterLook look)
    {
        var main = Palette.Svg(look.TopColor);
        var trim = Palette.Svg(look.AccentColor == Palette.Ink ? look.ShoeColor : look.AccentColor);
        var stroke = $"""stroke="{Ink}" stroke-width="14" stroke-linejoin="round" stroke-linecap="round" """;
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400">
            <path d="M200 24 L352 80 L340 220 C330 300 270 350 200 380 C130 350 70 300 60 220 L48 80 Z"
              fill="{main}" {stroke}/>
            <path d="M200 60 L318 104 L308 216 C300 276 256 316 200 342 C144 316 100 276 92 216 L82 104 Z"
              fill="none" stroke="{trim}" stroke-width="12"/>
            <g transform="translate(200 200)">{Emblem(hero, trim, stroke)}</g>
            </svg>
            """;
    }

    /// <summary>What each hero fights with: a four-bladed star, a rocket, a web, an open eye.</summary>
    private static string Emblem(Hero hero, string trim, string stroke) => hero switch
    {
        Hero.Umbrane => $"""
            <path d="M0 -100 L22 -22 L100 0 L22 22 L0 100 L-22 22 L-100 0 L-22 -22 Z" fill="#ffffff" {stroke}/>
            <circle r="16" fill="{trim}" {stroke}/>
            """,
        Hero.Kestron => $"""
            <path d="M0 -104 C40 -70 44 -10 34 40 L-34 40 C-44 -10 -40 -70 0 -104 Z" fill="#ffffff" {stroke}/>
            <path d="M-34 10 L-64 60 L-30 50 Z M34 10 L64 60 L30 50 Z" fill="{trim}" {stroke}/>
            <path d="M-18 48 L0 96 L18 48 Z" fill="#ffb02e" {stroke}/>
            <circle cy="-34" r="16" fill="{trim}" {stroke}/>
            """,
        Hero.Tarvel => $"""
            <g fill="none" {stroke}>
            <path d="M0 -100 L0 100 M-100 0 L100 0 M-70 -70 L70 70 M-70 70 L70 -70"/>
            <path d="M0 -40 L28 -28 L40 0 L28 28 L0 40 L-28 28 L-40 0 L-28 -28 Z"/>
            <path d="M0 -78 L55 -55 L78 0 L55 55 L0 78 L-55 55 L-78 0 L-55 -55 Z"/>
            </g>
            <g fill="none" stroke="#ffffff" stroke-width="5">
            <path d="M0 -40 L28 -28 L40 0 L28 28 L0 40 L-28 28 L-40 0 L-28 -28 Z"/>
            <path d="M0 -78 L55 -55 L78 0 L55 55 L0 78 L-55 55 L-78 0 L-55 -55 Z"/>
            </g>
            """,
        _ => $"""
            <path d="M-100 0 C-50 -70 50 -70 100 0 C50 70 -50 70 -100 0 Z" fill="#ffffff" {stroke}/>
            <circle r="34" fill="{trim}" {stroke}/>
            <circle r="12" fill="{Ink}"/>
            """,
    };
}
