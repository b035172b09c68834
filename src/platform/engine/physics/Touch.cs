namespace Carom.Engine;

/// <summary>Two colliders found touching in a frame, as seen from the one with the lower id.</summary>
internal sealed class Touch(Collider a, Collider b, bool trigger, Vector3 velocityA, Vector3 velocityB)
{
    public const int MaxPoints = 4;

    public Collider A { get; } = a;

    public Collider B { get; } = b;

    public bool Trigger { get; } = trigger;

    /// <summary>Normals point from B towards A.</summary>
    public List<ContactPoint> Points { get; } = [];

    public Vector3 VelocityA { get; } = velocityA;

    public Vector3 VelocityB { get; } = velocityB;

    public Collision? ForA { get; set; }

    public Collision? ForB { get; set; }

    public bool Involves(Collider collider) => A == collider || B == collider;

    public Collision SideOfA() => ForA ??= new Collision(A, B, [.. Points], VelocityA - VelocityB, VelocityB);

    public Collision SideOfB() => ForB ??= new Collision(B, A,
        [.. Points.Select(static p => p with { Normal = -p.Normal })], VelocityB - VelocityA, VelocityA);
}
