namespace Carom.Engine;

/// <summary>
/// Flies its body as a perfectly elastic ball, such as a thrown blade: straight on at its velocity, and off every
/// solid it meets at the mirror angle, as often as a frame needs. The contact is raised before the turn, so a
/// callback that switches the other collider off lets the ball fly straight on. Colliders that appear around the
/// ball are passed until it has left them. The library's solver cannot bounce a fast ball cleanly, so it never
/// moves this one.
/// </summary>
public sealed class ElasticMover : Component
{
    /// <summary>How far short of a surface the ball stops, so that it leaves cleanly after the turn.</summary>
    private const float Skin = 1e-4f;

    /// <summary>Turns allowed in one frame: a ball wedged in a corner must not hold up the frame.</summary>
    private const int MaxTurns = 16;

    /// <summary>Used when there is no sphere collider on the object.</summary>
    public float radius = 0.1f;

    private readonly HashSet<Collider> _passing = [];
    private readonly HashSet<Collider> _grazed = [];
    private readonly List<Collider> _around = [];
    private long _seen;

    // The sweep's filter and the passing sweep, made once: the ball asks them in every frame of its flight.
    private Jitter2.Collision.DynamicTree.SweepCastFilterPre? _hittable;
    private Predicate<Collider>? _left;
    private PhysicsWorld? _flyingIn;
    private Body? _flyingBody;

    /// <summary>Colliders that the ball is passing through because they appeared around it.</summary>
    public IReadOnlyCollection<Collider> Passing => _passing;

    protected internal override void OnEnable()
    {
        _seen = 0;
        _passing.Clear();
        PhysicsWorld.Of(SceneObject)?.Add(this);
    }

    protected internal override void OnDisable() => PhysicsWorld.Of(SceneObject)?.Remove(this);

    internal void Fly(PhysicsWorld world, float seconds)
    {
        var body = GetComponent<Body>();
        if (body?.Rigid == null || body.isKinematic || !IsActiveAndEnabled)
            return;
        var own = GetComponent<SphereCollider>();
        var size = own?.WorldRadius ?? radius;
        var position = body.WorldCenterOfMass with { Z = 0 };
        var velocity = body.Velocity;
        if (body.useGravity)
            velocity += world.Gravity * seconds;
        var left = seconds;
        (_flyingIn, _flyingBody) = (world, body);
        _hittable ??= proxy => Hittable(_flyingIn!, proxy, _flyingBody!);
        _grazed.Clear();
        UpdatePassing(world, body, position, size);
        for (var turn = 0; turn < MaxTurns && left > 0; turn++)
        {
            var speed = velocity.Length();
            if (speed < 1e-6f)
                break;
            var along = velocity / speed;
            var reach = speed * left;
            if (!world.Sweep(size, position, along, reach, _hittable,
                    out var other, out var shape, out var distance))
            {
                position += along * reach;
                break;
            }

            position += along * MathF.Max(distance - Skin, 0);
            left -= distance / speed;
            var normal = PhysicsWorld.NormalAt(shape, position, -along);
            if (Vector3.Dot(velocity, normal) >= 0)
            {
                // Grazing a surface it is already leaving: no contact, and no second look this frame.
                _grazed.Add(other);
                continue;
            }

            Place(body, position, velocity);
            if (own != null)
                Raise(world, own, other, position - normal * size, normal, velocity);
            if (!IsActiveAndEnabled || body.isKinematic || body.World == null)
                return;
            velocity = body.Velocity;
            UpdatePassing(world, body, position, size);
            if (!other.IsInWorld)
                continue;
            var into = Vector3.Dot(velocity, normal);
            if (into >= 0)
                continue;
            if (other.AttachedBody is { IsFree: true } struck)
                struck.AddImpulse(normal * (2 * body.mass * into));
            velocity -= 2 * into * normal;
            velocity.Z = 0;
        }

        Place(body, position, velocity);
    }

    private bool Hittable(PhysicsWorld world, Jitter2.Collision.IDynamicTreeProxy proxy, Body body)
    {
        if (proxy is not Jitter2.Collision.Shapes.RigidBodyShape shape || world.OwnerOf(shape) is not { } collider)
            return false;
        return !collider.isTrigger && collider.AttachedBody != body && !_passing.Contains(collider) &&
            !_grazed.Contains(collider);
    }

    private static void Place(Body body, Vector3 position, Vector3 velocity)
    {
        body.Place(body.OriginAt(position, body.Transform.Rotation), body.Transform.Rotation);
        body.Velocity = velocity;
    }

    private static void Raise(PhysicsWorld world, Collider own, Collider other, Vector3 point, Vector3 normal,
        Vector3 velocity)
    {
        var otherVelocity = other.AttachedBody?.Velocity ?? Vector3.Zero;
        var forMover = new Collision(own, other, new ContactPoint(point, normal, 0), velocity - otherVelocity,
            otherVelocity);
        var forOther = new Collision(other, own, new ContactPoint(point, -normal, 0), otherVelocity - velocity,
            velocity);
        world.DeliverNow(forMover, forOther);
    }

    /// <summary>
    /// Starts passing colliders that have appeared around the ball since it last looked, and stops passing those
    /// it has left, so that a later return to them is a hit.
    /// </summary>
    private void UpdatePassing(PhysicsWorld world, Body body, Vector3 position, float size)
    {
        _around.Clear();
        world.CollectOverlaps(position, size + Skin, _around, PhysicsWorld.AllLayers, solidOnly: true, except: body);
        _left ??= collider => !collider.IsInWorld || !_around.Contains(collider);
        _passing.RemoveWhere(_left);
        foreach (var collider in _around)
        {
            if (collider.AttachSerial > _seen)
                _passing.Add(collider);
        }

        _seen = world.AttachSerial;
    }
}
