namespace Carom.Blocks;

/// <summary>A steel plate: the blade bounces off it, blasts throw it hard, and a teleport can carry it.</summary>
public sealed class MetalBlock : Component
{
    /// <summary>The plate's body, for whatever moves plates about.</summary>
    public Body? Rigidbody { get; private set; }

    public Vector3 GetVelocity() => Rigidbody?.Velocity ?? Vector3.Zero;

    public void SetVelocity(Vector3 velocity)
    {
        if (Rigidbody != null)
            Rigidbody.Velocity = velocity;
    }

    protected override void Awake() => Rigidbody = GetComponent<Body>();
}
