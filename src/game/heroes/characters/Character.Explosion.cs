namespace Carom.Characters;

public abstract partial class Character
{
    /// <summary>
    /// Throws the character away from a blast: every body of it gets the explosion's push. It marks no death; the
    /// blast does that itself.
    /// </summary>
    public void SetAffectedByExplosion(float force, Vector3 position, float radius)
    {
        foreach (var body in GetComponentsInChildren<Body>(includeInactive: true))
        {
            if (!body.isKinematic)
                body.AddExplosionForce(force, position, radius);
        }
    }
}
