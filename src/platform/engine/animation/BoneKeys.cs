namespace Carom.Engine;

/// <summary>
/// The keys of one bone in a clip, all at the same times: local rotations, and optionally local positions and scales.
/// A list left null means the clip leaves that part of the bone at rest.
/// </summary>
public sealed record BoneKeys(
    string Bone,
    float[] Times,
    Quaternion[]? Rotations = null,
    Vector3[]? Positions = null,
    Vector3[]? Scales = null);
