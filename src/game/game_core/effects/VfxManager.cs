namespace Carom.Manager;

/// <summary>Places the game's one-off effects, such as the puff where a character dies.</summary>
public sealed partial class VfxManager : Component
{
    private const float DeadEffectRise = 0.2f;
    private const float DeadEffectScale = 0.05f;
    private const float DustScale = 0.2f;

    public Template? deadEffect;
    public Template? smokeEffect;

    public static VfxManager? Instance { get; private set; }

    /// <summary>Brings back every pooled effect; one-off effects end with their parents or by themselves.</summary>
    public void Clear() => ClearPools();

    public void AddDeadEffect(Transform t)
    {
        if (deadEffect == null)
            return;
        var made = deadEffect.Instantiate(t);
        made.Transform.LocalPosition = deadEffect.Prototype.Transform.LocalPosition + new Vector3(0, DeadEffectRise, 0);
        made.Transform.LocalScale = new Vector3(DeadEffectScale);
    }

    public void AddDustWhenBulletHitWallEffect(Transform t, Vector3 pos)
    {
        if (smokeEffect == null)
            return;
        var made = smokeEffect.Instantiate(t);
        made.Transform.Position = pos;
        made.Transform.LocalScale = new Vector3(DustScale);
    }

    // The blood pools come with the particle systems; until then there is nothing to bring back.
    partial void ClearPools();

    protected override void Awake()
    {
        if (!Instance.Exists())
            Instance = this;
    }
}
