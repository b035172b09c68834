namespace Carom.Content;

/// <summary>
/// The pooled blood of the characters: cartoon drops that burst from a hit or trail from a flying bone. Sizes are
/// in world units, as the pools play them unscaled.
/// </summary>
public static class BloodEffects
{
    private static readonly Color Blood = Color.Hex(0xe8344f);
    private static readonly Color BloodLight = Color.Hex(0xff6b7f);

    /// <summary>A burst of drops along the hit, falling away in an arc.</summary>
    public static readonly Template BloodDirectional = new("BloodDirectional", () => Particles(system =>
    {
        system.duration = 0.2f;
        system.rateOverTime = 0;
        system.bursts = [new ParticleBurst(0, new RandomRange(8, 12))];
        system.angle = 28;
        system.startSpeed = new RandomRange(2.5f, 5f);
        system.startSize = new RandomRange(0.1f, 0.2f);
        system.startLifetime = new RandomRange(0.4f, 0.7f);
    }));

    /// <summary>Drops thrown off behind a flying bone for a moment.</summary>
    public static readonly Template BloodSpray = new("BloodSpray", () => Particles(system =>
    {
        system.duration = 0.5f;
        system.rateOverTime = 24;
        system.bursts = [new ParticleBurst(0, new RandomRange(3, 5))];
        system.angle = 35;
        system.startSpeed = new RandomRange(1.2f, 2.6f);
        system.startSize = new RandomRange(0.08f, 0.16f);
        system.startLifetime = new RandomRange(0.35f, 0.6f);
    }));

    private static SceneObject Particles(Action<ParticleSystem> setUp)
    {
        var effect = new SceneObject("Blood");
        effect.With<ParticleSystem>(system =>
        {
            system.sprite = Sprite.Load("effects/blood-drop");
            system.playOnAwake = false;
            system.shape = ParticleShape.Cone;
            system.radius = 0.05f;
            system.gravityModifier = 1;
            system.simulationSpace = SimulationSpace.World;
            system.startColor = new ColorRange(Blood, BloodLight);
            system.sizeOverLifetime = Curve.EaseInOut(1, 0.4f);
            system.stopAction = StopAction.None;
            system.sortingOrder = 4;
            setUp(system);
        });
        return effect;
    }
}
