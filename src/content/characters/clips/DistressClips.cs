/*
 * Holds the looping clips for anger, crying, fear and capture, and the single fall of Dead, each
 * built once when the class is initialised. A private base pose carries what a clip's keys have in
 * common, and the keys change a few members of it using with. Static fields are set from top to
 * bottom, so a base pose must stay above the clip that reads it. Most loops leave out their
 * closing key and let ClipBuilder repeat the first pose; Hopeless and Scare2 have a lead-in and
 * end on a key of their own.
 */
namespace Carom.Content;

/// <summary>Anger, tears, fright, and what enemies suffer at the heroes' hands.</summary>
public static class DistressClips
{
    /// <summary>
    /// Angry returns to this pose at 0.7, since its last key is at 0.45. The stamp is the right
    /// foot raised to 0.17 at 0.35 s; the next key goes back to the foot of this pose just 0.1 s
    /// later, as the chest pitches from 10 to 18 and Shout peaks. Lengthening that gap softens the
    /// stamp.
    /// </summary>
    private static readonly Pose Fuming = Poses.Ready with
    {
        Chest = new(14, 0, 0),
        Head = new(-8, 0, 0),
        HandL = Limb.Chest(-0.26f, 1.0f, 0.22f).Bending(-1, -1, 0),
        HandR = Limb.Chest(0.26f, 1.0f, 0.22f).Bending(1, -1, 0),
        Shout = 0.7f,
    };

    /// <summary>Leans in shaking both fists and stamps.</summary>
    public static readonly AnimationClip Angry = ClipBuilder.Loop("Angry", 0.7f)
        .At(0, Fuming)
        .At(0.17f, Fuming with
        {
            HandL = Fuming.HandL.Moved(-0.02f, 0.07f, 0),
            HandR = Fuming.HandR.Moved(0.02f, 0.07f, 0),
            Head = new(-4, 6, 0),
        })
        .At(0.35f, Fuming with { FootR = Limb.Ground(0.14f, 0.17f, 0.04f).Turned(-10, 0, 0), Chest = new(10, 0, 0) })
        .At(0.45f, Fuming.Lower(0.03f) with { Chest = new(18, 0, 0), Head = new(-10, -6, 0), Shout = 1 })
        .Build();

    /// <summary>
    /// Chest space makes the fists ride along as the sobs pitch and roll the chest, so Cry never
    /// has to key the hands again. The head turns separately, so a larger head turn in Cry can
    /// carry the face away from the fists.
    /// </summary>
    private static readonly Limb EyeL = Limb.Chest(-0.1f, 1.02f, 0.31f).Bending(-1, -1, 0);
    private static readonly Limb EyeR = Limb.Chest(0.1f, 1.02f, 0.31f).Bending(1, -1, 0);

    /// <summary>
    /// On each sob the chest pitches from 15 to 19 while the head eases from 32 to 28, so the two
    /// still add up to 47 degrees. The sobs at 0.32 and 0.97 roll to opposite sides. Blink stays at
    /// 1 in all the keys, which leaves the eyes a tenth of their height.
    /// </summary>
    private static readonly Pose Weeping = Poses.Stand with
    {
        Chest = new(15, 0, 0),
        Head = new(32, 0, 0),
        HandL = EyeL,
        HandR = EyeR,
        Blink = 1,
        Shout = 0.4f,
    };

    /// <summary>Head down, fists in its eyes, shoulders heaving with sobs.</summary>
    public static readonly AnimationClip Cry = ClipBuilder.Loop("Cry", 1.3f)
        .At(0, Weeping)
        .At(0.32f, Weeping.Lower(0.02f) with { Chest = new(19, 0, 4), Head = new(28, 0, 6), Shout = 0.8f })
        .At(0.65f, Weeping with { Chest = new(13, 0, -3) })
        .At(0.97f, Weeping.Lower(0.02f) with { Chest = new(19, 0, -4), Head = new(28, 0, -6), Shout = 0.8f })
        .Build();

    /// <summary>
    /// Built from a blank Pose, so nothing of the standing pose carries over. Hopeless reaches it
    /// at 0.6, where its loop starts, and ends on it again at 2.2; the repeated part therefore
    /// joins without a jump, and the sinking before 0.6 stays outside it. Changing the time of that
    /// key means changing from as well. A Blink of 0.6 leaves the eyes at 0.46 of their height.
    /// </summary>
    private static readonly Pose Kneeling = new()
    {
        Hips = new(0, -0.21f, 0.02f),
        Chest = new(26, 0, 0),
        Head = new(34, 0, 0),
        FootL = Limb.Ground(-0.12f, 0.08f, -0.2f).Turned(155, 0, 0),
        FootR = Limb.Ground(0.12f, 0.08f, -0.2f).Turned(155, 0, 0),
        HandL = Limb.Chest(-0.3f, 0.52f, 0.14f),
        HandR = Limb.Chest(0.3f, 0.52f, 0.14f),
        Scarf = new(10, 0, 0),
        Blink = 0.6f,
    };

    /// <summary>Sinks to its knees and hangs its head.</summary>
    public static readonly AnimationClip Hopeless = ClipBuilder.Loop("Hopeless", 2.2f, from: 0.6f)
        .At(0, Poses.Stand)
        .At(0.3f, Poses.Stand.Lower(0.12f) with { Chest = new(14, 0, 0), Head = new(20, 0, 0) })
        .At(0.6f, Kneeling)
        .At(1.4f, Kneeling.Lower(0.01f) with { Chest = new(30, 0, 3), Head = new(40, 0, 8) })
        .At(2.2f, Kneeling)
        .Build();

    /// <summary>
    /// The members set in with are applied after Lower, so the Hips given here are the ones that
    /// count. The knees bend towards each other, left to +x and right to -x, while the feet move
    /// 0.02 the other way. Scare1 trembles around this pose in even steps of 0.12 s, shifting the
    /// hips 0.01 to one side and then the other; its offsets are added to these Hips, so they
    /// follow a change made here.
    /// </summary>
    private static readonly Pose Cowering = Poses.Stand.Lower(0.05f) with
    {
        Hips = new(0, -0.05f, -0.03f),
        Chest = new(-12, 0, 0),
        Head = new(12, 0, 0),
        HandL = Limb.Chest(-0.12f, 1.0f, 0.3f).Bending(-1, -1, 0).Turned(0, 0, -30),
        HandR = Limb.Chest(0.12f, 1.0f, 0.3f).Bending(1, -1, 0).Turned(0, 0, 30),
        FootL = Pose.StandL.Moved(-0.02f, 0, 0).Bending(1, 0, 1),
        FootR = Pose.StandR.Moved(0.02f, 0, 0).Bending(-1, 0, 1),
        Shout = 0.7f,
    };

    /// <summary>Shrinks back behind raised hands, trembling.</summary>
    public static readonly AnimationClip Scare1 = ClipBuilder.Loop("Scare1", 0.48f)
        .At(0, Cowering)
        .At(0.12f, Cowering with { Chest = new(-10, 3, 2), Head = new(14, -4, 0), Hips = Cowering.Hips + new Vector3(0.01f, 0, 0) })
        .At(0.24f, Cowering with { Chest = new(-13, 0, 0), Shout = 0.9f })
        .At(0.36f, Cowering with { Chest = new(-10, -3, -2), Head = new(14, 4, 0), Hips = Cowering.Hips - new Vector3(0.01f, 0, 0) })
        .Build();

    /// <summary>
    /// Scare2 starts with the arms thrown up and drops into this pose within 0.2 s, where its loop
    /// begins. Its last key, at 0.8, is this same pose, so only the slight rocking at 0.5 is
    /// repeated and the start of the fright is not.
    /// </summary>
    private static readonly Pose Huddled = Poses.Crouch with
    {
        Hips = new(0, -0.2f, -0.07f),
        Chest = new(34, 0, 0),
        Head = new(24, 0, 0),
        HandL = Limb.Chest(-0.14f, 1.1f, 0.16f).Bending(-1, 0, 0),
        HandR = Limb.Chest(0.14f, 1.1f, 0.16f).Bending(1, 0, 0),
        Blink = 1,
    };

    /// <summary>Crouches with its arms over its head.</summary>
    public static readonly AnimationClip Scare2 = ClipBuilder.Loop("Scare2", 0.8f, from: 0.2f)
        .At(0, Poses.Stand.Lower(0.05f) with { Chest = new(-10, 0, 0), HandL = Poses.UpL, HandR = Poses.UpR, Shout = 1 })
        .At(0.2f, Huddled)
        .At(0.5f, Huddled with { Chest = new(32, 4, 3), Hips = Huddled.Hips + new Vector3(0.01f, 0.005f, 0) })
        .At(0.8f, Huddled)
        .Build();

    /// <summary>
    /// Leaves the hands to the keys of Scare3, each of which sets both. They swap sides there: the
    /// left hand goes from 1.08 high to 0.82 while the right does the reverse, with x negated. The
    /// keys are 0.3 s apart in a 0.6 s loop, so both halves of the flap take equally long. The
    /// bends turn the knees inwards.
    /// </summary>
    private static readonly Pose Recoil = Poses.Ready with
    {
        Hips = new(0, -0.05f, -0.04f),
        Chest = new(-16, 0, 0),
        Head = new(-6, 0, 0),
        FootL = Poses.Ready.FootL.Bending(0.8f, 0, 1),
        FootR = Poses.Ready.FootR.Bending(-0.8f, 0, 1),
        Shout = 1,
    };

    /// <summary>Leans back, knees knocking, arms flapping.</summary>
    public static readonly AnimationClip Scare3 = ClipBuilder.Loop("Scare3", 0.6f)
        .At(0, Recoil with
        {
            HandL = Limb.Chest(-0.44f, 1.08f, 0.1f).Bending(-1, 0, 0),
            HandR = Limb.Chest(0.44f, 0.82f, 0.02f).Bending(1, 0, 0),
            HipsTurn = new(0, 0, 3),
        })
        .At(0.3f, Recoil.Lower(0.02f) with
        {
            HandL = Limb.Chest(-0.44f, 0.82f, 0.02f).Bending(-1, 0, 0),
            HandR = Limb.Chest(0.44f, 1.08f, 0.1f).Bending(1, 0, 0),
            HipsTurn = new(0, 0, -3),
        })
        .Build();

    /// <summary>
    /// The feet are placed in pelvis space, so the legs swing with the body and do not reach for
    /// the ground. Pinched pedals by trading the targets and turns of the two feet at 0.4, with x
    /// negated, and trades the hands likewise. A change to one limb here needs its mirror there to
    /// keep the cycle even.
    /// </summary>
    private static readonly Pose Held = new()
    {
        Hips = new(0, 0.1f, 0),
        Chest = new(-6, 0, 0),
        Head = new(10, 0, 0),
        HandL = Limb.Chest(-0.44f, 1.05f, 0.06f).Bending(-1, 0, 0),
        HandR = Limb.Chest(0.42f, 0.76f, 0.1f).Bending(1, 0, 0),
        FootL = Limb.Hips(-0.11f, 0.16f, 0.12f).Turned(30, 0, 0),
        FootR = Limb.Hips(0.11f, 0.1f, -0.08f).Turned(40, 0, 0),
        Shout = 1,
    };

    /// <summary>Held up in the air: legs pedal and arms flail.</summary>
    public static readonly AnimationClip Pinched = ClipBuilder.Loop("Pinched", 0.8f)
        .At(0, Held.Sway(-10, 8))
        .At(0.4f, Held.Sway(10, -8) with
        {
            HandL = Limb.Chest(-0.42f, 0.76f, 0.1f).Bending(-1, 0, 0),
            HandR = Limb.Chest(0.44f, 1.05f, 0.06f).Bending(1, 0, 0),
            FootL = Limb.Hips(-0.11f, 0.1f, -0.08f).Turned(40, 0, 0),
            FootR = Limb.Hips(0.11f, 0.16f, 0.12f).Turned(30, 0, 0),
            Chest = new(-4, 0, 4),
        })
        .Build();

    /// <summary>
    /// The hands keep their place in chest space while Tied twists the body, so the arms look fixed
    /// to the sides. Chest and hips turn against each other, 8 degrees against -5, and the second
    /// key reverses each sign. The feet are brought 0.03 inwards each, the opposite of Cowering.
    /// </summary>
    private static readonly Pose Bound = Poses.Stand with
    {
        HandL = Limb.Chest(-0.26f, 0.58f, 0.02f).Bending(-1, 0, -1),
        HandR = Limb.Chest(0.26f, 0.58f, 0.02f).Bending(1, 0, -1),
        FootL = Pose.StandL.Moved(0.03f, 0, 0),
        FootR = Pose.StandR.Moved(-0.03f, 0, 0),
        Shout = 0.8f,
    };

    /// <summary>Arms bound to its sides, wriggling to get free.</summary>
    public static readonly AnimationClip Tied = ClipBuilder.Loop("Tied", 0.5f)
        .At(0, Bound with { Chest = new(0, 8, 9), Head = new(0, -10, -6), HipsTurn = new(0, -5, 0) })
        .At(0.25f, Bound.Lower(0.015f) with { Chest = new(0, -8, -9), Head = new(0, 10, 6), HipsTurn = new(0, 5, 0) })
        .Build();

    /// <summary>
    /// The head pitches back 26 degrees against the 22 of the hips and 6 of the chest, to keep the
    /// face up while the body tips forward. Feet in pelvis space trail behind with it. Drag swaps
    /// the left and right limbs every 0.2 s, and only the limbs: body, scarf and open mouth hold
    /// still.
    /// </summary>
    private static readonly Pose Towed = new()
    {
        Hips = new(0, 0.1f, 0),
        HipsTurn = new(22, 0, 0),
        Chest = new(6, 0, 0),
        Head = new(-26, 0, 0),
        HandL = Limb.Chest(-0.24f, 1.02f, 0.3f).Bending(-1, -1, 0),
        HandR = Limb.Chest(0.3f, 0.9f, 0.3f).Bending(1, -1, 0),
        FootL = Limb.Hips(-0.11f, 0.14f, -0.14f).Turned(50, 0, 0),
        FootR = Limb.Hips(0.11f, 0.1f, -0.08f).Turned(50, 0, 0),
        Scarf = new(-30, 0, 0),
        Shout = 1,
    };

    /// <summary>Yanked off its feet along the silk, flailing.</summary>
    public static readonly AnimationClip Drag = ClipBuilder.Loop("Drag", 0.4f)
        .At(0, Towed)
        .At(0.2f, Towed with
        {
            HandL = Limb.Chest(-0.3f, 0.9f, 0.3f).Bending(-1, -1, 0),
            HandR = Limb.Chest(0.24f, 1.02f, 0.3f).Bending(1, -1, 0),
            FootL = Limb.Hips(-0.11f, 0.1f, -0.08f).Turned(50, 0, 0),
            FootR = Limb.Hips(0.11f, 0.14f, -0.14f).Turned(50, 0, 0),
        })
        .Build();

    /// <summary>
    /// The pelvis is tipped back 82 degrees, so the feet are given in its space and lie out along
    /// with it. The hands are in model space instead, which holds them 0.14 above the model's
    /// origin however the chest is turned. Dead tips the hips by 40 degrees at 0.45 and 82 at 0.7,
    /// then only lets the head settle and roll aside. It is a Once clip, so no key leads back to
    /// standing.
    /// </summary>
    private static readonly Pose OnTheBack = new()
    {
        Hips = new(0, -0.3f, -0.28f),
        HipsTurn = new(-82, 0, 0),
        Chest = new(12, 0, 0),
        Head = new(8, 0, -20),
        HandL = Limb.World(-0.5f, 0.14f, -0.5f),
        HandR = Limb.World(0.5f, 0.14f, -0.4f),
        FootL = Limb.Hips(-0.16f, 0.09f, 0),
        FootR = Limb.Hips(0.14f, 0.09f, 0.02f),
        Blink = 1,
    };

    /// <summary>Buckles and falls flat on its back.</summary>
    public static readonly AnimationClip Dead = ClipBuilder.Once("Dead", 1.0f)
        .At(0, Poses.Stand)
        .At(0.18f, Poses.Stand.Lower(0.1f) with
        {
            Hips = new(0, -0.1f, 0.02f),
            Chest = new(-22, 0, 0),
            Head = new(-20, 0, 0),
            HandL = Poses.UpL,
            HandR = Poses.UpR,
            Shout = 1,
        })
        .At(0.45f, new Pose
        {
            Hips = new(0, -0.3f, -0.16f),
            HipsTurn = new(-40, 0, 0),
            Chest = new(-10, 0, 0),
            FootL = Limb.Ground(-0.13f, 0.09f, 0.22f),
            FootR = Limb.Ground(0.13f, 0.09f, 0.18f),
            HandL = Limb.Chest(-0.44f, 0.95f, -0.1f),
            HandR = Limb.Chest(0.44f, 0.95f, -0.1f),
            Blink = 1,
        })
        .At(0.7f, OnTheBack with { Head = new(-4, 0, 0) })
        .At(1.0f, OnTheBack)
        .Build();
}
