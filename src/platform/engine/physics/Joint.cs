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

    /// <summary>The world that keeps the joint's constraints, held or switched off, until the joint is destroyed.</summary>
    internal PhysicsWorld? KeptBy { get; set; }

    /// <summary>Whether the joint holds now.</summary>
    public bool IsHeld => World != null && OwnBody != null && Made;

    internal abstract bool Made { get; }

    /// <summary>
    /// Makes the library's constraint between two bodies, at a world-space anchor. Constraints kept from before
    /// between the same two bodies are set up again from the pose they are in now, not made anew.
    /// </summary>
    internal abstract void Make(World world, RigidBody own, RigidBody other, Vector3 anchorInWorld);

    /// <summary>Takes the constraints out of the world for good.</summary>
    internal abstract void Unmake(World world);

    /// <summary>Lets go of the bodies but keeps the constraints, switched off, for the next time it holds.</summary>
    internal virtual void Park(World world) => Unmake(world);

    /// <summary>
    /// Makes the joint's constraints now, switched off, while it is itself still off: switching it on later, as a
    /// ragdoll does when its character dies, then only sets their limits from the pose it is in, and makes nothing.
    /// </summary>
    public void Prepare() => PhysicsWorld.Of(SceneObject)?.Prebuild(this);

    protected internal override void OnEnable() => PhysicsWorld.Of(SceneObject)?.Add(this);

    protected internal override void OnDisable() => World?.Remove(this);

    protected internal override void OnDestroy() => KeptBy?.Discard(this);
}
