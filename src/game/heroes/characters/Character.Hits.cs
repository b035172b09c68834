namespace Carom.Characters;

public abstract partial class Character
{
    /// <summary>A body hitting a character faster than this kills it.</summary>
    private const float KillingHitSpeed = 2;

    /// <summary>
    /// Struck by a moving body: the character goes limp and takes the push, and dies when the hit was fast enough.
    /// </summary>
    public void SetAffectedAfterHit(Vector3 force)
    {
        RagDollModeOn();
        if (!isDead && force.Length() > KillingHitSpeed)
        {
            isDead = true;
            killedByHit = true;
        }

        foreach (var body in GetComponentsInChildren<Body>())
        {
            if (!body.isKinematic)
                body.AddImpulse(force);
        }
    }

    /// <summary>Shot by the sniper rifle: dead at once, and limp.</summary>
    public void SetAffectedBySniperRifle()
    {
        isDead = true;
        killedByPowerItem = true;
        RagDollModeOn();
    }

    /// <summary>
    /// Goes limp, once and for good. The character's own collider goes, so that what struck it flies on through
    /// the place where it stood.
    /// </summary>
    public void RagDollModeOn()
    {
        if (RagDollOn)
            return;
        RagDollOn = true;
        if (GetComponent<Collider>() is { } own)
            own.Enabled = false;
        if (GetComponent<Body>() is { } root)
        {
            root.isKinematic = true;
            root.ApplySettings();
        }
    }
}
