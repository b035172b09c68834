namespace Carom.Engine;

/// <summary>
/// Keyed motion of a skeleton's bones, found by name. A looping clip starts again at <see cref="LoopFrom"/> once it
/// reaches its end, so a clip can have a lead-in that plays once; a clip that does not loop holds its last pose.
/// </summary>
public sealed class AnimationClip
{
    private readonly BoneCurve[] _curves;

    public AnimationClip(string name, float length, bool loop, IEnumerable<BoneKeys> bones, float loopFrom = 0)
    {
        if (length <= 0)
            throw new ArgumentOutOfRangeException(nameof(length), length, $"{name} needs a length.");
        if (loopFrom < 0 || loopFrom >= length)
            throw new ArgumentOutOfRangeException(nameof(loopFrom), loopFrom, $"{name} loops from outside itself.");
        Name = name;
        Length = length;
        Loop = loop;
        LoopFrom = loop ? loopFrom : 0;
        var seamless = loop && LoopFrom == 0;
        _curves = [.. bones.Select(keys => new BoneCurve(keys, length, seamless))];
    }

    /// <summary>Also the name of the slot that the clip fills in a controller, for overrides and look-ups.</summary>
    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public float LoopFrom { get; }

    public IReadOnlyList<BoneCurve> Curves => _curves;

    /// <summary>Where in the clip a state that has played for <paramref name="time"/> seconds is.</summary>
    public float WrapTime(float time)
    {
        if (time <= 0)
            return 0;
        if (time < Length)
            return time;
        if (!Loop)
            return Length;
        var span = Length - LoopFrom;
        return LoopFrom + (time - LoopFrom) % span;
    }

    public BoneCurve? Find(string bone) => _curves.FirstOrDefault(curve => curve.Bone == bone);

    public override string ToString() => Name;
}
