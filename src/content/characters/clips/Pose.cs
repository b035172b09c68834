namespace Carom.Content;

/// <summary>
/// A whole-body pose, written as an animator would think of it: where the hips are, how the spine and head turn,
/// and where the hands and feet go; the arms and legs bend to reach. Turns are in degrees: x bows forward, y turns
/// towards the right hand, z tips towards the left hand. With nothing set, the character stands at ease.
/// </summary>
public sealed record Pose
{
    public static readonly Limb HangL = Limb.Chest(-0.33f, 0.53f, -0.01f);
    public static readonly Limb HangR = Limb.Chest(0.33f, 0.53f, -0.01f);
    public static readonly Limb StandL = Limb.Ground(-0.105f, 0.09f, 0);
    public static readonly Limb StandR = Limb.Ground(0.105f, 0.09f, 0);

    /// <summary>The pelvis's move from its rest, 0.52 above the feet.</summary>
    public Vector3 Hips { get; init; }

    public Vector3 HipsTurn { get; init; }

    public Vector3 Chest { get; init; }

    public Vector3 Head { get; init; }

    public Limb HandL { get; init; } = HangL;

    public Limb HandR { get; init; } = HangR;

    public Limb FootL { get; init; } = StandL;

    public Limb FootR { get; init; } = StandR;

    public Vector3 Scarf { get; init; }

    public Vector3 ScarfTip { get; init; }

    public Vector3 Hair { get; init; }

    public Vector3 HairTip { get; init; }

    public Vector3 AntennaL { get; init; }

    public Vector3 AntennaR { get; init; }

    /// <summary>0 with the eyes open, 1 shut.</summary>
    public float Blink { get; init; }

    /// <summary>0 with the mouth at rest, 1 wide open.</summary>
    public float Shout { get; init; }

    public Pose Lower(float drop) => this with { Hips = Hips - new Vector3(0, drop, 0) };

    /// <summary>Swings the scarf, the hair and the antennae together, as a body's motion would.</summary>
    public Pose Sway(float x, float z) => this with
    {
        Scarf = Scarf + new Vector3(x, 0, z),
        ScarfTip = ScarfTip + new Vector3(x, 0, z) * 0.8f,
        Hair = Hair + new Vector3(x, 0, z) * 0.6f,
        HairTip = HairTip + new Vector3(x, 0, z) * 0.5f,
        AntennaL = AntennaL + new Vector3(x, 0, z) * 0.5f,
        AntennaR = AntennaR + new Vector3(x, 0, z) * 0.5f,
    };
}
