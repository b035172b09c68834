namespace Carom.Engine;

/// <summary>What a ray or a sweep met. The normal points out of the collider that was hit.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Body? Body => Collider.AttachedBody;

    public Transform Transform => Collider.Transform;
}
