namespace Carom.Manager;

/// <summary>One skin of a hero; its id is also its place in the hero's carousel.</summary>
public sealed class HeroData
{
    public Hero hero;
    public uint id;
    public Material? material;
}
