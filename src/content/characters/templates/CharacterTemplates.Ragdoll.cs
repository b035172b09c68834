namespace Carom.Content;

public static partial class CharacterTemplates
{
    /// <summary>About a bone's worth of a person: a blade hit throws the body, a crate does not.</summary>
    public const float BoneMass = 3;

    /// <summary>Heavier-turning bones settle sooner and never spin like propellers.</summary>
    private const float InertiaScale = 4;

    /// <summary>A loss of about 0.05 of the turn rate in each 1/120 s physics step: limbs flop, then lie still.</summary>
    private const float AngularDrag = 6f;

    /// <summary>A little air, so that a body thrown across the room slides to a stop instead of jittering on.</summary>
    private const float Drag = 0.3f;

    /// <summary>
    /// The eleven bones that have bodies: each capsule in the bone's own space (which the bind pose leaves
    /// unturned), along x (0) or y (1), and how far the bone may swing from its parent.
    /// </summary>
    private static readonly (Bone Bone, int Direction, Vector3 Centre, float Radius, float Height, float Swing)[]
        Capsules =
        [
            (Bone.Pelvis, 1, new(0, 0.02f, 0), 0.16f, 0.34f, 0),
            (Bone.Chest, 1, new(0, 0.16f, 0), 0.16f, 0.36f, 25),
            (Bone.Head, 1, new(0, 0.28f, 0), 0.28f, 0.62f, 35),
            (Bone.ShoulderL, 0, new(-0.095f, 0, 0), 0.065f, 0.32f, 80),
            (Bone.ElbowL, 0, new(-0.155f, 0, 0), 0.075f, 0.31f, 70),
            (Bone.ShoulderR, 0, new(0.095f, 0, 0), 0.065f, 0.32f, 80),
            (Bone.ElbowR, 0, new(0.155f, 0, 0), 0.075f, 0.31f, 70),
            (Bone.HipL, 1, new(0, -0.1025f, 0), 0.085f, 0.375f, 70),
            (Bone.KneeL, 1, new(0, -0.13f, 0), 0.085f, 0.33f, 70),
            (Bone.HipR, 1, new(0, -0.1025f, 0), 0.085f, 0.375f, 70),
            (Bone.KneeR, 1, new(0, -0.13f, 0), 0.085f, 0.33f, 70),
        ];

    /// <summary>
    /// Gives the bones their capsules, bodies and joints, switched off as the character stands; the character's
    /// creation step keeps them so until it goes limp.
    /// </summary>
    private static void Ragdoll(Transform[] bones)
    {
        foreach (var (bone, direction, centre, radius, height, swing) in Capsules)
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
                body.mass = BoneMass;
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
