namespace Carom.Engine;

/// <summary>
/// Text drawn over everything for one frame only, for measurements and checks: call <see cref="Show"/> on every
/// frame that should show it. It uses <see cref="Font.Default"/>.
/// </summary>
public static class DebugLabel
{
    private static readonly List<(long Frame, string Text, Vector2 Position, float Size, TextAnchor Anchor,
        Color Color)> Labels = [];

    /// <summary>Shows text with a point of its box at a game-screen position, such as its top middle.</summary>
    public static void Show(
        string text, Vector2 position, float size = 40, TextAnchor anchor = TextAnchor.UpperLeft, Color? color = null)
    {
        if (Clock.Current is not { } clock || text.Length == 0)
            return;
        Scenes.Current?.Active.System<CanvasSystem>();
        Labels.Add((clock.Frame, text, position, size, anchor, color ?? Color.White));
    }

    /// <summary>The texts asked for in the frame that just ran.</summary>
    internal static IEnumerable<string> Shown =>
        Labels.Where(label => label.Frame == (Clock.Current?.Frame ?? 0) - 1).Select(label => label.Text);

    internal static void Draw(DrawList list)
    {
        // A label belongs to the frame that just ran, whose clock has already moved on by one.
        var frame = (Clock.Current?.Frame ?? 0) - 1;
        for (var index = Labels.Count - 1; index >= 0; index--)
        {
            if (Labels[index].Frame < frame)
                Labels.RemoveAt(index);
        }

        if (Font.Default is not { } font)
            return;
        list.Stencil = default;
        foreach (var label in Labels)
        {
            if (label.Frame != frame)
                continue;
            var look = new TextLook(label.Color, 0.11f * font.Em, 0.06f * font.Em, Color.Hex(0x1b1633));
            var lines = font.Layout(label.Text, look.Pen);
            var anchor = label.Anchor.Fraction();
            var run = font.Render(lines, anchor.X, look);
            var perUnit = label.Size / font.Em;
            var blockMin = label.Position - run.BlockSize * perUnit * anchor;
            var top = blockMin.Y + (run.BlockSize.Y + run.BlockMin.Y) * perUnit;
            var picture = run.Size * perUnit;
            var min = new Vector2(blockMin.X - run.BlockMin.X * perUnit, top - picture.Y);
            list.AddSprite(run.Sprite, Matrix3x2.Identity, min, picture, Color.White);
        }
    }
}
