namespace Carom.Engine;

/// <summary>
/// One side's view of two colliders that touch: what was met, where, and how fast they met. It holds for the
/// callback it is given to: the world refills the same object for the same pair in later frames.
/// </summary>
public sealed class Collision
{
    internal Collision()
    {
    }

    internal Collision(Collider collider, Collider other, ContactPoint contact, Vector3 relativeVelocity,
        Vector3 otherVelocity)
    {
        Set(collider, other, relativeVelocity, otherVelocity);
        Points.Add(contact);
    }

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The collider that was met.</summary>
    public Collider Other { get; private set; } = null!;

    /// <summary>The body of the collider that was met; none for a static collider.</summary>
    public Body? Body => Other.AttachedBody;

    public SceneObject SceneObject => Other.SceneObject;

    public Transform Transform => Other.Transform;

    public IReadOnlyList<ContactPoint> Contacts => Points;

    /// <summary>The first contact point; a collision always has one.</summary>
    public ContactPoint Contact => Points[0];

    /// <summary>This body's velocity less the other's, as they were before the impact.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The other body's velocity before the impact; zero for a static collider.</summary>
    public Vector3 OtherVelocity { get; private set; }

    internal List<ContactPoint> Points { get; } = new(Touch.MaxPoints);

    internal void Set(Collider collider, Collider other, Vector3 relativeVelocity, Vector3 otherVelocity)
    {
        (Collider, Other, RelativeVelocity, OtherVelocity) = (collider, other, relativeVelocity, otherVelocity);
        Points.Clear();
    }

    public override string ToString() => $"{Collider} met {Other}";
}
