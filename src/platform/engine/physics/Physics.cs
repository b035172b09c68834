namespace Carom.Engine;

/// <summary>
/// Queries of the active scene's physics. Rays and overlaps see triggers as well as solids; rays and sweeps leave out
/// the layer <see cref="IgnoreRaycastLayer"/> unless a mask asks for it.
/// </summary>
public static class Physics
{
    public const int AllLayers = PhysicsWorld.AllLayers;
    public const int IgnoreRaycastLayer = PhysicsWorld.IgnoreRaycastLayer;
    public const int DefaultRaycastLayers = PhysicsWorld.DefaultRaycastLayers;

    private static PhysicsWorld? World => Scenes.Current?.Active.System<PhysicsWorld>();

    public static Vector3 Gravity
    {
        get => World?.Gravity ?? new Vector3(0, -9.81f, 0);
        set => World?.Gravity = value;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.MaxValue, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        return World?.Raycast(origin, direction, out hit, maxDistance, layerMask) ?? false;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.MaxValue,
        int layerMask = DefaultRaycastLayers) => Raycast(origin, direction, out _, maxDistance, layerMask);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.MaxValue,
        int layerMask = DefaultRaycastLayers) => World?.RaycastAll(origin, direction, maxDistance, layerMask) ?? [];

    /// <summary>Every collider along a ray into a list the caller keeps, nearest first: no garbage however often.</summary>
    public static void RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> into,
        float maxDistance = float.MaxValue, int layerMask = DefaultRaycastLayers)
    {
        if (World is { } world)
            world.RaycastAll(origin, direction, into, maxDistance, layerMask);
        else
            into.Clear();
    }

    public static Collider[] OverlapSphere(Vector3 centre, float radius, int layerMask = AllLayers) =>
        World?.OverlapSphere(centre, radius, layerMask) ?? [];

    /// <summary>Every collider that a ball overlaps into a list the caller keeps: no garbage however often.</summary>
    public static void OverlapSphere(Vector3 centre, float radius, List<Collider> into, int layerMask = AllLayers)
    {
        if (World is { } world)
            world.OverlapSphere(centre, radius, into, layerMask);
        else
            into.Clear();
    }

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.MaxValue, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        return World?.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask) ?? false;
    }

    /// <summary>Runs a busy throwaway scene, so that the first real busy step does not stall.</summary>
    public static void WarmUp() => PhysicsWorld.WarmUp();

    /// <summary>The code of the physics library, for a boot that compiles ahead what play will run.</summary>
    public static System.Reflection.Assembly LibraryCode => typeof(Jitter2.World).Assembly;
}
