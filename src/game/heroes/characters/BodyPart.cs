namespace Carom.Characters;

/// <summary>Sits on a ragdoll bone and tells what touches the bone whose character it belongs to.</summary>
public sealed class BodyPart : Component
{
    public Character? character;
}
