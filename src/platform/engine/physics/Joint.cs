using Jitter2;
using Jitter2.Dynamics;

namespace Carom.Engine;

/// <summary>
/// Ties the body on this object to <see cref="connectedBody"/>, or to the world when that is empty, at
/// <see cref="anchor"/> (in this object's own space). Joined bodies never collide with each other. Destroying or
/// switching off the joint sets them free.
/// </summary>
public abstract class Joint : Component
{
    public Body? connectedBody;
    public Vector3 anchor;

    internal PhysicsWorld? World { get; set; }

    internal Body? OwnBody { get; set; }

    internal Body? OtherBody { get; set; }

    /// <summary>Whether the joint holds now.</summary>
    public bool IsHeld => World != null && OwnBody != null && Made;

    internal abstract bool Made { get; }

    /// <summary>Makes the library's constraint between two bodies, at a world-space anchor.</summary>
    internal abstract void Make(World world, RigidBody own, RigidBody other, Vector3 anchorInWorld);

    internal abstract void Unmake(World world);

    protected internal override void OnEnable() => PhysicsWorld.Of(SceneObject)?.Add(this);

    protected internal override void OnDisable() => World?.Remove(this);
}
