namespace Carom;

/// <summary>The root of a level: whose it is, its number, its shots, and the content each attempt copies.</summary>
public sealed class Level : Component
{
    public Hero hero;

    /// <summary>Set by the loader to the number that was asked for.</summary>
    public int id;

    public int maxShoot;

    /// <summary>The most shots that still give three stars.</summary>
    public int minShoot3Stars;

    public DynamicObjects? dynamicObjects;

    protected override void Awake() => dynamicObjects = GetComponentInChildren<DynamicObjects>();
}
