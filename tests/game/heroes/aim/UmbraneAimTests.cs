/*
 * Drives the blade hero's aim from pointer press to landed animation, in a small level of a floor,
 * a hero on the left and an enemy on the right. Play must come first, since it sets up the hero,
 * the aim and the manager that the checks read. Press, MoveTo and Release then feed the pointer,
 * while Run and Step let game time pass between them. xUnit makes a new instance of the class for
 * each case, so no shots or timers carry over in the game, and Dispose ends it.
 */
using Carom.Tests.Game.GameCore;

namespace Carom.Tests.Game.Heroes;

public sealed class UmbraneAimTests : IDisposable
{
    private static readonly Vector2 HeroAt = new(-3, -3.2f);
    private static readonly Vector2 EnemyAt = new(2.5f, -3.2f);
    private static readonly (string, Vector2, Vector2) Floor = ("ground", new(0, -4.5f), new(12, 0.4f));
    private readonly BladeGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Holding_shows_the_dotted_line_from_the_hand_with_the_marker_trailing_the_finger()
    {
        _game.Play(maxShoot: 3, HeroAt, Floor, ("enemy", EnemyAt, default));
        var finger = new Vector2(0, 1);
        _game.Press(finger);
        _game.Run(0.5f);

        var aim = _game.Aim;
        var line = aim.lineRenderer!;
        Assert.True(aim.IsHolding && aim.aimPoint!.ActiveSelf);
        Assert.Equal(2, line.PositionCount);
        var hand = _game.Hero.HandPoint;
        // The direction is taken from the finger, not from the marker, which lies on the same ray.
        // Both ends are flattened to z -9 first, otherwise the depth of the hand would tilt the
        // direction and shorten the half unit by which the line starts off the hand.
        var towards = Vector3.Normalize(new Vector3(finger, -9) - new Vector3(hand.X, hand.Y, -9));
        Assert.Equal(new Vector3(hand.X, hand.Y, -9) + towards * 0.5f, line.GetPosition(0), new Tolerance());
        Assert.All(Enumerable.Range(0, 2), index => Assert.Equal(-9, line.GetPosition(index).Z));
        // The marker lags 1/2.2 of a unit behind the finger, towards the hand.
        Assert.Equal(1 / 2.2f, Vector2.Distance(finger, new(aim.To.X, aim.To.Y)), 0.01f);
        Assert.Equal(aim.To, aim.aimPoint.Transform.Position);
        // The clone has the marker's x and y but depth 0. It is the clone, not the marker, that
        // the arm follows as its target.
        Assert.Equal(aim.To with { Z = 0 }, aim.AimPointClone!.Transform.Position);
        Assert.Equal("IsAim", _game.Hero.CurrentAnimation);
        Assert.Contains(Sfx.TalonetPrepare, _game.Game.Sounds);
    }

    [Fact]
    public void Dragging_back_to_the_hand_hides_the_line_but_the_release_still_throws()
    {
        _game.Play(maxShoot: 3, HeroAt, Floor, ("enemy", EnemyAt, default));
        _game.Press(new(0, 1));
        _game.Run(0.2f);
        var hand = _game.Hero.HandPoint;
        // A finger 0.3 from the hand is inside the half unit at which the line would start, so
        // there is nothing to draw and the point count drops to 0. Only the line depends on this
        // distance: the aim stays held, and the release below is still counted.
        _game.MoveTo(new(hand.X + 0.3f, hand.Y));
        _game.Run(0.1f);
        Assert.Equal(0, _game.Aim.lineRenderer!.PositionCount);

        _game.Release(new(hand.X + 0.3f, hand.Y));
        Assert.Equal(1u, _game.Manager.shootCount);
        Assert.False(_game.Aim.aimPoint!.ActiveSelf);
    }

    [Fact]
    public void A_press_on_the_interface_starts_no_aim_even_when_the_finger_slides_onto_the_level()
    {
        _game.Play(maxShoot: 3, HeroAt, Floor, ("enemy", EnemyAt, default));
        var canvas = new SceneObject("Panel");
        canvas.RectTransform();
        canvas.With<Canvas>().With<CanvasScaler>().With<GraphicRaycaster>();
        var button = new SceneObject("Button", canvas.Transform);
        // OnScreen gives pixels, while the anchor of 0.5 measures from the middle of the canvas,
        // so half of a 1080 by 1920 screen is taken off. That puts the button right under the
        // press at (0, 1).
        button.RectTransform().Anchor(new(0.5f), BladeGame.OnScreen(new(0, 1)) - new Vector2(540, 960), new(200, 200));
        button.AddComponent<UiImage>();
        _game.Step();

        _game.Press(new(0, 1));
        _game.MoveTo(new(2, 2));
        _game.Run(0.3f);
        _game.Release(new(2, 2));
        _game.Run(0.5f);

        Assert.False(_game.Aim.IsHolding);
        Assert.Equal(0u, _game.Manager.shootCount);
        Assert.DoesNotContain(Sfx.TalonetPrepare, _game.Game.Sounds);
    }

    /// <summary>
    /// Two throws are tried in both cases and one is counted. With a limit of 1 the second is
    /// refused; a limit of 0 still lets the first through, so the limit is not an exact cap at
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void No_press_is_taken_once_the_shots_are_used(int maxShoot, int shots)
    {
        _game.Play(maxShoot, HeroAt, Floor, ("enemy", EnemyAt, default), ("ground", new(6, 0), new(0.4f, 12)));
        _game.ThrowAt(new(0, 3));
        _game.Run(0.5f);
        _game.ThrowAt(new(0, 3));
        _game.Run(0.5f);

        Assert.Equal((uint)shots, _game.Manager.shootCount);
    }

    [Fact]
    public void The_shot_counts_at_the_release_and_the_blade_leaves_the_hand_a_tenth_later()
    {
        _game.Play(maxShoot: 2, HeroAt, Floor, ("enemy", EnemyAt, default));
        _game.Press(new(0, 2));
        _game.Run(0.2f);
        // The hand is read before the release, while the arm is still on the aim, because the
        // blade's distance is measured from this point further down.
        var hand = _game.Hero.HandPoint;
        _game.Release(new(0, 2));

        Assert.Equal(1u, _game.Manager.shootCount);
        Assert.True(_game.Hero.isThrowing);
        Assert.False(_game.Blade(0).SceneObject.ActiveSelf);
        _game.Run(0.1f);
        var blade = _game.Blade(0);
        Assert.True(blade.isUsed && blade.SceneObject.ActiveSelf);
        Assert.Equal(20, blade.GetComponent<Body>()!.Velocity.Length(), 0.01f);
        // At 20 units a second and 60 frames a second a blade covers a third of a unit per frame,
        // so the bound of about 0.67 allows two frames of flight since it left the hand.
        Assert.InRange(Vector2.Distance(new(hand.X, hand.Y), new(blade.Transform.Position.X, blade.Transform.Position.Y)),
            0, 20f / 60 * 2);
        Assert.False(_game.Blade(1).isUsed);
        // Now 0.25 seconds after the release, the throwing flag is already down but the throw
        // animation still shows. At 0.55 seconds it has given way to idle, so the two end on
        // separate timers.
        _game.Run(0.15f);
        Assert.False(_game.Hero.isThrowing);
        Assert.Equal("IsThrow", _game.Hero.CurrentAnimation);
        _game.Run(0.3f);
        Assert.Equal("IsIdle", _game.Hero.CurrentAnimation);
    }

    [Fact]
    public void The_arm_rises_to_the_aim_lowers_when_too_close_and_rests_after_the_throw()
    {
        _game.Play(maxShoot: 3, HeroAt, Floor, ("enemy", EnemyAt, default));
        var ik = _game.Hero.GetComponent<AimIK>()!;
        var aims = new List<(Vector3 From, Vector3 To)>();
        _game.Aim.OnAimEvent += (from, to) => aims.Add((from, to));
        _game.Press(new(0, 2));
        Assert.True(ik.Enabled);
        Assert.Same(_game.Aim.AimPointClone!.Transform, ik.target);
        _game.Run(0.6f);
        Assert.Equal(1, ik.weight, 0.001f);
        Assert.NotEmpty(aims);
        Assert.All(aims, aim => Assert.Equal(-9, aim.To.Z));

        var hand = _game.Hero.HandPoint;
        _game.MoveTo(new(hand.X + 0.2f, hand.Y));
        _game.Run(0.5f);
        // Close to the hand the weight comes down gradually, so after half a second it is partly
        // lowered: neither still at 1 nor at 0.
        Assert.InRange(ik.weight, 0.45f, 0.75f);

        _game.MoveTo(new(0, 2));
        _game.Release(new(0, 2));
        Assert.False(ik.Enabled);
        _game.Run(0.3f);
        _game.Press(new(0, 2));
        Assert.True(ik.Enabled);
        // A new aim raises the arm from rest. Were the weight kept from the last aim, the arm
        // would jump to the target in the first frame.
        Assert.InRange(ik.weight, 0, 0.1f);
        _game.Release(new(0, 2));
    }

    [Fact]
    public void A_second_throw_soon_after_the_first_puts_off_the_return_to_idle()
    {
        _game.Play(maxShoot: 3, HeroAt, Floor, ("enemy", EnemyAt, default), ("ground", new(0, 4.5f), new(12, 0.4f)));
        _game.Press(new(0, 3));
        _game.Release(new(0, 3));
        _game.Run(0.25f);
        _game.Press(new(0, 3));
        _game.Release(new(0, 3));
        // This is 0.65 seconds after the first release, past the 0.55 by which a single throw is
        // back at idle, but only 0.4 after the second. The throw still showing proves that the
        // second release replaced the first one's return.
        _game.Run(0.4f);
        Assert.Equal("IsThrow", _game.Hero.CurrentAnimation);

        _game.Run(0.15f);
        Assert.Equal("IsIdle", _game.Hero.CurrentAnimation);
        Assert.Equal(2u, _game.Manager.shootCount);
    }

    [Fact]
    public void The_hero_turns_to_face_the_aim()
    {
        _game.Play(maxShoot: 3, HeroAt, Floor, ("enemy", EnemyAt, default));
        // The hero stands at x -3, so a finger at -5 is to the left and sets flip, and one at 2 is
        // to the right and clears it.
        _game.Press(new(-5, 0));
        _game.Run(0.2f);
        Assert.True(_game.Hero.flip);

        _game.MoveTo(new(2, 0));
        _game.Run(0.2f);
        Assert.False(_game.Hero.flip);
    }

    [Fact]
    public void An_unknown_hero_is_a_fault_in_every_frame_that_may_aim()
    {
        _game.Play(maxShoot: 3, HeroAt, Floor, ("enemy", EnemyAt, default));
        // The hero is swapped only after Play, so the level is built with a valid one and the
        // fault arises in the aim's own frames. Two steps give two errors, which shows that the
        // exception is caught per frame and the game runs on.
        _game.Game.Record.SelectedHero = (Carom.Hero)4;
        _game.Step();
        _game.Step();

        var errors = Log.Lines().Where(line => line.Level == LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.All(errors, line => Assert.Contains(nameof(ArgumentOutOfRangeException), line.Text));
        Log.Reset();
    }

    private sealed class Tolerance : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 0.01f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and two that are within 0.01 can
        /// differ in every bit, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
