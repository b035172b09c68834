namespace Carom.Levels;

/// <summary>A level as a person writes it: one YAML file per level.</summary>
public sealed class LevelFile
{
    /// <summary>One line on what the level is about.</summary>
    public string Idea { get; set; } = "";

    public int MaxShoot { get; set; }

    public int MinShoot3Stars { get; set; }

    public List<LevelObject> Objects { get; set; } = [];

    /// <summary>The gestures of a three-star win.</summary>
    public List<Gesture> Solution { get; set; } = [];
}
