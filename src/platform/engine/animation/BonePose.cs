namespace Carom.Engine;

/// <summary>The local place of each bone an animator drives, in the animator's own bone order.</summary>
internal sealed class BonePose
{
    public Quaternion[] rotations = [];
    public Vector3[] positions = [];
    public Vector3[] scales = [];

    public int Count => rotations.Length;

    public void Resize(int count)
    {
        Array.Resize(ref rotations, count);
        Array.Resize(ref positions, count);
        Array.Resize(ref scales, count);
    }

    public void CopyFrom(BonePose other)
    {
        if (Count != other.Count)
            Resize(other.Count);
        Array.Copy(other.rotations, rotations, other.Count);
        Array.Copy(other.positions, positions, other.Count);
        Array.Copy(other.scales, scales, other.Count);
    }

    /// <summary>Leaves this pose a share <paramref name="weight"/> of the way towards <paramref name="target"/>.</summary>
    public void BlendTowards(BonePose target, float weight)
    {
        for (var index = 0; index < Count; index++)
        {
            rotations[index] = Quaternion.Slerp(rotations[index], target.rotations[index], weight);
            positions[index] = Vector3.Lerp(positions[index], target.positions[index], weight);
            scales[index] = Vector3.Lerp(scales[index], target.scales[index], weight);
        }
    }
}
