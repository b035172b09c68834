using Carom.Weapons;

namespace Carom.Blocks;

/// <summary>
/// A gate that splits a passing rocket into three: the rocket flies on, and two copies follow it, turned 15 degrees
/// to either side. The copies never split again.
/// </summary>
public sealed class ClonePort : Component, IContactHandler
{
    private const float CloneDelay = 0.05f;
    private const float CloneAngle = 15;

    /// <summary>The rocket the copies are made from.</summary>
    public Template? clonePrefab;

    public void OnTriggerEnter(Collider other) => Split(other).Forget();

    /// <summary>Makes one copy at <paramref name="pos"/>, flying at <paramref name="velocity"/> turned by
    /// <paramref name="angle"/> degrees about z.</summary>
    public Rocket? CloneRocket(Vector3 pos, Vector3 velocity, float angle)
    {
        if (clonePrefab == null)
            return null;
        var made = clonePrefab.Instantiate(Transform);
        if (made.GetComponent<Rocket>() is not { } rocket)
            return null;
        made.Transform.Position = pos;
        rocket.isClone = true;
        rocket.SetVelocity(Vector3.Transform(velocity,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * MathF.PI / 180)));
        return rocket;
    }

    private async Task Split(Collider other)
    {
        if (other.GetComponent<Rocket>() is not { isClone: false } rocket)
            return;
        var position = rocket.Transform.Position;
        var velocity = rocket.GetVelocity();
        await Delays.Seconds(CloneDelay, SceneObject);
        CloneRocket(position, velocity, -CloneAngle);
        if (!rocket.Exists())
            return;
        position = rocket.Transform.Position;
        velocity = rocket.GetVelocity();
        await Delays.Seconds(CloneDelay, SceneObject);
        CloneRocket(position, velocity, CloneAngle);
    }
}
