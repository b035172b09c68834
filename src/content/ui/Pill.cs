namespace Carom.Content;

/// <summary>A dark see-through capsule with a label, such as the coin counter or "x3", perhaps with an icon.</summary>
public static class Pill
{
    /// <summary>Returns the label, which callers fill as the count changes.</summary>
    public static UiText Make(Transform parent, Spot spot, string text, Sprite? icon = null, string name = "Pill")
    {
        var root = UiKit.Node(name, parent, spot);
        var back = UiKit.Image(root, Shapes.Capsule, Palette.PillFill);
        back.type = ImageType.Sliced;
        back.borderScale = spot.Size.Y / 2 / Shapes.CapsuleRim;

        var height = spot.Size.Y;
        var left = height * 0.5f;
        if (icon != null)
        {
            // The pictogram stands a little proud of the capsule's end, as coins do on the counter.
            var side = height * 1.15f;
            UiKit.Image("Icon", root.Transform, new Spot(new(0, 0.5f), new(-height * 0.2f, 0), new(side, side)), icon);
            left = side * 0.85f;
        }

        var label = UiKit.Text("Label", root.Transform,
            new Spot(new(0, 0.5f), new(left, 0), new(spot.Size.X - left - height * 0.35f, height * 0.62f)), text,
            height * 0.62f);
        label.outline = 0;
        return label;
    }
}
