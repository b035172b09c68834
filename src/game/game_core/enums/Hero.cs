namespace Carom;

/// <summary>The four playable heroes, in the order in which they are unlocked.</summary>
public enum Hero
{
    Umbrane = 0,
    Kestron = 1,
    Tarvel = 2,
    Zorvia = 3,
}
