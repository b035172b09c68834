namespace Carom.Content.Sound;

/// <summary>Sounds that should sit at one loudness: each kind is brought to its own level.</summary>
internal enum SoundCategory
{
    /// <summary>Buttons, jingles and other things the player did not cause in the level.</summary>
    Interface,

    /// <summary>Throws, shots and whooshes: the player's own action, under what it hits.</summary>
    Action,

    /// <summary>Blades, kicks and bodies striking things.</summary>
    Impact,

    /// <summary>The characters' cries.</summary>
    Voice,

    /// <summary>Blasts: loud, but with room for a few at once.</summary>
    Explosion,

    Music,
}
