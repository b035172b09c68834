/*
 * An enemy in a level file: its place, facing and villain kind.
 */
namespace Carom.Levels;

public sealed class EnemyObject : CharacterObject
{
    public Villain Villain { get; set; }
}
