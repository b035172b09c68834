namespace Carom;

/// <summary>The best result of one finished level of a hero.</summary>
public sealed class LevelData
{
    public int Id { get; set; }

    /// <summary>From 0 to 3; only ever grows.</summary>
    public int Stars { get; set; }
}
