/*
 * Fills a physics scene with many bodies at fixed places and then sets some of them flying at
 * random. Build returns the bodies it made, and Fling takes such a set and gives whole objects one
 * shared velocity. Placement is repeatable, while directions and most speeds come from the shared
 * random source.
 */
namespace Carom.Tests.Platform.Engine.Physics;

/// <summary>A level's worth of physics: a room, flying ragdolls, a stack of crates, a trigger and a blade.</summary>
internal static class BusyScene
{
    public static Body[] Build(PhysicsScene scene, int ragdolls, int crates, bool blade = true)
    {
        scene.Room(new(3.5f, 5.5f), thickness: 0.5f);
        // The zone is a trigger without an entry in the returned array, so callers get the moving
        // bodies alone.
        var zone = scene.Wall(new(0, -3), new(2, 1), "Zone");
        zone.GetComponent<BoxCollider>()!.isTrigger = true;
        var bodies = new List<Body>();
        // Rows of ten, 0.6 apart for crates of 0.5. Whole-number division picks the row: index 13
        // goes to x = -1.2, y = -4.4.
        for (var index = 0; index < crates; index++)
            bodies.Add(scene.Crate(new(-3 + index % 10 * 0.6f, -5 + index / 10 * 0.6f), size: 0.5f));
        for (var index = 0; index < ragdolls; index++)
            bodies.AddRange(Ragdoll.Make(new(-2.5f + index % 4 * 1.6f, index < 4 ? -1.5f : 2f)));
        if (blade)
        {
            var thrown = new SceneObject("Blade") { Tag = "Talonet" };
            thrown.With<SphereCollider>(sphere => sphere.radius = 0.1f);
            thrown.With<Body>(body => (body.mass, body.useGravity) = (3, false));
            thrown.With<ElasticMover>();
            thrown.Transform.Position = new Vector3(0, 4, 0);
            bodies.Add(thrown.GetComponent<Body>()!);
        }

        return [.. bodies];
    }

    /// <summary>Throws every ragdoll at 30 to 80 u/s in a direction of chance, and the blade at 20.</summary>
    public static void Fling(IEnumerable<Body> bodies)
    {
        // Grouped by root so that all parts of a ragdoll fly together instead of being torn apart.
        foreach (var group in bodies.GroupBy(b => b.Transform.Root))
        {
            var angle = Rng.Range(0, MathF.Tau);
            // Crates draw an angle and a speed too, though they are skipped below, so their number
            // shifts the random values that later groups get.
            var speed = group.Key.SceneObject.Name == "Blade" ? 20 : Rng.Range(30f, 80f);
            var velocity = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * speed;
            foreach (var body in group)
            {
                if (body.Transform.Root.SceneObject.Name is "Ragdoll" or "Blade")
                    body.Velocity = velocity;
            }
        }
    }
}
