namespace Carom.Content.Templates;

/// <summary>The pictures of the blade, the aim and the scope.</summary>
public static class WeaponArt
{
    /// <summary>One dot of the aim line and the gap after it, along the line, as a share of the line's width.</summary>
    public const float DotPeriod = 2.5f;

    private const string Ink = "#0d0a1f";

    public static readonly Sprite Blade = Effect("blade");
    public static readonly Sprite AimMarker = Effect("aim-marker");
    public static readonly Sprite Scope = Effect("scope");

    /// <summary>The aim dot with its gap, so that the line repeats it as a dotted line.</summary>
    public static readonly Sprite SpacedAimDot = Sprite.FromSvg("aim-dot-spaced", new Vector2(20 * DotPeriod, 20),
        () => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {20 * DotPeriod} 20" width="{20 * DotPeriod}" height="20">{Effect("aim-dot").Markup}</svg>""");

    /// <summary>A plain dark square, stretched over whatever the scope does not show.</summary>
    public static readonly Sprite Shade = Sprite.FromSvg("scope-shade", new Vector2(10, 10),
        () => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10" width="10" height="10"><rect width="10" height="10" fill="{Ink}"/></svg>""");

    /// <summary>A dark square with the scope's round window cut out of it.</summary>
    public static readonly Sprite ScopeWindow = Sprite.FromSvg("scope-window", new Vector2(400, 400),
        () => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 400 400" width="400" height="400"><path fill-rule="evenodd" fill="{Ink}" d="M0 0H400V400H0Z M200 16A184 184 0 1 0 200 384A184 184 0 1 0 200 16Z"/></svg>""");

    private static Sprite Effect(string name) => Sprite.Load($"effects/{name}");
}
