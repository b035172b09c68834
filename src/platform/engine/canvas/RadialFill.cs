/*
 * Builds a fan of triangles around the rectangle's centre for the swept share. Add gathers the
 * angles where the fan must break, Rim turns each into a point on the rectangle's edge, and Vertex
 * moves the points to the screen and pairs them with picture coordinates. Nothing is kept between
 * calls.
 */
namespace Carom.Engine;

/// <summary>Cuts the share of a rectangle that a clock hand sweeps from the middle into triangles.</summary>
internal static class RadialFill
{
    public static void Add(DrawList list, Sprite? sprite, in Matrix3x2 toScreen, Rect rect, Color color, UiImage image)
    {
        var amount = Math.Clamp(image.fillAmount, 0, 1);
        if (amount <= 0 || color.A <= 0 || rect.Width <= 0 || rect.Height <= 0)
            return;

        var start = image.fillOrigin switch
        {
            FillOrigin.Right => 0,
            FillOrigin.Top => MathF.PI / 2,
            FillOrigin.Left => MathF.PI,
            _ => -MathF.PI / 2,
        };
        var turn = image.fillClockwise ? -1f : 1f;
        var sweep = amount * MathF.Tau;
        var half = rect.Size / 2;

        // Between two corners the rim is straight, so the sweep's ends and the corners it passes are all it needs.
        Span<float> steps = stackalloc float[6];
        // Six slots hold the start, up to four corners and the end.
        var count = 0;
        steps[count++] = 0;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)])
        {
            var angle = MathF.Atan2(corner.Y * half.Y, corner.X * half.X);
            // Distance from the start in the sweep's direction. C#'s remainder keeps the sign,
            // hence the added turn: clockwise from the bottom of a square, the bottom left corner
            // gives π/4 and the top right -3π/4, which becomes 5π/4.
            var along = ((angle - start) * turn % MathF.Tau + MathF.Tau) % MathF.Tau;
            if (along > 0 && along < sweep)
                steps[count++] = along;
        }

        steps[count++] = sweep;
        // Corners come in a fixed order, but neighbouring steps must bound one triangle.
        steps[..count].Sort();

        var detail = sprite == null ? 0 : Detail(toScreen, rect.Size, sprite.Size);
        var tint = DrawVertex.Pack(color);
        list.BeginShape(sprite, detail);
        var middle = Vertex(rect, toScreen, rect.Center, tint);
        for (var index = 1; index < count; index++)
        {
            var from = Rim(rect, half, start + turn * steps[index - 1]);
            var to = Rim(rect, half, start + turn * steps[index]);
            list.AddTriangle(middle, Vertex(rect, toScreen, from, tint), Vertex(rect, toScreen, to, tint));
        }
    }

    private static Vector2 Rim(Rect rect, Vector2 half, float angle)
    {
        var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        // The nearer side stops the ray; a direction almost parallel to a side leaves the other
        // axis to decide. With half (50, 20) at 45 degrees, the point is (20, 20) from the centre.
        var reach = MathF.Min(
            MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.MaxValue,
            MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.MaxValue);
        return rect.Center + direction * reach;
    }

    /// <summary>
    /// Picture coordinates are fractions of the whole rectangle, so a partial fill uncovers the
    /// picture without squeezing it. Add has already turned away empty sizes, which would divide by
    /// zero.
    /// </summary>
    private static DrawVertex Vertex(Rect rect, in Matrix3x2 toScreen, Vector2 point, uint tint) =>
        new(Vector2.Transform(point, toScreen), (point - rect.Min) / rect.Size, tint);

    private static float Detail(in Matrix3x2 toScreen, Vector2 size, Vector2 spriteSize)
    {
        // Screen pixels per sprite unit on each axis: a width of 100 at scale 2 over a 50 wide
        // sprite gives 4.
        var scale = new Vector2(toScreen.X.Length(), toScreen.Y.Length()) * size / spriteSize;
        return MathF.Max(scale.X, scale.Y);
    }
}
