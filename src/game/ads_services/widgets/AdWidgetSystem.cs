namespace Carom;

/// <summary>
/// Draws the ads' interface widgets of a scene, in the order of its hierarchy, and clicks their buttons. A press
/// that an ad on the stage has claimed never reaches them.
/// </summary>
public sealed class AdWidgetSystem : SceneSystem
{
    private readonly List<AdRect> _rects = [];
    private AdButton? _pressed;

    public override int Order => 90_000;

    protected override void HandlePointer()
    {
        var pointer = Input.Pointer;
        if (pointer.WasCancelled)
            _pressed = null;
        if (!pointer.WasPressed && !pointer.WasReleased)
            return;
        var button = ButtonAt(pointer.Position);
        if (pointer.WasPressed)
            _pressed = pointer.FollowsClick && !ReferenceEquals(pointer.Clicked, button) ? null : button;
        if (!pointer.WasReleased)
            return;
        var pressed = _pressed;
        _pressed = null;
        if (pressed == null || pressed != button)
            return;
        pointer.NoteClick(button);
        button.Click();
    }

    protected override void Draw(DrawList list)
    {
        Collect();
        foreach (var rect in _rects)
        {
            var min = rect.ScreenMin;
            var size = rect.ScreenSize;
            if (rect.GetComponent<AdPicture>() is { } picture)
                DrawPicture(list, picture, min, size);
            if (rect.GetComponent<AdLabel>() is { text.Length: > 0 } label)
                DrawLabel(list, label, min, size);
        }
    }

    private static void DrawPicture(DrawList list, AdPicture picture, Vector2 min, Vector2 size)
    {
        var fill = Math.Clamp(picture.fillAmount, 0, 1);
        if (fill >= 1)
            list.AddSprite(picture.sprite, Matrix3x2.Identity, min, size, picture.color);
        else
            list.AddSpritePart(picture.sprite, Matrix3x2.Identity, min, size, picture.color, Vector2.Zero, new(fill, 1));
    }

    // The game's label pen, as a share of the font size; the ads' own colours stand on plain backgrounds, unrimmed.
    private const float LabelWeight = 0.14f;

    private static void DrawLabel(DrawList list, AdLabel label, Vector2 min, Vector2 size)
    {
        // Without the game's lettering, as in a test that never installs it, labels are left out.
        if (Font.Default is not { } font)
            return;
        var look = new TextLook(label.color with { A = 1 }, LabelWeight * font.Em);
        var height = label.fontSize * Font.CapHeight / font.Em;
        font.DrawLine(list, label.text, look, min + size / 2, height, size.X, Color.White.WithAlpha(label.color.A));
    }

    private AdButton? ButtonAt(Vector2 point)
    {
        if (Input.Pointer.IsBlockedAt(point) && Services.ServiceHub.Stage.Blocks(point))
            return null;
        Collect();
        for (var index = _rects.Count - 1; index >= 0; index--)
        {
            var rect = _rects[index];
            if (rect.GetComponent<AdButton>() is { IsActiveAndEnabled: true } button && rect.Contains(point))
                return button;
        }

        return null;
    }

    private void Collect()
    {
        _rects.Clear();
        foreach (var root in Scene.Roots)
            Collect(root);
    }

    private void Collect(SceneObject target)
    {
        if (!target.ActiveInHierarchy)
            return;
        if (target.GetComponent<AdRect>() is { } rect)
            _rects.Add(rect);
        foreach (var child in target.Transform.Children)
            Collect(child.SceneObject);
    }
}
