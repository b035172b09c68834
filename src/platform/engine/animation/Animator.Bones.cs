/*
 * Turns the animator's clip times into bone transforms once a frame. PoseBones samples the current
 * clip, blends it with the outgoing pose during a fade, and writes the result. A bone joins the
 * animator when a clip naming it is first bound, and its index in _bones is also its index in each
 * BonePose, so the list and the poses must grow together. Bindings are cached per clip and store
 * those indices, which therefore must not shift.
 */
namespace Carom.Engine;

/// <summary>Finding the bones a clip names, sampling the clips and setting the bones.</summary>
public sealed partial class Animator
{
    private readonly List<Transform> _bones = [];
    private readonly Dictionary<string, int> _boneIndex = [];
    private readonly Dictionary<AnimationClip, int[]> _bindings = new(ReferenceEqualityComparer.Instance);
    private readonly BonePose _rest = new();
    private readonly BonePose _from = new();
    private readonly BonePose _target = new();
    private readonly BonePose _output = new();
    private Dictionary<string, Transform>? _byName;
    /// <summary>
    /// Enter fades only once this is true, since before the first write _output holds no shown pose
    /// to fade from.
    /// </summary>
    private bool _posed;

    private void PoseBones()
    {
        // Sampling can adopt bones, which resizes all the poses, so both samples come before the
        // blend, which needs equal lengths.
        Sample(_clip!, _time, _target);
        if (IsFading)
        {
            // A snapshot was copied from _output by Enter and stays frozen, so sampling over it
            // would make the fade jump.
            if (!_fromSnapshot)
                Sample(_fromClip!, _fromTime, _from);
            var share = Math.Clamp(_fadeElapsed / _fadeLength, 0, 1);
            _output.CopyFrom(_from);
            // Smoothstep eases both ends of the fade: a share of 0.25 gives a weight of 0.156, and
            // 0.5 gives 0.5.
            _output.BlendTowards(_target, share * share * (3 - 2 * share));
            if (share >= 1)
                (_fadeLength, _fromClip) = (0, null);
        }
        else
            _output.CopyFrom(_target);

        Write(_output);
        _posed = true;
    }

    private void Sample(AnimationClip clip, float time, BonePose into)
    {
        var binding = Bind(clip);
        // Starting from rest returns bones or channels this clip does not key to their rest
        // values, instead of leaving the last clip's.
        into.CopyFrom(_rest);
        var at = clip.WrapTime(time);
        var curves = clip.Curves;
        for (var index = 0; index < curves.Count; index++)
        {
            var bone = binding[index];
            if (bone < 0)
                continue;
            var curve = curves[index];
            if (curve.HasRotation)
                into.rotations[bone] = curve.Rotation(at);
            if (curve.HasPosition)
                into.positions[bone] = curve.Position(at);
            if (curve.HasScale)
                into.scales[bone] = curve.Scale(at);
        }
    }

    private void Write(BonePose pose)
    {
        for (var index = 0; index < _bones.Count; index++)
        {
            var bone = _bones[index];
            // A destroyed bone keeps its place in the list, because removing it would shift the
            // indices held in the bindings.
            if (bone.SceneObject.IsDestroyed)
                continue;
            // The comparison is with the bone's present value, so changes made elsewhere since the
            // last write are overwritten.
            if (bone.LocalRotation != pose.rotations[index])
                bone.LocalRotation = pose.rotations[index];
            if (bone.LocalPosition != pose.positions[index])
                bone.LocalPosition = pose.positions[index];
            if (bone.LocalScale != pose.scales[index])
                bone.LocalScale = pose.scales[index];
        }
    }

    /// <summary>For each curve of the clip, the index of its bone here, or -1 when there is no such bone.</summary>
    private int[] Bind(AnimationClip clip)
    {
        if (_bindings.TryGetValue(clip, out var found))
            return found;
        // Built at the first bind and then kept, so later additions or renames below the animator
        // do not reach it.
        _byName ??= Descendants();
        var binding = new int[clip.Curves.Count];
        for (var index = 0; index < binding.Length; index++)
        {
            var name = clip.Curves[index].Bone;
            if (_boneIndex.TryGetValue(name, out var bone))
                binding[index] = bone;
            else if (_byName.TryGetValue(name, out var transform))
                binding[index] = Adopt(name, transform);
            else
                binding[index] = -1;
        }

        _bindings[clip] = binding;
        return binding;
    }

    /// <summary>Takes a bone into the animator's care; its place at that moment is its rest.</summary>
    private int Adopt(string name, Transform transform)
    {
        var index = _bones.Count;
        _bones.Add(transform);
        _boneIndex[name] = index;
        var count = index + 1;
        _rest.Resize(count);
        _rest.rotations[index] = transform.LocalRotation;
        _rest.positions[index] = transform.LocalPosition;
        _rest.scales[index] = transform.LocalScale;
        // The other poses get the rest values too, so a fade from a snapshot taken before this
        // bone was adopted starts it at rest.
        foreach (var pose in new[] { _from, _target, _output })
        {
            pose.Resize(count);
            pose.rotations[index] = _rest.rotations[index];
            pose.positions[index] = _rest.positions[index];
            pose.scales[index] = _rest.scales[index];
        }

        return index;
    }

    /// <summary>
    /// Every object at or below the animator by name, nearest first. A rig whose bones carry a prefix ending in a
    /// colon ("rig:Head_M") answers to the plain names too, unless an object has the plain name itself.
    /// </summary>
    private Dictionary<string, Transform> Descendants()
    {
        var byName = new Dictionary<string, Transform>();
        var prefixed = new List<Transform>();
        var queue = new Queue<Transform>();
        queue.Enqueue(Transform);
        while (queue.Count > 0)
        {
            var next = queue.Dequeue();
            // The walk is breadth-first and TryAdd keeps the first entry, so the shallowest object
            // wins a duplicate name.
            byName.TryAdd(next.SceneObject.Name, next);
            if (next.SceneObject.Name.Contains(':'))
                prefixed.Add(next);
            foreach (var child in next.Children)
                queue.Enqueue(child);
        }

        // Runs after the whole walk so that real plain names are already taken; "a:b:Hand" is cut
        // after its last colon to "Hand".
        foreach (var bone in prefixed)
            byName.TryAdd(bone.SceneObject.Name[(bone.SceneObject.Name.LastIndexOf(':') + 1)..], bone);
        return byName;
    }
}
