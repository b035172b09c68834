using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Carom.Engine;

/// <summary>
/// A solid or trigger shape. It belongs to the nearest <see cref="Body"/> up the hierarchy, or stands still on its
/// own when there is none. Switching it off takes it out of the world at once, and out of any contact in progress.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger is met but never pushed: it reports overlaps and lets everything through.</summary>
    public bool isTrigger;

    internal readonly List<RigidBodyShape> shapes = [];

    /// <summary>Our own number, given when the collider first joins a world; contacts are sorted by it.</summary>
    public int Id { get; internal set; }

    /// <summary>The body the collider moves with; none while it is static or switched off.</summary>
    public Body? AttachedBody { get; internal set; }

    internal PhysicsWorld? World { get; set; }

    /// <summary>The collider's own static holder, when no body carries it.</summary>
    internal RigidBody? StaticHolder { get; set; }

    /// <summary>Which attachment this is, so that a mover can tell colliders that have just appeared.</summary>
    internal long AttachSerial { get; set; }

    internal int PlacedVersion { get; set; }

    internal int PlacedGeometry { get; set; }

    /// <summary>Whether the collider is in the world now, taking part in contacts and queries.</summary>
    public bool IsInWorld => shapes.Count > 0 && IsActiveAndEnabled;

    /// <summary>The world-axis box around the collider as it is now.</summary>
    public Bounds Bounds
    {
        get
        {
            World?.Prepare();
            if (shapes.Count == 0)
                return new Bounds(Transform.Position, Transform.Position);
            var box = shapes[0].WorldBoundingBox;
            var bounds = new Bounds(box.Min.ToEngine(), box.Max.ToEngine());
            for (var index = 1; index < shapes.Count; index++)
            {
                box = shapes[index].WorldBoundingBox;
                bounds = bounds.Encapsulate(new Bounds(box.Min.ToEngine(), box.Max.ToEngine()));
            }

            return bounds;
        }
    }

    /// <summary>The point of the collider's bounds nearest to the given one.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);

    /// <summary>Takes changed sizes or a moved object into the world now rather than at the next step.</summary>
    public void Refresh()
    {
        if (World != null && IsActiveAndEnabled)
            World.Reattach(this);
    }

    /// <summary>
    /// Makes the collider's shapes, in the frame of whatever holds them: a point of the collider's object at
    /// <paramref name="offset"/>, turned by <paramref name="turn"/>, with the object's world scale.
    /// </summary>
    internal abstract void MakeShapes(Vector3 scale, Vector3 offset, Quaternion turn, List<RigidBodyShape> into);

    /// <summary>A number that changes whenever the shape's own sizes do.</summary>
    internal abstract int Geometry(Vector3 scale);

    /// <summary>Puts a shape made about its own centre at a place in the holder's frame.</summary>
    internal static RigidBodyShape Place(RigidBodyShape shape, Vector3 offset, Quaternion turn)
    {
        var still = offset.LengthSquared() < 1e-12f && Math.Abs(turn.W) > 0.9999999f;
        if (still)
            return shape;
        var matrix = Jitter2.LinearMath.JMatrix.CreateFromQuaternion(turn.ToJitter());
        return new TransformedShape(shape, offset.ToJitter(), matrix);
    }

    protected internal override void OnEnable() => PhysicsWorld.Of(SceneObject)?.Add(this);

    protected internal override void OnDisable() => World?.Remove(this);
}
