namespace Carom;

/// <summary>The box that a widget answers clicks in, fitted to its rectangle.</summary>
public sealed class AdHitBox : Component
{
    public Vector3 size = Vector3.One;
    public Vector3 center;
}
