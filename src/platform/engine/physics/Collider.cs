using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Carom.Engine;

/// <summary>
/// A solid or trigger shape. It belongs to the nearest <see cref="Body"/> up the hierarchy, or stands still on its
/// own when there is none. Switching it off takes it out of the world at once, and out of any contact in progress.
/// </summary>
public abstract class Collider : Component
{
    private const float KeptSlack = 1e-5f;

    /// <summary>A trigger is met but never pushed: it reports overlaps and lets everything through.</summary>
    public bool isTrigger;

    internal readonly List<RigidBodyShape> shapes = [];

    /// <summary>
    /// The shapes last made, kept while the collider is off, and where they were made for: switched on again in
    /// the same place, on the same body, it takes them up instead of making new ones.
    /// </summary>
    internal readonly List<RigidBodyShape> kept = [];

    private (int Geometry, Vector3 Offset, Quaternion Turn) _keptFor;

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

    /// <summary>
    /// Makes the shapes now, while the collider is off, so that switching it on later, as a ragdoll's bones are
    /// when their character dies, makes nothing.
    /// </summary>
    public void Prepare() => PhysicsWorld.Of(SceneObject)?.Prebuild(this);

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

    /// <summary>
    /// Whether the kept shapes were made for this placement. An animated bone's turn in its own body's frame comes
    /// out a few millionths off identity, differently in each pose: that much is the same place.
    /// </summary>
    internal bool Kept(int geometry, Vector3 offset, Quaternion turn) =>
        kept.Count > 0 && _keptFor.Geometry == geometry &&
        Vector3.DistanceSquared(_keptFor.Offset, offset) < KeptSlack * KeptSlack &&
        MathF.Abs(Quaternion.Dot(_keptFor.Turn, turn)) > 1 - KeptSlack && kept.TrueForAll(IsFree);

    /// <summary>Forgets the kept shapes: what a still collider made stays with the holder it stood on.</summary>
    internal void KeepNone() => kept.Clear();

    internal void Keep(List<RigidBodyShape> made, int geometry, Vector3 offset, Quaternion turn)
    {
        kept.Clear();
        kept.AddRange(made);
        _keptFor = (geometry, offset, turn);
    }

    /// <summary>The kept shapes were slid by the body's new centre: they now stand where that puts them.</summary>
    internal void KeptSlid(Vector3 shift) => _keptFor.Offset -= shift;

    private static bool IsFree(RigidBodyShape shape) => shape.RigidBody == null;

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
