using Carom.Manager;

namespace Carom.Weapons;

/// <summary>The last chance of a level: a scope the player drags over the level and fires once.</summary>
public sealed partial class SniperRifle : Component
{
    private const float PutAwayDelay = 1;

    /// <summary>The scope takes a drag and a shot.</summary>
    public bool active;

    /// <summary>
    /// A second after the shot the scope goes and the level comes back, unless the shot decided it. The wait belongs
    /// to the attempt, so a retry in that second is not followed by a late return.
    /// </summary>
    public async Task AfterShoot()
    {
        active = false;
        await Delays.Seconds(PutAwayDelay, LevelManager.Instance?.Attempt ?? SceneObject);
        GameManager.Instance?.ReturnFromSniperRifle();
    }
}
