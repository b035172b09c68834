using Carom.Blocks;

namespace Carom.Content.Templates;

public static partial class BlockTemplates
{
    private const int EffectsOrder = 20;

    /// <summary>A TNT box with its blast ready to play.</summary>
    public static SceneObject Tnt(Vector2 size, float radius, float force)
    {
        var tnt = Solid("TNT", "TNTBlock", size);
        var box = new SceneObject("Box", tnt.Transform).With<SpriteRenderer>(art =>
        {
            art.sprite = BlockArt.Tnt;
            art.size = size;
        });
        Blast(tnt.Transform, radius);
        return tnt.With<TNTBlock>(block =>
        {
            block.cube = box;
            block.radius = radius;
            block.force = force;
        });
    }

    /// <summary>Mass of a loose barrel: light enough to fly far when flung, heavy enough to knock a guard down.</summary>
    public const float LooseTntMass = 8;

    /// <summary>
    /// A TNT box on a free body that the telekinesis hero can pick up: once grabbed, whatever it next touches sets
    /// it off.
    /// </summary>
    public static SceneObject LooseTnt(Vector2 size, float radius, float force)
    {
        var tnt = Tnt(size, radius, force);
        tnt.With<Body>(body => body.mass = LooseTntMass);
        return tnt.With<PinchedBlock>();
    }

    // Impact, then settling: a flash that pops, a ring out to the blast's reach, sparks, and smoke that drifts up.
    // It is over before the spent block is taken away.
    private static void Blast(Transform parent, float radius)
    {
        var blast = new SceneObject("Blast", parent);
        var flash = new SceneObject("Flash", blast.Transform).With<SpriteRenderer>(art =>
        {
            art.sprite = BlockArt.Flash;
            art.color = Color.White.WithAlpha(0);
            art.sortingOrder = EffectsOrder + 2;
        });
        var ring = new SceneObject("Ring", blast.Transform).With<SpriteRenderer>(art =>
        {
            art.sprite = BlockArt.Ring;
            art.color = Color.White.WithAlpha(0);
            art.sortingOrder = EffectsOrder + 1;
        });
        var smoke = new SceneObject("Smoke", blast.Transform).With<ParticleSystem>(puffs =>
        {
            Burst(puffs, count: 12, lifetime: new(0.5f, 0.85f), speed: new(0.6f, 2.2f), size: new(0.5f, 1.1f));
            puffs.sprite = BlockArt.Smoke;
            puffs.shape = ParticleShape.Circle;
            puffs.radius = 0.35f;
            puffs.gravityModifier = -0.08f;
            puffs.drag = 2.5f;
            puffs.rotationSpeed = new(-90, 90);
            puffs.sizeOverLifetime = Curve.Line(0.6f, 1.4f);
            puffs.colorOverLifetime = ColorGradient.FadeOut(Color.White);
            puffs.sortingOrder = EffectsOrder;
        });
        var sparks = new SceneObject("Sparks", blast.Transform).With<ParticleSystem>(flying =>
        {
            Burst(flying, count: 18, lifetime: new(0.25f, 0.55f), speed: new(4, 9), size: new(0.12f, 0.28f));
            flying.sprite = BlockArt.Spark;
            flying.additive = true;
            flying.shape = ParticleShape.Circle;
            flying.gravityModifier = 0.6f;
            flying.drag = 1.5f;
            flying.sizeOverLifetime = Curve.Line(1, 0.2f);
            flying.sortingOrder = EffectsOrder + 3;
        });
        blast.With<TntBlast>(effect =>
        {
            effect.flash = flash.GetComponent<SpriteRenderer>();
            effect.ring = ring.GetComponent<SpriteRenderer>();
            effect.smoke = smoke.GetComponent<ParticleSystem>();
            effect.sparks = sparks.GetComponent<ParticleSystem>();
            effect.reach = radius;
            effect.Enabled = false;
        });
    }

    // Splinters that burst out and tumble down; the crate is gone once the last has landed.
    private static void Splinters(Transform parent, Vector2 size) =>
        new SceneObject("Splinters", parent).With<ParticleSystem>(splinters =>
        {
            Burst(splinters, count: 14, lifetime: new(0.7f, 1.1f), speed: new(2, 5), size: new(0.25f, 0.45f));
            splinters.sprite = BlockArt.Splinter;
            splinters.shape = ParticleShape.Circle;
            splinters.radius = MathF.Min(size.X, size.Y) * 0.4f;
            splinters.gravityModifier = 1.2f;
            splinters.startRotation = new(0, 360);
            splinters.rotationSpeed = new(-540, 540);
            splinters.sortingOrder = EffectsOrder;
        });

    private static void Burst(ParticleSystem system, int count, RandomRange lifetime, RandomRange speed,
        RandomRange size)
    {
        system.playOnAwake = false;
        system.looping = false;
        system.duration = 0.1f;
        system.rateOverTime = 0;
        system.bursts = [new ParticleBurst(0, count)];
        system.startLifetime = lifetime;
        system.startSpeed = speed;
        system.startSize = size;
        system.simulationSpace = SimulationSpace.World;
    }
}
