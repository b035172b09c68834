using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Carom.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>How many steps in a row a body set free by a parted joint is woken.</summary>
    private const int WakeSteps = 2;

    private readonly List<Body> _bodies = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _unattached = [];
    private readonly List<Joint> _joints = [];
    private readonly List<ElasticMover> _movers = [];
    private readonly Dictionary<RigidBodyShape, Collider> _owners = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ulong, Collider> _byShapeId = [];
    private readonly HashSet<(ulong, ulong)> _joined = [];
    private readonly List<Body> _writeOrder = [];
    private readonly Dictionary<Body, int> _freed = [];
    private readonly List<Body> _waking = [];
    private readonly List<RigidBodyShape> _made = [];
    private readonly List<Joint> _toPrebuild = [];
    private readonly List<Collider> _collidersToPrebuild = [];
    private int _nextBodyId;
    private int _nextColliderId;
    private long _attachSerial;
    private bool _resolveAll;
    private bool _jointsChanged;

    internal long AttachSerial => _attachSerial;

    internal void Add(Body body)
    {
        if (body.World == this)
            return;
        if (body.Id == 0)
            body.Id = ++_nextBodyId;
        body.World = this;
        var rigid = _world.CreateRigidBody();
        rigid.Tag = body;
        body.CentreOffset = Vector3.Zero;
        rigid.Position = body.Transform.Position.ToJitter();
        rigid.Orientation = body.Transform.Rotation.ToJitter();
        rigid.DeactivationThreshold = (SleepTurnRate, SleepSpeed);
        rigid.Friction = 0.4f;
        rigid.Restitution = 0;
        rigid.BeginCollide += NoteApproach;
        body.Rigid = rigid;
        body.WrittenVersion = body.Transform.Version;
        body.Mover = body.GetComponent<ElasticMover>() is { IsActiveAndEnabled: true } mover ? mover : null;
        InsertById(_bodies, body, static b => b.Id);
        body.ApplySettings();
        _resolveAll = true;
        _jointsChanged = true;
    }

    internal void Remove(Body body)
    {
        if (body.World != this)
            return;
        foreach (var collider in _colliders)
        {
            if (collider.AttachedBody != body)
                continue;
            // What the body carried stays in the world, on a body further up or standing still.
            Detach(collider);
            _unattached.Add(collider);
        }

        foreach (var joint in _joints)
        {
            if (joint.OwnBody == body || joint.OtherBody == body)
                Unmake(joint);
        }

        if (body.Rigid != null)
            _world.Remove(body.Rigid);
        body.Rigid = null;
        body.World = null;
        _bodies.Remove(body);
        // Its list of contacts would hold the body, and all that hangs on it, for as long as the scene lives.
        _bodyContacts.Remove(body);
        _resolveAll = true;
        _jointsChanged = true;
    }

    internal void Add(Collider collider)
    {
        if (collider.World == this)
            return;
        if (collider.Id == 0)
            collider.Id = ++_nextColliderId;
        collider.World = this;
        InsertById(_colliders, collider, static c => c.Id);
        _unattached.Add(collider);
    }

    internal void Remove(Collider collider)
    {
        if (collider.World != this)
            return;
        Detach(collider);
        _colliders.Remove(collider);
        _unattached.Remove(collider);
        collider.World = null;
    }

    internal void Add(Joint joint)
    {
        if (joint.World == this)
            return;
        joint.World = this;
        _joints.Add(joint);
        _jointsChanged = true;
    }

    internal void Remove(Joint joint)
    {
        if (joint.World != this)
            return;
        // Switched off, it keeps its constraints for the next time it is switched on; destroyed, it loses them.
        Unmake(joint, keep: true);
        _joints.Remove(joint);
        joint.World = null;
    }

    /// <summary>Has a switched-off joint's constraints made at the next preparation, kept off until it holds.</summary>
    internal void Prebuild(Joint joint)
    {
        if (!_toPrebuild.Contains(joint))
            _toPrebuild.Add(joint);
    }

    /// <summary>Has a switched-off collider's shapes made at the next preparation, kept until it is switched on.</summary>
    internal void Prebuild(Collider collider)
    {
        if (!_collidersToPrebuild.Contains(collider))
            _collidersToPrebuild.Add(collider);
    }

    /// <summary>The joint is gone: its kept constraints go too.</summary>
    internal void Discard(Joint joint)
    {
        _toPrebuild.Remove(joint);
        if (joint.KeptBy != this)
            return;
        if (joint.World == this)
            Remove(joint);
        if (!_world.IsDisposed)
            joint.Unmake(_world);
        joint.KeptBy = null;
    }

    internal void Add(ElasticMover mover)
    {
        if (!_movers.Contains(mover))
            _movers.Add(mover);
        if (mover.GetComponent<Body>() is { World: not null } body)
        {
            body.Mover = mover;
            body.ApplySettings();
        }
    }

    internal void Remove(ElasticMover mover)
    {
        _movers.Remove(mover);
        if (mover.GetComponent<Body>() is { } body && body.Mover == mover)
        {
            body.Mover = null;
            body.ApplySettings();
        }
    }

    /// <summary>Rebuilds a collider in place: what touches it now goes on touching it, with no new contact.</summary>
    internal void Reattach(Collider collider)
    {
        var serial = collider.AttachSerial;
        Detach(collider, forget: false);
        Attach(collider);
        collider.AttachSerial = serial;
    }

    internal Collider? OwnerOf(RigidBodyShape shape) => _owners.GetValueOrDefault(shape);

    internal bool AreJoined(RigidBody a, RigidBody b) =>
        _joined.Count > 0 && _joined.Contains(Ordered(a.RigidBodyId, b.RigidBodyId));

    /// <summary>Brings the game's changes into the world: new colliders and joints, new sizes, settings.</summary>
    internal void Prepare()
    {
        if (_world.IsDisposed)
            return;
        if (_resolveAll)
        {
            _resolveAll = false;
            Reserve();
            foreach (var collider in _colliders)
            {
                if (collider.shapes.Count > 0 && FindBody(collider) != collider.AttachedBody)
                {
                    Detach(collider);
                    _unattached.Add(collider);
                }
            }
        }

        if (_unattached.Count > 0)
        {
            _unattached.Sort(static (a, b) => a.Id.CompareTo(b.Id));
            var waiting = _unattached.ToArray();
            _unattached.Clear();
            foreach (var collider in waiting)
                Attach(collider);
        }

        foreach (var collider in _colliders)
        {
            if (!collider.IsActiveAndEnabled)
                continue;
            var scale = collider.Transform.LossyScale;
            if (collider.Geometry(scale) != collider.PlacedGeometry)
                Reattach(collider);
            else if (collider.StaticHolder is { } holder && collider.Transform.Version != collider.PlacedVersion)
                MoveStatic(collider, holder);
        }

        foreach (var body in _bodies)
        {
            if (body.NeedsRecentre)
                Recentre(body);
            body.ApplySettings();
        }

        if (_collidersToPrebuild.Count > 0)
            PrebuildShapes();
        if (_toPrebuild.Count > 0)
            PrebuildJoints();
        if (_jointsChanged)
            MakeJoints();
        WakeFreed();
    }

    private void Attach(Collider collider)
    {
        if (collider.World != this || !collider.IsActiveAndEnabled)
            return;
        var (body, scale, offset, turn) = Placement(collider);
        _made.Clear();
        if (body != null && collider.Kept(collider.Geometry(scale), offset, turn))
            _made.AddRange(collider.kept);
        else
        {
            collider.MakeShapes(scale, offset, turn, _made);
            if (body != null)
                collider.Keep(_made, collider.Geometry(scale), offset, turn);
            else
                collider.KeepNone();
        }

        collider.PlacedGeometry = collider.Geometry(scale);
        collider.PlacedVersion = collider.Transform.Version;
        collider.AttachedBody = body;
        collider.AttachSerial = ++_attachSerial;
        if (_made.Count == 0)
            return;
        var holder = body?.Rigid ?? MakeStaticHolder(collider);
        foreach (var shape in _made)
        {
            collider.shapes.Add(shape);
            _owners[shape] = collider;
            _byShapeId[shape.ShapeId] = collider;
        }

        holder.AddShapes(_made, MassInertiaUpdateMode.Preserve);
        if (body != null)
        {
            body.ShapesChanged = true;
            body.NeedsRecentre = true;
        }
    }

    /// <summary>Where a collider's shapes go: on the body that carries it, in its frame, or standing still.</summary>
    private (Body? Body, Vector3 Scale, Vector3 Offset, Quaternion Turn) Placement(Collider collider)
    {
        var body = FindBody(collider);
        var transform = collider.Transform;
        var (offset, turn) = (Vector3.Zero, Quaternion.Identity);
        if (body?.Rigid == null)
            return (null, transform.LossyScale, offset, turn);
        var inverse = Quaternion.Inverse(body.Transform.Rotation);
        offset = Vector3.Transform(transform.Position - body.Transform.Position, inverse) - body.CentreOffset;
        turn = inverse * transform.Rotation;
        return (body, transform.LossyScale, offset, turn);
    }

    /// <summary>
    /// Moves a body's centre to the centre of mass of its solid colliders, so that it turns about that point and
    /// gravity pulls there: a bone whose capsule hangs off its joint swings down.
    /// </summary>
    private void Recentre(Body body)
    {
        body.NeedsRecentre = false;
        if (body.Rigid is not { } rigid)
            return;
        var (sum, total) = (Vector3.Zero, 0f);
        foreach (var shape in rigid.Shapes)
        {
            if (OwnerOf(shape) is not { isTrigger: false })
                continue;
            shape.CalculateMassInertia(out _, out var centre, out var mass);
            sum += centre.ToEngine() * mass;
            total += mass;
        }

        var shift = total > 0 ? sum / total : -body.CentreOffset;
        if (shift.LengthSquared() < 1e-10f)
            return;
        var origin = body.Position;
        var rotation = body.Rotation;
        body.CentreOffset += shift;
        // The shapes are slid over by the shift where they can be, rather than made again: a ragdoll's bones are
        // all centred in the frame the character dies in, and remaking them there was most of its garbage.
        foreach (var collider in _colliders)
        {
            if (collider.AttachedBody == body && !Slide(collider, shift))
                Reattach(collider);
        }

        rigid.Position = body.CentreAt(origin, rotation).ToJitter();
        body.ShapesChanged = true;

        body.NeedsRecentre = false;
        // Their anchors were set about the old centre; they are set up again about the new one.
        foreach (var joint in _joints)
        {
            if (joint.OwnBody == body || joint.OtherBody == body)
                Unmake(joint, keep: true);
        }
    }

    /// <summary>
    /// Moves a carried collider's shapes by <paramref name="shift"/> towards its body's origin, in place; false when
    /// one of them is placed as it was made and must be made again to move.
    /// </summary>
    private static bool Slide(Collider collider, Vector3 shift)
    {
        foreach (var shape in collider.shapes)
        {
            if (shape is not TransformedShape)
                return false;
        }

        var step = shift.ToJitter();
        foreach (var shape in collider.shapes)
        {
            var placed = (TransformedShape)shape;
            placed.Translation -= step;
        }

        collider.KeptSlid(shift);
        return true;
    }

    private RigidBody MakeStaticHolder(Collider collider)
    {
        var holder = _world.CreateRigidBody();
        holder.MotionType = MotionType.Static;
        holder.Position = collider.Transform.Position.ToJitter();
        holder.Orientation = collider.Transform.Rotation.ToJitter();
        holder.Tag = collider;
        collider.StaticHolder = holder;
        return holder;
    }

    /// <summary>Puts a static collider where its object has gone, waking whatever rested on it.</summary>
    private static void MoveStatic(Collider collider, RigidBody holder)
    {
        holder.Position = collider.Transform.Position.ToJitter();
        holder.Orientation = collider.Transform.Rotation.ToJitter();
        collider.PlacedVersion = collider.Transform.Version;
        foreach (var arbiter in holder.Contacts)
        {
            var other = arbiter.Body1 == holder ? arbiter.Body2 : arbiter.Body1;
            if (other.MotionType == MotionType.Dynamic)
                other.SetActivationState(true);
        }
    }

    private void Detach(Collider collider, bool forget = true)
    {
        if (collider.shapes.Count == 0 && collider.StaticHolder == null)
            return;
        if (forget)
            ForgetContacts(collider);
        foreach (var shape in collider.shapes)
        {
            _owners.Remove(shape);
            _byShapeId.Remove(shape.ShapeId);
        }
        if (collider.StaticHolder is { } holder)
        {
            _world.Remove(holder);
            collider.StaticHolder = null;
        }
        else if (collider.AttachedBody is { Rigid: { } rigid } body)
        {
            rigid.RemoveShapes(collider.shapes, MassInertiaUpdateMode.Preserve);
            body.ShapesChanged = true;
            body.NeedsRecentre = true;
            rigid.SetActivationState(true);
        }

        collider.shapes.Clear();
        collider.AttachedBody = null;
    }

    /// <summary>The nearest body up the hierarchy that is in this world.</summary>
    private Body? FindBody(Collider collider)
    {
        for (var current = collider.Transform; current != null; current = current.Parent)
        {
            foreach (var component in current.SceneObject.Components)
            {
                if (component is Body { World: not null } body && body.World == this)
                    return body;
            }
        }

        return null;
    }

    private void MakeJoints()
    {
        _jointsChanged = false;
        foreach (var joint in _joints)
        {
            if (joint.Made)
                continue;
            var own = joint.GetComponent<Body>();
            var other = joint.connectedBody;
            if (own?.Rigid == null || other != null && other.Rigid == null)
                continue;
            var otherRigid = other?.Rigid ?? _world.NullBody;
            joint.OwnBody = own;
            joint.OtherBody = other;
            joint.Make(_world, own.Rigid, otherRigid, joint.Transform.TransformPoint(joint.anchor));
            joint.KeptBy = this;
            _joined.Add(Ordered(own.Rigid.RigidBodyId, otherRigid.RigidBodyId));
        }
    }

    // Made where the collider would put them now, on its body; they serve when it is switched on in the same place.
    private void PrebuildShapes()
    {
        foreach (var collider in _collidersToPrebuild)
        {
            if (collider.IsDestroyed || collider.World != null || PhysicsWorld.Of(collider.SceneObject) != this)
                continue;
            var (body, scale, offset, turn) = Placement(collider);
            if (body == null || collider.Kept(collider.Geometry(scale), offset, turn))
                continue;
            _made.Clear();
            collider.MakeShapes(scale, offset, turn, _made);
            collider.Keep(_made, collider.Geometry(scale), offset, turn);
        }

        _made.Clear();
        _collidersToPrebuild.Clear();
    }

    // Made and at once parked: what holds nothing yet moves nothing, and joins nothing.
    private void PrebuildJoints()
    {
        foreach (var joint in _toPrebuild)
        {
            if (joint.IsDestroyed || joint.World != null || joint.Made)
                continue;
            var own = joint.GetComponent<Body>();
            var other = joint.connectedBody;
            if (own?.Rigid == null || own.World != this || other != null && (other.Rigid == null || other.World != this))
                continue;
            joint.Make(_world, own.Rigid, other?.Rigid ?? _world.NullBody, joint.Transform.TransformPoint(joint.anchor));
            joint.Park(_world);
            joint.KeptBy = this;
        }

        _toPrebuild.Clear();
    }

    private void WakeFreed()
    {
        if (_freed.Count == 0)
            return;
        // Woken over a few frames in a row, in order of their ids, from a kept list: no garbage while they wake.
        _waking.Clear();
        foreach (var body in _freed.Keys)
            _waking.Add(body);
        _waking.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        foreach (var body in _waking)
        {
            var steps = _freed[body];
            body.Rigid?.SetActivationState(true);
            if (steps <= 1)
                _freed.Remove(body);
            else
                _freed[body] = steps - 1;
        }
    }

    private void Unmake(Joint joint, bool keep = false)
    {
        if (!joint.Made)
            return;
        var (ownBody, otherBody) = (joint.OwnBody, joint.OtherBody);
        if (ownBody?.Rigid is { } own)
            _joined.Remove(Ordered(own.RigidBodyId, (otherBody?.Rigid ?? _world.NullBody).RigidBodyId));
        if (keep)
            joint.Park(_world);
        else
            joint.Unmake(_world);
        joint.OwnBody = null;
        joint.OtherBody = null;
        _jointsChanged = true;
        // A load that has hung still for a while has fallen asleep, and a sleeper does not notice that what held it
        // has gone. The library settles the sleeper's new island only in the step after the parting, so both sides
        // are woken before that step and again before the one after.
        if (ownBody != null)
            _freed[ownBody] = WakeSteps;
        if (otherBody != null)
            _freed[otherBody] = WakeSteps;
    }

    /// <summary>Takes into the world where the game has put things since the last step.</summary>
    private void PushTransforms(float frame)
    {
        foreach (var body in _bodies)
        {
            var rigid = body.Rigid!;
            body.TakePendingForce(frame);
            if (body.Transform.Version == body.WrittenVersion)
                continue;
            var rotation = body.Transform.Rotation;
            var centre = body.CentreAt(body.Transform.Position, rotation);
            if (rigid.MotionType == MotionType.Kinematic && !body.IsMoverDriven && frame > 0)
            {
                // Carried there by velocity, so that the body pushes what it meets instead of sinking into it.
                body.DrivenFrom = rigid.Velocity.ToEngine();
                rigid.Velocity = ((centre - rigid.Position.ToEngine()) / frame).ToJitter();
            }
            else
                rigid.Position = centre.ToJitter();

            rigid.Orientation = rotation.ToJitter();

            rigid.SetActivationState(true);
        }
    }

    /// <summary>Moves objects to where their bodies went, parents before children.</summary>
    private void PullTransforms()
    {
        _writeOrder.Clear();
        foreach (var body in _bodies)
        {
            if (body.Rigid is { IsActive: true } || body.DrivenFrom != null)
                _writeOrder.Add(body);
        }

        _writeOrder.Sort(static (a, b) =>
        {
            var depth = Depth(a.Transform).CompareTo(Depth(b.Transform));
            return depth != 0 ? depth : a.Id.CompareTo(b.Id);
        });
        foreach (var body in _writeOrder)
        {
            var rigid = body.Rigid!;
            if (body.DrivenFrom is { } velocity)
            {
                rigid.Velocity = velocity.ToJitter();
                body.DrivenFrom = null;
            }

            var rotation = rigid.Orientation.ToEngine();
            body.Transform.Rotation = rotation;
            body.Transform.Position = body.OriginAt(rigid.Position.ToEngine(), rotation);
        }

        // Writing a parent moves its children's transforms too; mark every body as written after all are done.
        foreach (var body in _writeOrder)
            body.WrittenVersion = body.Transform.Version;
    }

    private static int Depth(Transform transform)
    {
        var depth = 0;
        for (var current = transform.Parent; current != null; current = current.Parent)
            depth++;
        return depth;
    }

    private static (ulong, ulong) Ordered(ulong a, ulong b) => a < b ? (a, b) : (b, a);

    private static void InsertById<T>(List<T> list, T item, Func<T, int> id)
    {
        var index = list.Count;
        while (index > 0 && id(list[index - 1]) > id(item))
            index--;
        list.Insert(index, item);
    }

}
