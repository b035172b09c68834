namespace Carom.Levels;

/// <summary>One thing placed in a level: its kind, its place, and what else its kind reads.</summary>
public abstract class LevelObject
{
    public string Kind { get; set; } = "";

    /// <summary>World units, as the resting camera sees them.</summary>
    public float[] At { get; set; } = [];

    /// <summary>A name that buttons and teleports use to point at this object; empty for none.</summary>
    public string Id { get; set; } = "";

    /// <summary>The line of the file where the object starts, for messages about it.</summary>
    [YamlDotNet.Serialization.YamlIgnore]
    public int Line { get; internal set; }

    public Vector2 Position => At.Length == 2 ? new(At[0], At[1]) : Vector2.Zero;
}
