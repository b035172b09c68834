namespace Carom.Content;

/// <summary>
/// The silk hero's clips for walls and the undersides of blocks. On a wall the hero stands 0.5 back from it and
/// faces it, gripping about 1 above its feet, where the silk took hold. Under a block it hangs head down by its feet
/// from the underside, 1.55 above where it would stand, so its head ends where its feet would be.
/// </summary>
public static class ClingClips
{
    public const float WallDistance = 0.5f;
    public const float CeilingHeight = Rig.Height;

    private const float WallGrip = WallDistance - 0.13f;
    private const float WallStep = WallDistance - 0.09f;
    private const float CeilingStep = CeilingHeight - 0.09f;

    /// <summary>Soles flat on the wall in front, toes up.</summary>
    private static readonly Vector3 SoleToWall = new(-90, 0, 0);

    /// <summary>Soles flat on the underside overhead.</summary>
    private static readonly Vector3 SoleToCeiling = new(0, 0, 180);

    public static readonly Pose WallHold = new()
    {
        Hips = new(0, 0, 0.08f),
        HipsTurn = new(4, 0, 0),
        Chest = new(4, 0, 0),
        Head = new(-12, 35, 0),
        HandL = Limb.World(-0.2f, 1.0f, WallGrip).Bending(-1, -1, 0),
        HandR = Limb.World(0.26f, 0.74f, WallGrip).Bending(1, -1, 0),
        FootL = Limb.Ground(-0.18f, 0.26f, WallStep).Turned(-90, 0, 0).Bending(-1, 0, 0.4f),
        FootR = Limb.Ground(0.18f, 0.32f, WallStep).Turned(-90, 0, 0).Bending(1, 0, 0.4f),
    };

    /// <summary>Clings to the wall, breathing.</summary>
    public static readonly AnimationClip WallIdle = ClipBuilder.Loop("Idle", 2.0f)
        .At(0, WallHold)
        .At(1.0f, WallHold with { Hips = new(0, -0.01f, 0.09f), Chest = new(6, 0, 0), Head = new(-10, 30, 0) })
        .Blink(1.4f)
        .Build();

    private static readonly Pose WallAiming = WallHold with
    {
        Chest = new(0, 34, 0),
        Head = new(-10, 56, 0),
        HandR = Limb.Chest(0.36f, 0.92f, -0.22f).Bending(1, -1, 0),
    };

    /// <summary>One hand on the wall, the right arm turned out behind, away from it.</summary>
    public static readonly AnimationClip WallAim = ClipBuilder.Loop("Aim", 1.6f)
        .At(0, WallAiming)
        .At(0.8f, WallAiming with { Hips = new(0, -0.01f, 0.09f), Chest = new(3, 34, 0) })
        .Build();

    /// <summary>Fires the silk from the right wrist, back over the shoulder.</summary>
    public static readonly AnimationClip WallShoot = ClipBuilder.Once("Shoot", 0.3f)
        .At(0, WallAiming)
        .At(0.08f, WallAiming with { Chest = new(0, 26, 0), HandR = Limb.Chest(0.3f, 0.9f, -0.12f).Bending(1, -1, 0) })
        .At(0.16f, WallAiming with { Chest = new(0, 40, 0), HandR = Limb.Chest(0.34f, 0.96f, -0.3f).Bending(1, -1, 0) })
        .At(0.3f, WallAiming)
        .Build();

    /// <summary>Coils against the wall and kicks away from it.</summary>
    public static readonly AnimationClip WallJump = ClipBuilder.Once("Jump", 0.35f)
        .At(0, WallHold)
        .At(0.1f, WallHold with { Hips = new(0, -0.04f, 0.12f), Chest = new(12, 0, 0), Head = new(-20, 0, 0) })
        .At(0.22f, WallHold with
        {
            Hips = new(0, 0.03f, -0.1f),
            HipsTurn = new(-10, 0, 0),
            Chest = new(-6, 0, 0),
            Head = new(-10, 0, 0),
            HandL = Poses.UpL,
            HandR = Poses.UpR,
        })
        .At(0.35f, Poses.Air)
        .Build();

    /// <summary>Arrives at a wall hands first and takes the weight on bent legs.</summary>
    public static readonly AnimationClip WallLanding = ClipBuilder.Once("Landing", 0.45f)
        .At(0, Poses.Air with
        {
            Hips = new(0, 0.06f, 0),
            HandL = Limb.Chest(-0.22f, 1.02f, 0.32f),
            HandR = Limb.Chest(0.22f, 1.02f, 0.32f),
        })
        .At(0.1f, WallHold with { Hips = new(0, 0.02f, 0.08f), Chest = new(0, 0, 0) })
        .At(0.24f, WallHold with { Hips = new(0, -0.03f, 0.13f), Chest = new(10, 0, 0), Head = new(-18, 20, 0) })
        .At(0.45f, WallHold)
        .Build();

    public static readonly Pose Hanging = new()
    {
        Hips = new(0, CeilingHeight - 1.03f, 0),
        HipsTurn = SoleToCeiling,
        Head = new(-25, 0, 0),
        FootL = Limb.Ground(0.12f, CeilingStep, 0.02f).Turned(0, 0, 180),
        FootR = Limb.Ground(-0.12f, CeilingStep, -0.02f).Turned(0, 0, 180),
        HandL = Limb.World(0.38f, 0.42f, 0.06f).Bending(1, 0, -0.5f),
        HandR = Limb.World(-0.38f, 0.42f, 0.06f).Bending(-1, 0, -0.5f),

        // Turned over, so that they hang towards the ground.
        Scarf = new(112, 0, 0),
        Hair = new(146, 0, 0),
    };

    /// <summary>Hangs head down from the underside, swaying a little.</summary>
    public static readonly AnimationClip CeilingIdle = ClipBuilder.Loop("Idle", 2.4f)
        .At(0, Hanging with { HipsTurn = new(3, 0, 180) })
        .At(1.2f, Hanging with { HipsTurn = new(-3, 0, 180), Head = new(-20, 0, 0), Scarf = new(108, 0, 0) })
        .Blink(0.9f)
        .Build();

    private static readonly Pose CeilingAiming = Hanging with
    {
        Head = new(-35, 0, 0),
        HandL = Limb.World(0.27f, 0.43f, 0.22f).Bending(1, 0, 0),
    };

    /// <summary>Hanging, the left arm reaches down towards the target.</summary>
    public static readonly AnimationClip CeilingAim = ClipBuilder.Loop("Aim", 1.6f)
        .At(0, CeilingAiming)
        .At(0.8f, CeilingAiming with { HipsTurn = new(-2, 0, 180) })
        .Build();

    /// <summary>Fires the silk from the left wrist, downwards.</summary>
    public static readonly AnimationClip CeilingShoot = ClipBuilder.Once("Shoot", 0.3f)
        .At(0, CeilingAiming)
        .At(0.08f, CeilingAiming with { HandL = Limb.World(0.3f, 0.52f, 0.14f).Bending(1, 0, 0) })
        .At(0.16f, CeilingAiming with { HandL = Limb.World(0.26f, 0.4f, 0.24f).Bending(1, 0, 0), HipsTurn = new(4, 0, 180) })
        .At(0.3f, CeilingAiming)
        .Build();

    private static readonly Pose Cartwheel = Poses.Air with
    {
        Hips = new(0, 0.33f, 0),
        HipsTurn = new(0, 0, 90),
        FootL = Poses.TuckL,
        FootR = Poses.TuckR,
    };

    /// <summary>Lets go of the underside and turns over, feet first, to drop.</summary>
    public static readonly AnimationClip CeilingDrop = ClipBuilder.Once("Jump", 0.35f)
        .At(0, Hanging)
        .At(0.17f, Cartwheel)
        .At(0.35f, Poses.Air)
        .Build();

    /// <summary>Turns over in the air and plants its feet on the underside.</summary>
    public static readonly AnimationClip CeilingLanding = ClipBuilder.Once("Landing", 0.5f)
        .At(0, Poses.Air with { HandL = Poses.UpL, HandR = Poses.UpR })
        .At(0.16f, Cartwheel)
        .At(0.33f, Hanging with { Head = new(-10, 0, 0), HandL = Poses.UpL, HandR = Poses.UpR })
        .At(0.5f, Hanging)
        .Build();

    private static readonly Pose Swinging = new()
    {
        Hips = new(0, 0.14f, 0),
        HipsTurn = new(18, 0, 0),
        Head = new(-20, 0, 0),
        HandL = Limb.Chest(-0.14f, 1.16f, 0.2f).Bending(-1, 0, -0.5f),
        HandR = Limb.Chest(0.4f, 0.7f, -0.12f),
        FootL = Poses.TuckL,
        FootR = Limb.Hips(0.11f, 0.12f, -0.06f).Turned(40, 0, 0),
        Scarf = new(-40, 0, 0),
    };

    /// <summary>Swings on the silk on a long jump, one hand up on the line.</summary>
    public static readonly AnimationClip SilkFly = ClipBuilder.Loop("Fly", 0.8f)
        .At(0, Swinging.Sway(-8, 0))
        .At(0.4f, Swinging.Sway(8, 0) with { HipsTurn = new(10, 0, 0), FootL = Limb.Hips(-0.11f, 0.14f, -0.04f) })
        .Build();
}
