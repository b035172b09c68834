/*
 * Awake looks up the crate's parts, each of them optional; Break then hides and disables them at
 * once but destroys the object only after a wait.
 */
using Carom.Manager;

namespace Carom.Blocks;

/// <summary>A wooden crate that the blade smashes: it bursts into splinters and is gone once they have fallen.</summary>
public sealed class BreakableBlock : Component
{
    private const float BreakVolume = 0.5f;
    private const float CrackVolume = 0.8f;

    private ParticleSystem? _particleSystem;
    private SpriteRenderer? _spriteRenderer;
    private BoxCollider? _boxCollider;
    private Body? _rigidbody;

    public async Task Break()
    {
        _particleSystem?.Play();
        if (_spriteRenderer != null)
            _spriteRenderer.Enabled = false;
        if (_boxCollider != null)
            _boxCollider.Enabled = false;
        // With the collider off nothing holds the crate up, so a kinematic body keeps gravity from
        // dragging it down during the wait.
        if (_rigidbody != null)
            _rigidbody.isKinematic = true;
        SoundManager.Instance?.PlaySfx(Sfx.WoodBreak, BreakVolume);
        SoundManager.Instance?.PlaySfx(Sfx.TalonetHitImpaling, CrackVolume);
        // Waits for the particles' longest start lifetime, or zero seconds without a particle
        // system.
        await Delays.Seconds(_particleSystem?.MaxStartLifetime ?? 0, SceneObject);
        // The object may already have gone during the wait.
        if (SceneObject.Exists())
            SceneObject.Destroy(SceneObject);
    }

    protected override void Awake()
    {
        _particleSystem = GetComponentInChildren<ParticleSystem>(includeInactive: true);
        _spriteRenderer = GetComponent<SpriteRenderer>();
        _boxCollider = GetComponent<BoxCollider>();
        _rigidbody = GetComponent<Body>();
    }
}
