namespace Carom.Content;

/// <summary>How a clip meets the world around it, which says what must hold of its feet and hands.</summary>
public enum Stance
{
    /// <summary>Both feet stay planted where they are.</summary>
    Standing,

    /// <summary>One foot at least is on the ground at every moment.</summary>
    Stepping,

    /// <summary>Off the ground for a while, and never through it.</summary>
    Airborne,

    /// <summary>Ends lying on the ground, and never goes through it.</summary>
    Lying,

    /// <summary>Feet on the wall in front.</summary>
    Wall,

    /// <summary>Feet on the underside of a block overhead.</summary>
    Ceiling,
}
