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
    public Template? handZorviaEffect;
    public Template? targetZorviaEffect;
    public Template? explosionZorviaEffect;
    public Template? silkEffect;

    private List<ParticleSystem> _bloodDirectionalEffects = [];
    private List<ParticleSystem> _bloodSprayEffects = [];

    public static VfxManager? Instance { get; private set; }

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

    public SceneObject? AddHandZorviaEffect(Transform t, Vector3 pos, Vector3 scale) =>
        Place(handZorviaEffect, t, pos, scale);

    public SceneObject? AddTargetZorviaEffect(Transform t, Vector3 pos, Vector3 scale, Quaternion rotation)
    {
        var made = Place(targetZorviaEffect, t, pos, scale);
        made?.Transform.Rotation = rotation;
        return made;
    }

    public void AddExplosionZorviaEffect(Transform t, Vector3 pos, Vector3 scale) =>
        Place(explosionZorviaEffect, t, pos, scale);

    public SceneObject? AddSilkEffect(Transform t, Vector3 pos, Vector3 scale, Vector3 dir)
    {
        if (silkEffect == null)
            return null;
        var made = silkEffect.Instantiate(t);
        made.Transform.Position = pos;
        made.Transform.LocalScale = scale;
        made.Transform.Rotation = UpTowards(dir);
        return made;
    }

    private static SceneObject? Place(Template? template, Transform t, Vector3 pos, Vector3 scale)
    {
        if (template == null)
            return null;
        var made = template.Instantiate(t);
        made.Transform.LocalPosition = pos;
        made.Transform.LocalScale = scale;
        return made;
    }

    /// <summary>The turn that brings the up axis onto <paramref name="direction"/> by the shortest way.</summary>
    private static Quaternion UpTowards(Vector3 direction)
    {
        if (direction.LengthSquared() < 1e-12f)
            return Quaternion.Identity;
        var to = Vector3.Normalize(direction);
        var dot = Vector3.Dot(Vector3.UnitY, to);
        if (dot < -0.9999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
        return Quaternion.Normalize(new Quaternion(Vector3.Cross(Vector3.UnitY, to), 1 + dot));
    }

    protected override void Awake()
    {
        if (!Instance.Exists())
            Instance = this;
        Init();
    }
}
