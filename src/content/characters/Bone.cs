namespace Carom.Content;

/// <summary>The bones of the one skeleton that all characters share. The value is the index a vertex uses.</summary>
public enum Bone
{
    Pelvis,
    Chest,
    Head,
    ShoulderL,
    ElbowL,
    HandL,
    ShoulderR,
    ElbowR,
    HandR,
    HipL,
    KneeL,
    FootL,
    HipR,
    KneeR,
    FootR,

    /// <summary>Swings from the back of the neck: a scarf or a cape.</summary>
    Scarf,
    ScarfTip,

    /// <summary>Swings from the back of the head: a ponytail, long hair, the point of a hood.</summary>
    Hair,
    HairTip,

    /// <summary>Springs up from the crown: antennae, ears, plumes.</summary>
    AntennaL,
    AntennaR,

    /// <summary>Squashed flat for a blink.</summary>
    Eyes,

    /// <summary>Stretched for a shout or a laugh.</summary>
    Mouth,
}
