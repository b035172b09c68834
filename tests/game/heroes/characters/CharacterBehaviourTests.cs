/*
 * Watches two enemies and a hostage react to the aim line, to blows and to each other's
 * animations, through the sounds the room records and the animation each character shows. Aim
 * frames are not made with a pointer: RaiseAim fetches the aim controller's listeners and calls
 * them with two points, as a held aim would. Sounds are cleared just before the act under test,
 * because characters may cry out earlier.
 */
using Carom.Characters;
using Carom.Manager;

namespace Carom.Tests.Game.Heroes.Characters;

/// <summary>What the characters do while the player aims and when the level ends: fright, cries, voices, skins.</summary>
public sealed class CharacterBehaviourTests : IDisposable
{
    private readonly CharacterRoom _room = new(enemies: 2, hostages: 1);

    public void Dispose() => _room.Dispose();

    private List<Sfx> Sounds => _room.Game.Sounds;

    [Fact]
    public void An_aim_line_through_two_enemies_frightens_both_once_and_moving_off_calms_them()
    {
        var (first, second) = (_room.Game.Enemies[0], _room.Game.Enemies[1]);
        var through = new Vector3(-3, CharacterRoom.Floor + 0.7f, -9);
        var along = through + new Vector3(1, 0, 0);
        Sounds.Clear();
        // The line stays on the enemies for five frames but only two cries follow, one each: the
        // fright belongs to the moment the line arrives.
        for (var frame = 0; frame < 5; frame++)
        {
            RaiseAim(through, along);
            _room.Game.Step();
        }

        Assert.Equal("IsScare", first.CurrentAnimation);
        Assert.Equal("IsScare", second.CurrentAnimation);
        // Enemy kind 1 has the female voice.
        Assert.Equal([Sfx.CharacterScare, Sfx.CharacterFemaleScare], Sounds.Order());

        RaiseAim(through, through + new Vector3(0, 1, 0));
        Assert.Equal("IsIdle", first.CurrentAnimation);
        Assert.Equal("IsIdle", second.CurrentAnimation);
        RaiseAim(through, along);
        // Two cries from the first crossing and two from this one: calming down makes an enemy
        // ready to be frightened again.
        Assert.Equal(4, Sounds.Count);
    }

    [Fact]
    public void Aiming_back_and_forth_across_the_enemies_makes_no_garbage_once_each_has_been_frightened()
    {
        var through = new Vector3(-3, CharacterRoom.Floor + 0.7f, -9);
        var (across, off) = (through + new Vector3(1, 0, 0), through + new Vector3(0, 1, 0));
        // The listeners are fetched once, outside the measured stretch, because the reflection
        // behind them allocates memory itself.
        var aim = AimListeners();
        // Whatever an enemy creates on its first frights is made in these rounds, so that only the
        // repeated cost is measured.
        for (var warm = 0; warm < 3; warm++)
        {
            aim(through, across);
            aim(through, off);
        }

        // Room for what the test itself records of the cries.
        Sounds.Capacity = Sounds.Count + 100;
        // Twenty crossings of two enemies add 40 cries, which fit in the 100 spare places, so the
        // list does not grow while allocation is being measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var crossing = 0; crossing < 20; crossing++)
        {
            aim(through, across);
            aim(through, off);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("IsIdle", _room.Game.Enemies[0].CurrentAnimation);
        // One more crossing shows that the enemies still react; listeners that did nothing would
        // also have allocated nothing.
        aim(through, across);
        Assert.Equal("IsScare", _room.Game.Enemies[0].CurrentAnimation);
    }

    [Fact]
    public void A_limp_enemy_is_never_frightened()
    {
        var enemy = _room.Game.Enemies[0];
        enemy.SetAffectedAfterHit(new Vector3(0.5f, 0, 0));
        Sounds.Clear();

        RaiseAim(new Vector3(-3, CharacterRoom.Floor + 0.7f, -9), new Vector3(5, CharacterRoom.Floor + 0.7f, -9));

        // The line may still frighten the other enemy, but that one cries in the female voice, so
        // the plain scare could only come from the limp one.
        Assert.DoesNotContain(Sfx.CharacterScare, Sounds);
    }

    [Fact]
    public void A_fright_draws_its_clip_among_the_alternatives_into_the_scare_slot()
    {
        var enemy = _room.Game.Enemies[0];
        var clips = new HashSet<AnimationClip?>();
        // Three clips are expected. If the draws are even, the chance that thirty of them miss one
        // is about 1 in 60,000.
        for (var draw = 0; draw < 30; draw++)
        {
            enemy.SetRandomAnimation(CharacterAnimation.IsScare);
            var over = Assert.IsType<AnimatorOverride>(enemy.GetComponent<Animator>()!.Controller);
            clips.Add(over["Scare1"]);
        }

        Assert.Equal(3, clips.Count);
        // Rows are added first so that there is something to draw from. IsCry then throws, whereas
        // a type without rows, as in the next test, is passed over quietly.
        Assert.Throws<ArgumentOutOfRangeException>(() => SetRowsAndDraw(enemy, CharacterAnimation.IsCry, rows: 2));
    }

    [Fact]
    public void With_no_alternative_an_enemy_shows_no_fright_but_still_cries_out()
    {
        var enemy = _room.Game.Enemies[0];
        _room.Game.Characters.characterData.enemyAnimationData.RemoveAll(row => row.type == CharacterAnimation.IsScare);
        Sounds.Clear();

        enemy.OnAim(new Vector3(-3, CharacterRoom.Floor + 0.7f, -9), new Vector3(5, CharacterRoom.Floor + 0.7f, -9));

        Assert.Equal("IsIdle", enemy.CurrentAnimation);
        Assert.Contains(Sfx.CharacterScare, Sounds);
    }

    [Fact]
    public void An_enemy_busy_with_something_else_does_not_look_around()
    {
        var enemy = _room.Game.Enemies[0];
        _room.Game.Run(5);
        var looked = enemy.LookArounds;
        enemy.Dance();
        // Forget leaves the task running by itself, so the two seconds below give it time to act.
        // Its count must stay where it was before the dance.
        enemy.LookAroundDelay(0, 1).Forget();
        _room.Game.Run(2);

        Assert.Equal(looked, enemy.LookArounds);
        Assert.Equal("IsDance", enemy.CurrentAnimation);
    }

    [Fact]
    public void A_hostage_knocked_limp_or_cheering_cries_no_more()
    {
        var hostage = _room.Game.Hostages[0];
        hostage.Happy();
        _room.Game.Run(6);
        Assert.Equal("IsHappy", hostage.CurrentAnimation);

        hostage.SetAffectedAfterHit(new Vector3(0.5f, 0, 0));
        // Going back to idle takes the cheering away as a reason for silence, so in the next six
        // seconds only the limp state can hold the cries back.
        hostage.SetAnimation(CharacterAnimation.IsIdle);
        _room.Game.Run(6);
        Assert.Equal("IsIdle", hostage.CurrentAnimation);
    }

    [Theory]
    [InlineData(true, 1, Sfx.CharacterDie, Sfx.CharacterFemaleDie)]
    [InlineData(true, 0, Sfx.CharacterDie, Sfx.CharacterDie)]
    [InlineData(false, 8, Sfx.CharacterDie, Sfx.CharacterDie)]
    [InlineData(false, 1, Sfx.CharacterScare, Sfx.CharacterScare)]
    [InlineData(false, 3, Sfx.EnemyHappy, Sfx.EnemyFemaleHappy)]
    [InlineData(false, 0, Sfx.HeroAngry, Sfx.HeroAngry)]
    public void Women_have_their_own_voice_for_dying_fright_and_glee(bool enemy, int kind, Sfx asked, Sfx heard)
    {
        // The kind is a plain number whose meaning depends on the flag: it is cast to Villain for
        // an enemy and to Civilian for a hostage. So 1 turns an enemy's dying cry into the female
        // one, while a hostage of kind 1 keeps the plain scare.
        Character character = enemy ? _room.Game.Enemies[0] : _room.Game.Hostages[0];
        if (character is Enemy villain)
            villain.type = (Villain)kind;
        if (character is Hostage civilian)
            civilian.type = (Civilian)kind;
        Sounds.Clear();

        character.PlayCharacterSfx(asked, 1);

        Assert.Equal([heard], Sounds);
    }

    [Fact]
    public void The_animation_rule_keeps_one_bool_on()
    {
        var enemy = _room.Game.Enemies[0];
        var animator = enemy.GetComponent<Animator>()!;
        enemy.SetAnimation(CharacterAnimation.IsAim);
        // The repeat matters: a rule that switched the old animation off after switching the new
        // one on would leave no bool set here.
        enemy.SetAnimation(CharacterAnimation.IsAim);
        Assert.True(animator.GetBool("IsAim"));
        Assert.False(animator.GetBool("IsIdle"));
        Assert.True(enemy.IsAnimating);

        enemy.SetAnimation(CharacterAnimation.IsIdle);
        Assert.False(animator.GetBool("IsAim"));
        Assert.True(animator.GetBool("IsIdle"));
        Assert.False(enemy.IsAnimating);
        // Idle counts as no animation at all, so it leaves nothing remembered as the old one.
        Assert.Null(enemy.OldAnimation);
    }

    [Fact]
    public void Each_kind_wears_its_own_skin()
    {
        var data = _room.Game.Characters.characterData;
        foreach (var enemy in _room.Game.Enemies)
        {
            var skin = enemy.GetComponentInChildren<SkinnedMeshRenderer>()!.material;
            // Same compares references, so the renderer must hold the very material of the data
            // row and not a copy. Single also demands exactly one row for the kind.
            Assert.Same(data.enemyData.Single(row => row.villain == enemy.type).material, skin);
        }

        // The room's two enemies differ in kind; this rules out data in which all rows share one
        // material.
        Assert.NotSame(_room.Game.Enemies[0].GetComponentInChildren<SkinnedMeshRenderer>()!.material,
            _room.Game.Enemies[1].GetComponentInChildren<SkinnedMeshRenderer>()!.material);
    }

    /// <summary>What the aim controller tells its listeners in a held frame of the first hero's aim.</summary>
    private void RaiseAim(Vector3 from, Vector3 to) => AimListeners()(from, to);

    private AimController.OnAim AimListeners()
    {
        // An event can be raised only inside its own class, so the delegate is read from the
        // private field of the same name that C# keeps behind a plain event. Giving the event its
        // own add and remove would take that field away and break this lookup.
        var listeners = typeof(AimController).GetField(nameof(AimController.OnAimEvent),
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.GetValue(_room.Game.Aim);
        // The field is null while nobody listens; the empty delegate lets callers invoke the
        // result without a check. The result is a snapshot, so listeners that join later are not
        // in it.
        return listeners as AimController.OnAim ?? ((_, _) => { });
    }

    private void SetRowsAndDraw(Enemy enemy, CharacterAnimation animation, int rows)
    {
        var data = _room.Game.Characters.characterData.enemyAnimationData;
        for (var row = 0; row < rows; row++)
            data.Add(new CharacterAnimationData { type = animation, clip = data[0].clip });
        // The added rows borrow the first row's clip, so the list must not be empty when this is
        // called.
        enemy.SetRandomAnimation(animation);
    }
}
