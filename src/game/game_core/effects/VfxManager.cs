namespace Carom.Manager;

/// <summary>
/// Plays the pooled blood effects and places the game's one-off effects, such as the puff where a character dies.
/// A pooled effect idles, switched off, under the manager; a caller may hang it on a bone while it plays, and
/// <see cref="Clear"/> brings every one back.
/// </summary>
public sealed partial class VfxManager : Component
{
    private const float DeadEffectRise = 0.2f;
    private const float DeadEffectScale = 0.05f;
    private const float DustScale = 0.2f;
    private const int PoolSize = 5;

    /// <summary>Templates of the two pooled effects, each holding a particle system.</summary>
    public Template? bloodDirectionalEffect;
    public Template? bloodSprayEffect;

    public Template? deadEffect;
    public Template? smokeEffect;

    private List<ParticleSystem> _bloodDirectionalEffects = [];
    private List<ParticleSystem> _bloodSprayEffects = [];
    private readonly List<DeadPuff> _deadPuffs = [];

    public static VfxManager? Instance { get; internal set; }

    /// <summary>The puff where a character dies, hung on its <paramref name="t"/>; kept puffs are used again.</summary>
    public void AddDeadEffect(Transform t)
    {
        if (deadEffect == null || FreeDeadPuff() is not { } puff)
            return;
        puff.Root.Transform.SetParent(t, keepWorldPlace: false);
        puff.Root.Transform.LocalPosition =
            deadEffect.Prototype.Transform.LocalPosition + new Vector3(0, DeadEffectRise, 0);
        puff.Root.Transform.LocalScale = new Vector3(DeadEffectScale);
        // Each part plays as it comes on, as a fresh copy's does.
        foreach (var part in puff.Parts)
            part.SceneObject.SetActive(true);
    }

    public void AddDustWhenBulletHitWallEffect(Transform t, Vector3 pos)
    {
        if (smokeEffect == null)
            return;
        var made = smokeEffect.Instantiate(t);
        made.Transform.Position = pos;
        made.Transform.LocalScale = new Vector3(DustScale);
    }

    protected override void Awake()
    {
        if (!Instance.Exists())
            Instance = this;
        Init();
    }
}
