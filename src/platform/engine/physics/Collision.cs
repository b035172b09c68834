namespace Carom.Engine;

/// <summary>One side's view of two colliders that touch: what was met, where, and how fast they met.</summary>
public sealed class Collision
{
    internal Collision(Collider collider, Collider other, ContactPoint[] contacts, Vector3 relativeVelocity,
        Vector3 otherVelocity)
    {
        Collider = collider;
        Other = other;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
        OtherVelocity = otherVelocity;
    }

    /// <summary>This side's collider.</summary>
    public Collider Collider { get; }

    /// <summary>The collider that was met.</summary>
    public Collider Other { get; }

    /// <summary>The body of the collider that was met; none for a static collider.</summary>
    public Body? Body => Other.AttachedBody;

    public SceneObject SceneObject => Other.SceneObject;

    public Transform Transform => Other.Transform;

    public IReadOnlyList<ContactPoint> Contacts { get; }

    /// <summary>The first contact point; a collision always has one.</summary>
    public ContactPoint Contact => Contacts[0];

    /// <summary>This body's velocity less the other's, as they were before the impact.</summary>
    public Vector3 RelativeVelocity { get; }

    /// <summary>The other body's velocity before the impact; zero for a static collider.</summary>
    public Vector3 OtherVelocity { get; }

    public override string ToString() => $"{Collider} met {Other}";
}
