/*
 * Holds the action clips: throwing, shooting, two kicks, hauling, jumping, flying, landing and
 * standing up. Pull and Fly loop and close on their first pose; the rest are Once clips that end
 * on a key at their full length, so their last pose is where the next movement has to take over.
 * Several start or end on shared members of Poses, such as AimR, AimL and Air, and changing one of
 * those changes each clip that uses it. Base poses must stay above the clips that read them, since
 * static fields are set from top to bottom.
 */
namespace Carom.Content;

/// <summary>Throwing, shooting, kicking, leaping and landing.</summary>
public static class MoveClips
{
    /// <summary>
    /// Left foot forward and right foot back, 0.18 apart along z, and fixed in model space so that
    /// the feet hold still while the hips drive the throw.
    /// </summary>
    private static readonly Limb FrontFootL = Limb.Ground(-0.13f, 0.09f, 0.09f);
    private static readonly Limb BackFootR = Limb.Ground(0.13f, 0.09f, -0.09f).Turned(0, 20, 0);

    /// <summary>
    /// Each key of Throw starts from this stance and sets its own Hips and Chest. The chest winds
    /// up to 26 degrees at 0.16 and whips round to -22 by 0.29, while the right hand goes from 0.15
    /// behind to 0.36 in front. The head turns against the chest, -20 against 26 and then 14
    /// against -22, to keep the face near the target. The last key sets no hands, so the arms drop
    /// back to those of Poses.Stand.
    /// </summary>
    private static readonly Pose Throwing = Poses.Stand with { FootL = FrontFootL, FootR = BackFootR };

    /// <summary>From the aim, the arm swings up and back behind the head, snaps forward and follows through.</summary>
    public static readonly AnimationClip Throw = ClipBuilder.Once("Throw", 0.62f)
        .At(0, Throwing with { Hips = new(0, -0.03f, 0), Chest = new(3, -12, 0), HandR = Poses.AimR })
        .At(0.1f, Throwing with
        {
            Hips = new(0, -0.03f, -0.01f),
            Chest = new(-2, 12, 0),
            Head = new(0, -10, 0),
            HandR = Limb.Chest(0.38f, 1.1f, 0.06f).Bending(1, -1, 0),
            HandL = Limb.Chest(-0.32f, 0.78f, 0.14f),
        })
        .At(0.16f, Throwing with
        {
            Hips = new(0, -0.03f, -0.03f),
            Chest = new(-6, 26, 0),
            Head = new(0, -20, 0),
            HandR = Limb.Chest(0.33f, 1.08f, -0.15f).Bending(1, -1, 0),
            HandL = Limb.Chest(-0.3f, 0.86f, 0.2f),
        })
        .At(0.22f, Throwing with
        {
            Hips = new(0, -0.04f, 0),
            Chest = new(3, 2, 0),
            Head = new(-3, -4, 0),
            HandR = Limb.Chest(0.4f, 1.14f, 0.1f).Bending(1, -1, 0),
            HandL = Limb.Chest(-0.32f, 0.76f, 0.06f),
        })
        .At(0.29f, Throwing with
        {
            Hips = new(0, -0.05f, 0.03f),
            Chest = new(12, -22, 0),
            Head = new(-6, 14, 0),
            HandR = Limb.Chest(0.2f, 0.96f, 0.36f).Bending(1, -1, 0),
            HandL = Limb.Chest(-0.34f, 0.66f, -0.08f),
            Shout = 0.6f,
        })
        .At(0.42f, Throwing with
        {
            Hips = new(0, -0.07f, 0.04f),
            Chest = new(20, -30, 0),
            Head = new(-14, 20, 0),
            HandR = Limb.Chest(-0.04f, 0.62f, 0.3f).Bending(1, -1, 0),
            HandL = Limb.Chest(-0.35f, 0.62f, -0.12f),
        })
        .At(0.62f, Throwing with { Hips = new(0, -0.03f, 0.01f), Chest = new(8, -12, 0), Head = new(-4, 8, 0) })
        .Build();

    /// <summary>
    /// Shoot first draws the left hand back, 0.08 along z from this pose, so that the shot has
    /// something to snap out of. At 0.16 the arm reaches AimL with the wrist turned -25 degrees,
    /// and by 0.3 it is plain AimL again. Moved changes only the target, so the elbow keeps the
    /// bend given here.
    /// </summary>
    private static readonly Pose Drawn = Poses.Ready with
    {
        Chest = new(4, 14, 0),
        Head = new(0, -12, 0),
        HandL = Limb.Chest(-0.22f, 0.9f, 0.24f).Bending(-0.3f, -1, 0),
        HandR = Limb.Chest(0.33f, 0.62f, -0.1f),
    };

    /// <summary>Snaps the left wrist out to fire the silk.</summary>
    public static readonly AnimationClip Shoot = ClipBuilder.Once("Shoot", 0.3f)
        .At(0, Drawn)
        .At(0.08f, Drawn with { Chest = new(0, 20, 0), HandL = Drawn.HandL.Moved(0.02f, -0.01f, -0.08f) })
        .At(0.16f, Drawn with { Hips = new(0, -0.04f, 0.02f), Chest = new(6, 10, 0), HandL = Poses.AimL.Turned(0, 0, -25) })
        .At(0.3f, Drawn with { Chest = new(5, 12, 0), HandL = Poses.AimL })
        .Build();

    /// <summary>
    /// The right foot is given in pelvis space, as if the pelvis were at rest, so the -22 degree
    /// tilt of the hips swings it further up. Its knee bends upwards, not forwards. Kick gets here
    /// from a tuck in 0.12 s and then holds for 0.23 s, with the foot creeping 0.01 up and out so
    /// that the hold is not frozen. No key brings the leg back.
    /// </summary>
    private static readonly Pose Kicking = new()
    {
        Hips = new(0, 0.16f, 0),
        HipsTurn = new(-22, 0, 0),
        Chest = new(12, 0, 0),
        Head = new(8, 0, 0),
        FootR = Limb.Hips(0.1f, 0.44f, 0.4f).Bending(0, 1, 0.2f).Turned(-10, 0, 0),
        FootL = Limb.Hips(-0.11f, 0.3f, -0.06f).Turned(30, 0, 0),
        HandL = Poses.GuardL,
        HandR = Limb.Chest(0.36f, 0.7f, -0.12f),
        Scarf = new(-40, 0, 0),
        ScarfTip = new(-20, 0, 0),
        Shout = 0.8f,
    };

    /// <summary>A flying kick: tucks, then drives the right foot out and holds it there.</summary>
    public static readonly AnimationClip Kick = ClipBuilder.Once("Kick", 0.35f)
        .At(0, Poses.Air with { FootL = Poses.TuckL, FootR = Poses.TuckR, HandL = Poses.GuardL, HandR = Poses.GuardR })
        .At(0.12f, Kicking)
        .At(0.35f, Kicking with { FootR = Kicking.FootR.Moved(0, 0.01f, 0.01f) })
        .Build();

    /// <summary>
    /// CloseKick begins and ends on this pose, so it can return to a guard without a jump. Between
    /// them the left foot stays planted and the hips shift 0.03 towards it, over the standing leg.
    /// The right foot rises to 0.3 with the knee bent, reaches 0.42 high and 0.37 forward at 0.28,
    /// then comes back almost the way it went. The foot's pitch flips from 20 to -30 degrees for
    /// the strike, and the head's 12 makes up for most of the chest's -16.
    /// </summary>
    private static readonly Pose Guarded = Poses.Ready with { HandL = Poses.GuardL, HandR = Poses.GuardR };

    /// <summary>On the ground: chambers the right knee, snaps the foot out at the enemy and sets it down again.</summary>
    public static readonly AnimationClip CloseKick = ClipBuilder.Once("CloseKick", 0.75f)
        .At(0, Guarded)
        .At(0.15f, Guarded with
        {
            Hips = new(-0.03f, -0.03f, -0.03f),
            Chest = new(-8, 0, 0),
            FootL = Limb.Ground(-0.12f, 0.09f, 0),
            FootR = Limb.Ground(0.12f, 0.3f, 0.14f).Bending(0, 1, 1).Turned(20, 0, 0),
        })
        .At(0.28f, Guarded with
        {
            Hips = new(-0.03f, -0.02f, -0.05f),
            Chest = new(-16, 0, 0),
            Head = new(12, 0, 0),
            FootL = Limb.Ground(-0.12f, 0.09f, 0),
            FootR = Limb.Ground(0.12f, 0.42f, 0.37f).Bending(0, 1, 0.3f).Turned(-30, 0, 0),
            Shout = 0.9f,
        })
        .At(0.45f, Guarded with
        {
            Hips = new(-0.03f, -0.03f, -0.03f),
            Chest = new(-8, 0, 0),
            FootL = Limb.Ground(-0.12f, 0.09f, 0),
            FootR = Limb.Ground(0.12f, 0.28f, 0.12f).Bending(0, 1, 1).Turned(20, 0, 0),
        })
        .At(0.75f, Guarded)
        .Build();

    /// <summary>
    /// Braced with the feet 0.24 apart along z and the hips behind the middle. The hands are left
    /// out, so each key of Pull has to set both. They trade places every 0.3 s: one reaches out to
    /// z 0.32 while the other is drawn in to 0.14. Both halves take equally long, because
    /// ClipBuilder closes the loop at 0.6.
    /// </summary>
    private static readonly Pose Hauling = new()
    {
        Hips = new(0, -0.07f, -0.07f),
        Chest = new(-14, 0, 0),
        Head = new(10, 0, 0),
        FootL = Limb.Ground(-0.12f, 0.09f, -0.1f),
        FootR = Limb.Ground(0.12f, 0.09f, 0.14f),
    };

    /// <summary>Leans back and hauls on the silk, hand over hand.</summary>
    public static readonly AnimationClip Pull = ClipBuilder.Loop("Pull", 0.6f)
        .At(0, Hauling with
        {
            HandR = Limb.Chest(0.06f, 0.88f, 0.32f).Bending(1, -1, 0),
            HandL = Limb.Chest(-0.12f, 0.78f, 0.14f).Bending(-1, -1, 0),
        })
        .At(0.3f, Hauling.Lower(0.02f) with
        {
            Chest = new(-18, 0, 0),
            HandR = Limb.Chest(0.12f, 0.78f, 0.14f).Bending(1, -1, 0),
            HandL = Limb.Chest(-0.06f, 0.88f, 0.32f).Bending(-1, -1, 0),
        })
        .Build();

    /// <summary>Dips, swings the arms and springs off the ground.</summary>
    public static readonly AnimationClip Jump = ClipBuilder.Once("Jump", 0.35f)
        .At(0, Poses.Ready)
        .At(0.1f, Poses.Crouch with
        {
            HandL = Limb.Chest(-0.3f, 0.62f, -0.2f),
            HandR = Limb.Chest(0.3f, 0.62f, -0.2f),
        })
        .At(0.22f, Poses.Ready with
        {
            Hips = new(0, 0.06f, 0),
            Chest = new(-6, 0, 0),
            Head = new(-10, 0, 0),
            HandL = Poses.UpL,
            HandR = Poses.UpR,
            FootL = Poses.DangleL,
            FootR = Poses.DangleR,
        })
        .At(0.35f, Poses.Air)
        .Build();

    /// <summary>
    /// The head pitches back 36 degrees to look ahead while the hips tip forward 38, and the feet
    /// trail in pelvis space. Fly drifts between this and a second key that lifts the hips from
    /// 0.25 to 0.29, eases the tilt to 34 and trades the feet with x negated. The Hips and HipsTurn
    /// of that key are set after Sway, so they replace whatever Sway gave them.
    /// </summary>
    private static readonly Pose Soaring = new()
    {
        Hips = new(0, 0.25f, 0),
        HipsTurn = new(38, 0, 0),
        Chest = new(4, 0, 0),
        Head = new(-36, 0, 0),
        HandR = Limb.Chest(0.18f, 1.08f, 0.3f).Bending(1, 0, -1),
        HandL = Limb.Chest(-0.3f, 0.56f, -0.08f),
        FootL = Limb.Hips(-0.06f, 0.1f, -0.04f).Turned(50, 0, 0),
        FootR = Limb.Hips(0.06f, 0.14f, -0.1f).Turned(50, 0, 0),
        Scarf = new(-50, 0, 0),
        ScarfTip = new(-30, 0, 0),
        Hair = new(-30, 0, 0),
    };

    /// <summary>Flies leaning into the wind, a fist out in front, legs trailing.</summary>
    public static readonly AnimationClip Fly = ClipBuilder.Loop("Fly", 1.2f)
        .At(0, Soaring.Sway(-6, 4))
        .At(0.6f, Soaring.Sway(6, -4) with
        {
            Hips = new(0, 0.29f, 0),
            HipsTurn = new(34, 0, 0),
            FootR = Limb.Hips(0.06f, 0.1f, -0.04f).Turned(50, 0, 0),
            FootL = Limb.Hips(-0.06f, 0.14f, -0.1f).Turned(50, 0, 0),
        })
        .Build();

    /// <summary>Comes down from the air, takes the weight on bent knees and rises.</summary>
    public static readonly AnimationClip Landing = ClipBuilder.Once("Landing", 0.45f)
        .At(0, Poses.Air with { Hips = new(0, 0.06f, 0), FootL = Poses.DangleL, FootR = Poses.DangleR })
        .At(0.08f, Poses.Ready with
        {
            Hips = new(0, -0.02f, 0),
            HandL = Limb.Chest(-0.44f, 0.9f, 0.1f),
            HandR = Limb.Chest(0.44f, 0.9f, 0.1f),
        })
        .At(0.2f, Poses.Crouch)
        .At(0.45f, Poses.Ready.Lower(0.02f))
        .Build();

    /// <summary>Pushes up from a crouch, a hand on the knee, to standing.</summary>
    public static readonly AnimationClip StandUp = ClipBuilder.Once("StandUp", 0.6f)
        .At(0, Poses.Crouch with { Hips = new(0, -0.2f, -0.06f) })
        .At(0.3f, Poses.Ready.Lower(0.08f) with
        {
            Chest = new(16, 0, 0),
            HandR = Limb.Chest(0.16f, 0.5f, 0.24f).Bending(1, 0, 0),
        })
        .At(0.6f, Poses.Stand)
        .Build();
}
