namespace Carom.Content;

/// <summary>
/// The big round-cornered buttons: a coloured face over a darker lip, outlined in ink. Pressed, the face sinks onto
/// the lip.
/// </summary>
public static class FatButton
{
    /// <summary>How much of the lip shows below the face, in canvas units.</summary>
    public const float LipHeight = 14;

    public static UiButton Label(Transform parent, string text, ButtonColor color, Spot spot, string? name = null)
    {
        var (button, face) = Build(parent, name ?? text, color, spot);
        var label = UiKit.Text("Label", face, default, text, spot.Size.Y * 0.56f);
        var room = label.SceneObject.RectTransform().Stretch();
        room.OffsetMin = new(30, 18);
        room.OffsetMax = new(-30, -14);
        label.outline = 0.06f;
        return button;
    }

    public static UiButton Icon(Transform parent, Sprite icon, ButtonColor color, Spot spot, string name)
    {
        var (button, face) = Build(parent, name, color, spot);
        var size = MathF.Min(spot.Size.X, spot.Size.Y - LipHeight) * 0.66f;
        UiKit.Image("Icon", face, Spot.Center(0, 0, size, size), icon).preserveAspect = true;
        return button;
    }

    /// <summary>An advertisement button: the ad mark on the left, then the label.</summary>
    public static UiButton Reward(Transform parent, string text, ButtonColor color, Spot spot, string? name = null)
    {
        var (button, face) = Build(parent, name ?? text, color, spot);
        var height = spot.Size.Y - LipHeight;
        var mark = height * 0.7f;
        UiKit.Image("Ad", face, new Spot(new(0, 0.5f), new(height * 0.3f, 0), new(mark, mark)), Icons.Ad);
        UiKit.Text("Label", face, new Spot(new(0, 0.5f), new(height * 0.3f + mark * 1.1f, 0),
            new(spot.Size.X - height * 0.6f - mark * 1.1f, height * 0.6f)), text, height * 0.6f);
        return button;
    }

    private static (UiButton Button, Transform Face) Build(Transform parent, string name, ButtonColor color, Spot spot)
    {
        var (faceColor, lipColor) = Palette.Of(color);
        var root = UiKit.Node(name, parent, spot);
        // The lip lies under the lower part only, so that a sunk face hides it rather than leaving a rim on top.
        var lip = UiKit.Fill("Lip", root.Transform);
        lip.RectTransform().OffsetMax = new(0, -LipHeight);
        var lipImage = UiKit.Image(lip, Shapes.Lip(lipColor), Palette.White, raycastTarget: true);
        lipImage.type = ImageType.Sliced;
        lipImage.borderScale = Shapes.RimScale(spot.Size);

        var face = UiKit.Fill("Face", root.Transform);
        face.RectTransform().OffsetMin = new(0, LipHeight);
        var faceImage = UiKit.Image(face, Shapes.Block(faceColor), Palette.White, raycastTarget: true);
        faceImage.type = ImageType.Sliced;
        faceImage.borderScale = Shapes.RimScale(spot.Size);

        var button = root.AddComponent<UiButton>();
        button.face = face.RectTransform();
        button.sink = LipHeight - 2;
        return (button, face.Transform);
    }
}
