using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Carom.Engine;

/// <summary>
/// A rigid body: it carries the colliders on its object and below (down to the next body) and moves its object.
/// Setting the object's transform puts a free body there at once; a kinematic body is moved there by its velocity
/// over the next step, so that it pushes what it meets rather than sinking into it.
/// </summary>
public sealed class Body : Component
{
    public float mass = 1;

    /// <summary>Share of velocity lost per second, as a rate.</summary>
    public float drag;

    public float angularDrag = 0.05f;
    public bool useGravity = true;
    public bool isKinematic;

    /// <summary>Continuous collision detection, which keeps a fast body from passing through thin walls.</summary>
    public bool enableCcd = true;

    public BodyConstraints constraints = BodyConstraints.Planar;

    /// <summary>Multiplies the inertia the shapes give: a larger one turns more slowly and settles better.</summary>
    public float inertiaScale = 1;

    /// <summary>Bodies that share a group other than 0 pass through each other, as the bones of one ragdoll do.</summary>
    public int collisionGroup;

    private Vector3 _pendingForce;
    private Vector3 _moverVelocity;
    private (float Mass, float InertiaScale, int Shapes) _massApplied = (-1, -1, -1);

    public int Id { get; internal set; }

    internal RigidBody? Rigid { get; set; }

    internal PhysicsWorld? World { get; set; }

    internal ElasticMover? Mover { get; set; }

    internal int WrittenVersion { get; set; } = -1;

    internal Vector3 VelocityBeforeStep { get; set; }

    internal bool ShapesChanged { get; set; }

    /// <summary>A collider came or went, so the centre of mass must be found again.</summary>
    internal bool NeedsRecentre { get; set; }

    /// <summary>The game's own velocity of a kinematic body that is being carried to a new place this frame.</summary>
    internal Vector3? DrivenFrom { get; set; }

    /// <summary>Whether the library's solver moves this body: not kinematic, and not flown by a mover.</summary>
    public bool IsFree => !isKinematic && Mover == null;

    internal bool IsMoverDriven => Mover != null;

    public Vector3 Velocity
    {
        get
        {
            if (Mover != null)
                return _moverVelocity;
            return Rigid?.Velocity.ToEngine() ?? Vector3.Zero;
        }
        set
        {
            if (Mover != null)
            {
                _moverVelocity = value;
                return;
            }

            if (Rigid == null)
                return;
            ApplySettings();
            Rigid.Velocity = value.ToJitter();
            if (value != Vector3.Zero)
                Rigid.SetActivationState(true);
        }
    }

    /// <summary>Radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Rigid?.AngularVelocity.ToEngine() ?? Vector3.Zero;
        set
        {
            if (Rigid == null)
                return;
            ApplySettings();
            Rigid.AngularVelocity = value.ToJitter();
            if (value != Vector3.Zero)
                Rigid.SetActivationState(true);
        }
    }

    /// <summary>Where the body's object is in the world; setting it puts the body there at once.</summary>
    public Vector3 Position
    {
        get => Rigid == null ? Transform.Position : OriginAt(Rigid.Position.ToEngine(), Rotation);
        set => Place(value, Rotation);
    }

    public Quaternion Rotation
    {
        get => Rigid?.Orientation.ToEngine() ?? Transform.Rotation;
        set => Place(Position, value);
    }

    /// <summary>The centre of mass in the world, about which the body turns and at which gravity pulls.</summary>
    public Vector3 WorldCenterOfMass => Rigid?.Position.ToEngine() ?? Transform.Position;

    /// <summary>Where the centre of mass lies from the object's origin, along the object's own axes.</summary>
    internal Vector3 CentreOffset { get; set; }

    public bool IsSleeping => Rigid is { IsActive: false } && Rigid.MotionType == MotionType.Dynamic;

    /// <summary>What touches the body now, one entry for each collider it meets: poll it, as no call says so.</summary>
    public IReadOnlyList<Collision> Contacts => World?.ContactsOf(this) ?? [];

    /// <summary>Pushes for this frame: the velocity changes by force / mass times the frame's time.</summary>
    public void AddForce(Vector3 force) => _pendingForce += force;

    /// <summary>Changes the momentum at once: the velocity changes by impulse / mass.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (isKinematic || mass <= 0)
            return;
        Velocity += impulse / mass;
    }

    /// <summary>
    /// An explosion's push for this frame: <paramref name="force"/> at its centre, falling off evenly to nothing at
    /// <paramref name="radius"/>, measured to the nearest point of the body's colliders and directed from the centre
    /// to the body.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius)
    {
        if (radius <= 0)
            return;
        var position = WorldCenterOfMass;
        var nearest = World?.NearestPointOfBody(this, centre) ?? position;
        var distance = Vector3.Distance(nearest, centre);
        if (distance > radius)
            return;
        var away = position - centre;
        away = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(away * (force * (1 - distance / radius)));
    }

    public void Sleep() => Rigid?.SetActivationState(false);

    /// <summary>The body's settings take effect at the next step, or at once through this.</summary>
    public void ApplySettings()
    {
        if (Rigid == null)
            return;
        var kinematic = isKinematic || Mover != null;
        var motion = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Rigid.MotionType != motion)
        {
            Rigid.MotionType = motion;
            _massApplied = (-1, -1, -1);
            if (kinematic)
            {
                Rigid.Velocity = JVector.Zero;
                Rigid.AngularVelocity = JVector.Zero;
            }
        }

        Rigid.AffectedByGravity = useGravity && !kinematic;
        Rigid.EnableCcd = enableCcd && !kinematic;
        var step = PhysicsWorld.StepSeconds;
        Rigid.Damping = (StepLoss(drag, step), StepLoss(angularDrag, step));
        var allowed = Allowed(constraints);
        if (Rigid.AllowedMotion != allowed)
            Rigid.AllowedMotion = allowed;
        var wanted = (mass, inertiaScale, Rigid.Shapes.Count);
        if (motion == MotionType.Dynamic && (_massApplied != wanted || ShapesChanged))
            SetMass();
        ShapesChanged = false;
    }

    internal void TakePendingForce(float seconds)
    {
        if (_pendingForce == Vector3.Zero)
            return;
        var force = _pendingForce;
        _pendingForce = Vector3.Zero;
        if (isKinematic || mass <= 0)
            return;
        Velocity += force * (seconds / mass);
    }

    internal Vector3 CentreAt(Vector3 origin, Quaternion rotation) =>
        origin + Vector3.Transform(CentreOffset, rotation);

    internal Vector3 OriginAt(Vector3 centre, Quaternion rotation) =>
        centre - Vector3.Transform(CentreOffset, rotation);

    /// <summary>Puts the object and its body at a place at once.</summary>
    internal void Place(Vector3 origin, Quaternion rotation)
    {
        Transform.Position = origin;
        Transform.Rotation = rotation;
        if (Rigid == null)
            return;
        Rigid.Position = CentreAt(origin, rotation).ToJitter();
        Rigid.Orientation = rotation.ToJitter();
        Rigid.SetActivationState(true);
        WrittenVersion = Transform.Version;
    }

    protected internal override void OnEnable() => PhysicsWorld.Of(SceneObject)?.Add(this);

    protected internal override void OnDisable() => World?.Remove(this);

    private void SetMass()
    {
        var rigid = Rigid!;
        var safeMass = MathF.Max(mass, 1e-4f);
        if (rigid.Shapes.Count == 0)
            rigid.SetMassInertia(JSymmetricMatrix.Identity, safeMass);
        else
            rigid.SetMassInertia(safeMass);
        if (inertiaScale > 0 && Math.Abs(inertiaScale - 1) > 1e-6f)
        {
            var inverse = rigid.InverseInertia;
            var scaled = JSymmetricMatrix.Multiply(inverse, 1 / inertiaScale);
            rigid.SetMassInertia(scaled, 1 / safeMass, setAsInverse: true);
        }

        _massApplied = (mass, inertiaScale, rigid.Shapes.Count);
    }

    /// <summary>The share of velocity a step loses under a drag rate, as the library wants it.</summary>
    private static float StepLoss(float rate, float step) => rate <= 0 ? 0 : 1 - 1 / (1 + rate * step);

    private static MotionAxes Allowed(BodyConstraints frozen)
    {
        var allowed = MotionAxes.None;
        if ((frozen & BodyConstraints.FreezePositionX) == 0)
            allowed |= MotionAxes.LinearX;
        if ((frozen & BodyConstraints.FreezePositionY) == 0)
            allowed |= MotionAxes.LinearY;
        if ((frozen & BodyConstraints.FreezePositionZ) == 0)
            allowed |= MotionAxes.LinearZ;
        if ((frozen & BodyConstraints.FreezeRotationX) == 0)
            allowed |= MotionAxes.AngularX;
        if ((frozen & BodyConstraints.FreezeRotationY) == 0)
            allowed |= MotionAxes.AngularY;
        if ((frozen & BodyConstraints.FreezeRotationZ) == 0)
            allowed |= MotionAxes.AngularZ;
        return allowed;
    }
}
