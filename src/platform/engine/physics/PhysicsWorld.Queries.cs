using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Carom.Engine;

public sealed partial class PhysicsWorld
{
    public const int AllLayers = ~0;

    /// <summary>Objects on this layer are left out of rays and sweeps unless a mask asks for them.</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    /// <summary>A ray slips through the seam of two mesh triangles now and then; a ball this small does not.</summary>
    private const float SeamProbeRadius = 0.001f;

    private readonly List<RaycastHit> _hits = [];

    /// <summary>The nearest collider along a ray. A ray that starts inside a collider does not see that one.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.MaxValue,
        int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        if (!TryDirection(direction, out var along) || _world.IsDisposed)
            return false;
        Prepare();
        var found = false;
        var best = maxDistance;
        _queryMask = layerMask;
        if (_world.DynamicTree.RayCast(origin.ToJitter(), along.ToJitter(), maxDistance,
                _seesMasked ??= proxy => Sees(proxy, _queryMask, meshes: true), static result => result.Lambda > 0,
                out var proxy, out var normal, out var lambda) && proxy is RigidBodyShape shape &&
            OwnerOf(shape) is { } collider)
        {
            hit = new RaycastHit(collider, origin + along * lambda, normal.ToEngine(), lambda);
            best = lambda;
            found = true;
        }

        if (MeshProbe(origin, along, best, layerMask) is { } seam)
        {
            hit = seam;
            found = true;
        }

        return found;
    }

    /// <summary>Every collider along a ray, nearest first, each once.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.MaxValue,
        int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit>();
        RaycastAll(origin, direction, hits, maxDistance, layerMask);
        return [.. hits];
    }

    /// <summary>
    /// Fills <paramref name="into"/> with every collider along a ray, nearest first, each once; with a list that is
    /// kept, a ray asked in every frame makes no garbage.
    /// </summary>
    public void RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> into, float maxDistance = float.MaxValue,
        int layerMask = DefaultRaycastLayers)
    {
        into.Clear();
        if (!TryDirection(direction, out var along) || _world.IsDisposed)
            return;
        Prepare();
        _hits.Clear();
        (_queryMask, _rayOrigin, _rayAlong) = (layerMask, origin, along);
        _world.DynamicTree.RayCast(origin.ToJitter(), along.ToJitter(), maxDistance,
            _seesMasked ??= proxy => Sees(proxy, _queryMask, meshes: true), _collectHit ??= CollectHit,
            out _, out _, out _);
        if (MeshProbe(origin, along, maxDistance, layerMask) is { } seam)
            _hits.Add(seam);
        _nearest.Clear();
        foreach (var hit in _hits)
        {
            if (!_nearest.TryGetValue(hit.Collider, out var known) || hit.Distance < known.Distance)
                _nearest[hit.Collider] = hit;
        }

        foreach (var hit in _nearest.Values)
            into.Add(hit);
        into.Sort(NearestFirst);
    }

    /// <summary>Every collider that a ball overlaps, in order of their ids.</summary>
    public Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = AllLayers)
    {
        var found = new List<Collider>();
        OverlapSphere(centre, radius, found, layerMask);
        return [.. found];
    }

    /// <summary>Every collider that a ball overlaps, in order of their ids, into a list the caller keeps.</summary>
    public void OverlapSphere(Vector3 centre, float radius, List<Collider> into, int layerMask = AllLayers)
    {
        into.Clear();
        if (_world.IsDisposed)
            return;
        Prepare();
        CollectOverlaps(centre, radius, into, layerMask, solidOnly: false, except: null);
    }

    /// <summary>The first collider that a ball moving along a line meets.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.MaxValue, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        if (!TryDirection(direction, out var along) || _world.IsDisposed)
            return false;
        Prepare();
        if (!Sweep(radius, origin, along, maxDistance, proxy => Sees(proxy, layerMask, meshes: true),
                out var collider, out var shape, out var distance))
            return false;
        var centre = origin + along * distance;
        var normal = NormalAt(shape, centre, -along);
        hit = new RaycastHit(collider, centre - normal * radius, normal, distance);
        return true;
    }

    /// <summary>The point of a body's colliders nearest to a given one, or the body's place when it has none.</summary>
    internal Vector3 NearestPointOfBody(Body body, Vector3 point)
    {
        if (body.Rigid is not { } rigid || rigid.Shapes.Count == 0)
            return body.Position;
        var best = body.Position;
        var bestDistance = float.MaxValue;
        foreach (var shape in rigid.Shapes)
        {
            var box = shape.WorldBoundingBox;
            var nearest = Vector3.Clamp(point, box.Min.ToEngine(), box.Max.ToEngine());
            var distance = Vector3.DistanceSquared(nearest, point);
            if (distance < bestDistance)
                (best, bestDistance) = (nearest, distance);
        }

        return best;
    }

    internal bool Sweep(float radius, Vector3 origin, Vector3 along, float maxDistance,
        DynamicTree.SweepCastFilterPre accept, out Collider collider, out RigidBodyShape shape, out float distance)
    {
        collider = null!;
        shape = null!;
        distance = 0;
        var start = origin.ToJitter();
        var direction = along.ToJitter();
        if (!_world.DynamicTree.SweepCastSphere(radius, start, direction, maxDistance, accept, null,
                out var proxy, out _, out _, out _, out var lambda))
            return false;
        if (proxy is not RigidBodyShape hitShape || OwnerOf(hitShape) is not { } owner)
            return false;
        (collider, shape, distance) = (owner, hitShape, lambda);
        return true;
    }

    /// <summary>
    /// The outward normal of a shape at the point nearest to a ball's centre. The sweep's own normal can be a few
    /// degrees out, which a bounce would carry on.
    /// </summary>
    internal static Vector3 NormalAt(RigidBodyShape shape, Vector3 centre, Vector3 fallback)
    {
        var point = SupportPrimitives.CreatePoint();
        var position = centre.ToJitter();
        var identity = JQuaternion.Identity;
        if (shape.Distance(in point, identity, position, out JVector pointA, out JVector pointB, out _,
                out var distance) && distance > 1e-6f)
        {
            // One of the two points is the centre itself; the other lies on the shape.
            var (a, b) = (pointA.ToEngine(), pointB.ToEngine());
            var nearest = Vector3.DistanceSquared(a, centre) > Vector3.DistanceSquared(b, centre) ? a : b;
            var outward = centre - nearest;
            if (outward.LengthSquared() > 1e-12f)
                return PhysicsMath.Flatten(Vector3.Normalize(outward));
        }

        return PhysicsMath.Flatten(fallback);
    }

    internal void CollectOverlaps(Vector3 centre, float radius, List<Collider> into, int layerMask, bool solidOnly,
        Body? except)
    {
        _found.Clear();
        var reach = new JVector(radius, radius, radius);
        var box = new JBoundingBox(centre.ToJitter() - reach, centre.ToJitter() + reach);
        _world.DynamicTree.Query(_found, box);
        var ball = SupportPrimitives.CreateSphere(radius);
        var at = centre.ToJitter();
        var identity = JQuaternion.Identity;
        foreach (var proxy in _found)
        {
            if (proxy is not RigidBodyShape shape || OwnerOf(shape) is not { } collider || into.Contains(collider))
                continue;
            if (solidOnly && collider.isTrigger || except != null && collider.AttachedBody == except)
                continue;
            if (!InMask(collider, layerMask))
                continue;
            var (orientation, position) = (shape.RigidBody.Orientation, shape.RigidBody.Position);
            if (NarrowPhase.Overlap(ball, shape, identity, orientation, at, position))
                into.Add(collider);
        }

        into.Sort(static (a, b) => a.Id.CompareTo(b.Id));
    }

    private RaycastHit? MeshProbe(Vector3 origin, Vector3 along, float maxDistance, int layerMask)
    {
        _queryMask = layerMask;
        if (!Sweep(SeamProbeRadius, origin, along, maxDistance,
                _seesMaskedMesh ??= proxy => proxy is TriangleShape && Sees(proxy, _queryMask, meshes: true),
                out var collider, out var shape, out var distance) || distance <= 0 || distance >= maxDistance)
            return null;
        var centre = origin + along * distance;
        var normal = NormalAt(shape, centre, -along);
        return new RaycastHit(collider, centre - normal * SeamProbeRadius, normal, distance);
    }

    private static readonly Comparison<RaycastHit> NearestFirst = static (a, b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.Id.CompareTo(b.Collider.Id);

    private readonly Dictionary<Collider, RaycastHit> _nearest = [];

    // The query under way, for the filters below: made once and kept, since lasers and aim lines ask every frame.
    private int _queryMask;
    private Vector3 _rayOrigin;
    private Vector3 _rayAlong;
    private DynamicTree.RayCastFilterPost? _collectHit;
    private DynamicTree.RayCastFilterPre? _seesMasked;
    private DynamicTree.SweepCastFilterPre? _seesMaskedMesh;

    private bool CollectHit(DynamicTree.RayCastResult result)
    {
        if (result is { Lambda: > 0, Entity: RigidBodyShape shape } && OwnerOf(shape) is { } collider)
        {
            var point = _rayOrigin + _rayAlong * result.Lambda;
            _hits.Add(new RaycastHit(collider, point, result.Normal.ToEngine(), result.Lambda));
        }

        // Turning every hit down makes the search go on to the end of the ray.
        return false;
    }

    private bool Sees(IDynamicTreeProxy proxy, int layerMask, bool meshes) =>
        proxy is RigidBodyShape shape && (meshes || shape is not TriangleShape) && OwnerOf(shape) is { } collider &&
        InMask(collider, layerMask);

    private static bool InMask(Collider collider, int layerMask) =>
        layerMask == AllLayers || (layerMask & (1 << collider.SceneObject.Layer)) != 0;

    private static bool TryDirection(Vector3 direction, out Vector3 along)
    {
        var length = direction.Length();
        along = length > 1e-9f ? direction / length : Vector3.Zero;
        return length > 1e-9f;
    }
}
