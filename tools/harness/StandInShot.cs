using Carom.Characters;
using Carom.Manager;

namespace Carom.Tools.Harness;

/// <summary>
/// The stand-in hero's weapon: a press and a release while aiming is on make one shot, which kills the character
/// under the release point or misses. It goes through the level flow as a real weapon does, so the tools measure
/// shots, stars and decisions the game's way.
/// </summary>
public sealed class StandInShot : Component
{
    private const float HalfWidth = 0.45f;
    private const float Height = 1.55f;

    private bool _aiming;

    protected override void Update()
    {
        var pointer = Input.Pointer;
        if (pointer.WasPressed && CanShoot())
            _aiming = true;
        if (!pointer.WasReleased || !_aiming)
            return;
        _aiming = false;
        if (!CanShoot() || GameManager.Instance is not { } game)
            return;
        game.AddShootCount();
        if (Under(RestingView.ToWorld(pointer.Position)) is { } target)
        {
            target.isDead = true;
            target.killedByHit = true;
            game.OnKillCharacter(target);
        }
        else
        {
            game.OnMissingShoot();
        }

        game.OnShootEnd();
    }

    private static bool CanShoot() =>
        AimController.Instance is { active: true } && GameManager.Instance is { finishLevel: false } game &&
        LevelManager.Instance?.currentLevel is { } level && game.shootCount < level.maxShoot;

    private static Character? Under(Vector2 point)
    {
        if (LevelManager.Instance is not { } levels)
            return null;
        IEnumerable<Character> targets = [.. levels.currentEnemies, .. levels.currentHostages];
        return targets.FirstOrDefault(target => !target.isDead && Covers(target, point));
    }

    private static bool Covers(Character target, Vector2 point)
    {
        var feet = target.Transform.Position;
        return MathF.Abs(point.X - feet.X) <= HalfWidth && point.Y >= feet.Y && point.Y <= feet.Y + Height;
    }
}
