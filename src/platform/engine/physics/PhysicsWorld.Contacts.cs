using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Carom.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// A contact whose gap is wider than this is only a prediction, not a touch. Resting bodies hover within a few
    /// thousandths of what they rest on.
    /// </summary>
    private const float TouchSlop = 0.02f;

    /// <summary>How long a pair that was seen coming may take to touch.</summary>
    private const int ApproachFrames = 30;

    /// <summary>
    /// Touches kept ready for each body, this frame's and the last's together: the busiest levels peak at about one
    /// a body, as a room of ragdolls lands.
    /// </summary>
    private const int TouchesPerBody = 2;

    private const int MaxReservedTouches = 1024;

    private const int ContactsPerBody = 4;

    private readonly List<IDynamicTreeProxy> _found = [];
    private readonly HashSet<Arbiter> _scanned = new(ReferenceEqualityComparer.Instance);
    private readonly List<Arbiter> _arbiters = [];
    private readonly Dictionary<long, (Vector3 A, Vector3 B, long Frame)> _approaching = [];
    private readonly List<long> _stale = [];
    private readonly List<long> _order = [];
    private readonly Dictionary<Body, List<Collision>> _bodyContacts = [];
    private Dictionary<long, Touch> _current = [];
    private Dictionary<long, Touch> _previous = [];
    private readonly Stack<Touch> _spareTouches = [];
    private readonly List<long> _gone = [];
    private int _touchesMade;
    private int _reservedFor;
    private long _frame;

    internal IReadOnlyList<Collision> ContactsOf(Body body) =>
        _bodyContacts.TryGetValue(body, out var list) ? list : [];

    internal void NoteTouch(Collider a, Collider b, Vector3 pointA, Vector3 pointB, Vector3 normal, float penetration)
    {
        if (penetration < -TouchSlop)
            return;
        // The library's normal runs from the first shape to the second; ours runs from the second to the first.
        if (a.Id > b.Id)
            (a, b, pointA, pointB, normal) = (b, a, pointB, pointA, -normal);
        var key = Key(a, b);
        if (!_current.TryGetValue(key, out var touch))
        {
            var (velocityA, velocityB) = (VelocityOf(a), VelocityOf(b));
            if (_approaching.Remove(key, out var before))
                (velocityA, velocityB) = (before.A, before.B);
            touch = NewTouch(a, b, false, velocityA, velocityB);
            _current[key] = touch;
        }

        if (touch.Points.Count < Touch.MaxPoints)
            touch.Points.Add(new ContactPoint((pointA + pointB) / 2, -normal, -penetration));
    }

    /// <summary>
    /// Notes the pairs that touch after a step, from the contacts the library keeps. The filter alone misses a body
    /// resting a hair above another: the library holds such a contact on without testing the pair again.
    /// </summary>
    private void ScanContacts()
    {
        _scanned.Clear();
        _arbiters.Clear();
        foreach (var body in _bodies)
        {
            if (body.Rigid is not { IsActive: true } rigid)
                continue;
            foreach (var arbiter in rigid.Contacts)
            {
                if (_scanned.Add(arbiter))
                    _arbiters.Add(arbiter);
            }
        }

        // The library keeps contacts in hash sets, whose order differs from run to run.
        _arbiters.Sort(static (a, b) =>
        {
            ref var first = ref a.Handle.Data;
            ref var second = ref b.Handle.Data;
            var order = first.Key.Key1.CompareTo(second.Key.Key1);
            return order != 0 ? order : first.Key.Key2.CompareTo(second.Key.Key2);
        });
        foreach (var arbiter in _arbiters)
        {
            ref var data = ref arbiter.Handle.Data;
            if (!_byShapeId.TryGetValue(data.Key.Key1, out var first) ||
                !_byShapeId.TryGetValue(data.Key.Key2, out var second))
                continue;
            if (HolderOf(first) != arbiter.Body1)
                (first, second) = (second, first);
            var one = arbiter.Body1.Position.ToEngine();
            var two = arbiter.Body2.Position.ToEngine();
            NoteContact(ref data.Contact0, 1u, data.UsageMask, first, second, one, two);
            NoteContact(ref data.Contact1, 2u, data.UsageMask, first, second, one, two);
            NoteContact(ref data.Contact2, 4u, data.UsageMask, first, second, one, two);
            NoteContact(ref data.Contact3, 8u, data.UsageMask, first, second, one, two);
        }
    }

    /// <summary>
    /// A pair that the library sees coming is slowed before it touches, and the touch may come frames later: keep
    /// the speeds from before the slowing, for the callbacks.
    /// </summary>
    private void NoteApproach(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!_byShapeId.TryGetValue(data.Key.Key1, out var first) ||
            !_byShapeId.TryGetValue(data.Key.Key2, out var second))
            return;
        var key = Key(first, second);
        if (_approaching.ContainsKey(key) || _current.ContainsKey(key) || _previous.ContainsKey(key))
            return;
        var (a, b) = first.Id < second.Id ? (first, second) : (second, first);
        _approaching[key] = (VelocityOf(a), VelocityOf(b), _frame);
    }

    private void NoteContact(ref ContactData.Contact contact, uint bit, uint usage, Collider first, Collider second,
        Vector3 bodyOne, Vector3 bodyTwo)
    {
        if ((usage & bit) == 0)
            return;
        var pointOne = bodyOne + contact.RelativePosition1.ToEngine();
        var pointTwo = bodyTwo + contact.RelativePosition2.ToEngine();
        var normal = contact.Normal.ToEngine();
        // The normal runs from the first body towards the second.
        var depth = Vector3.Dot(pointOne - pointTwo, normal);
        NoteTouch(first, second, pointOne, pointTwo, normal, depth);
    }

    private void TakeVelocities()
    {
        foreach (var body in _bodies)
            body.VelocityBeforeStep = body.Velocity;
    }

    private static RigidBody? HolderOf(Collider collider) => collider.AttachedBody?.Rigid ?? collider.StaticHolder;

    private static Vector3 VelocityOf(Collider collider) =>
        collider.AttachedBody?.VelocityBeforeStep ?? Vector3.Zero;

    private Touch NewTouch(Collider a, Collider b, bool trigger, Vector3 velocityA, Vector3 velocityB) =>
        (_spareTouches.TryPop(out var spare) ? spare : MakeTouch()).Set(a, b, trigger, velocityA, velocityB);

    private Touch MakeTouch()
    {
        _touchesMade++;
        return new Touch();
    }

    /// <summary>
    /// Sizes the contact tables and the pool of touches for the bodies in the world, as they join it with a level:
    /// a ragdoll's bones landing together, or a blast throwing a room about, then find them ready and make nothing.
    /// </summary>
    private void Reserve()
    {
        // With room to spare, so that a shot or two joining the world later does not grow every table again.
        if (_bodies.Count <= _reservedFor)
            return;
        var bodies = _bodies.Count + _bodies.Count / 2;
        _reservedFor = bodies;
        var touches = Math.Min(MaxReservedTouches, TouchesPerBody * bodies);
        while (_touchesMade < touches)
            _spareTouches.Push(MakeTouch());
        _current.EnsureCapacity(touches);
        _previous.EnsureCapacity(touches);
        _order.EnsureCapacity(2 * touches);
        _approaching.EnsureCapacity(bodies);
        _scanned.EnsureCapacity(touches);
        _arbiters.EnsureCapacity(touches);
        _owners.EnsureCapacity(_colliders.Count + bodies);
        _byShapeId.EnsureCapacity(_colliders.Count + bodies);
        _joined.EnsureCapacity(bodies);
        _writeOrder.EnsureCapacity(bodies);
        _freed.EnsureCapacity(bodies);
        _waking.EnsureCapacity(bodies);
        foreach (var body in _bodies)
            ContactList(body);
    }

    private void BeginFrameContacts()
    {
        (_previous, _current) = (_current, _previous);
        // The touches of two frames ago have been delivered and left behind; their objects serve again.
        foreach (var touch in _current.Values)
            _spareTouches.Push(touch);
        _current.Clear();
        _frame++;
        if (_approaching.Count == 0)
            return;
        _stale.Clear();
        foreach (var (key, approach) in _approaching)
        {
            if (_frame - approach.Frame > ApproachFrames)
                _stale.Add(key);
        }

        foreach (var key in _stale)
            _approaching.Remove(key);
    }

    private void ForgetContacts(Collider collider)
    {
        RemoveWhere(_current, collider, _gone);
        RemoveWhere(_previous, collider, _gone);

        static void RemoveWhere(Dictionary<long, Touch> touches, Collider collider, List<long> gone)
        {
            gone.Clear();
            foreach (var (key, touch) in touches)
            {
                if (touch.Involves(collider))
                    gone.Add(key);
            }

            foreach (var key in gone)
                touches.Remove(key);
        }
    }

    /// <summary>
    /// Finds what the library leaves unsaid: sleepers still lying where they were, kinematic bodies against static
    /// and kinematic ones, and everything inside a trigger.
    /// </summary>
    private void FindOverlaps()
    {
        foreach (var (key, touch) in _previous)
        {
            if (touch.Trigger || _current.ContainsKey(key) || !touch.A.IsInWorld || !touch.B.IsInWorld)
                continue;
            if (!IsAwake(touch.A) && !IsAwake(touch.B))
            {
                var kept = NewTouch(touch.A, touch.B, false, Vector3.Zero, Vector3.Zero);
                kept.Points.AddRange(touch.Points);
                _current[key] = kept;
            }
        }

        foreach (var body in _bodies)
        {
            if (body.Rigid is not { MotionType: MotionType.Kinematic } rigid || body.IsMoverDriven)
                continue;
            foreach (var shape in rigid.Shapes)
            {
                if (OwnerOf(shape) is not { isTrigger: false } collider)
                    continue;
                FindAround(shape);
                foreach (var proxy in _found)
                {
                    if (proxy is not RigidBodyShape other || OwnerOf(other) is not { isTrigger: false } met)
                        continue;
                    if (other.RigidBody == rigid || other.RigidBody.MotionType == MotionType.Dynamic)
                        continue;
                    if (met.AttachedBody is { IsMoverDriven: true })
                        continue;
                    if (Collide(shape, other, out var pointA, out var pointB, out var normal, out var depth))
                        NoteTouch(collider, met, pointA, pointB, normal, depth);
                }
            }
        }

        foreach (var trigger in _colliders)
        {
            if (!trigger.isTrigger || trigger.shapes.Count == 0)
                continue;
            foreach (var shape in trigger.shapes)
            {
                FindAround(shape);
                foreach (var proxy in _found)
                {
                    if (proxy is not RigidBodyShape other || OwnerOf(other) is not { } met || met == trigger)
                        continue;
                    if (other.RigidBody == shape.RigidBody || trigger.AttachedBody == null && met.AttachedBody == null)
                        continue;
                    if (met.isTrigger && met.Id < trigger.Id)
                        continue;
                    var key = Key(trigger, met);
                    if (!_current.ContainsKey(key) && Overlaps(shape, other))
                    {
                        var (a, b) = trigger.Id < met.Id ? (trigger, met) : (met, trigger);
                        _current[key] = NewTouch(a, b, true, VelocityOf(a), VelocityOf(b));
                    }
                }
            }
        }
    }

    private void DeliverContacts()
    {
        foreach (var list in _bodyContacts.Values)
            list.Clear();
        _order.Clear();
        _order.AddRange(_current.Keys);
        foreach (var key in _previous.Keys)
        {
            if (!_current.ContainsKey(key))
                _order.Add(key);
        }

        _order.Sort();
        foreach (var key in _order)
        {
            if (_current.TryGetValue(key, out var touch) && !touch.Trigger)
            {
                ContactList(touch.A.AttachedBody)?.Add(touch.SideOfA());
                ContactList(touch.B.AttachedBody)?.Add(touch.SideOfB());
            }
        }

        foreach (var key in _order)
        {
            var now = _current.GetValueOrDefault(key);
            var before = _previous.GetValueOrDefault(key);
            var touch = now ?? before;
            // A callback earlier in this pass may have switched either collider off.
            if (touch == null || !touch.A.IsInWorld || !touch.B.IsInWorld)
                continue;
            var phase = now == null ? ContactPhase.Exit : before == null ? ContactPhase.Enter : ContactPhase.Stay;
            Deliver(touch, phase);
        }
    }

    private List<Collision>? ContactList(Body? body)
    {
        if (body == null)
            return null;
        if (!_bodyContacts.TryGetValue(body, out var list))
            _bodyContacts[body] = list = new(ContactsPerBody);
        return list;
    }

    private void Deliver(Touch touch, ContactPhase phase)
    {
        if (touch.Trigger)
        {
            Call(touch.A, new Contact(phase, null, touch.B));
            if (touch.A.IsInWorld && touch.B.IsInWorld)
                Call(touch.B, new Contact(phase, null, touch.A));
            return;
        }

        Call(touch.A, new Contact(phase, touch.SideOfA(), null));
        if (!touch.A.IsInWorld || !touch.B.IsInWorld)
            return;
        Call(touch.B, new Contact(phase, touch.SideOfB(), null));
    }

    /// <summary>Raises a contact that a mover found, at once, before it turns.</summary>
    internal void DeliverNow(Collision forMover, Collision forOther)
    {
        Call(forMover.Collider, new Contact(ContactPhase.Enter, forMover, null));
        if (forOther.Collider.IsInWorld)
            Call(forOther.Collider, new Contact(ContactPhase.Enter, forOther, null));
    }

    /// <summary>Calls the handlers on the collider's object, then those on its body's object.</summary>
    private static void Call(Collider collider, Contact contact)
    {
        CallOn(collider.SceneObject, contact);
        if (collider.AttachedBody is { } body && body.SceneObject != collider.SceneObject)
            CallOn(body.SceneObject, contact);
    }

    private static void CallOn(SceneObject target, Contact contact)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
            return;
        // Collision calls reach switched-off components too, so that one can switch itself on in answer. A handler
        // may add or remove components, so the calls go through a copy of the list as it was; a rented one, since
        // resting bodies call every frame.
        var components = target.Components;
        var count = components.Count;
        var copy = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (var index = 0; index < count; index++)
                copy[index] = components[index];
            for (var index = 0; index < count; index++)
            {
                if (copy[index] is not IContactHandler handler || copy[index].IsDestroyed)
                    continue;
                try
                {
                    contact.Raise(handler);
                }
                catch (Exception error)
                {
                    Log.Exception(error, copy[index].ToString());
                }
            }
        }
        finally
        {
            Array.Clear(copy, 0, count);
            System.Buffers.ArrayPool<Component>.Shared.Return(copy);
        }
    }

    /// <summary>One call to make on every handler of an object: a contact's phase, with the collision or trigger.</summary>
    private readonly struct Contact(ContactPhase phase, Collision? collision, Collider? trigger)
    {
        public void Raise(IContactHandler handler)
        {
            if (collision != null)
            {
                switch (phase)
                {
                    case ContactPhase.Enter:
                        handler.OnCollisionEnter(collision);
                        break;
                    case ContactPhase.Stay:
                        handler.OnCollisionStay(collision);
                        break;
                    default:
                        handler.OnCollisionExit(collision);
                        break;
                }

                return;
            }

            switch (phase)
            {
                case ContactPhase.Enter:
                    handler.OnTriggerEnter(trigger!);
                    break;
                case ContactPhase.Stay:
                    handler.OnTriggerStay(trigger!);
                    break;
                default:
                    handler.OnTriggerExit(trigger!);
                    break;
            }
        }
    }

    /// <summary>Whether the library watches its contacts: an awake free body or a moving kinematic one.</summary>
    private static bool IsAwake(Collider collider) => collider.AttachedBody?.Rigid is { IsActive: true } rigid &&
        (rigid.MotionType == MotionType.Dynamic ||
            rigid.MotionType == MotionType.Kinematic && rigid.Velocity.LengthSquared() > 0);

    private void FindAround(RigidBodyShape shape)
    {
        _found.Clear();
        var box = shape.WorldBoundingBox;
        _world.DynamicTree.Query(_found, box);
        _found.Sort(static (a, b) => ShapeIdOf(a).CompareTo(ShapeIdOf(b)));
    }

    private static ulong ShapeIdOf(IDynamicTreeProxy proxy) => proxy is Shape shape ? shape.ShapeId : 0;

    private static bool Collide(RigidBodyShape a, RigidBodyShape b, out Vector3 pointA, out Vector3 pointB,
        out Vector3 normal, out float penetration)
    {
        var (orientationA, orientationB) = (a.RigidBody.Orientation, b.RigidBody.Orientation);
        var (positionA, positionB) = (a.RigidBody.Position, b.RigidBody.Position);
        var hit = NarrowPhase.Collision(a, b, orientationA, orientationB, positionA, positionB,
            out JVector onA, out JVector onB, out JVector direction, out penetration);
        (pointA, pointB, normal) = (onA.ToEngine(), onB.ToEngine(), direction.ToEngine());
        return hit;
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var (orientationA, orientationB) = (a.RigidBody.Orientation, b.RigidBody.Orientation);
        var (positionA, positionB) = (a.RigidBody.Position, b.RigidBody.Position);
        return NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
    }

    private static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? (long)a.Id << 32 | (uint)b.Id : (long)b.Id << 32 | (uint)a.Id;
}
