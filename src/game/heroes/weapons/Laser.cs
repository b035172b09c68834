namespace Carom.Weapons;

/// <summary>A weapon with no behaviour: nothing makes one, and using it is a fault.</summary>
public sealed class Laser : Weapon
{
    public override void Shoot(Vector2 pos, Vector2 target) => throw new NotImplementedException();

    public override void DestroyByLaser() => throw new NotImplementedException();
}
