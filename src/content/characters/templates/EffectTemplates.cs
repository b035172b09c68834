namespace Carom.Content;

/// <summary>
/// The characters' effects: cartoon blood drops that burst from a hit or trail from a flying bone, and the puff of
/// smoke where a character dies. Sizes are in world units at the scale the effects are played at.
/// </summary>
public static class EffectTemplates
{
    private static readonly Color Blood = Color.Hex(0xe8344f);
    private static readonly Color BloodLight = Color.Hex(0xff6b7f);
    private static readonly Color Smoke = Color.Hex(0xd9d3ea);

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

    /// <summary>
    /// The death puff, placed at a twentieth of the character's scale: it is drawn twenty times larger than it
    /// shows, and takes itself away when its smoke has cleared.
    /// </summary>
    public static readonly Template DeadPuff = new("DeadPuff", () =>
    {
        var puff = new SceneObject("DeadPuff");
        puff.With<ParticleSystem>(system =>
        {
            system.sprite = Sprite.Load("effects/smoke");
            system.duration = 0.1f;
            system.rateOverTime = 0;
            system.bursts = [new ParticleBurst(0, new RandomRange(7, 9))];
            system.shape = ParticleShape.Circle;
            system.radius = 1.5f;
            system.startSpeed = new RandomRange(4, 8);
            system.startSize = new RandomRange(5, 8);
            system.startLifetime = new RandomRange(0.45f, 0.7f);
            system.startRotation = new RandomRange(0, 360);
            system.drag = 4;
            system.startColor = Smoke;
            system.colorOverLifetime = ColorGradient.FadeOut(Color.White);
            system.sizeOverLifetime = Curve.EaseInOut(0.6f, 1.3f);
            system.stopAction = StopAction.Destroy;
            system.sortingOrder = 5;
        });
        return puff;
    });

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
