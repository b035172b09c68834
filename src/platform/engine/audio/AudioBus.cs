namespace Carom.Engine;

/// <summary>The two groups of sound that the player can turn down or off on their own.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
