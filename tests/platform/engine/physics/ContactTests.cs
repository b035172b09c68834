/*
 * Runs small scenes in a headless game and checks which contact and trigger calls come out, in
 * what order and with what data. A test builds walls and crates through PhysicsScene, hangs
 * ContactLog components on them, steps the game and then reads the recorded lines and collision
 * copies. Logs must be attached before the frames that matter, since they hold only what they were
 * called with. The scene is created with the test object and disposed after it.
 */
namespace Carom.Tests.Platform.Engine.Physics;

public sealed class ContactTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_falling_crate_enters_once_with_its_speed_before_the_impact_then_stays_then_exits()
    {
        _scene.Wall(new(0, -0.5f), new(10, 1));
        var crate = _scene.Crate(new(0, 2));
        var log = crate.SceneObject.AddComponent<ContactLog>();

        // The fall takes about 0.6 s, which leaves some 0.9 s of rest in which a flickering
        // contact would show up as a second enter or an exit.
        _scene.Seconds(1.5f);

        Assert.Equal("enter Ground", log.lines[0]);
        Assert.Equal(1, log.Count("enter Ground"));
        Assert.DoesNotContain("exit Ground", log.lines);
        var landing = log.entered[0];
        // Dropped from 1.75 above the ground: about 5.9 u/s when it lands.
        Assert.InRange(landing.RelativeVelocity.Y, -6.2f, -5.2f);
        Assert.Equal(Vector3.UnitY, landing.Contact.Normal);
        Assert.InRange(landing.Contact.Point.Y, -0.03f, 0.03f);
        Assert.Equal("stay Ground", log.lines[^1]);
        Assert.Equal("Ground", Assert.Single(crate.Contacts).Other.Name);
        // Half the crate's size is 0.25, so that is its resting height; the range lets it sink
        // slightly into the ground.
        Assert.InRange(crate.Transform.Position.Y, 0.22f, 0.26f);

        // Moving the body far off ends the contact without any bounce, and a single step has to be
        // enough for the exit to be reported.
        crate.Position = new Vector3(0, 3, 0);
        _scene.Step();
        Assert.Equal("exit Ground", log.lines[^1]);
        Assert.Empty(crate.Contacts);
    }

    [Fact]
    public void A_destroyed_body_that_touched_the_ground_is_let_go_by_the_world()
    {
        _scene.Wall(new(0, -0.5f), new(10, 1));
        var gone = DropAndDestroy();
        _scene.Seconds(0.5f);

        // The second collection reclaims what only became unreachable once the finalizers of the
        // first had run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(gone.IsAlive, "the world still holds the destroyed crate");
    }

    // Apart, so that no local of the test keeps the crate alive.
    private WeakReference DropAndDestroy()
    {
        var crate = _scene.Crate(new(0, 1));
        _scene.Seconds(1);
        // Proves that the crate did touch the ground; without a contact, the test would pass
        // without trying the case it is about.
        Assert.NotEmpty(crate.Contacts);
        SceneObject.Destroy(crate.SceneObject);
        return new WeakReference(crate.SceneObject);
    }

    [Fact]
    public void Both_sides_hear_of_a_contact_and_its_body_object_too()
    {
        var ground = _scene.Wall(new(0, -0.5f), new(10, 1));
        var groundLog = ground.AddComponent<ContactLog>();
        var crate = _scene.Crate(new(0, 1));
        // The part is a child of the crate and has no body of its own, so its sphere belongs to
        // the crate's body. Its lowest point is -0.05 - 0.2 = -0.25, level with the underside of
        // the box, so both shapes land together.
        var part = new SceneObject("Part", crate.Transform);
        part.Transform.LocalPosition = new Vector3(0.4f, -0.05f, 0);
        part.With<SphereCollider>(sphere => sphere.radius = 0.2f);
        var partLog = part.AddComponent<ContactLog>();
        var bodyLog = crate.SceneObject.AddComponent<ContactLog>();

        _scene.Seconds(1);

        Assert.Equal(["Crate", "Part"], groundLog.entered.Select(c => c.Other.Name));
        Assert.Contains("enter Ground", partLog.lines);
        // The body's object hears once for its own box and once for the child's sphere, whereas
        // the ground gets one call per collider.
        Assert.Equal(2, bodyLog.Count("enter Ground"));
        var fromGround = groundLog.entered[0];
        // The normal points towards the object that receives the call, so the ground sees the
        // opposite of what the crate sees. The relative velocity turns round as well: it is the
        // receiver's minus the other's, hence upwards for a falling crate.
        Assert.Equal(-Vector3.UnitY, fromGround.Contact.Normal);
        Assert.Same(crate, fromGround.Body);
        Assert.True(fromGround.RelativeVelocity.Y > 3);
    }

    [Fact]
    public void A_collider_switched_off_by_an_earlier_callback_gets_no_call_and_falls_through()
    {
        var ground = _scene.Wall(new(0, -0.5f), new(10, 1));
        var crate = _scene.Crate(new(0, 1));
        var crateLog = crate.SceneObject.AddComponent<ContactLog>();
        var groundLog = ground.AddComponent<ContactLog>();
        // The ground has to be called before the crate for this to work, although the crate's log
        // was added first. In the other order crateLog would already hold a line.
        groundLog.onEnter = hit => hit.Other.Enabled = false;

        _scene.Seconds(1.5f);

        Assert.Equal(["enter Crate"], groundLog.lines);
        Assert.Empty(crateLog.lines);
        Assert.True(crate.Transform.Position.Y < -1);
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_transform_meets_a_trigger_and_a_static_wall()
    {
        var zone = _scene.Wall(new(2, 0), new(1, 1), "Zone");
        zone.GetComponent<BoxCollider>()!.isTrigger = true;
        _scene.Wall(new(5, 0), new(1, 3), "RestrictedArea");
        var hero = _scene.Crate(new(0, 0));
        hero.isKinematic = true;
        var log = hero.SceneObject.AddComponent<ContactLog>();
        var zoneLog = zone.AddComponent<ContactLog>();

        // Sixty moves of 0.08 carry the crate from 0 to 4.8. With its half width of 0.25 it
        // overlaps the zone from x = 1.25 to 2.75, about 18 frames, and reaches the wall's face at
        // 4.5 when its centre passes 4.25.
        for (var frame = 0; frame < 60; frame++)
        {
            hero.Transform.Position += new Vector3(0.08f, 0, 0);
            _scene.Step();
        }

        // Only the first two are compared, because the enter for the wall follows them in the same
        // log.
        Assert.Equal(["trigger enter Zone", "trigger exit Zone"], log.lines.Where(l => !l.Contains("stay")).Take(2));
        Assert.True(log.Count("trigger stay Zone") > 5);
        var wall = Assert.Single(log.entered);
        Assert.Equal("RestrictedArea", wall.Other.Name);
        Assert.True(wall.Contact.Normal.X < -0.99f, $"normal {wall.Contact.Normal}");
        Assert.Equal("trigger enter Crate", zoneLog.lines[0]);
        // A kinematic body is carried, not pushed: it goes where it was put.
        Assert.Equal(4.8f, hero.Transform.Position.X, 0.01f);
    }

    [Fact]
    public void Triggers_let_bodies_through_and_keep_reporting_a_sleeper_inside()
    {
        _scene.Wall(new(0, -0.5f), new(10, 1));
        var net = _scene.Wall(new(0, 1.5f), new(3, 0.2f), "Net");
        net.GetComponent<BoxCollider>()!.isTrigger = true;
        var pool = _scene.Wall(new(3, 0.5f), new(2, 1), "Pool");
        pool.GetComponent<BoxCollider>()!.isTrigger = true;
        var falling = _scene.Crate(new(0, 3));
        // This crate starts exactly on the ground and already inside the pool, so it can fall
        // asleep there while the other one drops through the net.
        var resting = _scene.Crate(new(3, 0.25f));
        var fallingLog = falling.SceneObject.AddComponent<ContactLog>();
        var restingLog = resting.SceneObject.AddComponent<ContactLog>();

        _scene.Seconds(4);

        Assert.Contains("trigger enter Net", fallingLog.lines);
        Assert.Contains("trigger exit Net", fallingLog.lines);
        Assert.InRange(falling.Transform.Position.Y, 0.2f, 0.3f);
        Assert.True(resting.IsSleeping);
        Assert.Equal(1, restingLog.Count("trigger enter Pool"));
        // Calls for the ground land in the same log, so the last line about the pool is picked out
        // rather than the last line of all.
        Assert.Equal("trigger stay Pool", restingLog.lines.Last(l => l.Contains("Pool")));
        Assert.DoesNotContain("trigger exit Pool", restingLog.lines);
    }

    [Fact]
    public void Two_overlapping_bodies_held_in_the_plane_part_calmly()
    {
        var first = _scene.Crate(new(0, 0));
        // The centres lie only about 0.05 apart while the crates are 0.5 wide, so nearly the whole
        // width overlaps and a harsh correction would shoot them apart.
        var second = _scene.Crate(new(0.05f, 0.02f));
        first.useGravity = second.useGravity = false;

        var fastest = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            _scene.Step();
            fastest = MathF.Max(fastest, MathF.Max(first.Velocity.Length(), second.Velocity.Length()));
            // Compared without a tolerance: the slightest drift out of the plane fails.
            Assert.Equal(0, first.Transform.Position.Z);
        }

        Assert.InRange(fastest, 0, 20);
        Assert.True(Vector3.Distance(first.Transform.Position, second.Transform.Position) > 0.45f);
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_others_still_run()
    {
        // The error count is static and would otherwise include errors logged by tests that ran
        // earlier.
        Log.Reset();
        _scene.Wall(new(0, -0.5f), new(10, 1));
        var crate = _scene.Crate(new(0, 1));
        // This log is added first, so its exception comes before the second log on the same object
        // has had its turn.
        crate.SceneObject.AddComponent<ContactLog>().onEnter = _ => throw new InvalidOperationException("boom");
        var after = crate.SceneObject.AddComponent<ContactLog>();

        _scene.Seconds(1);

        Assert.Equal(1, Log.ErrorCount);
        Assert.Contains("enter Ground", after.lines);
    }
}
