namespace Carom.Levels;

/// <summary>A pressure button; it works the gate or sets off the TNT block named by <see cref="Target"/>.</summary>
public sealed class ButtonObject : BlockObject
{
    public string Target { get; set; } = "";

    /// <summary>Pressing raises a gate that lies collapsed until then; otherwise pressing collapses it.</summary>
    public bool Raises { get; set; }
}
