/*
 * Checks the effects that EffectTemplates installs in a VfxManager by asking for them on plain
 * scene objects and reading where the pieces end up. Each test gets a fresh runtime and manager
 * from the constructor and steps frames by hand when time must pass. Dispose then fails the test
 * if an error was logged along the way.
 */
using Carom.Content.Templates;
using Carom.Manager;

namespace Carom.Tests.Content.Templates;

public sealed class EffectTemplatesTests : IDisposable
{
    private readonly Runtime _runtime = new(Path.Combine(Path.GetTempPath(), "carom-tests", Guid.NewGuid().ToString()));
    private readonly VfxManager _effects;

    public EffectTemplatesTests()
    {
        // The error count is static, so whatever earlier tests logged must be cleared before this
        // one starts.
        Log.Reset();
        _effects = new SceneObject("Effects").AddComponent<VfxManager>();
        EffectTemplates.Install(_effects);
        _runtime.Step();
    }

    public void Dispose()
    {
        // The runtime goes first, so that errors logged while it shuts down are counted too.
        _runtime.Dispose();
        Assert.Equal(0, Log.ErrorCount);
    }

    [Fact]
    public void A_death_puff_rises_over_the_character_plays_once_and_serves_the_next_death_after()
    {
        var character = new SceneObject("Enemy");
        character.Transform.Position = new Vector3(1, -4, 0);
        character.Transform.LocalScale = new Vector3(5);

        _effects.AddDeadEffect(character.Transform);
        var puff = character.Transform.Find("DeathPuff")!;
        // The local scale is relative to the character, whose own scale is 5, while the height of
        // 1 checked next is in world units.
        Assert.Equal(new Vector3(0.05f), puff.LocalScale);
        Assert.Equal(1f, puff.Position.Y - character.Transform.Position.Y, 0.001f);
        _runtime.Step();
        Assert.All(puff.SceneObject.GetComponentsInChildren<ParticleSystem>(), system => Assert.True(system.IsAlive));

        var next = new SceneObject("Hostage");
        _effects.AddDeadEffect(next.Transform);
        // The first puff is still playing, so the second death must not take it over.
        Assert.NotSame(puff, next.Transform.Find("DeathPuff"));

        for (var frame = 0; frame < 60; frame++)
            _runtime.Step();
        // A puff that has played out shows no particle systems to this search; the same search
        // finds them again below, once it is reused.
        Assert.Empty(puff.SceneObject.GetComponentsInChildren<ParticleSystem>());
        // Played out, the puff is taken up by the next death rather than a fresh copy made.
        var third = new SceneObject("Enemy");
        _effects.AddDeadEffect(third.Transform);
        Assert.Same(puff, third.Transform.Find("DeathPuff"));
        Assert.All(puff.SceneObject.GetComponentsInChildren<ParticleSystem>(), system => Assert.True(system.IsPlaying));
        Assert.Equal(new Vector3(0.05f), puff.LocalScale);
    }

    [Fact]
    public void Each_placed_effect_lands_where_and_as_large_as_its_caller_asks()
    {
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(2, 0, 0);

        _effects.AddDustWhenBulletHitWallEffect(wall.Transform, new Vector3(1.5f, 1, 0));
        var hand = _effects.AddHandZorviaEffect(wall.Transform, new Vector3(0, 0.3f, 0), new Vector3(0.5f))!;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1);
        var target = _effects.AddTargetZorviaEffect(wall.Transform, Vector3.Zero, Vector3.One, turn)!;
        var silk = _effects.AddSilkEffect(wall.Transform, new Vector3(1.45f, 2, 0), new Vector3(0.25f), -Vector3.UnitX)!;

        var dust = wall.Transform.Find("WallDust")!;
        // The dust is given a world point and stays on it, while the hand's offset is added to the
        // wall's position: 2 + 0 across and 0 + 0.3 up.
        Assert.Equal(new Vector3(1.5f, 1, 0), dust.Position);
        Assert.Equal(new Vector3(0.2f), dust.LocalScale);
        Assert.Equal(new Vector3(2, 0.3f, 0), hand.Transform.Position);
        Assert.Equal(new Vector3(0.5f), hand.Transform.LocalScale);
        // The dot product of two unit quaternions is 1 when they hold the same turn.
        Assert.True(Quaternion.Dot(turn, target.Transform.Rotation) > 0.9999f);
        Assert.Same(wall.Transform, silk.Transform.Parent);
        Assert.True(Vector3.Distance(-Vector3.UnitX, silk.Transform.Up) < 1e-4f, $"silk up is {silk.Transform.Up}");
    }
}
