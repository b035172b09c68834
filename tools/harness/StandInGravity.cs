using Carom.Characters;
using Carom.Manager;

namespace Carom.Tools.Harness;

/// <summary>
/// Lets a stand-in character fall when nothing holds it up, landing on the top of the first block below, and die
/// when it falls out of the level. A dead one fades, so that pictures show who is down.
/// </summary>
public sealed class StandInGravity : Component
{
    private const float Gravity = 9.81f;
    private const float Standing = 0.05f;
    private const float OutOfLevel = -9;
    private const float DeadAlpha = 0.3f;

    private float _speed;

    /// <summary>Blocks never come or go during an attempt, so they are found once.</summary>
    private StandInBlock[] _blocks = [];

    protected override void Start() => _blocks = Scenes.Current!.Active.FindAll<StandInBlock>();

    protected override void Update()
    {
        if (GetComponent<Character>() is { isDead: true } && GetComponent<SpriteRenderer>() is { } look)
            look.Alpha = DeadAlpha;
        var place = Transform.Position;
        var support = Support(place);
        if (support != null && place.Y - support.Top <= Standing)
        {
            _speed = 0;
            return;
        }

        _speed += Gravity * Time.DeltaTime;
        var next = place.Y - _speed * Time.DeltaTime;
        if (support != null && next <= support.Top)
        {
            next = support.Top;
            _speed = 0;
        }

        Transform.Position = place with { Y = next };
        if (next < OutOfLevel && GetComponent<Character>() is { isDead: false } character)
        {
            character.isDead = true;
            character.killedByHit = true;
            GameManager.Instance?.OnKillCharacter(character);
        }
    }

    /// <summary>The highest block under the feet whose top is not above them.</summary>
    private StandInBlock? Support(Vector3 feet)
    {
        StandInBlock? best = null;
        foreach (var block in _blocks)
        {
            if (block.Spans(feet.X) && block.Top <= feet.Y + Standing && (best == null || block.Top > best.Top))
                best = block;
        }

        return best;
    }
}
