namespace Carom.Weapons;

/// <summary>What a hero launches and a laser trap can destroy: a blade or a rocket from the level's pool.</summary>
public abstract class Weapon : Component
{
    /// <summary>The weapon's place in the pool; a character it kills keeps it as the killer's id.</summary>
    public int id;

    /// <summary>Launched once; the pool never hands it out again in this attempt.</summary>
    public bool isUsed;

    /// <summary>Launches from <paramref name="pos"/> along <paramref name="target"/>, a launch vector.</summary>
    public abstract void Shoot(Vector2 pos, Vector2 target);

    /// <summary>The weapon has flown into a laser beam.</summary>
    public abstract void DestroyByLaser();
}
