/*
 * Builds looping and one-shot clips by placing whole poses at times in seconds. Static fields are
 * initialised from top to bottom, so each pose or limb must stay above the clip that reads it. The
 * loops set keys only at the start and halfway, while the one-shots also set one at their full
 * length. A key made using "with" replaces a whole member, which is why the aiming clips repeat
 * the chest's turn of 12 when they change only its lean.
 */
namespace Carom.Content;

/// <summary>Standing clips: waiting, aiming, looking about and the heroes' show poses.</summary>
public static class CalmClips
{
    private static readonly Pose BreatheOut = Poses.Stand with { Chest = new(-1.5f, 0, 0), Head = new(-1, 0, 0) };

    /// <summary>
    /// The members named here replace whatever Lower and Sway gave them, so the chest's lean is
    /// exactly 2, against -1.5 when breathing out.
    /// </summary>
    private static readonly Pose BreatheIn = Poses.Stand.Lower(0.012f).Sway(5, 2) with
    {
        Chest = new(2, 0, 0),
        Head = new(3, 3, -1),
        HandL = Pose.HangL.Moved(-0.01f, 0.015f, 0.02f),
        HandR = Pose.HangR.Moved(0.01f, 0.015f, 0.02f),
    };

    /// <summary>Breathes, shifts a little and blinks.</summary>
    public static readonly AnimationClip Idle = ClipBuilder.Loop("Idle", 2.4f)
        .At(0, BreatheOut)
        .At(1.2f, BreatheIn)
        .Blink(0.7f)
        .Blink(2.05f)
        .Build();

    /// <summary>
    /// The head turns 10 against the chest's -12, which keeps the face nearly forward while the
    /// shoulder swings round.
    /// </summary>
    private static readonly Pose AimingRight = Poses.Ready with
    {
        Chest = new(3, -12, 0),
        Head = new(0, 10, 0),
        HandR = Poses.AimR,
        HandL = Limb.Chest(-0.33f, 0.6f, -0.1f),
        Scarf = new(0, 0, -4),
    };

    /// <summary>The right arm up at the target, the left held back for balance.</summary>
    public static readonly AnimationClip Aim = ClipBuilder.Loop("Aim", 1.6f)
        .At(0, AimingRight)
        .At(0.8f, AimingRight.Lower(0.012f) with { Chest = new(4.5f, -12, 0) })
        .Blink(1.1f)
        .Build();

    /// <summary>
    /// AimingRight mirrored: the hands trade places, and sideways positions and the y and z turns
    /// change sign, but the forward lean of 3 stays. A change to either pose needs its mirror in
    /// the other.
    /// </summary>
    private static readonly Pose AimingLeft = Poses.Ready with
    {
        Chest = new(3, 12, 0),
        Head = new(0, -10, 0),
        HandL = Poses.AimL,
        HandR = Limb.Chest(0.33f, 0.6f, -0.1f),
        Scarf = new(0, 0, 4),
    };

    /// <summary>The silk hero shoots from the left wrist on the ground.</summary>
    public static readonly AnimationClip AimLeft = ClipBuilder.Loop("Aim", 1.6f)
        .At(0, AimingLeft)
        .At(0.8f, AimingLeft.Lower(0.012f) with { Chest = new(4.5f, 12, 0) })
        .Blink(1.1f)
        .Build();

    /// <summary>
    /// Placed relative to the chest, so one limb serves both looks as the chest turns from -18 to
    /// 16.
    /// </summary>
    private static readonly Limb Brow = Limb.Chest(0.13f, 1.09f, 0.27f).Bending(1, -0.5f, 0).Turned(0, 0, 20);

    /// <summary>Shades the eyes and peers to one side, then the other.</summary>
    public static readonly AnimationClip LookAround1 = ClipBuilder.Once("LookAround1", 1.3f)
        .At(0, Poses.Stand)
        .At(0.25f, Poses.Stand with { Chest = new(4, -18, 0), Head = new(8, -45, 4), HandR = Brow })
        .At(0.6f, Poses.Stand with { Chest = new(4, 16, 0), Head = new(8, 48, -4), HandR = Brow })
        .At(0.95f, Poses.Stand with { Chest = new(2, 4, 0), Head = new(2, 8, 0), HandR = Brow.Moved(0, -0.1f, -0.05f) })
        .At(1.3f, Poses.Stand)
        .Build();

    /// <summary>
    /// A negative x tips the head back, so the nod goes from -12 to 10 and returns. The clip ends
    /// in this pose, not in Stand.
    /// </summary>
    private static readonly Pose HandsOnHips = Poses.Ready with
    {
        Chest = new(-6, 0, 0),
        Head = new(-12, 12, 6),
        HandL = Poses.HipL,
        HandR = Poses.HipR,
    };

    /// <summary>Hands on hips, chin up, a knowing nod.</summary>
    public static readonly AnimationClip Cool1 = ClipBuilder.Once("Cool1", 1.5f)
        .At(0, Poses.Stand)
        .At(0.3f, HandsOnHips)
        .At(0.7f, HandsOnHips with { Head = new(10, 12, 6) })
        .At(1.0f, HandsOnHips)
        .At(1.5f, HandsOnHips with { Head = new(-10, 14, 6) })
        .Build();

    /// <summary>
    /// Blink is left unset here, so the wink lasts only through the keys that add it and the eye is
    /// open again by 0.9.
    /// </summary>
    private static readonly Pose Pointing = Poses.Stand with
    {
        Hips = new(0.04f, -0.02f, 0),
        HipsTurn = new(0, 0, 4),
        Chest = new(0, 10, -6),
        Head = new(0, -6, -12),
        HandR = Limb.Chest(0.3f, 1.0f, 0.32f).Bending(0.5f, -1, 0),
        HandL = Poses.HipL,
    };

    /// <summary>Points straight out of the picture and winks.</summary>
    public static readonly AnimationClip Cool2 = ClipBuilder.Once("Cool2", 1.5f)
        .At(0, Poses.Stand)
        .At(0.3f, Pointing with { Blink = 0.8f })
        .At(0.55f, Pointing with { Blink = 0.8f, HandR = Pointing.HandR.Moved(0, 0.03f, 0) })
        .At(0.9f, Pointing)
        .At(1.5f, Pointing)
        .Build();

    /// <summary>
    /// Within this class the name means this pose and hides the Stance type. Dropping the hips by
    /// 0.13 puts the hip joints at 0.37, only 0.28 above the ankles where the straight leg spans
    /// 0.41; that slack lets the feet spread with bent knees. The chest's -35 more than undoes the
    /// hips' 25.
    /// </summary>
    private static readonly Pose Stance = new()
    {
        Hips = new(0, -0.13f, 0),
        HipsTurn = new(0, 25, 0),
        Chest = new(6, -35, 0),
        Head = new(0, 12, 0),
        FootL = Limb.Ground(-0.2f, 0.09f, 0.14f).Turned(0, 20, 0).Bending(-0.3f, 0, 1),
        FootR = Limb.Ground(0.19f, 0.09f, -0.15f).Turned(0, 40, 0).Bending(0.5f, 0, 1),
        HandL = Limb.Chest(-0.18f, 0.95f, 0.34f).Bending(-1, -1, 0).Turned(0, 0, 90),
        HandR = Limb.Chest(0.36f, 0.72f, -0.12f).Bending(1, -0.5f, 0),
        Scarf = new(-20, 0, 10),
        ScarfTip = new(-10, 0, 0),
    };

    /// <summary>Hops into a wide fighting stance, blade hand forward.</summary>
    public static readonly AnimationClip Cool3 = ClipBuilder.Once("Cool3", 1.5f)
        .At(0, Poses.Stand)
        .At(0.1f, Poses.Stand.Lower(0.06f) with { Chest = new(10, 0, 0) })
        .At(0.25f, Poses.Air with { Hips = new(0, 0.06f, 0), HipsTurn = new(0, 15, 0), Chest = new(2, -20, 0) })
        .At(0.42f, Stance.Lower(0.03f))
        .At(0.6f, Stance)
        .At(1.5f, Stance.Sway(4, 0))
        .Build();
}
