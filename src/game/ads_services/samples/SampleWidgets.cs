/*
 * Builds widgets in layers: Rect makes the object with its AdRect, Panel adds a picture, and
 * Button adds a listener and a Label to a Panel. Panel pictures come from PanelSprite, which draws
 * SVG markup once per colour and size and keeps the sprite in a shared dictionary. Anchors stay at
 * the parent's bottom left unless the caller changes them.
 */
namespace Carom;

/// <summary>The pieces the ad-layer sample scenes are built from: panels, fat buttons and labels.</summary>
internal static class SampleWidgets
{
    /// <summary>
    /// Keyed by packed colour, whole width and whole height; entries are not removed.
    /// </summary>
    private static readonly Dictionary<(uint, int, int), Sprite> Panels = [];

    public static SceneObject Rect(string name, Transform? parent, Vector2 anchoredPosition, Vector2 size,
        Vector2? pivot = null)
    {
        var made = new SceneObject(name, parent);
        made.With<AdRect>(rect =>
        {
            rect.anchoredPosition = anchoredPosition;
            rect.size = size;
            rect.pivot = pivot ?? new(0.5f, 0.5f);
        });
        return made;
    }

    public static SceneObject Panel(string name, Transform? parent, Vector2 at, Vector2 size, Color fill)
    {
        var made = Rect(name, parent, at, size);
        made.With<AdPicture>(picture => picture.sprite = PanelSprite(fill, size));
        return made;
    }

    public static AdLabel Label(string text, Transform parent, Vector2 at, Vector2 size, float fontSize, Color colour)
    {
        var made = Rect("label " + text, parent, at, size);
        AdLabel? label = null;
        made.With<AdLabel>(l =>
        {
            l.text = text;
            l.fontSize = fontSize;
            l.color = colour;
            label = l;
        });
        // Non-null only because With runs its callback before it returns.
        return label!;
    }

    public static SceneObject Button(string text, Transform? parent, Vector2 at, Vector2 size, Color fill, Action onClick)
    {
        var made = Panel("button " + text, parent, at, size, fill);
        made.With<AdButton>(button => button.AddListener(onClick));
        var label = Label(text, made.Transform, Vector2.Zero, size * 0.86f, size.Y * 0.42f, AdPalette.Paper);
        // Raises the text by 0.06 of the height, 5.4 on a button 90 high, to centre it on the face
        // above the lip.
        label.GetComponent<AdRect>()!.anchor = new(0.5f, 0.56f);
        return made;
    }

    // A rounded panel with an ink outline and a darker lip along its bottom, as the game's buttons have.
    private static Sprite PanelSprite(Color fill, Vector2 size)
    {
        // Fractions of the size are cut off, so 180.2 and 180.9 wide share one sprite.
        var key = (Pack(fill), (int)size.X, (int)size.Y);
        if (Panels.TryGetValue(key, out var made))
            return made;
        var (w, h) = (size.X, size.Y);
        // A height of 90 gives a radius of 36 and a lip of 10.8; the caps take over from heights
        // of 120 and about 133.
        var radius = MathF.Min(h * 0.4f, 48);
        var lip = MathF.Min(h * 0.12f, 16);
        var colour = $"#{Pack(fill):x6}";
        // The ink shape lies one lip lower than the face drawn over it, so only its bottom strip
        // shows.
        var markup = $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {w} {h}">""" +
            $"""<rect x="4" y="{4 + lip}" width="{w - 8}" height="{h - 8 - lip}" rx="{radius}" fill="#1b1633"/>""" +
            $"""<rect x="4" y="4" width="{w - 8}" height="{h - 8 - lip}" rx="{radius}" fill="{colour}" """ +
            """stroke="#1b1633" stroke-width="7"/></svg>""";
        made = Sprite.FromSvg($"sample panel {key}", size, () => markup);
        Panels[key] = made;
        return made;
    }

    /// <summary>
    /// Packs red, green and blue as 0xRRGGBB and drops alpha. Channels must lie between 0 and 1;
    /// the cast rounds down, so 0.5 becomes 127.
    /// </summary>
    private static uint Pack(Color color) =>
        (uint)(color.R * 255) << 16 | (uint)(color.G * 255) << 8 | (uint)(color.B * 255);
}
