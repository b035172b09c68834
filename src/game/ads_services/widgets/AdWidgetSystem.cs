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
        if (!pointer.WasPressed && !pointer.WasReleased)
            return;
        var button = ButtonAt(pointer.Position);
        if (pointer.WasPressed)
            _pressed = button;
        if (!pointer.WasReleased)
            return;
        var pressed = _pressed;
        _pressed = null;
        if (pressed != null && pressed == button)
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

    private static void DrawLabel(DrawList list, AdLabel label, Vector2 min, Vector2 size)
    {
        var sprite = Services.StrokeFont.Line(label.text, label.color);
        var height = label.fontSize;
        var width = height * sprite.Size.X / sprite.Size.Y;
        if (width > size.X)
            (width, height) = (size.X, height * size.X / width);
        var at = min + (size - new Vector2(width, height)) / 2;
        list.AddSprite(sprite, Matrix3x2.Identity, at, new(width, height), Color.White.WithAlpha(label.color.A));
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
