using Carom.Blocks;

namespace Carom.Content.Templates;

/// <summary>
/// The deadly things of the levels. Each is a trigger that shows what it does: flames that flicker on a grate, a
/// nozzle with its jet, a toothed blade that spins, an emitter whose beam scrolls. Each is made at the place the
/// level gives, with the middle of its base there.
/// </summary>
public static class HazardTemplates
{
    /// <summary>A picture of a hazard sits just in front of the blocks, so the flame is seen over its grate.</summary>
    private const int HazardOrder = 5;

    private const float FlameHeight = 1.4f;
    private const float GrateHeight = 0.4f;
    private const float JetLength = 3.2f;
    private const float JetHeight = 1;
    private const float BeamWidth = 0.3f;

    /// <summary>A row of flames <paramref name="width"/> wide, standing on a grate.</summary>
    public static SceneObject Fire(float width)
    {
        var fire = Trigger("Fire", new Vector2(width, FlameHeight * 0.8f), new Vector2(0, FlameHeight * 0.4f));
        Picture(fire.Transform, "Grate", HazardArt.FireGrate, new Vector2(width, GrateHeight),
            new Vector2(0, GrateHeight / 2 - 0.08f), HazardOrder + 1);
        var frames = new SceneObject[HazardArt.Fire.Length];
        for (var index = 0; index < frames.Length; index++)
            frames[index] = Picture(fire.Transform, $"Flame{index}", HazardArt.Fire[index],
                new Vector2(width, FlameHeight), new Vector2(0, FlameHeight / 2), HazardOrder);
        return fire.With<Fire>(flames => flames.frames = frames);
    }

    /// <summary>A saw blade of the given diameter, spinning about its middle.</summary>
    public static SceneObject Saw(float diameter)
    {
        var saw = new SceneObject("Saw");
        saw.With<SphereCollider>(sphere =>
        {
            sphere.radius = diameter * 0.45f;
            sphere.isTrigger = true;
        });
        var blade = Picture(saw.Transform, "Blade", HazardArt.Saw, new Vector2(diameter), Vector2.Zero, HazardOrder);
        return saw.With<Saw>(spinner => spinner.blade = blade);
    }

    /// <summary>A nozzle pointing along its right axis, with its jet of flame ahead of it.</summary>
    public static SceneObject FlameThrower()
    {
        var thrower = new SceneObject("FlameThrower");
        Picture(thrower.Transform, "Nozzle", HazardArt.FlameThrower, new Vector2(1.4f, 0.9f), Vector2.Zero,
            HazardOrder + 1);
        var jet = new SceneObject("Jet", thrower.Transform);
        jet.Transform.LocalPosition = new Vector3(0.68f + JetLength / 2, 0.04f, 0);
        jet.With<BoxCollider>(box =>
        {
            box.size = new Vector3(JetLength * 0.9f, JetHeight * 0.6f, 1);
            box.isTrigger = true;
        });
        var frames = new SceneObject[HazardArt.FlameJet.Length];
        for (var index = 0; index < frames.Length; index++)
            frames[index] = Picture(jet.Transform, $"Jet{index}", HazardArt.FlameJet[index],
                new Vector2(JetLength, JetHeight), Vector2.Zero, HazardOrder);
        jet.With<FlameThrower>(flames => flames.frames = frames);
        return thrower;
    }

    /// <summary>An emitter firing along its right axis, on and off every <paramref name="cycle"/> seconds.</summary>
    public static SceneObject Laser(float cycle)
    {
        var laser = new SceneObject("LaserTrap");
        Picture(laser.Transform, "Emitter", HazardArt.LaserEmitter, new Vector2(0.8f), new Vector2(-0.38f, 0),
            HazardOrder + 1);
        // The beam and its end marks are drawn in world space and must not turn with the emitter twice.
        var beam = new SceneObject("Beam", laser.Transform).With<LineRenderer>(line =>
        {
            line.width = BeamWidth;
            // The trap sets the scale to the beam's length over three, for one repeat every three units.
            line.stretch = true;
            line.sortingOrder = HazardOrder;
            line.material = new Material { Texture = HazardArt.LaserBeam, Additive = true };
        });
        var start = Spark(laser.Transform, "LaserStart");
        var end = Spark(laser.Transform, "LaserEnd");
        return laser.With<LaserTrap>(trap =>
        {
            trap.cycle = cycle;
            trap.lineRenderer = beam.GetComponent<LineRenderer>();
            trap.laserStart = start;
            trap.laserEnd = end;
        });
    }

    private static SceneObject Spark(Transform parent, string name)
    {
        var spark = Picture(parent, name, BlockArt.Spark, new Vector2(0.35f), Vector2.Zero, HazardOrder + 2);
        spark.GetComponent<SpriteRenderer>()!.additive = true;
        spark.SetActive(false);
        return spark;
    }

    private static SceneObject Trigger(string name, Vector2 size, Vector2 centre)
    {
        var trigger = new SceneObject(name);
        trigger.With<BoxCollider>(box =>
        {
            box.size = new Vector3(size, 1);
            box.center = new Vector3(centre, 0);
            box.isTrigger = true;
        });
        return trigger;
    }

    internal static SceneObject Picture(Transform parent, string name, Sprite sprite, Vector2 size, Vector2 at,
        int order)
    {
        var picture = new SceneObject(name, parent);
        picture.Transform.LocalPosition = new Vector3(at, 0);
        picture.With<SpriteRenderer>(art =>
        {
            art.sprite = sprite;
            art.size = size;
            art.sortingOrder = order;
        });
        return picture;
    }
}
