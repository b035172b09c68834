namespace Carom.Levels;

/// <summary>A character faces +x, or -x when flipped.</summary>
public abstract class CharacterObject : LevelObject
{
    public bool Flip { get; set; }
}
