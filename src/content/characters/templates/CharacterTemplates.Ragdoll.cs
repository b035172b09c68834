namespace Carom.Content;

public static partial class CharacterTemplates
{
    /// <summary>
    /// What the bones weigh, torso heaviest: every bone takes the same blow, so the light head and limbs fly ahead
    /// of the torso and the body tumbles through its arc instead of sailing upright. A blade's 20 u/s throws the
    /// torso at about 5 u/s and the head at 8.
    /// </summary>
    public static float TotalMass => Capsules.Sum(capsule => capsule.Mass);

    /// <summary>Heavier-turning bones settle sooner and never spin like propellers.</summary>
    private const float InertiaScale = 4;

    /// <summary>A loss of about 0.05 of the turn rate in each 1/120 s physics step: limbs flop, then lie still.</summary>
    private const float AngularDrag = 8f;

    /// <summary>A little air, so that a body thrown across the room slides to a stop instead of jittering on.</summary>
    private const float Drag = 0.5f;

    /// <summary>
    /// The eleven bones that have bodies: each capsule in the bone's own space (which the bind pose leaves
    /// unturned), along x (0) or y (1), and how far the bone may swing from its parent.
    /// </summary>
    private static readonly (Bone Bone, int Direction, Vector3 Centre, float Radius, float Height, float Swing,
        float Mass)[] Capsules =
        [
            (Bone.Pelvis, 1, new(0, 0.02f, 0), 0.16f, 0.34f, 0, 4.5f),
            (Bone.Chest, 1, new(0, 0.16f, 0), 0.16f, 0.36f, 25, 4),
            (Bone.Head, 1, new(0, 0.28f, 0), 0.28f, 0.62f, 35, 2.5f),
            (Bone.ShoulderL, 0, new(-0.095f, 0, 0), 0.065f, 0.32f, 80, 2),
            (Bone.ElbowL, 0, new(-0.155f, 0, 0), 0.075f, 0.31f, 70, 1.5f),
            (Bone.ShoulderR, 0, new(0.095f, 0, 0), 0.065f, 0.32f, 80, 2),
            (Bone.ElbowR, 0, new(0.155f, 0, 0), 0.075f, 0.31f, 70, 1.5f),
            (Bone.HipL, 1, new(0, -0.1025f, 0), 0.085f, 0.375f, 70, 3),
            (Bone.KneeL, 1, new(0, -0.13f, 0), 0.085f, 0.33f, 70, 2.5f),
            (Bone.HipR, 1, new(0, -0.1025f, 0), 0.085f, 0.375f, 70, 3),
            (Bone.KneeR, 1, new(0, -0.13f, 0), 0.085f, 0.33f, 70, 2.5f),
        ];

    /// <summary>
    /// Gives the bones their capsules, bodies and joints, switched off as the character stands; the character's
    /// creation step keeps them so until it goes limp.
    /// </summary>
    private static void Ragdoll(Transform[] bones)
    {
        foreach (var (bone, direction, centre, radius, height, swing, mass) in Capsules)
        {
            var holder = bones[(int)bone].SceneObject;
            holder.Tag = "BodyPart";
            holder.With<CapsuleCollider>(capsule =>
            {
                capsule.direction = direction;
                capsule.center = centre;
                capsule.radius = radius;
                capsule.height = height;
                capsule.Enabled = false;
            });
            holder.With<Body>(body =>
            {
                body.mass = mass;
                body.inertiaScale = InertiaScale;
                body.angularDrag = AngularDrag;
                body.drag = Drag;
                body.isKinematic = true;
            });
            holder.With<Carom.Characters.BodyPart>();
            if (Rig.ParentOf(bone) is not { } parent)
                continue;
            var along = direction == 0 ? Vector3.UnitX * MathF.Sign(centre.X) : -Vector3.UnitY;
            if (bone is Bone.Chest or Bone.Head)
                along = Vector3.UnitY;
            var parentBody = bones[(int)parent].SceneObject;
            holder.With<BallSocketJoint>(joint =>
            {
                joint.connectedBody = parentBody.GetComponent<Body>();
                joint.axis = along;
                joint.swingLimit = swing;
                joint.lowTwistLimit = -swing / 2;
                joint.highTwistLimit = swing / 2;
                joint.Enabled = false;
            });
        }
    }
}
