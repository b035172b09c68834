/*
 * Poses a skeleton from a clip frame by frame and measures the joints against the ground, a wall
 * or a ceiling. FastestJoint compares neighbouring frames to find snaps, while Problems compares
 * each frame with fixed limits chosen by the stance. ThroughTheGround and IntoTheWall hold the
 * checks for body parts that must stay out of a surface. Problems yields its findings as it goes,
 * so a caller can stop early.
 */
using Carom.Content;

namespace Carom.Tests.Content.Characters.Clips;

/// <summary>Samples a clip at every frame and lists where its body breaks the rules of its stance.</summary>
internal static class StanceCheck
{
    /// <summary>
    /// Distance from the foot joint to the surface it stands on; the same value serves for ground,
    /// wall and ceiling.
    /// </summary>
    private const float Ankle = 0.09f;
    /// <summary>
    /// How far a planted foot may stray from that distance, either way, so on the ground it must
    /// lie between 0.078 and 0.102.
    /// </summary>
    private const float Planted = 0.012f;
    /// <summary>
    /// How far a standing foot may drift over the ground from where it was in the first frame.
    /// </summary>
    private const float Slide = 0.03f;
    /// <summary>
    /// How deep a body part may dip into a surface before it is reported.
    /// </summary>
    private const float Sink = 0.015f;

    /// <summary>More than this in one frame (12 units a second) is a pop; a throwing hand moves up to about 0.17.</summary>
    public const float Pop = 0.2f;

    /// <summary>The most any joint moves between two frames of the clip, looping round if the clip loops.</summary>
    public static (float Distance, string Where) FastestJoint(AnimationClip clip)
    {
        // The two extra frames carry a looping clip over its seam: a loop of 0.5 seconds at 60
        // frames a second has 30 frames, and frames 31 and 32 compare the end with the start.
        var frames = (int)MathF.Ceiling(clip.Length * Clock.FramesPerSecond) + (clip.Loop ? 2 : 0);
        var last = Skeleton.At(clip, 0);
        var (largest, where) = (0f, "");
        for (var frame = 1; frame <= frames; frame++)
        {
            var body = Skeleton.At(clip, frame * Clock.FrameSeconds);
            foreach (var bone in Enum.GetValues<Bone>())
            {
                var moved = Vector3.Distance(last.PositionOf(bone), body.PositionOf(bone));
                if (moved > largest)
                    (largest, where) = (moved, $"{bone} at {frame * Clock.FrameSeconds:0.00}s");
            }

            last = body;
        }

        return (largest, where);
    }

    public static IEnumerable<string> Problems(AnimationClip clip, Stance stance)
    {
        var first = Skeleton.At(clip, 0);
        var frames = (int)MathF.Ceiling(clip.Length * Clock.FramesPerSecond);
        for (var frame = 0; frame <= frames; frame++)
        {
            // The last frame is held to the clip's end: 0.51 seconds rounds up to 31 frames, and
            // 31/60 is about 0.517, so 0.51 is sampled instead.
            var time = MathF.Min(clip.Length, frame * Clock.FrameSeconds);
            var body = Skeleton.At(clip, time);
            var (left, right) = (body.PositionOf(Bone.FootL), body.PositionOf(Bone.FootR));
            var at = $"at {time:0.00}s";

            // On a wall or a ceiling the body is not held up by the ground, so height limits from
            // the ground do not apply.
            if (stance is not (Stance.Wall or Stance.Ceiling))
            {
                foreach (var problem in ThroughTheGround(body))
                    yield return $"{problem} {at}";
            }

            switch (stance)
            {
                case Stance.Standing:
                    foreach (var (foot, start) in new[] { (left, first.PositionOf(Bone.FootL)), (right, first.PositionOf(Bone.FootR)) })
                    {
                        if (MathF.Abs(foot.Y - Ankle) > Planted)
                            yield return $"a foot is at {foot.Y:0.000} {at}";
                        // Only x and z are compared here, since height has its own limit above,
                        // and the start is the first frame, so slow drift adds up.
                        if (Vector2.Distance(new(foot.X, foot.Z), new(start.X, start.Z)) > Slide)
                            yield return $"a foot slid to {foot} {at}";
                    }

                    break;
                case Stance.Stepping:
                    // The lower foot decides, so one foot may lift freely as long as the other
                    // stays at or below 0.102.
                    if (MathF.Min(left.Y, right.Y) > Ankle + Planted)
                        yield return $"both feet are off the ground {at}";
                    break;
                case Stance.Lying:
                    // The body may fall for the whole clip; only the last sample, held to the
                    // clip's length, has to have the pelvis down at 0.4 or lower.
                    if (time >= clip.Length && body.PositionOf(Bone.Pelvis).Y > 0.4f)
                        yield return $"still up at the end, pelvis at {body.PositionOf(Bone.Pelvis).Y:0.00}";
                    break;
                case Stance.Wall:
                    foreach (var foot in new[] { left, right })
                    {
                        // The wall lies towards +z, so a planted foot has a z of the wall's
                        // distance less the ankle.
                        if (MathF.Abs(foot.Z - (ClingClips.WallDistance - Ankle)) > Planted)
                            yield return $"a foot is {ClingClips.WallDistance - foot.Z:0.000} off the wall {at}";
                    }

                    foreach (var problem in IntoTheWall(body))
                        yield return $"{problem} {at}";
                    break;
                case Stance.Ceiling:
                    foreach (var foot in new[] { left, right })
                    {
                        if (MathF.Abs(foot.Y - (ClingClips.CeilingHeight - Ankle)) > Planted)
                            yield return $"a foot is {ClingClips.CeilingHeight - foot.Y:0.000} under the ceiling {at}";
                    }

                    // Takes the lowest point of the head, its carried centre less its radius, and
                    // lets it go at most 0.015 below zero.
                    if (body.Carry(Bone.Head, Rig.HeadCentre).Y - Rig.HeadRadius < -Sink)
                        yield return $"the head goes below where the feet would stand {at}";
                    break;
            }
        }
    }

    private static IEnumerable<string> ThroughTheGround(Skeleton body)
    {
        if (body.Carry(Bone.Head, Rig.HeadCentre).Y < Rig.HeadRadius - Sink)
            yield return "the head is in the ground";
        // A joint lies inside its limb, so each is paired with the thickness around it: a foot may
        // come down to 0.09 - 0.015 = 0.075 before it is reported.
        foreach (var (bone, radius) in new[]
        {
            (Bone.FootL, Ankle), (Bone.FootR, Ankle), (Bone.KneeL, Rig.LegRadius), (Bone.KneeR, Rig.LegRadius),
            (Bone.HandL, Rig.FistRadius), (Bone.HandR, Rig.FistRadius), (Bone.Pelvis, Rig.TorsoRadius * 0.8f),
        })
        {
            if (body.PositionOf(bone).Y < radius - Sink)
                yield return $"{bone} is in the ground at {body.PositionOf(bone).Y:0.000}";
        }
    }

    private static IEnumerable<string> IntoTheWall(Skeleton body)
    {
        var head = body.Carry(Bone.Head, Rig.HeadCentre);
        // The head's furthest point towards the wall is its centre plus its radius, and it may
        // pass the surface by 0.015 at most.
        if (head.Z + Rig.HeadRadius > ClingClips.WallDistance + Sink)
            yield return $"the head is {head.Z + Rig.HeadRadius - ClingClips.WallDistance:0.000} into the wall";
        foreach (var bone in new[] { Bone.HandL, Bone.HandR })
        {
            // A fist may touch the wall, so its centre has to stay one fist radius away, less the
            // same small allowance.
            if (body.PositionOf(bone).Z > ClingClips.WallDistance - Rig.FistRadius + Sink)
                yield return $"{bone} is in the wall";
        }
    }
}
