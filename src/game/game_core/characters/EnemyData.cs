/*
 * Ties an enemy kind to a material, which may be null.
 */
namespace Carom.Manager;

public sealed class EnemyData
{
    public Villain villain;
    public Material? material;
}
