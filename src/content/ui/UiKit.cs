namespace Carom.Content;

/// <summary>The small parts that screens are declared with.</summary>
public static class UiKit
{
    /// <summary>A canvas 1080 units wide whose height follows the screen, which the pointer can reach.</summary>
    public static SceneObject Canvas(string name, int sortingOrder = 0)
    {
        var canvas = new SceneObject(name);
        canvas.RectTransform();
        canvas.With<Canvas>(c => c.sortingOrder = sortingOrder)
            .With<CanvasScaler>(s => s.referenceResolution = new(1080, 1920))
            .With<GraphicRaycaster>();
        return canvas;
    }

    public static SceneObject Node(string name, Transform parent, Spot spot)
    {
        var node = new SceneObject(name, parent);
        spot.Apply(node.RectTransform());
        return node;
    }

    /// <summary>An object that fills its parent, less an inset.</summary>
    public static SceneObject Fill(string name, Transform parent, float inset = 0)
    {
        var node = new SceneObject(name, parent);
        node.RectTransform().Stretch(inset);
        return node;
    }

    public static UiImage Image(SceneObject target, Sprite? sprite, Color color, bool raycastTarget = false)
    {
        var image = target.AddComponent<UiImage>();
        image.sprite = sprite;
        image.color = color;
        image.raycastTarget = raycastTarget;
        return image;
    }

    public static UiImage Image(string name, Transform parent, Spot spot, Sprite? sprite, bool raycastTarget = false) =>
        Image(Node(name, parent, spot), sprite, Palette.White, raycastTarget);

    public static UiText Text(string name, Transform parent, Spot spot, string text, float size)
    {
        var label = Node(name, parent, spot).AddComponent<UiText>();
        label.text = text;
        label.fontSize = size;
        label.raycastTarget = false;
        return TextStyles.Label(label);
    }

    /// <summary>A title in fat outlined letters.</summary>
    public static UiText Title(string name, Transform parent, Spot spot, string text, float size, Color? fill = null)
    {
        var title = Text(name, parent, spot, text, size);
        return TextStyles.Title(title, fill ?? Palette.Gold);
    }

    /// <summary>Darkens everything behind a panel and catches every press meant for it.</summary>
    public static UiImage Blocker(Transform parent)
    {
        var shade = Fill("Blocker", parent);
        return Image(shade, null, Palette.Shade, raycastTarget: true);
    }

    /// <summary>A small red disc with a number, worn on a button's corner.</summary>
    public static UiText Badge(Transform parent, string text)
    {
        var disc = Image("Badge", parent, new Spot(Vector2.One, new(10, 10), new(64, 64)), Shapes.Disc(Palette.Red));
        return Text("Count", disc.Transform, Spot.Center(0, 0, 44, 40), text, 44);
    }

    /// <summary>
    /// An on and off switch, twice as wide as tall: a button whose image shows <see cref="Icons.SwitchOn"/> or
    /// <see cref="Icons.SwitchOff"/>, for a component that flips it on each click.
    /// </summary>
    public static SceneObject Switch(string name, Transform parent, Spot spot)
    {
        var image = Image(name, parent, spot, Icons.SwitchOn, raycastTarget: true);
        image.preserveAspect = true;
        image.SceneObject.AddComponent<UiButton>();
        return image.SceneObject;
    }

    /// <summary>A row of the settings panel: a pictogram, a name and a switch.</summary>
    public static SceneObject SettingRow(string name, Transform parent, Spot spot, Sprite icon, string label)
    {
        var row = Node(name, parent, spot);
        var height = spot.Size.Y;
        Image("Icon", row.Transform, new Spot(new(0, 0.5f), Vector2.Zero, new(height, height)), icon);
        var text = Text("Label", row.Transform, new Spot(new(0, 0.5f), new(height * 1.2f, 0),
            new(spot.Size.X - height * 3.4f, height * 0.6f)), label, height * 0.6f);
        text.alignment = TextAnchor.MiddleLeft;
        Switch("Switch", row.Transform, new Spot(new(1, 0.5f), Vector2.Zero, new(height * 2, height)));
        return row;
    }

    /// <summary>
    /// Lays pieces out in rows from the top left of a parent, such as the buttons of a level list, and sizes the
    /// parent's height to hold them all, so that it can scroll.
    /// </summary>
    public static void Grid(RectTransform parent, int count, int columns, Vector2 cell, Vector2 gap,
        Action<int, Spot> make)
    {
        var rows = (count + columns - 1) / columns;
        var width = columns * cell.X + (columns - 1) * gap.X;
        parent.sizeDelta = parent.sizeDelta with { Y = rows * cell.Y + (rows - 1) * gap.Y + 2 * gap.Y };
        for (var index = 0; index < count; index++)
        {
            var (row, column) = Math.DivRem(index, columns);
            var x = -width / 2 + cell.X / 2 + column * (cell.X + gap.X);
            // Each cell hangs from its top edge, a gap below the one above.
            var y = -gap.Y - row * (cell.Y + gap.Y);
            make(index, Spot.Top(x, y, cell.X, cell.Y));
        }
    }
}
