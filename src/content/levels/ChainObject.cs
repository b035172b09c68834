namespace Carom.Levels;

/// <summary>A hanging chain of links, from its anchor at <see cref="LevelObject.At"/> straight down.</summary>
public sealed class ChainObject : LevelObject
{
    public int Links { get; set; } = 5;

    /// <summary>The block that hangs at the end, by its id; none for a loose end.</summary>
    public string Holds { get; set; } = "";
}
