namespace Carom.Content;

/// <summary>
/// Poses that clips share. Coordinates are model space with the feet at the origin: x towards the right hand, y up,
/// z where the face looks. The arms are short against the head, so hands meet the face only when the head bows.
/// </summary>
public static class Poses
{
    public static readonly Pose Stand = new();

    /// <summary>Knees soft, feet where they stand, so that fading in and out of it never slides them.</summary>
    public static readonly Pose Ready = new() { Hips = new(0, -0.03f, 0) };

    /// <summary>Knees bent hard, body folded over them.</summary>
    public static readonly Pose Crouch = Ready with
    {
        Hips = new(0, -0.17f, -0.05f),
        Chest = new(28, 0, 0),
        Head = new(-18, 0, 0),
        HandL = Limb.Chest(-0.30f, 0.56f, 0.18f),
        HandR = Limb.Chest(0.30f, 0.56f, 0.18f),
    };

    public static readonly Limb HipL = Limb.Chest(-0.31f, 0.64f, 0.04f).Bending(-1, 0, -0.4f);
    public static readonly Limb HipR = Limb.Chest(0.31f, 0.64f, 0.04f).Bending(1, 0, -0.4f);

    /// <summary>Fists high over the head, clear of it.</summary>
    public static readonly Limb UpL = Limb.Chest(-0.42f, 1.14f, 0.05f).Bending(-1, 0, 0);
    public static readonly Limb UpR = Limb.Chest(0.42f, 1.14f, 0.05f).Bending(1, 0, 0);

    /// <summary>The arm out straight in front at shoulder height, as a thrower or a shooter aims.</summary>
    public static readonly Limb AimL = Limb.Chest(-0.24f, 0.92f, 0.35f).Bending(-0.3f, -1, 0);
    public static readonly Limb AimR = Limb.Chest(0.24f, 0.92f, 0.35f).Bending(0.3f, -1, 0);

    /// <summary>Feet tucked up under the hips, off the ground.</summary>
    public static readonly Limb TuckL = Limb.Hips(-0.11f, 0.2f, 0.06f).Turned(20, 0, 0);
    public static readonly Limb TuckR = Limb.Hips(0.11f, 0.2f, 0.06f).Turned(20, 0, 0);

    /// <summary>Legs hanging loose below the hips, toes pointed.</summary>
    public static readonly Limb DangleL = Limb.Hips(-0.11f, 0.11f, -0.02f).Turned(35, 0, 0);
    public static readonly Limb DangleR = Limb.Hips(0.11f, 0.11f, -0.02f).Turned(35, 0, 0);

    /// <summary>Off the ground and gathered, as in the middle of a leap.</summary>
    public static readonly Pose Air = new()
    {
        Hips = new(0, 0.12f, 0),
        Chest = new(6, 0, 0),
        HandL = Limb.Chest(-0.42f, 0.86f, 0.06f).Bending(-1, -0.5f, -0.5f),
        HandR = Limb.Chest(0.42f, 0.86f, 0.06f).Bending(1, -0.5f, -0.5f),
        FootL = TuckL,
        FootR = TuckR,
    };

    /// <summary>Fists up by the chin, elbows in.</summary>
    public static readonly Limb GuardL = Limb.Chest(-0.16f, 0.98f, 0.24f).Bending(0, -1, -0.3f);
    public static readonly Limb GuardR = Limb.Chest(0.16f, 0.98f, 0.24f).Bending(0, -1, -0.3f);
}
