/*
 * Turns a few timed poses into an animation clip with a track for each bone. At and Blink only
 * collect; Build sorts the poses, closes a loop, runs a PosePath through them, solves a skeleton
 * at each sampled time and splits the results by bone. The tracks share one array of times, except
 * for the eyes of a clip with blinks, which get their own.
 */
namespace Carom.Content;

/// <summary>
/// Builds a clip from poses at given times. Every pose keys the whole body, and the pelvis's place as well as its
/// turn; a looping clip closes on its first pose unless it ends on one of its own.
/// </summary>
public sealed class ClipBuilder(string name, float length, bool loop, float loopFrom = 0)
{
    private const float BlinkSeconds = 0.14f;
    private const float StepSeconds = 1 / 30f;

    private readonly List<(float Time, Pose Pose)> _keys = [];
    private readonly List<float> _blinks = [];

    public static ClipBuilder Loop(string name, float length, float from = 0) => new(name, length, true, from);

    public static ClipBuilder Once(string name, float length) => new(name, length, false);

    public ClipBuilder At(float time, Pose pose)
    {
        _keys.Add((time, pose));
        return this;
    }

    /// <summary>Shuts the eyes briefly, whatever the poses around are doing.</summary>
    public ClipBuilder Blink(float time)
    {
        _blinks.Add(time);
        return this;
    }

    public AnimationClip Build()
    {
        var keys = _keys.OrderBy(key => key.Time).ToList();
        if (keys.Count == 0)
            throw new InvalidOperationException($"{name} has no poses.");
        // Poses at 0, 0.17, 0.35 and 0.45 in a 0.7 s loop gain the pose of 0 again at 0.7. With a
        // lead-in, the pose copied is the first at or after loopFrom, and the 1e-4 absorbs float
        // rounding.
        if (loop && keys[^1].Time < length - 1e-4f)
            keys.Add((length, keys.First(key => key.Time >= loopFrom - 1e-4f).Pose));
        // A loop with a lead-in rejoins at loopFrom, so its end need not flow into time 0.
        var path = new PosePath(keys, length, seamless: loop && loopFrom == 0);
        var times = Steps(keys.Select(key => key.Time).ToList()).ToArray();
        var solved = times.Select(path.At).Select(pose => (Skeleton: PoseSolver.Solve(pose), Pose: pose)).ToArray();

        var bones = new List<BoneKeys>();
        foreach (var bone in Enum.GetValues<Bone>())
        {
            var rotations = solved.Select(pose => pose.Skeleton[bone]).ToArray();
            var positions = bone == Bone.Pelvis ? solved.Select(pose => pose.Skeleton.PelvisPosition).ToArray() : null;
            var scales = bone switch
            {
                Bone.Eyes => solved.Select(pose => new Vector3(1, 1 - 0.9f * pose.Pose.Blink, 1)).ToArray(),
                Bone.Mouth => solved.Select(pose => new Vector3(1 + 0.3f * pose.Pose.Shout, 1 + pose.Pose.Shout, 1))
                    .ToArray(),
                _ => null,
            };
            // Blinks replace the Blink values of the poses for the whole clip and hold the eyes at
            // their first turn.
            if (bone == Bone.Eyes && _blinks.Count > 0)
                bones.Add(Blinks(rotations[0]));
            else
                bones.Add(new BoneKeys(Rig.NameOf(bone), times, rotations, positions, scales));
        }

        return new AnimationClip(name, length, loop, bones, loopFrom);
    }

    /// <summary>The key times with steps between them, close enough that bone turns follow the pose path.</summary>
    private static IEnumerable<float> Steps(List<float> keys)
    {
        for (var index = 0; index < keys.Count - 1; index++)
        {
            var span = keys[index + 1] - keys[index];
            // Rounding up keeps steps within 1/30 s: a 0.17 s span gets 6. The minimum of 1 keeps
            // a key that shares its time with the next.
            var steps = Math.Max(1, (int)MathF.Ceiling(span / StepSeconds));
            for (var step = 0; step < steps; step++)
                yield return keys[index] + span * step / steps;
        }

        yield return keys[^1];
    }

    /// <summary>
    /// Blink(0.55f) in a 1.2 s clip gives times 0, 0.55, 0.62, 0.69 and 1.2, shut at 0.62. The
    /// times ascend only if blinks start at least 0.14 s apart and end within the clip.
    /// </summary>
    private BoneKeys Blinks(Quaternion turn)
    {
        var times = new List<float> { 0 };
        var scales = new List<Vector3> { Vector3.One };
        foreach (var time in _blinks.Order())
        {
            times.AddRange([time, time + BlinkSeconds / 2, time + BlinkSeconds]);
            scales.AddRange([Vector3.One, new Vector3(1, 0.1f, 1), Vector3.One]);
        }

        times.Add(length);
        scales.Add(Vector3.One);
        return new BoneKeys(Rig.NameOf(Bone.Eyes), [.. times], [.. times.Select(_ => turn)], Scales: [.. scales]);
    }
}
