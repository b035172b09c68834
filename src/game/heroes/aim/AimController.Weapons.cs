using Carom.Manager;
using Carom.Weapons;

namespace Carom;

public sealed partial class AimController
{
    /// <summary>Fills the pool with one inactive weapon per allowed shot of the current level.</summary>
    public void GenerateWeapons()
    {
        if (GetWeaponPrefab() is not { } template || LevelManager.Instance?.currentLevel is not { } level)
            return;
        DestroyWeapons();
        for (var id = 0; id < level.maxShoot; id++)
        {
            var weapon = template.Instantiate(Transform);
            weapon.Name = $"{template.Name}{id}";
            weapon.Transform.Position = Transform.Position;
            weapon.SetActive(false);
            weapon.GetComponent<Weapon>()?.id = id;
            _weapons.Add(weapon);
        }
    }

    public void DestroyWeapons()
    {
        if (_aimPointClone.Exists())
            SceneObject.Destroy(_aimPointClone);
        _aimPointClone = null;
        if (_weapons.Count == 0)
            return;
        foreach (var weapon in _weapons)
        {
            if (weapon.Exists())
                SceneObject.Destroy(weapon);
        }

        _weapons = [];
    }

    /// <summary>The first weapon of the pool that has not been launched; none once every one has.</summary>
    public Weapon? GetWeapon()
    {
        foreach (var made in _weapons)
        {
            if (made.Exists() && made.GetComponent<Weapon>() is { isUsed: false } weapon)
                return weapon;
        }

        return null;
    }

    /// <summary>The template of what the current level's hero launches; none for the two heroes who launch nothing.</summary>
    public Template? GetWeaponPrefab() => LevelManager.Instance?.currentLevel?.hero switch
    {
        null => null,
        Hero.Umbrane => talonetPrefab,
        Hero.Kestron => rocketPrefab,
        Hero.Tarvel or Hero.Zorvia => null,
        { } hero => throw new ArgumentOutOfRangeException(nameof(hero), hero, null),
    };
}
