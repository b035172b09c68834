/*
 * Holds the looping clips for cheering, three dances and laughter, built once when the class is
 * initialised. Each takes one or more base poses and varies them from key to key, often in
 * mirrored pairs, so that the motion swings evenly from side to side. None has a key at its full
 * length, so ClipBuilder closes each loop on its first pose. The base poses must stay above the
 * clips that read them, because static fields are set from top to bottom.
 */
namespace Carom.Content;

/// <summary>Cheering, dancing and laughing.</summary>
public static class JoyClips
{
    /// <summary>
    /// Happy opens on this pose and dips 0.02 deeper at 0.62, so the landing sinks before the loop
    /// closes here at 0.8.
    /// </summary>
    private static readonly Pose Gathered = Poses.Ready.Lower(0.07f) with
    {
        Chest = new(10, 0, 0),
        HandL = Limb.Chest(-0.34f, 1.0f, 0.12f).Bending(-1, -0.5f, 0),
        HandR = Limb.Chest(0.34f, 1.0f, 0.12f).Bending(1, -0.5f, 0),
    };

    /// <summary>
    /// The top of the hop at 0.32. The keys on either side of it already have both fists up, so the
    /// arms stay raised from take-off to touchdown.
    /// </summary>
    private static readonly Pose Leap = new()
    {
        Hips = new(0, 0.09f, 0),
        Chest = new(-8, 0, 0),
        Head = new(-14, 0, 0),
        HandL = Poses.UpL,
        HandR = Poses.UpR,
        FootL = Poses.DangleL,
        FootR = Poses.DangleR,
        Shout = 0.9f,
    };

    /// <summary>Hops on the spot with both fists thrown up.</summary>
    public static readonly AnimationClip Happy = ClipBuilder.Loop("Happy", 0.8f)
        .At(0, Gathered)
        .At(0.16f, Poses.Ready with { Chest = new(-2, 0, 0), HandL = Poses.UpL, HandR = Poses.UpR, Shout = 0.6f })
        .At(0.32f, Leap)
        .At(0.48f, Poses.Ready with { HandL = Poses.UpL, HandR = Poses.UpR, Shout = 0.6f })
        .At(0.62f, Gathered.Lower(0.02f))
        .Build();

    /// <summary>
    /// Planting the feet in model space keeps them in place while the hips of Dance1 swing 0.04 to
    /// each side.
    /// </summary>
    private static readonly Pose Wide = Poses.Stand with
    {
        FootL = Limb.Ground(-0.17f, 0.09f, 0),
        FootR = Limb.Ground(0.17f, 0.09f, 0),
    };

    /// <summary>
    /// Only the right hand points; the left stays on the hip in all four keys. The crouched key
    /// between the two points appears at 0.3 and again at 0.9, which gives four even beats of 0.3
    /// s.
    /// </summary>
    private static readonly Pose PointUp = Wide with
    {
        Hips = new(0.04f, -0.04f, 0),
        HipsTurn = new(0, 0, -6),
        Chest = new(-4, 12, 8),
        Head = new(-10, 14, 4),
        HandR = Limb.Chest(0.44f, 1.16f, 0.16f).Bending(1, 0, -0.3f),
        HandL = Poses.HipL,
    };

    /// <summary>
    /// Reverses the sideways hip shift and the hip roll of PointUp, so the two need changing
    /// together. The right hand crosses the body to x -0.08. Dance1 blinks as it arrives: the eyes
    /// are shut at 0.62, just after this key at 0.6.
    /// </summary>
    private static readonly Pose PointDown = Wide with
    {
        Hips = new(-0.04f, -0.04f, 0),
        HipsTurn = new(0, 0, 6),
        Chest = new(6, -12, -8),
        Head = new(10, -16, -4),
        HandR = Limb.Chest(-0.08f, 0.52f, 0.24f).Bending(1, -0.3f, 0),
        HandL = Poses.HipL,
    };

    /// <summary>Points at the sky, then across at the floor, hips swinging.</summary>
    public static readonly AnimationClip Dance1 = ClipBuilder.Loop("Dance1", 1.2f)
        .At(0, PointUp.Sway(6, -8))
        .At(0.3f, Wide.Lower(0.07f) with { HandL = Poses.HipL, Chest = new(4, 0, 0) })
        .At(0.6f, PointDown.Sway(-6, 8))
        .At(0.9f, Wide.Lower(0.07f) with { HandL = Poses.HipL, Chest = new(4, 0, 0) })
        .Blink(0.55f)
        .Build();

    /// <summary>
    /// Dance2 replaces the Hips here to shift the weight before each tap: 0.04 to the left at 0,
    /// then the right foot lifts at 0.25, and the reverse at 0.5 and 0.75.
    /// </summary>
    private static readonly Pose PumpUp = Poses.Ready with
    {
        Chest = new(-4, 0, 0),
        Head = new(-8, 0, 0),
        HandL = Limb.Chest(-0.3f, 1.12f, 0.18f).Bending(-1, -0.5f, 0),
        HandR = Limb.Chest(0.3f, 1.12f, 0.18f).Bending(1, -0.5f, 0),
        Shout = 0.5f,
    };

    /// <summary>
    /// The fists drop from 1.12 to 0.86 as the knees bend. The feet are left alone here because
    /// each use in Dance2 raises a different one.
    /// </summary>
    private static readonly Pose PumpDown = Poses.Ready.Lower(0.07f) with
    {
        Chest = new(10, 0, 0),
        Head = new(6, 0, 0),
        HandL = Limb.Chest(-0.22f, 0.86f, 0.26f).Bending(-1, -1, 0),
        HandR = Limb.Chest(0.22f, 0.86f, 0.26f).Bending(1, -1, 0),
    };

    /// <summary>Bounces at the knees, fists pumping, tapping one foot and then the other.</summary>
    public static readonly AnimationClip Dance2 = ClipBuilder.Loop("Dance2", 1.0f)
        .At(0, PumpUp with { Hips = new(-0.04f, -0.03f, 0), HipsTurn = new(0, 0, 5) })
        .At(0.25f, PumpDown with { FootR = Limb.Ground(0.16f, 0.15f, 0.06f).Turned(-15, 0, 0) })
        .At(0.5f, PumpUp with { Hips = new(0.04f, -0.03f, 0), HipsTurn = new(0, 0, -5) })
        .At(0.75f, PumpDown with { FootL = Limb.Ground(-0.16f, 0.15f, 0.06f).Turned(-15, 0, 0) })
        .Build();

    /// <summary>
    /// Hips and chest turn against each other, 22 degrees against -34, which makes the twist.
    /// Because with comes after Sway, the HipsTurn, Chest and Head given here replace whatever Sway
    /// set in them.
    /// </summary>
    private static readonly Pose TwistLeft = Poses.Ready.Lower(0.08f).Sway(0, 10) with
    {
        HipsTurn = new(0, 22, 0),
        Chest = new(8, -34, 0),
        Head = new(0, 10, 0),
        HandL = Limb.Chest(-0.42f, 0.9f, 0.14f).Bending(-1, -1, 0),
        HandR = Limb.Chest(0.4f, 0.8f, -0.08f).Bending(1, -1, 0),
    };

    /// <summary>
    /// Mirrors TwistLeft: the turns about y change sign and the hands trade targets with x negated.
    /// Edit both together or the dance leans to one side.
    /// </summary>
    private static readonly Pose TwistRight = Poses.Ready.Lower(0.08f).Sway(0, -10) with
    {
        HipsTurn = new(0, -22, 0),
        Chest = new(8, 34, 0),
        Head = new(0, -10, 0),
        HandL = Limb.Chest(-0.4f, 0.8f, -0.08f).Bending(-1, -1, 0),
        HandR = Limb.Chest(0.42f, 0.9f, 0.14f).Bending(1, -1, 0),
    };

    /// <summary>Twists low at the knees, arms swinging against the hips, with a head bob on each beat.</summary>
    public static readonly AnimationClip Dance3 = ClipBuilder.Loop("Dance3", 1.6f)
        .At(0, TwistLeft)
        .At(0.4f, Poses.Ready.Lower(0.04f) with { Head = new(12, 0, 0), HandL = Poses.GuardL, HandR = Poses.GuardR })
        .At(0.8f, TwistRight)
        .At(1.2f, Poses.Ready.Lower(0.04f) with { Head = new(12, 0, 0), HandL = Poses.GuardL, HandR = Poses.GuardR })
        .Build();

    /// <summary>
    /// Laugh1 uses these in both keys. In chest space they stay on the belly while the chest rocks
    /// between -16 and -4 degrees.
    /// </summary>
    private static readonly Limb BellyL = Limb.Chest(-0.13f, 0.68f, 0.22f).Bending(-1, -0.3f, 0);
    private static readonly Limb BellyR = Limb.Chest(0.13f, 0.68f, 0.22f).Bending(1, -0.3f, 0);

    /// <summary>Holds its belly and rocks with laughter.</summary>
    public static readonly AnimationClip Laugh1 = ClipBuilder.Loop("Laugh1", 0.6f)
        .At(0, Poses.Ready with { Chest = new(-16, 0, 0), Head = new(-16, 0, 0), HandL = BellyL, HandR = BellyR, Shout = 1 })
        .At(0.3f, Poses.Ready.Lower(0.025f) with
        {
            Chest = new(-4, 0, 3),
            Head = new(-4, 0, 4),
            HandL = BellyL,
            HandR = BellyR,
            Shout = 0.5f,
            Blink = 0.7f,
        })
        .Build();
}
