using Carom.Manager;

namespace Carom.Content.Templates;

/// <summary>
/// The one-off effects the effect manager places. Those placed on a character are drawn at twenty times the size
/// they show at, because the manager shrinks them to 0.05 under a character's root scale of 5; the wall dust is
/// drawn at five times, for its scale of 0.2.
/// </summary>
public static class EffectTemplates
{
    private const int EffectsOrder = 20;
    private const float OnCharacter = 4;
    private const float OnWall = 5;

    private static readonly Color Skill = Color.Hex(0xb58cff);

    public static readonly Template DeathPuff = new("DeathPuff", () =>
    {
        var puff = new SceneObject("DeathPuff");
        Puffs(puff.Transform, "Smoke", EffectArt("smoke"), count: 9, spread: OnCharacter, Color.White);
        Puffs(puff.Transform, "Stars", EffectArt("star"), count: 6, spread: OnCharacter * 1.6f, Palette.Gold);
        return puff;
    });

    public static readonly Template WallDust = new("WallDust", () =>
    {
        var dust = new SceneObject("WallDust");
        Puffs(dust.Transform, "Dust", EffectArt("dust"), count: 5, spread: OnWall, Color.White);
        return dust;
    });

    public static readonly Template HandGlow = new("HandGlow", () =>
        new SceneObject("HandGlow").With<ParticleSystem>(glow =>
        {
            glow.looping = true;
            glow.rateOverTime = 14;
            glow.startLifetime = new(0.3f, 0.5f);
            glow.startSpeed = new(0.2f, 0.6f);
            glow.startSize = new(0.15f, 0.3f);
            glow.startColor = Skill;
            glow.sprite = EffectArt("spark");
            glow.additive = true;
            glow.shape = ParticleShape.Circle;
            glow.radius = 0.1f;
            glow.simulationSpace = SimulationSpace.Local;
            glow.sizeOverLifetime = Curve.Line(1, 0);
            glow.sortingOrder = EffectsOrder;
        }));

    public static readonly Template TargetMark = new("TargetMark", () =>
        new SceneObject("TargetMark").With<SpriteRenderer>(mark =>
        {
            mark.sprite = EffectArt("star-burst");
            mark.color = Skill.WithAlpha(0.7f);
            mark.additive = true;
            mark.sortingOrder = EffectsOrder - 1;
        }).With<Spin>());

    public static readonly Template SkillBurst = new("SkillBurst", () =>
    {
        var burst = new SceneObject("SkillBurst");
        Puffs(burst.Transform, "Sparks", EffectArt("spark"), count: 16, spread: OnCharacter * 2, Skill, additive: true);
        Puffs(burst.Transform, "Smoke", EffectArt("smoke"), count: 6, spread: OnCharacter, Skill);
        return burst;
    });

    public static readonly Template SilkDecal = new("SilkDecal", () =>
        new SceneObject("SilkDecal").With<SpriteRenderer>(decal =>
        {
            decal.sprite = Sprite.Load("blocks/silk");
            decal.sortingOrder = 2;
        }));

    /// <summary>
    /// Stars circling over the head of a character knocked down and still alive, so that a player can tell it from
    /// the dead around it. Drawn in world units.
    /// </summary>
    public static readonly Template Dazed = new("Dazed", () =>
    {
        var dazed = new SceneObject("Dazed");
        for (var index = 0; index < Orbit.Stars; index++)
        {
            new SceneObject($"Star{index}", dazed.Transform).With<SpriteRenderer>(star =>
            {
                star.sprite = EffectArt("star");
                star.size = new Vector2(Orbit.StarSize);
                star.sortingOrder = EffectsOrder;
            });
        }

        return dazed.With<Orbit>();
    });

    /// <summary>Gives the effect manager its templates.</summary>
    public static void Install(VfxManager effects)
    {
        effects.deadEffect = DeathPuff;
        effects.smokeEffect = WallDust;
        effects.handZorviaEffect = HandGlow;
        effects.targetZorviaEffect = TargetMark;
        effects.explosionZorviaEffect = SkillBurst;
        effects.silkEffect = SilkDecal;
        effects.dazedEffect = Dazed;
    }

    private static Sprite EffectArt(string name) => Sprite.Load($"effects/{name}");

    // A burst that plays once and takes its object away after, sized for the scale it is placed at.
    private static void Puffs(Transform parent, string name, Sprite sprite, int count, float spread, Color color,
        bool additive = false) =>
        new SceneObject(name, parent).With<ParticleSystem>(puffs =>
        {
            puffs.looping = false;
            puffs.duration = 0.1f;
            puffs.rateOverTime = 0;
            puffs.bursts = [new ParticleBurst(0, count)];
            puffs.startLifetime = new(0.4f, 0.7f);
            puffs.startSpeed = new(spread * 1.2f, spread * 2.6f);
            puffs.startSize = new(spread * 0.3f, spread * 0.5f);
            puffs.startRotation = new(0, 360);
            puffs.rotationSpeed = new(-120, 120);
            puffs.startColor = color;
            puffs.sprite = sprite;
            puffs.additive = additive;
            puffs.shape = ParticleShape.Circle;
            puffs.radius = spread * 0.05f;
            puffs.drag = 3;
            puffs.simulationSpace = SimulationSpace.Local;
            puffs.sizeOverLifetime = Curve.Line(0.7f, 1.3f);
            puffs.colorOverLifetime = ColorGradient.FadeOut(color);
            puffs.stopAction = StopAction.Destroy;
            puffs.sortingOrder = EffectsOrder;
        });

    /// <summary>
    /// Carries the stars round a flat ring seen from a little above; those at the back are smaller, so the ring reads
    /// as circling the head.
    /// </summary>
    private sealed class Orbit : Component
    {
        public const int Stars = 3;
        public const float StarSize = 0.28f;
        private const float RadiusX = 0.36f;
        private const float RadiusY = 0.1f;
        private const float TurnsPerSecond = 0.8f;
        private const float BackScale = 0.7f;

        private float _angle;

        protected override void Update()
        {
            _angle += TurnsPerSecond * MathF.Tau * Time.DeltaTime;
            for (var index = 0; index < Transform.ChildCount; index++)
            {
                var star = Transform.GetChild(index);
                var angle = _angle + (index * MathF.Tau / Stars);
                var (sin, cos) = MathF.SinCos(angle);
                star.LocalPosition = new Vector3(cos * RadiusX, sin * RadiusY, 0);
                star.LocalScale = new Vector3(float.Lerp(BackScale, 1, (1 - sin) / 2));
            }
        }
    }

    /// <summary>Turns the grab mark slowly, so that it reads as alive.</summary>
    private sealed class Spin : Component
    {
        private const float DegreesPerSecond = 90;

        protected override void Update() => Transform.Rotate(new Vector3(0, 0, DegreesPerSecond * Time.DeltaTime));
    }
}
