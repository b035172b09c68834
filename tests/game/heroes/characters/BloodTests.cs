/*
 * Strikes the enemy of a character room with blasts, a kick and a thrown crate, then reads the
 * effect pools to see what blood came of it. The pools hold idle effects as well as busy ones, so
 * the checks go by IsPlaying and not by pool size. Random draws come from the shared Rng, which is
 * seeded wherever the outcome or the number of draws matters.
 */
using Carom.Manager;

namespace Carom.Tests.Game.Heroes.Characters;

/// <summary>The pooled blood: sprays from blasts and kicks, a burst from a fatal blow, none at all with blood off.</summary>
public sealed class BloodTests : IDisposable
{
    private readonly CharacterRoom _room = new();

    public void Dispose() => _room.Dispose();

    private static VfxManager Vfx => VfxManager.Instance!;

    private static int Playing => Vfx.GetPoolByType(EffectType.BloodSpray)
        .Concat(Vfx.GetPoolByType(EffectType.BloodDirectional)).Count(effect => effect.IsPlaying);

    [Fact]
    public void With_blood_off_a_blast_makes_no_blood_and_draws_no_chance()
    {
        GlobalVariable.GameData.BloodEffectEnable = false;
        Rng.Seed(7);
        _room.Enemy.SetAffectedByExplosion(3000, _room.Enemy.Transform.Position, 3);
        _room.Enemy.SetAffectAfterKick(Vector3.UnitX);
        var next = Rng.Value;
        // Seeding again with 7 restarts the sequence. Its first value equals the one taken after
        // the blast and the kick only if neither drew a number; a single draw would have made that
        // the second value.
        Rng.Seed(7);

        Assert.Equal(Rng.Value, next);
        Assert.Equal(0, Playing);
    }

    [Fact]
    public void A_blast_sprays_from_at_most_three_bones_and_each_spray_follows_its_bone()
    {
        var made = new List<int>();
        for (var seed = 0; seed < 12; seed++)
        {
            // Sprays of the previous seed would otherwise still be playing and be counted with
            // this blast.
            Vfx.Clear();
            Rng.Seed(seed);
            var victim = CharacterRoom.Bones(_room.Enemy);
            _room.Enemy.SetAffectedByExplosion(3000, _room.Enemy.Transform.Position, 3);
            made.Add(Playing);
            foreach (var spray in Vfx.GetPoolByType(EffectType.BloodSpray).Where(effect => effect.IsPlaying))
                Assert.Contains(spray.Transform.Parent!.SceneObject.GetComponent<Body>(), victim);
        }

        Assert.All(made, count => Assert.InRange(count, 0, 3));
        // At least one of the twelve seeds must reach three, otherwise the range above would also
        // pass with no blood at all.
        Assert.Contains(3, made);
    }

    [Fact]
    public void A_fatal_blow_from_a_body_bursts_blood_where_it_struck()
    {
        // The crate starts 1.2 units to the left and flies right at 8 units a second, so it
        // strikes within about 0.15 seconds. The burst must point along that flight: an Up.X above
        // 0.9 is within some 26 degrees of it.
        var thrown = Crate(_room.Enemy.Transform.Position + new Vector3(-1.2f, 0.8f, 0), "BodyPart");
        thrown.Velocity = new Vector3(8, 0, 0);
        _room.Game.RunUntil(() => _room.Enemy.isDead, "the enemy is dead", seconds: 1);

        var burst = Assert.Single(Vfx.GetPoolByType(EffectType.BloodDirectional), effect => effect.IsPlaying);
        Assert.True(burst.Transform.Up.X > 0.9f, $"points {burst.Transform.Up}");
    }

    [Fact]
    public void The_pool_grows_by_one_when_every_effect_is_busy_and_clearing_brings_all_home()
    {
        // Nothing is handed back between the calls, so the sixth finds the first five busy and
        // makes a new one, hence the single log line.
        var effects = Enumerable.Range(0, 6).Select(_ => Vfx.AddEffect(Vector3.Zero, EffectType.BloodSpray)!).ToList();
        // One effect is hung on a bone so that clearing has to move it back under the manager, not
        // just stop it.
        effects[0].Transform.SetParent(CharacterRoom.Bones(_room.Enemy)[2].Transform);

        Assert.Equal(6, effects.Distinct().Count());
        Assert.Equal(6, Vfx.GetPoolByType(EffectType.BloodSpray).Count);
        Assert.Single(Log.Lines(), line => line.Text == "VfxManager: Init effect: BloodSpray");

        Vfx.Clear();
        Assert.All(Vfx.GetPoolByType(EffectType.BloodSpray), effect =>
        {
            Assert.False(effect.IsPlaying);
            Assert.False(effect.SceneObject.ActiveSelf);
            Assert.Same(Vfx.Transform, effect.Transform.Parent);
        });
        Assert.Throws<ArgumentOutOfRangeException>(() => Vfx.GetPoolByType((EffectType)3));
    }

    [Fact]
    public void Filling_the_pools_again_takes_the_old_copies_away()
    {
        int Copies() => Vfx.Transform.Children.Count(child => child.SceneObject.GetComponent<ParticleSystem>() != null);
        var before = Copies();

        Vfx.Init();
        // A frame passes before the count, so that copies removed at the end of a frame are gone.
        _room.Game.Step();

        Assert.Equal(before, Copies());
        Assert.Equal(10, before);
    }

    private static Body Crate(Vector3 at, string tag)
    {
        var crate = new SceneObject("Thrown") { Tag = tag };
        crate.Transform.Position = at;
        crate.With<BoxCollider>(box => box.size = new Vector3(0.4f, 0.4f, 0.8f));
        crate.With<Body>(body =>
        {
            body.mass = 3;
            // Without gravity the crate keeps its height and direction until it strikes.
            body.useGravity = false;
        });
        return crate.GetComponent<Body>()!;
    }
}
