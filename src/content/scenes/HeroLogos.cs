namespace Carom.Content;

/// <summary>
/// Each hero's badge for the level transition, in the colours of the skin it wears: a disc with the hero's weapon.
/// </summary>
public static class HeroLogos
{
    private static readonly string[] SkinColours = ["#3fd0b4", "#ff6b6b", "#8b7cf6", "#ffd84a", "#3fa9f5"];

    public static Sprite Of(Hero hero, int skin)
    {
        var weapon = hero switch
        {
            Hero.Kestron => WeaponIcons.Rocket,
            Hero.Tarvel => WeaponIcons.Web,
            Hero.Zorvia => WeaponIcons.Flame,
            _ => WeaponIcons.Talonet,
        };
        var colour = SkinColours[Math.Clamp(skin, 0, SkinColours.Length - 1)];
        return Sprite.FromSvg($"logo {hero} {skin}", new Vector2(200, 200), () => $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 200 200">
            <circle cx="100" cy="100" r="92" fill="{colour}" stroke="#1b1633" stroke-width="10"/>
            <circle cx="100" cy="100" r="70" fill="#ffffff" opacity="0.25"/>
            <g transform="translate(30 30) scale(1.4)">{Body(weapon.Markup)}</g>
            </svg>
            """);
    }

    // The pictogram's own drawing, without its outer element.
    private static string Body(string markup)
    {
        var start = markup.IndexOf('>') + 1;
        var end = markup.LastIndexOf("</svg>", StringComparison.Ordinal);
        return markup[start..end];
    }
}
