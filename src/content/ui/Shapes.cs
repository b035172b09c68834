using System.Collections.Concurrent;

namespace Carom.Content;

/// <summary>The rounded panels that buttons and pills are cut from, sliced so their corners keep their size.</summary>
public static class Shapes
{
    /// <summary>SVG units of a shape's rim, which keeps its size however the shape is stretched.</summary>
    public const float Rim = 44;

    private const float Side = 120;
    private const float Stroke = 7;
    private static readonly ConcurrentDictionary<string, Sprite> Made = new();

    /// <summary>A rounded block outlined in ink, lit along its top.</summary>
    public static Sprite Block(Color fill) => Made.GetOrAdd($"block {Palette.Svg(fill)}", name => Sliced(name, $"""
        <rect x="3.5" y="3.5" width="113" height="113" rx="36" fill="{Palette.Svg(fill)}"
          stroke="{Palette.Svg(Palette.Ink)}" stroke-width="{Stroke}"/>
        <rect x="20" y="14" width="80" height="18" rx="9" fill="#ffffff" opacity="0.3"/>
        """));

    /// <summary>A rounded block outlined in ink, without the light: the lip under a button's face.</summary>
    public static Sprite Lip(Color fill) => Made.GetOrAdd($"lip {Palette.Svg(fill)}", name => Sliced(name, $"""
        <rect x="3.5" y="3.5" width="113" height="113" rx="36" fill="{Palette.Svg(fill)}"
          stroke="{Palette.Svg(Palette.Ink)}" stroke-width="{Stroke}"/>
        """));

    /// <summary>The rim of the capsule: all of its round end. It stretches only lengthwise.</summary>
    public const float CapsuleRim = 60;

    /// <summary>A capsule with no outline, tinted by the image that shows it.</summary>
    public static Sprite Capsule { get; } = Sprite.FromSvg("capsule", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 140 120"><rect width="140" height="120" rx="60"
          fill="#ffffff"/></svg>
        """).WithBorder(new Border(CapsuleRim, 0, CapsuleRim, 0));

    /// <summary>The border scale that keeps a block's corners round on a piece of this size.</summary>
    public static float RimScale(Vector2 size) => Math.Clamp(MathF.Min(size.X, size.Y) / Side, 0.5f, 1.2f);

    /// <summary>A filled circle outlined in ink.</summary>
    public static Sprite Disc(Color fill) => Made.GetOrAdd($"disc {Palette.Svg(fill)}", name =>
        Sprite.FromSvg(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><circle cx="50" cy="50" r="45"
          fill="{Palette.Svg(fill)}" stroke="{Palette.Svg(Palette.Ink)}" stroke-width="7"/></svg>
        """));

    /// <summary>A plain square that images tint; a large plain area such as the blocker is cheaper with none.</summary>
    public static Sprite Flat { get; } = Sprite.FromSvg("flat", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8"><rect width="8" height="8" fill="#ffffff"/></svg>
        """);

    private static Sprite Sliced(string name, string body) => Sprite.FromSvg(name, $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {Side} {Side}">{body}</svg>
        """).WithBorder(Rim);
}
