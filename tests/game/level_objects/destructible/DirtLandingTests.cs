/*
 * Drops a dead enemy onto a destructible block in a character room and checks that the landing
 * sounds once and the body stays on top.
 */
using Carom.Content.Templates;
using Carom.Tests.Game.Heroes.Characters;

namespace Carom.Tests.Game.LevelObjects;

public sealed class DirtLandingTests : IDisposable
{
    private readonly CharacterRoom _room = new();

    public void Dispose() => _room.Dispose();

    [Fact]
    public void A_dead_body_lands_on_dirt_with_a_thud()
    {
        var dirt = BlockTemplates.Destructible(new Vector2(2, 1));
        dirt.Transform.Position = new Vector3(3, -3.5f, BlockTemplates.FaceDepth);
        var enemy = _room.Enemy;
        enemy.GetComponent<Body>()!.Position = new Vector3(3, -2.5f, 0);
        _room.Game.Step();
        enemy.SetAffectedByFire();
        // Cleared after the death, so only sounds from the fall count. The dirt's top is at -3.5 +
        // 0.5 = -3.
        _room.Game.Sounds.Clear();

        _room.Game.Run(2);

        Assert.Equal(1, _room.Game.Sounds.Count(sound => sound == Sfx.CharacterHitGround));
        Assert.True(enemy.Transform.Position.Y > -3.3f, "the body lies on the dirt");
    }
}
