using Carom.Manager;

namespace Carom.Blocks;

/// <summary>A surface that thuds the first time a character lands on it, and never again.</summary>
public sealed class CollisionPlace : Component, IContactHandler
{
    private const float ThudVolume = 0.8f;

    private bool _isPlayedSfx;

    public void OnCollisionEnter(Collision collision)
    {
        if (_isPlayedSfx || collision.Other.Tag is not ("Enemy" or "Civilian" or "Player" or "BodyPart"))
            return;
        SoundManager.Instance?.PlaySfx(Sfx.CharacterHitGround, ThudVolume);
        _isPlayedSfx = true;
    }
}
