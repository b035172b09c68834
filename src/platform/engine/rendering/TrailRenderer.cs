/*
 * Keeps the object's past positions and their times in a ring buffer, oldest first. LateUpdate
 * drops expired points from the front and appends the current position at the back; Draw walks
 * from the newest point to the oldest and feeds a reused LineStrip. Both arrays share one set of
 * indices, so they must keep the same length and change together.
 */
namespace Carom.Engine;

/// <summary>
/// Leaves a fading ribbon behind a moving object: a point every <see cref="minVertexDistance"/>, each kept for
/// <see cref="time"/> seconds of game time, narrowing and fading from the object to the tail.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    public float time = 0.3f;
    public float width = 0.2f;

    /// <summary>The share of <see cref="width"/> from the object (0) to the oldest point (1); even without one.</summary>
    public Curve? widthCurve;

    public Color startColor = Color.White;
    public Color endColor = Color.White.WithAlpha(0);
    public float minVertexDistance = 0.05f;
    public Material? material;

    /// <summary>Whether new points are laid; the old ones fade out either way.</summary>
    public bool emitting = true;

    private readonly LineStrip _strip = new();
    private Vector3[] _positions = new Vector3[32];
    private float[] _times = new float[32];
    /// <summary>
    /// Slot of the oldest point; the one at age order i sits at (_first + i) modulo the array
    /// length.
    /// </summary>
    private int _first;
    private int _count;

    public override bool IsEffect => true;

    /// <summary>The points laid and not yet faded.</summary>
    public int PointCount => _count;

    /// <summary>
    /// Resetting the count is enough: the next point is written at _first, wherever that is.
    /// </summary>
    public void Clear() => _count = 0;

    public override bool TryGetBounds(out RenderBounds bounds)
    {
        // The object's own position counts too, because while emitting the ribbon starts there and
        // not at the newest point.
        var head = Transform.Position;
        bounds = new(head, head);
        for (var index = 0; index < _count; index++)
            bounds = bounds.Encapsulate(PointAt(index));
        bounds = bounds.Expand(width);
        return _count > 0;
    }

    protected internal override void LateUpdate()
    {
        var now = Time.Now;
        // Points are stored in the order they were laid, so the loop can stop at the first one
        // still young enough.
        while (_count > 0 && now - _times[_first] > time)
        {
            _first = (_first + 1) % _positions.Length;
            _count--;
        }

        if (!emitting)
            return;
        var position = Transform.Position;
        // An object that stands still lays nothing, so its trail shrinks away as the old points
        // expire.
        if (_count > 0 && Vector3.Distance(PointAt(_count - 1), position) < minVertexDistance)
            return;
        if (_count == _positions.Length)
            Grow();
        var slot = (_first + _count) % _positions.Length;
        _positions[slot] = position;
        _times[slot] = now;
        _count++;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // Without this, a trail enabled again elsewhere would join its old points to the new
        // place.
        Clear();
    }

    protected internal override void Draw(DrawList list, in RenderView view)
    {
        var now = Time.Now;
        var worldToScreen = view.WorldToScreen;
        var pixels = view.PixelsPerUnit;
        var scale = properties.ScaleOf(material);
        var offset = properties.OffsetOf(material);
        var tint = properties.ColorOf(material);
        var additive = material?.Additive ?? false;
        var length = 0f;
        var previous = Transform.Position;
        _strip.Clear();
        if (emitting)
            Add(previous, 0);
        for (var index = _count - 1; index >= 0; index--)
        {
            var point = PointAt(index);
            // Length grows from the object towards the tail, so it places the texture by distance
            // travelled, in world units before the material's scale and offset.
            length += Vector3.Distance(previous, point);
            previous = point;
            // A time of zero or less counts as fully aged, which avoids dividing by zero.
            Add(point, time > 0 ? (now - _times[(_first + index) % _positions.Length]) / time : 1);
        }

        var texture = material?.Texture;
        // Screen pixels per texture pixel across the ribbon: width 0.2 at 100 pixels per unit with
        // a texture 40 high gives 0.5.
        _strip.Emit(list, texture, texture == null ? 0 : width * pixels / texture.Size.Y, false);

        void Add(Vector3 point, float age)
        {
            var share = widthCurve?.Evaluate(age) ?? 1;
            var color = Color.Lerp(startColor, endColor, Math.Clamp(age, 0, 1)) * tint;
            var screen = Vector3.Transform(point, worldToScreen);
            _strip.Add(new(screen.X, screen.Y), width * share * pixels, DrawVertex.Pack(color, additive),
                length * scale.X + offset.X);
        }
    }

    private Vector3 PointAt(int index) => _positions[(_first + index) % _positions.Length];

    /// <summary>
    /// Unrolls the ring as it doubles: with 32 points and _first at 5, slot 5 moves to 0 and slot 4
    /// to 31. The slot for a new point must be worked out afterwards.
    /// </summary>
    private void Grow()
    {
        var positions = new Vector3[_positions.Length * 2];
        var times = new float[_times.Length * 2];
        for (var index = 0; index < _count; index++)
        {
            positions[index] = PointAt(index);
            times[index] = _times[(_first + index) % _times.Length];
        }

        (_positions, _times, _first) = (positions, times, 0);
    }
}
