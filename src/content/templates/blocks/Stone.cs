using System.Collections.Concurrent;

namespace Carom.Content.Templates;

/// <summary>
/// The stone of the ground, ledges and walls in the colours of the place behind them: sandstone under the canyon,
/// mossy blocks in the forests, packed snow on the icy pass. The shapes and the ink stay; only the paint changes, so
/// a ledge is as plainly a ledge in every place, and still quieter than the characters on it.
/// </summary>
public static class Stone
{
    /// <summary>The colours the slab pictures are drawn in; night stone is the picture as drawn.</summary>
    private static readonly string[] Drawn = ["#4a4670", "#5d5987", "#3f3b62", "#3b3760", "#7fe3c4", "#c2f7e4"];

    private static readonly Dictionary<string, string[]> Families = new()
    {
        ["Night"] = Drawn,
        ["Sandstone"] = ["#a8804f", "#c49a63", "#977245", "#86643c", "#f6d98f", "#fff0c4"],
        ["Moss"] = ["#46604a", "#5a765a", "#3d553f", "#354a37", "#9be36a", "#d4f7b0"],
        ["Blossom"] = ["#7d5f78", "#967590", "#6e536a", "#614a5e", "#ffb3cf", "#ffe1ec"],
        ["Ice"] = ["#5d7598", "#7890b3", "#52698a", "#4a5f7d", "#eef7ff", "#ffffff"],
        ["Basalt"] = ["#3b3140", "#4f4353", "#342b39", "#2d2532", "#ff9a4a", "#ffd0a0"],
        ["Concrete"] = ["#67718f", "#7f89a8", "#5c6582", "#535b76", "#d9e0ee", "#f5f8ff"],
        ["Earth"] = ["#6f5440", "#8a6b52", "#624a38", "#563f30", "#8fe070", "#d2f7b5"],
    };

    /// <summary>The stone of each place, by the name of its background.</summary>
    private static readonly Dictionary<string, string> Places = new()
    {
        ["Umbrane-1"] = "Moss",
        ["Umbrane-3"] = "Moss",
        ["Umbrane-4"] = "Blossom",
        ["Kestron-0"] = "Sandstone",
        ["Kestron-1"] = "Sandstone",
        ["Kestron-2"] = "Basalt",
        ["Tarvel-1"] = "Concrete",
        ["Tarvel-3"] = "Sandstone",
        ["Tarvel-4"] = "Moss",
        ["Zorvia-0"] = "Ice",
        ["Zorvia-2"] = "Earth",
        ["Zorvia-3"] = "Ice",
    };

    private static readonly ConcurrentDictionary<(string Sprite, string Family), Sprite> Made = new();

    /// <summary>Every family of stone, for the tests.</summary>
    public static IReadOnlyCollection<string> FamilyNames => Families.Keys;

    /// <summary>The family of stone for a background by its name; night stone where no other is set.</summary>
    public static string FamilyOf(string? background) =>
        background != null && Places.TryGetValue(background, out var family) ? family : "Night";

    /// <summary>The picture repainted in a family's colours, made once and kept.</summary>
    public static Sprite Paint(Sprite sprite, string family)
    {
        if (family == "Night")
            return sprite;
        return Made.GetOrAdd((sprite.Name, family), key =>
        {
            var colours = Families[key.Family];
            var name = $"{key.Sprite}@{key.Family}";
            return Sprite.FromSvg(name, sprite.Size, () =>
            {
                var markup = sprite.Markup;
                for (var index = 0; index < Drawn.Length; index++)
                    markup = markup.Replace(Drawn[index], colours[index], StringComparison.OrdinalIgnoreCase);
                return markup;
            }).WithBorder(sprite.Border);
        });
    }
}
