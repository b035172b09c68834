namespace Carom.Engine;

/// <summary>
/// Draws a ribbon of even width through points, in the world or in this object's space. The material's picture
/// repeats along it, times the texture scale and moved on by the texture offset: once per unit of length, or, when
/// <see cref="stretch"/> is set, once over the whole ribbon, so that a scale of length / n gives a repeat every n.
/// </summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> positions = [];
    public float width = 0.1f;

    /// <summary>The share of <see cref="width"/> from the first point (0) to the last (1); even without one.</summary>
    public Curve? widthCurve;

    public Color color = Color.White;
    public Material? material;
    public bool useWorldSpace = true;

    /// <summary>Joins the last point back to the first.</summary>
    public bool loop;

    /// <summary>Lays the picture once from the first point to the last instead of once per unit.</summary>
    public bool stretch;

    private readonly LineStrip _strip = new();

    public int PositionCount
    {
        get => positions.Count;
        set
        {
            if (value < positions.Count)
                positions.RemoveRange(value, positions.Count - value);
            while (positions.Count < value)
                positions.Add(Vector3.Zero);
        }
    }

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        positions.Clear();
        foreach (var point in points)
            positions.Add(point);
    }

    public override bool TryGetBounds(out RenderBounds bounds)
    {
        bounds = default;
        if (positions.Count < 2)
            return false;
        bounds = new(positions[0], positions[0]);
        foreach (var point in positions)
            bounds = bounds.Encapsulate(point);
        bounds = bounds.Expand(width);
        if (!useWorldSpace)
            bounds = bounds.Transformed(Transform.LocalToWorld);
        return true;
    }

    protected internal override void Draw(DrawList list, in RenderView view)
    {
        var toScreen = useWorldSpace ? view.WorldToScreen : Transform.LocalToWorld * view.WorldToScreen;
        var pixels = PixelsPerUnitOf(RenderView.Flatten(toScreen));
        var scale = properties.ScaleOf(material);
        var offset = properties.OffsetOf(material);
        var tint = DrawVertex.Pack(color * properties.ColorOf(material), material?.Additive ?? false);
        var count = positions.Count;
        var total = loop ? count : count - 1;
        var whole = stretch ? MathF.Max(Length(total), 1e-6f) : 1;
        var length = 0f;
        _strip.Clear();
        for (var index = 0; index <= total; index++)
        {
            var point = positions[index % count];
            if (index > 0)
                length += Vector3.Distance(positions[index - 1], point);
            var along = total == 0 ? 0 : (float)index / total;
            var share = widthCurve?.Evaluate(along) ?? 1;
            var screen = Vector3.Transform(point, toScreen);
            _strip.Add(new(screen.X, screen.Y), width * share * pixels, tint, length / whole * scale.X + offset.X);
        }

        var texture = material?.Texture;
        _strip.Emit(list, texture, texture == null ? 0 : Detail(texture, pixels, scale / whole), loop);
    }

    private float Length(int total)
    {
        var length = 0f;
        for (var index = 1; index <= total; index++)
            length += Vector3.Distance(positions[index - 1], positions[index % positions.Count]);
        return length;
    }

    private float Detail(Sprite texture, float pixels, Vector2 scale)
    {
        var along = pixels / MathF.Max(MathF.Abs(scale.X), 1e-6f) / texture.Size.X;
        var across = width * pixels / texture.Size.Y;
        return MathF.Max(along, across);
    }
}
