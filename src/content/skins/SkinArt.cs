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
        Sprite.FromSvg(name, new(100, 100), () => CellMarkup(CharacterLooks.Hero(NameOf(hero), skin))));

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

    private static string CellMarkup(CharacterLook look)
    {
        var main = Palette.Svg(look.TopColor);
        var head = Palette.Svg(look.Headgear == Headgear.None ? look.SkinColor : look.HatColor);
        var band = Palette.Svg(look.AccentColor == Palette.Ink ? look.ShoeColor : look.AccentColor);
        // A masked face: a head on the skin's disc, a visor across it and two eyes that read at a glance.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
            <circle cx="50" cy="50" r="44" fill="{main}" {Outline}/>
            <path d="M20 30 A44 44 0 0 1 80 30" fill="none" stroke="#ffffff" stroke-width="5" opacity="0.35"
              stroke-linecap="round"/>
            <circle cx="50" cy="54" r="27" fill="{head}" {Outline}/>
            <rect x="24" y="44" width="52" height="18" rx="9" fill="{band}" {Outline}/>
            <ellipse cx="41" cy="53" rx="5" ry="4" fill="#ffffff"/>
            <ellipse cx="59" cy="53" rx="5" ry="4" fill="#ffffff"/>
            </svg>
            """;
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
