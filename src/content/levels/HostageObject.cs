namespace Carom.Levels;

public sealed class HostageObject : CharacterObject
{
    public Civilian Civilian { get; set; }

    /// <summary>A hostage may be tied up, standing or sitting; it asks for help either way.</summary>
    public bool Tied { get; set; }
}
