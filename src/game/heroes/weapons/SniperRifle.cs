namespace Carom.Weapons;

/// <summary>The last chance of a level: a scope the player drags over the level and fires once.</summary>
public sealed partial class SniperRifle : Component
{
    /// <summary>The scope takes a drag and a shot.</summary>
    public bool active;
}
