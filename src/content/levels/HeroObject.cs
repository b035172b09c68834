namespace Carom.Levels;

/// <summary>The hero of the level; which hero comes from the level's folder.</summary>
public sealed class HeroObject : CharacterObject;
