/*
 * Pairs an effect id with a clip to play.
 */
namespace Carom.Manager;

public sealed class SfxData
{
    public Sfx sfx;
    /// <summary>
    /// Null is silent, yet Played still fires.
    /// </summary>
    public AudioClip? audioClip;
}
