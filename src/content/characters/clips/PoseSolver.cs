/*
 * Poses the body first, then bends each arm and leg towards its target with two-bone inverse
 * kinematics. Solve writes the body's local turns and updates the skeleton, because Reach and
 * Place read joint positions and world turns from it. PosePath uses InModelSpace to express a
 * limb's aim independently of the bone that holds it.
 */
namespace Carom.Content;

/// <summary>Turns a <see cref="Pose"/> into the local turns of the rig's bones, bending the limbs to reach.</summary>
public static class PoseSolver
{
    public static Skeleton Solve(Pose pose)
    {
        var skeleton = new Skeleton { PelvisPosition = Rig.PositionOf(Bone.Pelvis) + pose.Hips };
        skeleton[Bone.Pelvis] = Turn(pose.HipsTurn);
        skeleton[Bone.Chest] = Turn(pose.Chest);
        skeleton[Bone.Head] = Turn(pose.Head);
        skeleton[Bone.Scarf] = Turn(pose.Scarf);
        skeleton[Bone.ScarfTip] = Turn(pose.ScarfTip);
        skeleton[Bone.Hair] = Turn(pose.Hair);
        skeleton[Bone.HairTip] = Turn(pose.HairTip);
        skeleton[Bone.AntennaL] = Turn(pose.AntennaL);
        skeleton[Bone.AntennaR] = Turn(pose.AntennaR);
        // Without this, the limbs would be aimed from joints that do not yet follow the body.
        skeleton.Update();

        Reach(skeleton, Bone.ShoulderL, Bone.ElbowL, Bone.HandL, pose.HandL);
        Reach(skeleton, Bone.ShoulderR, Bone.ElbowR, Bone.HandR, pose.HandR);
        Reach(skeleton, Bone.HipL, Bone.KneeL, Bone.FootL, pose.FootL);
        Reach(skeleton, Bone.HipR, Bone.KneeR, Bone.FootR, pose.FootR);
        return skeleton;
    }

    public static Quaternion Turn(Vector3 degrees) => Angles.FromEuler(degrees);

    private static void Reach(Skeleton skeleton, Bone upper, Bone lower, Bone end, Limb limb)
    {
        var (target, bend, space) = Place(skeleton, limb);
        var (turnUpper, turnLower) = TwoBoneIK.Solve(
            skeleton.PositionOf(upper), skeleton.PositionOf(lower), skeleton.PositionOf(end), target, bend);
        var parent = skeleton.RotationOf(Rig.ParentOf(upper)!.Value);
        var upperWorld = turnUpper * skeleton.RotationOf(upper);
        // Skeleton computes world as parent * local, so the inverse parent turns a world turn back
        // into a local one.
        skeleton[upper] = Quaternion.Inverse(parent) * upperWorld;
        // The lower bone is first carried round by the upper bone's turn, then bent by its own.
        var lowerWorld = turnLower * turnUpper * skeleton.RotationOf(lower);
        skeleton[lower] = Quaternion.Inverse(upperWorld) * lowerWorld;

        // A foot's turn is against the ground (or the hips it hangs from), so that it lands flat; a hand's is
        // against its forearm.
        var isFoot = end is Bone.FootL or Bone.FootR;
        skeleton[end] = isFoot ? Quaternion.Inverse(lowerWorld) * space * Turn(limb.End) : Turn(limb.End);
        skeleton.Update();
    }

    /// <summary>Where a limb's end is aimed, and its bend, in model space for a solved skeleton.</summary>
    public static (Vector3 Target, Vector3 Bend) InModelSpace(Skeleton skeleton, Limb limb)
    {
        // This is the aim itself, not where the solved hand or foot ended up.
        var (target, bend, _) = Place(skeleton, limb);
        return (target, bend);
    }

    private static (Vector3 Target, Vector3 Bend, Quaternion Space) Place(Skeleton skeleton, Limb limb)
    {
        var frame = limb.Space switch
        {
            LimbSpace.Model => (Bone?)null,
            LimbSpace.Pelvis => Bone.Pelvis,
            LimbSpace.Chest => Bone.Chest,
            _ => throw new ArgumentOutOfRangeException(nameof(limb), limb.Space, null),
        };
        // Model-space limbs are already in the right terms; the identity leaves a foot's turn
        // measured against the ground.
        if (frame is not { } bone)
            return (limb.Target, limb.Bend, Quaternion.Identity);
        var turn = skeleton.RotationOf(bone);
        // The target is a point given in the bind pose, so it moves and turns with the bone; the
        // bend is a direction, so it only turns.
        return (skeleton.Carry(bone, limb.Target), Vector3.Transform(limb.Bend, turn), turn);
    }
}
