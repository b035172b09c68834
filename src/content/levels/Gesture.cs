namespace Carom.Levels;

/// <summary>
/// One press of a solution: at <see cref="At"/> seconds after aiming first came on, the pointer presses at the first
/// point, moves along the path at an even speed for <see cref="Seconds"/> and releases at the last.
/// </summary>
public sealed class Gesture
{
    public float At { get; set; }

    public float Seconds { get; set; }

    public List<float[]> Path { get; set; } = [];
}
