/*
 * Pairs a hostage kind with a material, which may be null.
 */
namespace Carom.Manager;

public sealed class CivilianData
{
    public Civilian civilian;
    public Material? material;
}
