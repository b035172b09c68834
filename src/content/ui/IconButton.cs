namespace Carom.Content;

/// <summary>A square fat button with a pictogram, purple unless told otherwise, such as the settings gear.</summary>
public static class IconButton
{
    public const float Side = 132;

    public static UiButton Make(
        Transform parent, Sprite icon, Spot spot, string name, ButtonColor color = ButtonColor.Purple) =>
        FatButton.Icon(parent, icon, color, spot, name);

    /// <summary>The usual square at a point of the parent.</summary>
    public static UiButton At(Transform parent, Sprite icon, Vector2 anchor, Vector2 position, string name,
        ButtonColor color = ButtonColor.Purple) =>
        Make(parent, icon, new Spot(anchor, position, new(Side, Side)), name, color);
}
