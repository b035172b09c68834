namespace Carom.Tools.Harness;

/// <summary>A box that characters stand on, for levels played before the real blocks are in the game.</summary>
public sealed class StandInBlock : Component
{
    public Vector2 size = Vector2.One;

    public float Top => Transform.Position.Y + size.Y / 2;

    public bool Spans(float x) => MathF.Abs(x - Transform.Position.X) <= size.X / 2;
}
