/*
 * Runs real physics steps and queries over a made-up scene and then unloads it. WarmUp has
 * MakeWarmUpContent build a detached tree, moves it into a loaded scene, sets starting velocities,
 * prepares the switched-off parts and then steps the world by hand, with GoLimp changing those
 * parts over midway. The two sides meet through object names: "Crate", "Blade" and LimpName decide
 * what is thrown and what goes limp, so a name changed on one side must change on the other.
 */
namespace Carom.Engine;

public sealed partial class PhysicsWorld
{
    private const int WarmUpFrames = 20;
    private const int WarmUpFigures = 8;
    private const int WarmUpBones = 11;
    private const int WarmUpCrates = 30;
    private const string LimpName = "Limp bone";

    /// <summary>
    /// Plays a throwaway scene of flung figures, crates, a mesh, a trigger and a blade through the same code as a
    /// level, so that what a busy frame needs is compiled before a level asks for it. No running scene is touched.
    /// </summary>
    internal static void WarmUp()
    {
        var scene = new Scene("Physics warm-up");
        scene.Load();
        var root = MakeWarmUpContent();
        root.MoveToScene(scene);
        try
        {
            var physics = scene.System<PhysicsWorld>();
            // Thrown as a level throws them, so that fast contacts and their sweeps are compiled too.
            foreach (var body in root.GetComponentsInChildren<Body>())
            {
                // Crates start at rest, and limp bones are still kinematic here; only the blade
                // and the ordinary bones get a velocity.
                if (body.Name is not ("Crate" or LimpName))
                    body.Velocity = body.Name == "Blade" ? new Vector3(14, 14, 0) : new Vector3(30, 10, 0);
            }

            // Some figures stand animated with their parts made ahead, as a level's characters do, and go limp
            // half-way, as they do when they die.
            var limp = root.GetComponentsInChildren<Component>(includeInactive: true)
                .Where(part => part.Name == LimpName && part is Collider or Joint or Body).ToList();
            // The list was gathered with inactive parts included, since these colliders and joints
            // start switched off. Bodies are in it only for GoLimp.
            foreach (var part in limp)
            {
                if (part is Collider collider)
                    collider.Prepare();
                else if (part is Joint joint)
                    joint.Prepare();
            }

            for (var frame = 0; frame < WarmUpFrames; frame++)
            {
                // With 20 frames, 0 to 9 run with the limp figures kinematic and 10 to 19 with
                // them loose; the switch comes before the step, so frame 10 already simulates it.
                if (frame == WarmUpFrames / 2)
                    GoLimp(limp);
                physics.Simulate();
                // The results of these queries are dropped; they are called only to be run.
                physics.Raycast(new Vector3(-3, 0, -10), Vector3.UnitZ, out _);
                physics.RaycastAll(new Vector3(-4, 1, 0), Vector3.UnitX);
                physics.SphereCast(new Vector3(-4, 2, 0), 0.1f, Vector3.UnitX, out _);
                physics.OverlapSphere(Vector3.Zero, 2);
            }
        }
        finally
        {
            // Unloads even when a step or query throws.
            scene.Unload();
        }
    }

    private static void GoLimp(List<Component> parts)
    {
        foreach (var part in parts)
        {
            // Bodies were enabled all along and only stop being kinematic; colliders and joints
            // are switched on.
            if (part is Body body)
                body.isKinematic = false;
            else
                part.Enabled = true;
        }
    }

    private static SceneObject MakeWarmUpContent()
    {
        using var detached = SceneObject.Detached();
        var root = new SceneObject("Warm-up");
        // With no Body above them, these boxes are held by static bodies.
        Solid(root, "Floor", new Vector3(0, -5, 0), new Vector3(10, 1, 2));
        Solid(root, "Wall", new Vector3(-4.5f, 0, 0), new Vector3(1, 10, 2));
        Solid(root, "Wall", new Vector3(4.5f, 0, 0), new Vector3(1, 10, 2));
        Solid(root, "Zone", new Vector3(0, -3, 0), new Vector3(2, 1, 2)).GetComponent<BoxCollider>()!.isTrigger = true;
        var face = new Mesh();
        face.SetVertices([new(-3, 4, -1), new(-3, 4, 1), new(3, 4, 1), new(3, 4, -1)]);
        face.SetTriangles([0, 1, 2, 0, 2, 3]);
        new SceneObject("Face", root.Transform).AddComponent<MeshCollider>().SharedMesh = face;
        for (var index = 0; index < WarmUpCrates; index++)
        {
            // Ten crates to a row, by whole-number division: index 13 is column 3, row 1, at
            // (-1.4, -3.5).
            var at = new Vector3(-3.5f + index % 10 * 0.7f, -4.2f + index / 10 * 0.7f, 0);
            Solid(root, "Crate", at, new Vector3(0.5f, 0.5f, 1)).With<Body>();
        }

        for (var figure = 0; figure < WarmUpFigures; figure++)
        {
            Body? above = null;
            var limp = figure % 2 == 1;
            for (var bone = 0; bone < WarmUpBones; bone++)
            {
                var part = new SceneObject(limp ? LimpName : "Bone", root.Transform);
                part.Transform.Position = new Vector3(-3.2f + figure * 0.9f, -1 + bone * 0.25f, 0);
                part.With<CapsuleCollider>(capsule =>
                {
                    (capsule.radius, capsule.height, capsule.direction) = (0.08f, 0.3f, 0);
                    // Off the bone's origin, so that Recentre has a shift to make.
                    capsule.center = new Vector3(0.1f, 0, 0);
                    capsule.Enabled = !limp;
                });
                part.With<Body>(body => (body.inertiaScale, body.isKinematic) = (4, limp));
                // The first bone has no joint. Of 11 bones, numbers 3 and 7 get hinges in ordinary
                // figures; limp figures use ball sockets throughout.
                if (above != null && bone % 4 == 3 && !limp)
                    part.With<HingeJoint>(hinge => hinge.connectedBody = above);
                else if (above != null)
                    part.With<BallSocketJoint>(joint => (joint.connectedBody, joint.Enabled) = (above, !limp));
                above = part.GetComponent<Body>();
            }
        }

        var blade = new SceneObject("Blade", root.Transform);
        blade.Transform.Position = new Vector3(0, 2, 0);
        blade.With<SphereCollider>(sphere => sphere.radius = 0.1f);
        blade.With<Body>(body => body.useGravity = false);
        blade.With<ElasticMover>();
        return root;
    }

    private static SceneObject Solid(SceneObject root, string name, Vector3 at, Vector3 size)
    {
        var solid = new SceneObject(name, root.Transform);
        solid.Transform.Position = at;
        solid.With<BoxCollider>(box => box.size = size);
        return solid;
    }
}
