namespace Carom.Characters;

public abstract partial class Hero
{
    /// <summary>Turned to face left.</summary>
    public bool flip;

    /// <summary>Turns the hero half round about the vertical while flipped, and back otherwise.</summary>
    public void Flip(bool value)
    {
        flip = value;
        Transform.LocalRotation = value ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
    }
}
