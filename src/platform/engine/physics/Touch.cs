namespace Carom.Engine;

/// <summary>
/// Two colliders found touching in a frame, as seen from the one with the lower id. The world keeps a pool of them,
/// and each carries the two views of itself that handlers are given, refilled rather than made anew, so that bodies
/// resting on one another cost nothing from frame to frame.
/// </summary>
internal sealed class Touch
{
    public const int MaxPoints = 4;

    private readonly Collision _forA = new();
    private readonly Collision _forB = new();
    private bool _sidesFilled;

    public Collider A { get; private set; } = null!;

    public Collider B { get; private set; } = null!;

    public bool Trigger { get; private set; }

    /// <summary>Normals point from B towards A.</summary>
    public List<ContactPoint> Points { get; } = new(MaxPoints);

    public Vector3 VelocityA { get; private set; }

    public Vector3 VelocityB { get; private set; }

    public Touch Set(Collider a, Collider b, bool trigger, Vector3 velocityA, Vector3 velocityB)
    {
        (A, B, Trigger, VelocityA, VelocityB) = (a, b, trigger, velocityA, velocityB);
        Points.Clear();
        _sidesFilled = false;
        return this;
    }

    public bool Involves(Collider collider) => A == collider || B == collider;

    public Collision SideOfA()
    {
        FillSides();
        return _forA;
    }

    public Collision SideOfB()
    {
        FillSides();
        return _forB;
    }

    // Filled at the first asking in a frame, once every point of the frame has been noted.
    private void FillSides()
    {
        if (_sidesFilled)
            return;
        _sidesFilled = true;
        _forA.Set(A, B, VelocityA - VelocityB, VelocityB);
        _forB.Set(B, A, VelocityB - VelocityA, VelocityA);
        foreach (var point in Points)
        {
            _forA.Points.Add(point);
            _forB.Points.Add(point with { Normal = -point.Normal });
        }
    }
}
