/*
 * Assembles SVG text from a skin's look and keeps the resulting sprites in one shared cache. Cell
 * and Logo look a sprite up by name and, on a miss, give Sprite.FromSvg a function that fetches
 * the look and builds the markup. CellMarkup joins the fragments of its helpers in painting order,
 * and a helper returns an empty string for a part that the look lacks. These helpers share one
 * space of 100 by 100 with the head at (50, 52), radius 23, so moving the head means moving hair,
 * face and hats too. LogoMarkup works in 400 by 400 and sets the hero's emblem in the middle.
 */
using System.Collections.Concurrent;
using static Carom.Content.CharacterPalette;

namespace Carom.Content;

/// <summary>
/// The pictures of the heroes' skins: the cell in the home screen's carousel, a bust of the hero in the skin, and the
/// logo that the level transition shows, the hero's emblem on a shield in the skin's colours. Both are drawn from the
/// skin's look in <see cref="CharacterSkins"/>, the one the model wears, and from nothing else.
/// </summary>
public static class SkinArt
{
    /// <summary>
    /// Must stay above Outline and Thin: static fields are initialised in the order they are
    /// written, and those two would otherwise take in a null. Inside this class the plain name Ink
    /// means this text, so the colour needs its class name in front.
    /// </summary>
    private static readonly string Ink = Svg(CharacterPalette.Ink);
    /// <summary>
    /// A run of attributes rather than a colour. The space before the closing quotes is part of the
    /// text; it keeps the last quote of the attribute apart from the end of the raw string.
    /// </summary>
    private static readonly string Outline = $"""stroke="{Ink}" stroke-width="5" stroke-linejoin="round" """;
    private static readonly string Thin =
        $"""stroke="{Ink}" stroke-width="3.5" stroke-linejoin="round" stroke-linecap="round" """;
    /// <summary>
    /// The key holds the kind of picture, the hero and the skin, so a cell and a logo of one skin
    /// do not collide. Two threads that miss at once may both run the factory, but both get the one
    /// sprite that was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Made = new();

    /// <summary>
    /// The enum's number is the index, so the names must stand in the order of the Hero values. The
    /// name goes into the cache keys and the background's path.
    /// </summary>
    public static string NameOf(Hero hero) => CharacterLooks.HeroNames[(int)hero];

    /// <summary>The hero's bust in the skin's main colour, on a disc of its second.</summary>
    public static Sprite Cell(Hero hero, int skin) => Made.GetOrAdd($"skin cell {NameOf(hero)} {skin}", name =>
        Sprite.FromSvg(name, new(100, 100), () => CellMarkup(CharacterSkins.HeroLook(hero, skin))));

    /// <summary>The hero's emblem on a shield in the skin's colours, 400 units square.</summary>
    public static Sprite Logo(Hero hero, int skin) => Made.GetOrAdd($"skin logo {NameOf(hero)} {skin}", name =>
        Sprite.FromSvg(name, new(400, 400), () => LogoMarkup(hero, CharacterSkins.HeroLook(hero, skin))));

    /// <summary>The face that the home screen's step buttons show of a neighbouring hero.</summary>
    public static Sprite Avatar(Hero hero) => Cell(hero, 0);

    /// <summary>The background of a skin, drawn in <c>assets/art/backgrounds</c>.</summary>
    public static Sprite Background(Hero hero, int skin) => Sprite.Load($"backgrounds/{NameOf(hero)}-{skin}");

    /// <summary>Every logo in skin order, for the level transition.</summary>
    public static IReadOnlyList<Sprite> Logos(Hero hero) =>
        [.. Enumerable.Range(0, CharacterSkins.SkinsPerHero).Select(skin => Logo(hero, skin))];

    private static string Svg(Color color) => Palette.Svg(color);

    /// <summary>
    /// The stroke is a full run of attributes such as Outline, so it goes in without quotes of its
    /// own, while path and fill are bare values.
    /// </summary>
    private static string Shape(string path, string fill, string stroke) =>
        $"""<path d="{path}" fill="{fill}" {stroke}/>""";

    /// <summary>
    /// The second colour of a skin: the first of its trims that stands out from the main colour. Ink and leather are
    /// passed over, since on the picture they read as outline.
    /// </summary>
    private static Color Trim(CharacterLook look) =>
        new[] { look.AccentColor, look.HatColor, look.GloveColor ?? look.ShoeColor, look.ShoeColor }
            .FirstOrDefault(color => color != look.TopColor && color != CharacterPalette.Ink && color != Leather,
                EyeWhite);

    /// <summary>
    /// Later elements paint over earlier ones: back hair and shoulders, the disc's rim, the plume,
    /// the head, then front hair, face and hat. A new part has to enter at the right depth.
    /// </summary>
    private static string CellMarkup(CharacterLook look)
    {
        // The bust wears the main colour, so the disc behind it takes the second: a dark suit on a dark disc was a
        // blot.
        var main = Svg(Trim(look));
        // Everything behind the head is cut to the disc, so that hair and shoulders end at its rim.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">
            <defs><clipPath id="disc"><circle cx="50" cy="50" r="44"/></clipPath></defs>
            <circle cx="50" cy="50" r="44" fill="{main}"/>
            <g clip-path="url(#disc)">
            {BackHair(look)}
            {Shoulders(look)}
            </g>
            <circle cx="50" cy="50" r="44" fill="none" {Outline}/>
            {Plume(look)}
            <circle cx="50" cy="52" r="23" fill="{Svg(Hooded(look) ? look.TopColor : look.SkinColor)}" {Outline}/>
            {FrontHair(look)}
            {Face(look)}
            {Hat(look)}
            </svg>
            """;
    }

    /// <summary>
    /// A hood changes several layers at once: the head takes the main colour instead of the skin's,
    /// the front hair and hat stay empty, and Face draws only a band with eyes.
    /// </summary>
    private static bool Hooded(CharacterLook look) => look.Headgear == Headgear.NinjaHood;

    /// <summary>Headgear that covers the crown, so that no hair shows on top.</summary>
    private static bool CoversCrown(CharacterLook look) =>
        look.Headgear is not (Headgear.None or Headgear.Headband or Headgear.Circlet);

    private static string Shoulders(CharacterLook look)
    {
        var top = Svg(look.TopColor);
        // Without a scarf or stripes the neckline has the main colour, so its stroke disappears
        // into the shoulders and the markup needs no second form.
        var neckline = look.Has(Extras.Scarf) || look.Has(Extras.Stripes) ? look.AccentColor : look.TopColor;
        var trim = Svg(neckline);
        return $"""
            <path d="M8 104 C10 84 28 74 50 74 C72 74 90 84 92 104 Z" fill="{top}" {Outline}/>
            <path d="M34 77 Q50 86 66 77" fill="none" stroke="{trim}" stroke-width="7" stroke-linecap="round"/>
            """;
    }

    /// <summary>
    /// Holds only what shows from behind the head, so it ignores the headgear and long hair still
    /// falls below a hat. The afro's radius of 32 around (50, 44) reaches up to y = 12, well above
    /// the head's top at 29. Styles missing here are drawn by FrontHair alone.
    /// </summary>
    private static string BackHair(CharacterLook look)
    {
        var hair = Svg(look.HairColor);
        return look.Hair switch
        {
            HairStyle.Long => Shape("M22 96 C14 62 22 28 50 27 C78 28 86 62 78 96 Z", hair, Outline),
            HairStyle.Bob => Shape("M24 72 C18 44 30 27 50 27 C70 27 82 44 76 72 Z", hair, Outline),
            HairStyle.Afro => $"""<circle cx="50" cy="44" r="32" fill="{hair}" {Outline}/>""",
            HairStyle.Ponytail => Shape("M66 40 C86 44 88 66 80 84 C76 66 70 56 62 50 Z", hair, Outline),
            HairStyle.Pigtails => $"""
                <circle cx="22" cy="56" r="10" fill="{hair}" {Outline}/>
                <circle cx="78" cy="56" r="10" fill="{hair}" {Outline}/>
                """,
            _ => "",
        };
    }

    /// <summary>
    /// Painted before the head, which hides its base: the plume starts at y = 32 and the head's top
    /// is at 29. It stays outside the clipped group, since its tip at y = 5 passes the disc's edge
    /// at 6.
    /// </summary>
    private static string Plume(CharacterLook look) => look.Has(Extras.Plume)
        ? $"""<path d="M50 32 C43 22 45 12 51 5 C54 13 60 18 58 30 Z" fill="{Svg(look.AccentColor)}" {Thin}/>"""
        : "";

    private static string FrontHair(CharacterLook look)
    {
        if (CoversCrown(look) || Hooded(look))
            return "";
        var hair = Svg(look.HairColor);
        // Serves the bun and every style without an arm of its own below, so long hair, for one,
        // gets its length from BackHair and its front from here.
        var fringe = Shape("M27 50 C26 34 37 28 50 28 C63 28 74 34 73 50 C66 40 58 38 50 38 C42 38 34 40 27 50 Z", hair,
            Thin);
        return look.Hair switch
        {
            HairStyle.None => "",
            HairStyle.Spiky => Shape(
                "M27 46 L30 30 L38 36 L44 24 L50 34 L56 24 L62 36 L70 30 L73 46 C64 38 36 38 27 46 Z", hair, Thin),
            HairStyle.Mohawk => $"""<path d="M44 40 C42 26 46 16 50 10 C54 16 58 26 56 40 Z" fill="{hair}" {Thin}/>""",
            HairStyle.Bun => $"""<circle cx="50" cy="24" r="10" fill="{hair}" {Outline}/>{fringe}""",
            _ => fringe,
        };
    }

    private static string Face(CharacterLook look)
    {
        var parts = new List<string>();
        // Returns early, so a hooded look shows no eye mask, glasses, beard or mouth, whatever its
        // extras and mood say.
        if (Hooded(look))
        {
            // The hood's dark band with the eyes showing through it.
            parts.Add($"""<path d="M28 47 Q50 40 72 47 L72 56 Q50 63 28 56 Z" fill="{Ink}"/>""");
            parts.Add("""<ellipse cx="41" cy="51" rx="6" ry="3.5" fill="#ffffff"/>""");
            parts.Add("""<ellipse cx="59" cy="51" rx="6" ry="3.5" fill="#ffffff"/>""");
            return string.Concat(parts);
        }

        // Comes before the eyes so that they are painted on top of it.
        if (look.Has(Extras.EyeMask))
            parts.Add($"""<path d="M27 50 Q50 42 73 50 L71 60 Q50 55 29 60 Z" fill="{Svg(look.HatColor)}" {Thin}/>""");
        // The glasses replace the eyes, and lashes are drawn only with eyes.
        if (look.Has(Extras.Sunglasses))
        {
            parts.Add($"""<path d="M33 52 L67 52" stroke="{Ink}" stroke-width="3"/>""");
            parts.Add($"""<ellipse cx="40" cy="54" rx="7" ry="5" fill="{Ink}"/>""");
            parts.Add($"""<ellipse cx="60" cy="54" rx="7" ry="5" fill="{Ink}"/>""");
        }
        else
        {
            parts.Add("""<ellipse cx="41" cy="54" rx="5" ry="4.5" fill="#ffffff"/>""");
            parts.Add("""<ellipse cx="59" cy="54" rx="5" ry="4.5" fill="#ffffff"/>""");
            // Both pupils sit one unit right of and below the centres of the whites, so the eyes
            // look the same way.
            parts.Add($"""<circle cx="42" cy="55" r="2.4" fill="{Ink}"/>""");
            parts.Add($"""<circle cx="60" cy="55" r="2.4" fill="{Ink}"/>""");
            if (look.Has(Extras.Lashes))
                parts.Add($"""<path d="M35 50 L33 47 M65 50 L67 47" fill="none" {Thin}/>""");
        }

        var hair = Svg(look.HairColor);
        // Drawn before the mouth, which crosses the beard's upper edge and would otherwise be
        // partly covered.
        if (look.Has(Extras.Beard))
            parts.Add(Shape("M29 58 C30 74 40 80 50 80 C60 80 70 74 71 58 C64 68 36 68 29 58 Z", hair, Thin));
        // A mustache takes the place of the mouth, so the mood does not show on such a face.
        if (look.Has(Extras.Mustache))
            parts.Add(Shape("M40 65 Q45 60 50 63 Q55 60 60 65 Q55 67 50 65 Q45 67 40 65 Z", hair, Thin));
        else
            parts.Add(Shape(Mouth(look.Mood), "none", $"""stroke="{Ink}" stroke-width="3" stroke-linecap="round" """));
        return string.Concat(parts);
    }

    /// <summary>
    /// In SVG y grows downwards, so a control point below the ends makes a smile. Happy runs from
    /// 64 through a middle of 68 back to 64; Angry runs from 68 up to 66 and back, with its corners
    /// hanging. Other moods get a slight smile.
    /// </summary>
    private static string Mouth(Mood mood) => mood switch
    {
        Mood.Happy => "M42 64 Q50 72 58 64",
        Mood.Angry => "M43 68 Q50 64 57 68",
        _ => "M44 66 Q50 69 56 66",
    };

    private static string Hat(CharacterLook look)
    {
        var hat = Svg(look.HatColor);
        var accent = Svg(look.AccentColor);
        // The plain cap shared by the hard hat, the bandana and headgear without an arm of its
        // own, so a new headgear value shows as a cap until it gets one. The bandana's knot is
        // painted before it and the hard hat's brim after it.
        var dome = $"""<path d="M26 50 C26 31 37 25 50 25 C63 25 74 31 74 50 Z" fill="{hat}" {Outline}/>""";
        return look.Headgear switch
        {
            Headgear.None or Headgear.NinjaHood => "",
            Headgear.Helmet => $"""
                <path d="M62 28 L66 12" stroke="{Svg(Steel)}" stroke-width="3" stroke-linecap="round"/>
                <circle cx="66" cy="11" r="4" fill="{Svg(Red)}" {Thin}/>
                <path d="M24 52 C24 30 36 23 50 23 C64 23 76 30 76 52 Z" fill="{hat}" {Outline}/>
                <path d="M25 44 L75 44" stroke="{accent}" stroke-width="5"/>
                <circle cx="41" cy="41" r="7" fill="{Svg(Sky)}" {Thin}/>
                <circle cx="59" cy="41" r="7" fill="{Svg(Sky)}" {Thin}/>
                """,
            Headgear.HardHat => $"""
                {dome}
                <path d="M18 48 L82 48" stroke="{hat}" stroke-width="7" stroke-linecap="round"/>
                <path d="M50 26 L50 47" stroke="{Ink}" stroke-width="2.5"/>
                """,
            Headgear.Bandana => $"""
                <path d="M72 42 L84 36 L82 50 Z" fill="{hat}" {Thin}/>
                {dome}
                """,
            Headgear.TopHat => $"""
                <path d="M36 34 L36 10 L64 10 L64 34 Z" fill="{hat}" {Outline}/>
                <path d="M36 28 L64 28" stroke="{accent}" stroke-width="5"/>
                <path d="M24 35 L76 35" stroke="{hat}" stroke-width="6" stroke-linecap="round"/>
                """,
            Headgear.Beret => $"""
                <ellipse cx="52" cy="32" rx="26" ry="9" transform="rotate(-12 52 32)" fill="{hat}" {Outline}/>
                <circle cx="54" cy="22" r="3" fill="{hat}" {Thin}/>
                """,
            Headgear.CowboyHat => $"""
                <path d="M36 34 C36 16 44 12 50 16 C56 12 64 16 64 34 Z" fill="{hat}" {Outline}/>
                <path d="M37 30 L63 30" stroke="{accent}" stroke-width="4"/>
                <ellipse cx="50" cy="36" rx="32" ry="6" fill="{hat}" {Outline}/>
                """,
            Headgear.Headband => $"""
                <path d="M27 42 Q50 34 73 42" fill="none" stroke="{accent}" stroke-width="6" stroke-linecap="round"/>
                <path d="M72 42 L84 38 M72 43 L82 48" fill="none" stroke="{accent}" stroke-width="4"
                  stroke-linecap="round"/>
                """,
            Headgear.Circlet => $"""
                <path d="M28 42 Q50 33 72 42" fill="none" stroke="{accent}" stroke-width="5" stroke-linecap="round"/>
                <circle cx="50" cy="36" r="4.5" fill="{Svg(Glow)}" {Thin}/>
                """,
            _ => dome,
        };
    }

    /// <summary>
    /// The emblem is drawn around (0, 0), reaching about 100 each way, and the translation puts
    /// that point at (200, 200), the middle of the picture. A new emblem therefore needs
    /// coordinates centred on zero.
    /// </summary>
    private static string LogoMarkup(Hero hero, CharacterLook look)
    {
        var main = Svg(look.TopColor);
        var trim = Svg(Trim(look));
        // Outline and Thin are meant for a space of 100 units. Here 14 of 400 units gives the same
        // share of the picture as Thin's 3.5 of 100.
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
            <path d="M-18 48 L0 96 L18 48 Z" fill="{trim}" {stroke}/>
            <circle cy="-34" r="16" fill="{trim}" {stroke}/>
            """,
        Hero.Tarvel => $"""
            <g fill="none" {stroke}>
            <path d="M0 -100 L0 100 M-100 0 L100 0 M-70 -70 L70 70 M-70 70 L70 -70"/>
            <path d="M0 -40 L28 -28 L40 0 L28 28 L0 40 L-28 28 L-40 0 L-28 -28 Z"/>
            <path d="M0 -78 L55 -55 L78 0 L55 55 L0 78 L-55 55 L-78 0 L-55 -55 Z"/>
            </g>
            <path d="M0 -100 L0 100 M-100 0 L100 0 M-70 -70 L70 70 M-70 70 L70 -70" fill="none" stroke="{trim}"
              stroke-width="5" stroke-linecap="round"/>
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
