namespace Carom.Levels;

/// <summary>The hero of the level; which hero comes from the level's folder.</summary>
public sealed class HeroObject : CharacterObject
{
    /// <summary>
    /// Where the hero starts: <c>ground</c>, or, for the silk hero, <c>wall</c> (clinging to the face beside its
    /// feet) or <c>underside</c> (hanging under the block above its head).
    /// </summary>
    public string Place { get; set; } = HeroPlaces.Ground;
}
