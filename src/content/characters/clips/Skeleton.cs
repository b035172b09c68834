namespace Carom.Content;

/// <summary>
/// Where the rig's joints are in model space for given local turns: the forward kinematics that clips are built
/// with and checked against.
/// </summary>
public sealed class Skeleton
{
    private static readonly Dictionary<string, Bone> ByName = Enum.GetValues<Bone>().ToDictionary(Rig.NameOf);

    private readonly Quaternion[] _local = new Quaternion[Rig.BoneCount];
    private readonly Quaternion[] _world = new Quaternion[Rig.BoneCount];
    private readonly Vector3[] _position = new Vector3[Rig.BoneCount];
    private Vector3 _pelvis = Rig.PositionOf(Bone.Pelvis);

    public Skeleton() => Array.Fill(_local, Quaternion.Identity);

    public Vector3 PelvisPosition
    {
        get => _pelvis;
        set => _pelvis = value;
    }

    public Quaternion this[Bone bone]
    {
        get => _local[(int)bone];
        set => _local[(int)bone] = value;
    }

    /// <summary>The skeleton as a clip leaves it at a time.</summary>
    public static Skeleton At(AnimationClip clip, float time)
    {
        var skeleton = new Skeleton();
        var at = clip.WrapTime(time);
        foreach (var curve in clip.Curves)
        {
            if (!ByName.TryGetValue(curve.Bone, out var bone))
                continue;
            if (curve.HasRotation)
                skeleton[bone] = curve.Rotation(at);
            if (curve.HasPosition && bone == Bone.Pelvis)
                skeleton.PelvisPosition = curve.Position(at);
        }

        skeleton.Update();
        return skeleton;
    }

    /// <summary>The rig's bone of that name, if it is one.</summary>
    public static Bone? Find(string name) => ByName.TryGetValue(name, out var bone) ? bone : null;

    public Vector3 PositionOf(Bone bone) => _position[(int)bone];

    public Quaternion RotationOf(Bone bone) => _world[(int)bone];

    /// <summary>A point fixed to a bone, given where it is in the bind pose.</summary>
    public Vector3 Carry(Bone bone, Vector3 bindPoint) =>
        PositionOf(bone) + Vector3.Transform(bindPoint - Rig.PositionOf(bone), RotationOf(bone));

    /// <summary>Works out every joint from the local turns, parents first (the rig lists them in that order).</summary>
    public void Update()
    {
        for (var index = 0; index < Rig.BoneCount; index++)
        {
            var bone = (Bone)index;
            if (Rig.ParentOf(bone) is not { } parent)
            {
                _world[index] = _local[index];
                _position[index] = _pelvis;
                continue;
            }

            _world[index] = _world[(int)parent] * _local[index];
            _position[index] = _position[(int)parent] + Vector3.Transform(Rig.OffsetOf(bone), _world[(int)parent]);
        }
    }
}
