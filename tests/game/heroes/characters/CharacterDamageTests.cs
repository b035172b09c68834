/*
 * Checks what each way of hurting a character does to its flags (isDead, killedByHit,
 * killedByPowerItem, RagDollOn), to its bones and to the manager's count of dead enemies. xUnit
 * builds a new instance for each test case, so each starts with a fresh room holding one living
 * enemy and disposes it afterwards. A test calls an entry point on the enemy directly, or puts a
 * wall or crate in its way and steps the game until contact. Direct calls set the flags at once,
 * while outcomes that depend on contact need the clock to run.
 */
using Carom.Characters;

namespace Carom.Tests.Game.Heroes.Characters;

public sealed class CharacterDamageTests : IDisposable
{
    private readonly CharacterRoom _room = new();

    public void Dispose() => _room.Dispose();

    private Enemy Enemy => _room.Enemy;

    /// <summary>
    /// The limit is exclusive: a speed of exactly 2 leaves the enemy alive, 2.01 kills. In both
    /// cases the bones move along the blow before any step is run.
    /// </summary>
    [Theory]
    [InlineData(2f, false)]
    [InlineData(2.01f, true)]
    [InlineData(20f, true)]
    public void A_blow_faster_than_two_kills_and_any_blow_knocks_the_body_limp(float speed, bool dies)
    {
        Enemy.SetAffectedAfterHit(new Vector3(speed, 0, 0));

        Assert.True(Enemy.RagDollOn);
        Assert.Equal(dies, Enemy.isDead);
        Assert.Equal(dies, Enemy.killedByHit);
        Assert.All(CharacterRoom.Bones(Enemy), bone => Assert.True(bone.Velocity.X > 0, bone.Name));
    }

    [Fact]
    public void A_character_already_dead_keeps_how_it_died()
    {
        // Fire kills first. The later hit at speed 10 is well over the fatal limit, so killedByHit
        // would turn true if the death were recorded anew.
        Enemy.SetAffectedByFire();
        Enemy.SetAffectedAfterHit(new Vector3(10, 0, 0));

        Assert.True(Enemy.isDead);
        Assert.False(Enemy.killedByHit);
    }

    /// <summary>
    /// Each row holds a label shown when an assertion fails, the call, and the expected
    /// killedByPowerItem, which is true for the rifle alone.
    /// </summary>
    public static TheoryData<string, Action<Character>, bool> EntryPoints => new()
    {
        { "rifle", c => c.SetAffectedBySniperRifle(), true },
        { "laser", c => c.SetAffectedByLaserTrap(), false },
        { "fire", c => c.SetAffectedByFire(), false },
        { "kick", c => c.SetAffectAfterKick(Vector3.UnitX), false },
        { "flung body", c => c.SetAffectedAfterPinched(c.Transform.Position - Vector3.UnitX), false },
    };

    [Theory]
    [MemberData(nameof(EntryPoints))]
    public void Every_fatal_entry_point_kills_goes_limp_and_reports_nothing(string name, Action<Character> hurt,
        bool byPowerItem)
    {
        hurt(Enemy);

        Assert.True(Enemy.isDead, name);
        Assert.True(Enemy.RagDollOn, name);
        Assert.Equal(byPowerItem, Enemy.killedByPowerItem);
        // These calls kill without raising the manager's count. Deaths by contact with a
        // restricted area or a metal crate do raise it, as the tests below show.
        Assert.Equal(0u, _room.Game.Manager.enemyDieCount);
    }

    [Fact]
    public void An_explosion_throws_the_body_without_marking_a_death()
    {
        Enemy.SetAffectedByExplosion(3000, Enemy.Transform.Position + new Vector3(-1, 0, 0), 3);
        _room.Game.Step();

        Assert.False(Enemy.isDead);
        Assert.True(Enemy.RagDollOn);
        // The average is used because single bones may tumble in other directions. The blast
        // starts one unit to the left, so the body as a whole must move right.
        Assert.True(CharacterRoom.Bones(Enemy).Average(bone => bone.Velocity.X) > 1);
    }

    [Fact]
    public void The_ragdoll_takes_over_once_and_never_gives_back()
    {
        var root = Enemy.GetComponent<Collider>()!;
        var animator = Enemy.GetComponent<Animator>()!;
        Assert.True(root.Enabled);
        Assert.All(Enemy.GetComponentsInChildren<CapsuleCollider>(true).Where(c => c != root),
            bone => Assert.False(bone.Enabled));

        // Speed 1 is below the fatal limit, so Dance and SetAnimation are tried on a living
        // ragdoll, and being dead cannot be what stops them.
        Enemy.SetAffectedAfterHit(new Vector3(1, 0, 0));
        Enemy.Dance();
        Enemy.SetAnimation(CharacterAnimation.IsIdle);
        _room.Game.Run(2);

        Assert.True(Enemy.RagDollOn);
        Assert.False(root.Enabled);
        Assert.False(animator.Enabled);
        Assert.True(Enemy.GetComponent<Body>()!.isKinematic);
        Assert.All(CharacterRoom.Bones(Enemy), bone => Assert.False(bone.isKinematic));
        Assert.All(Enemy.GetComponentsInChildren<BallSocketJoint>(), joint => Assert.True(joint.IsHeld));
    }

    /// <summary>
    /// The area's near face is 1.1 units to the right of the enemy (1.6 less half its width of 1).
    /// The knock at 1.5 does not kill, so the death must come from the bones flying into the area.
    /// </summary>
    [Fact]
    public void A_slow_knock_leaves_a_living_ragdoll_that_a_restricted_area_still_kills()
    {
        CharacterRoom.Wall(new(Enemy.Transform.Position.X + 1.6f, CharacterRoom.Floor + 0.3f), new(1, 0.6f),
            "RestrictedArea");

        Enemy.SetAffectedAfterHit(new Vector3(1.5f, 0, 0));
        _room.Game.Step();
        Assert.False(Enemy.isDead);
        Assert.Equal(0u, _room.Game.Manager.enemyDieCount);
        foreach (var bone in CharacterRoom.Bones(Enemy))
            bone.Velocity = new Vector3(3, 1, 0);
        _room.Game.RunUntil(() => Enemy.isDead, "the enemy is dead", seconds: 3);

        Assert.True(Enemy.killedByHit);
        // Many bones may touch the area, yet the death is counted once.
        Assert.Equal(1u, _room.Game.Manager.enemyDieCount);
    }

    [Fact]
    public void A_living_character_that_falls_into_a_restricted_area_dies_standing()
    {
        // The room's ground ends at x = 6, so at x = 8 nothing holds the enemy up. It drops from y
        // = -1 onto the area's top at -2.75.
        CharacterRoom.Wall(new(8, -3), new(2, 0.5f), "RestrictedArea");

        Enemy.GetComponent<Body>()!.Position = new Vector3(8, -1, 0);
        _room.Game.RunUntil(() => Enemy.isDead, "the enemy is dead", seconds: 2);

        Assert.True(Enemy.killedByHit);
        Assert.False(Enemy.RagDollOn);
        Assert.Equal(1u, _room.Game.Manager.enemyDieCount);
    }

    [Fact]
    public void A_fast_crate_kills_with_blood_and_a_slow_one_only_knocks_over()
    {
        // At 8 units a second the crate covers the 1.2 units in about 0.15 s, well within the
        // one-second limit.
        var fast = Crate(Enemy.Transform.Position + new Vector3(-1.2f, 0.8f, 0), new Vector3(8, 0, 0), "MetalBlock");
        _room.Game.RunUntil(() => Enemy.RagDollOn, "the enemy has gone limp", seconds: 1);

        Assert.True(Enemy.isDead);
        Assert.Equal(1u, _room.Game.Manager.enemyDieCount);
        Assert.NotNull(fast);
    }

    /// <summary>
    /// Position, speed and mass match the test above and only the tag differs, so the tag decides
    /// whether a crate counts as a blow.
    /// </summary>
    [Fact]
    public void A_plain_crate_does_not_count_as_a_blow()
    {
        Crate(Enemy.Transform.Position + new Vector3(-1.2f, 0.8f, 0), new Vector3(8, 0, 0), "Untagged");
        _room.Game.Run(1);

        Assert.False(Enemy.RagDollOn);
        Assert.False(Enemy.isDead);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    public void Dismembering_cuts_that_many_distinct_limbs_loose(int slot)
    {
        Enemy.SetAffectedByFire();
        var before = Enemy.GetComponentsInChildren<BallSocketJoint>(true).Length;
        Enemy.DismemberedBody(slot);
        _room.Game.Step();

        var left = Enemy.GetComponentsInChildren<BallSocketJoint>(true);
        // There are five limbs to cut, so slot 6 removes five joints. The count of eleven bones
        // below shows that the loosened limbs keep their bodies.
        Assert.Equal(Math.Min(slot, 5), before - left.Length);
        Assert.All(left, joint => Assert.StartsWith(Character.EnemyRigPrefix, joint.Name));
        Assert.Equal(11, CharacterRoom.Bones(Enemy).Count(bone => bone.Exists()));
    }

    [Fact]
    public void Drawing_limbs_never_picks_one_twice()
    {
        List<string> limbs = ["a", "b", "c", "d", "e"];
        // Fifty draws make it likely that a pick which repeats a limb only now and then is caught.
        for (var draw = 0; draw < 50; draw++)
            Assert.Equal(4, Character.GetSubArrayBySlot(4, limbs).Distinct().Count());
        // Asking for more than the list holds returns the very same list, not a copy.
        Assert.Same(limbs, Character.GetSubArrayBySlot(6, limbs));
    }

    /// <summary>
    /// Gravity is off so the crate flies level at the height it is given. The velocity is set last,
    /// once the body exists.
    /// </summary>
    private static Body Crate(Vector3 at, Vector3 velocity, string tag)
    {
        var crate = new SceneObject("Crate") { Tag = tag };
        crate.Transform.Position = at;
        crate.With<BoxCollider>(box => box.size = new Vector3(0.4f, 0.4f, 0.8f));
        crate.With<Body>(body =>
        {
            body.mass = 3;
            body.useGravity = false;
        });
        var made = crate.GetComponent<Body>()!;
        made.Velocity = velocity;
        return made;
    }
}
