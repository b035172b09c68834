/*
 * Builds a jointed figure for physics tests from a table of bones and returns its bodies. Make
 * walks the table once: it places a bone object under its parent's, fits a capsule and a body, and
 * joins that body to the parent's. Kick then sets the bodies moving. The figure stands in the
 * plane z = 0, and nothing is kept between calls.
 */
namespace Carom.Tests.Platform.Engine.Physics;

/// <summary>A small person of eleven capsules on limited ball sockets, made as the game's characters are.</summary>
internal static class Ragdoll
{
    /// <summary>A loss of 0.025 of the turn rate in each 1/120 s step.</summary>
    public const float AngularDrag = 3.08f;

    public const float InertiaScale = 4;

    /// <summary>
    /// A parent must come before its children, because Make looks it up among the bones already
    /// made. Names must be unique, as they are the keys of that lookup. From and To are offsets
    /// from the feet.
    /// </summary>
    private static readonly (string Name, string? Parent, Vector2 From, Vector2 To, float Radius)[] Bones =
    [
        ("Hips", null, new(0, 0.8f), new(0, 1.0f), 0.12f),
        ("Chest", "Hips", new(0, 1.05f), new(0, 1.3f), 0.13f),
        ("Head", "Chest", new(0, 1.38f), new(0, 1.55f), 0.1f),
        ("ArmL", "Chest", new(-0.16f, 1.28f), new(-0.4f, 1.28f), 0.05f),
        ("ForearmL", "ArmL", new(-0.4f, 1.28f), new(-0.62f, 1.28f), 0.045f),
        ("ArmR", "Chest", new(0.16f, 1.28f), new(0.4f, 1.28f), 0.05f),
        ("ForearmR", "ArmR", new(0.4f, 1.28f), new(0.62f, 1.28f), 0.045f),
        ("LegL", "Hips", new(-0.08f, 0.8f), new(-0.08f, 0.43f), 0.065f),
        ("ShinL", "LegL", new(-0.08f, 0.43f), new(-0.08f, 0.05f), 0.055f),
        ("LegR", "Hips", new(0.08f, 0.8f), new(0.08f, 0.43f), 0.065f),
        ("ShinR", "LegR", new(0.08f, 0.43f), new(0.08f, 0.05f), 0.055f),
    ];

    public static Body[] Make(Vector2 feet, string tag = "BodyPart")
    {
        var made = new Dictionary<string, Body>();
        var root = new SceneObject("Ragdoll");
        root.Transform.Position = new Vector3(feet, 0);
        foreach (var (name, parent, from, to, radius) in Bones)
        {
            var holder = parent == null ? root.Transform : made[parent].Transform;
            var bone = new SceneObject(name, holder) { Tag = tag };
            var start = new Vector3(feet + from, 0);
            var end = new Vector3(feet + to, 0);
            bone.Transform.Position = start;
            // Each bone's own x runs along it, from the joint towards its end.
            var along = Vector3.Normalize(end - start);
            // A leg that points straight down gets -90 degrees, the left arm 180.
            bone.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(along.Y, along.X));
            var length = Vector3.Distance(start, end);
            bone.With<CapsuleCollider>(capsule =>
            {
                capsule.direction = 0;
                capsule.radius = radius;
                // The round ends reach one radius past both ends of the bone: a forearm 0.22 long
                // with radius 0.045 gets height 0.31, centred 0.11 along its x.
                capsule.height = length + 2 * radius;
                capsule.center = new Vector3(length / 2, 0, 0);
            });
            bone.With<Body>(body =>
            {
                body.mass = 1;
                body.inertiaScale = InertiaScale;
                body.angularDrag = AngularDrag;
            });
            if (parent != null)
            {
                bone.With<BallSocketJoint>(joint =>
                {
                    joint.connectedBody = made[parent];
                    joint.swingLimit = 60;
                });
            }

            made[name] = bone.GetComponent<Body>()!;
        }

        return [.. made.Values];
    }

    /// <summary>
    /// One velocity shared by the bones starts the figure as a whole, so the kick itself does not
    /// pull at the joints.
    /// </summary>
    public static void Kick(IEnumerable<Body> bones, Vector3 velocity)
    {
        foreach (var bone in bones)
            bone.Velocity = velocity;
    }
}
