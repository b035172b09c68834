namespace Carom.Blocks;

/// <summary>Turns about its own forward axis at a steady rate, for ever.</summary>
public sealed class RotatableBlock : Component
{
    /// <summary>Degrees per second, anticlockwise as the camera sees it.</summary>
    public float speed = 10;

    protected override void Update() => Transform.Rotate(new Vector3(0, 0, speed * Time.DeltaTime));
}
