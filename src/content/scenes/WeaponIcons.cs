/*
 * Draws the four weapon pictures as SVG text and turns them into sprites. Each property is set
 * once, when the class is initialised, so later reads share one sprite. The bodies hold only
 * shapes, which Icon wraps in a view box of 100 by 100, so their coordinates have to stay within 0
 * to 100.
 */
namespace Carom.Content;

/// <summary>The small pictures of each hero's weapon, worn on the shots pill.</summary>
public static class WeaponIcons
{
    /// <summary>
    /// Being a constant, it has its value before the property initialisers run, wherever it stands
    /// in the class.
    /// </summary>
    private const string Ink = "#1b1633";

    public static Sprite Talonet { get; } = Icon("talonet", $"""
        <path d="M50 8 L60 40 L92 50 L60 60 L50 92 L40 60 L8 50 L40 40 Z" fill="#e8f4ff" stroke="{Ink}"
          stroke-width="6" stroke-linejoin="round"/>
        <circle cx="50" cy="50" r="8" fill="{Ink}"/>
        """);

    public static Sprite Rocket { get; } = Icon("rocket", $"""
        <path d="M70 14 C84 14 86 16 86 30 L46 70 L30 54 Z" fill="#ff4b5c" stroke="{Ink}" stroke-width="6"
          stroke-linejoin="round"/>
        <path d="M30 54 L14 58 L26 44 Z M46 70 L42 86 L56 74 Z" fill="#ffd84a" stroke="{Ink}" stroke-width="5"
          stroke-linejoin="round"/>
        """);

    public static Sprite Flame { get; } = Icon("flame", $"""
        <path d="M50 8 C62 30 80 40 78 62 A28 28 0 0 1 22 62 C22 46 34 40 38 24 C46 34 44 42 50 46 C54 36 52 22 50 8 Z"
          fill="#ffb02e" stroke="{Ink}" stroke-width="6" stroke-linejoin="round"/>
        <path d="M50 56 C58 64 62 70 58 78 A10 10 0 0 1 42 78 C40 70 46 64 50 56 Z" fill="#ffd84a"/>
        """);

    /// <summary>
    /// The strands are drawn twice, 10 wide in ink and then 4 wide in white, which leaves a dark
    /// rim of 3 on each side. The two rings are white only.
    /// </summary>
    public static Sprite Web { get; } = Icon("web", $"""
        <g fill="none" stroke="{Ink}" stroke-width="10" stroke-linecap="round">
        <path d="M50 10 L50 90 M10 50 L90 50 M22 22 L78 78 M78 22 L22 78"/></g>
        <g fill="none" stroke="#ffffff" stroke-width="4" stroke-linecap="round">
        <path d="M50 10 L50 90 M10 50 L90 50 M22 22 L78 78 M78 22 L22 78"/>
        <circle cx="50" cy="50" r="16"/><circle cx="50" cy="50" r="30"/></g>
        """);

    private static Sprite Icon(string name, string body) => Sprite.FromSvg($"weapon {name}", $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>
        """);
}
