namespace Carom.Content;

/// <summary>
/// The skeleton's bind pose. Model space is in world units with the feet at the origin: y is up, the face looks
/// along +z and the character's right hand is at +x. The arms are held straight out and no bone is rotated or scaled.
/// </summary>
public static class Rig
{
    public const float Height = 1.55f;
    public const float HeadRadius = 0.31f;
    public const float TorsoRadius = 0.21f;
    public const float ArmRadius = 0.065f;
    public const float LegRadius = 0.08f;
    public const float FistRadius = 0.085f;

    /// <summary>How far beyond the wrist the middle of the fist lies.</summary>
    public const float FistReach = 0.05f;

    public static readonly Vector3 HeadCentre = new(0, Height - HeadRadius, 0);

    private static readonly (string Name, Bone? Parent, Vector3 Position)[] Bones =
    [
        ("Root_M", null, new(0, 0.52f, 0)),
        ("Chest_M", Bone.Pelvis, new(0, 0.66f, 0)),
        ("Head_M", Bone.Chest, new(0, 0.96f, 0)),
        ("Shoulder_L", Bone.Chest, new(-0.21f, 0.86f, 0)),
        ("Elbow_L", Bone.ShoulderL, new(-0.40f, 0.86f, 0)),
        ("Wrist_L", Bone.ElbowL, new(-0.57f, 0.86f, 0)),
        ("Shoulder_R", Bone.Chest, new(0.21f, 0.86f, 0)),
        ("Elbow_R", Bone.ShoulderR, new(0.40f, 0.86f, 0)),
        ("Wrist_R", Bone.ElbowR, new(0.57f, 0.86f, 0)),
        ("Hip_L", Bone.Pelvis, new(-0.105f, 0.50f, 0)),
        ("Knee_L", Bone.HipL, new(-0.105f, 0.295f, 0)),
        ("Ankle_L", Bone.KneeL, new(-0.105f, 0.09f, 0)),
        ("Hip_R", Bone.Pelvis, new(0.105f, 0.50f, 0)),
        ("Knee_R", Bone.HipR, new(0.105f, 0.295f, 0)),
        ("Ankle_R", Bone.KneeR, new(0.105f, 0.09f, 0)),
        ("Scarf_M", Bone.Chest, new(0, 0.95f, -0.16f)),
        ("ScarfTip_M", Bone.Scarf, new(0, 0.85f, -0.40f)),
        ("Hair_M", Bone.Head, new(0, 1.38f, -0.24f)),
        ("HairTip_M", Bone.Hair, new(0, 1.14f, -0.40f)),
        ("Antenna_L", Bone.Head, new(-0.12f, 1.50f, 0.06f)),
        ("Antenna_R", Bone.Head, new(0.12f, 1.50f, 0.06f)),
        ("Eyes_M", Bone.Head, new(0, 1.24f, 0.27f)),
        ("Mouth_M", Bone.Head, new(0, 1.09f, 0.26f)),
    ];

    public static int BoneCount => Bones.Length;

    public static string NameOf(Bone bone) => Bones[(int)bone].Name;

    public static Bone? ParentOf(Bone bone) => Bones[(int)bone].Parent;

    /// <summary>Where the bone's joint lies in model space.</summary>
    public static Vector3 PositionOf(Bone bone) => Bones[(int)bone].Position;

    /// <summary>Where the bone's joint lies as seen from its parent.</summary>
    public static Vector3 OffsetOf(Bone bone) =>
        ParentOf(bone) is { } parent ? PositionOf(bone) - PositionOf(parent) : PositionOf(bone);

    /// <summary>For each bone, the matrix from model space into the bone's own.</summary>
    public static Matrix4x4[] BindPoses() => [.. Bones.Select(bone => Matrix4x4.CreateTranslation(-bone.Position))];
}
