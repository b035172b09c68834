namespace Carom.Engine;

/// <summary>
/// How a run of stroke letters is inked, in font units: the pen's width, an outline laid under it on every side, and
/// a shadow copy of the outlined letters moved by an offset (y down). <see cref="Spacing"/> widens the gaps
/// between letters, or narrows them when negative, so that fat outlined letters can lean on each other.
/// </summary>
public readonly record struct TextLook(
    Color Fill, float Weight, float Outline = 0, Color OutlineColor = default, Vector2 Shadow = default,
    Color ShadowColor = default, float Spacing = 0)
{
    /// <summary>The width of the widest stroke that is drawn.</summary>
    public float Pen => Weight + 2 * Outline;
}
