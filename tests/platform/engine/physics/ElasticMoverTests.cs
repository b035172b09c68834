/*
 * Checks how a fast sphere driven by ElasticMover bounces, passes and stops. The Blade helper
 * builds the sphere with its body, mover and log and sets it off with an impulse; the tests then
 * step the scene and compare positions, velocities and recorded hits. Several tests change
 * colliders or the blade itself inside the enter callback, so they depend on the mover taking up
 * such changes in the middle of its flight.
 */
namespace Carom.Tests.Platform.Engine.Physics;

public sealed class ElasticMoverTests : IDisposable
{
    private const float BladeRadius = 0.1f;
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(20f, 37f)]
    [InlineData(60f, 37f)]
    [InlineData(60f, 71.3f)]
    public void A_blade_makes_ten_mirror_bounces_in_a_room_of_thin_walls(float speed, float degrees)
    {
        var half = new Vector2(3, 5);
        _scene.Room(half, thickness: 0.2f);
        var angle = degrees * MathF.PI / 180;
        var start = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * speed;
        var (blade, log) = Blade(new(0.3f, -1.2f), start);

        // Ends at the tenth bounce; the frame limit only keeps a blade that stops bouncing from
        // looping for ever.
        for (var frame = 0; frame < 600 && log.entered.Count < 10; frame++)
        {
            _scene.Step();
            var at = blade.Transform.Position;
            // The centre may come no nearer to a wall than the radius: 3 - 0.1 = 2.9 across and 5
            // - 0.1 = 4.9 up, plus a thousandth for rounding.
            Assert.InRange(MathF.Abs(at.X), 0, half.X - BladeRadius + 1e-3f);
            Assert.InRange(MathF.Abs(at.Y), 0, half.Y - BladeRadius + 1e-3f);
            Assert.Equal(0, at.Z);
        }

        Assert.True(log.entered.Count >= 10, $"only {log.entered.Count} bounces");
        foreach (var bounce in log.entered)
        {
            var normal = bounce.Contact.Normal;
            // Walls face along the axes, so every normal does to a thousandth of a degree.
            var across = MathF.Min(MathF.Abs(normal.X), MathF.Abs(normal.Y));
            var along = MathF.Max(MathF.Abs(normal.X), MathF.Abs(normal.Y));
            Assert.InRange(MathF.Atan2(across, along) * 180 / MathF.PI, 0, 1e-3f);
            // The walls stand still, so the relative speed is the blade's own, and it must not
            // shrink from bounce to bounce.
            Assert.Equal(speed, bounce.RelativeVelocity.Length(), 0.01f);
        }

        // Mirror bounces off axis-aligned walls only ever turn the signs of x and y.
        var end = blade.Velocity;
        // The tolerance grows with the speed: 0.02 at 20 and 0.06 at 60.
        Assert.Equal(MathF.Abs(start.X), MathF.Abs(end.X), 0.001f * speed);
        Assert.Equal(MathF.Abs(start.Y), MathF.Abs(end.Y), 0.001f * speed);
    }

    [Fact]
    public void Blades_never_leave_a_room_with_turned_blocks_in_it_at_any_speed()
    {
        var half = new Vector2(3, 5);
        _scene.Room(half, thickness: 0.2f);
        var pillar = _scene.Wall(new(-1, 1), new(0.6f, 0.6f));
        pillar.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f);
        _scene.Wall(new(1.5f, -2), new(0.2f, 0.2f));
        // A fixed seed repeats the same 120 starts, so that a blade that gets out can be followed
        // again.
        var random = new Random(5);
        var blades = new List<Body>();
        foreach (var speed in new[] { 20f, 30f, 60f })
        {
            for (var index = 0; index < 40; index++)
            {
                var angle = random.NextSingle() * MathF.Tau;
                // Starts lie at x from -2 to 2 and y from -4.5 to -2.5, clear of the walls and
                // below both blocks, whose lowest edge is at -2.1. No blade begins inside a solid.
                var at = new Vector2(random.NextSingle() * 4 - 2, random.NextSingle() * 2 - 4.5f);
                blades.Add(Blade(at, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * speed).Blade);
            }
        }

        for (var frame = 0; frame < 180; frame++)
        {
            _scene.Step();
            foreach (var blade in blades)
            {
                var at = blade.Transform.Position;
                Assert.True(MathF.Abs(at.X) < half.X && MathF.Abs(at.Y) < half.Y, $"a blade got out to {at}");
            }
        }
    }

    [Fact]
    public void A_collider_switched_off_in_the_callback_lets_the_blade_fly_straight_on()
    {
        var enemy = _scene.Wall(new(2, 0), new(0.4f, 1.6f), "Enemy");
        var (blade, log) = Blade(new(0, 0), new(20, 0, 0));
        log.onEnter = hit => hit.Other.Enabled = false;

        _scene.Step(10);

        Assert.Equal(["enter Enemy"], log.lines);
        // Exact equality: the hit may not alter the velocity at all once its collider is gone.
        Assert.Equal(new Vector3(20, 0, 0), blade.Velocity);
        Assert.True(blade.Transform.Position.X > 3);
        Assert.False(enemy.GetComponent<BoxCollider>()!.IsInWorld);
    }

    [Fact]
    public void Bones_that_appear_around_the_blade_are_passed_and_hit_on_the_way_back()
    {
        _scene.Wall(new(4.6f, 0), new(0.2f, 4));
        _scene.Wall(new(2, 0), new(0.4f, 1.6f), "Enemy");
        var bone = new SceneObject("Bone") { Tag = "BodyPart" };
        bone.Transform.Position = new Vector3(2.3f, 0, 0);
        bone.With<BoxCollider>(box => box.size = new Vector3(1, 1, 1));
        // Off at first, since its near face at 1.8 coincides with the enemy's and the first hit
        // has to be the enemy.
        bone.GetComponent<BoxCollider>()!.Enabled = false;
        var (blade, log) = Blade(new(0, 0), new(20, 0, 0));
        log.onEnter = hit =>
        {
            if (hit.Other.CompareTag("Enemy"))
            {
                // What a character does when it is struck: its body gives way to a ragdoll.
                hit.Other.Enabled = false;
                // The blade's centre is now at 1.7 and its edge touches the bone's face at 1.8.
                // The bone must not count as a new hit here, or the blade would never get to the
                // wall behind.
                bone.GetComponent<BoxCollider>()!.Enabled = true;
            }
        };

        _scene.Step(30);

        // Distinct keeps the first of equal lines, so further trips between the wall and the bone
        // do not matter.
        Assert.Equal(["enter Enemy", "enter Ground", "enter Bone"], log.lines.Distinct());
        var back = log.entered[^1];
        Assert.Equal(Vector3.UnitX, back.Contact.Normal);
        // The bone reaches from 1.8 to 2.8, so a point near 2.8 with a normal along +X means it
        // was struck from behind, on the return.
        Assert.True(back.Contact.Point.X > 2.79f);
        Assert.True(blade.Velocity.X > 0, "the blade bounces off the bone it returned to");
    }

    [Fact]
    public void A_blade_passes_its_momentum_to_a_free_body_it_strikes()
    {
        var crate = _scene.Crate(new(2, 0), size: 0.6f, mass: 3);
        crate.useGravity = false;
        var (blade, log) = Blade(new(0, 0), new(20, 0, 0));

        _scene.Step(10);

        Assert.Equal("enter Crate", log.lines[0]);
        // The blade turns back at practically full speed, although the crate weighs the same; an
        // ordinary elastic collision of equal masses would have stopped it.
        Assert.True(blade.Velocity.X < -19.9f);
        Assert.True(crate.Velocity.X > 10, $"crate at {crate.Velocity}");
    }

    [Fact]
    public void A_blade_made_kinematic_in_its_callback_stops_where_it_hit()
    {
        _scene.Wall(new(2, 0), new(0.4f, 1.6f), "ImpalingBlock");
        var (blade, log) = Blade(new(0, 0), new(20, 0, 0));
        log.onEnter = _ =>
        {
            blade.isKinematic = true;
            blade.GetComponent<SphereCollider>()!.Enabled = false;
        };

        _scene.Step(10);

        Assert.Single(log.lines);
        // The block's near face is at 2 - 0.2 = 1.8, and the centre rests one radius before it, at
        // 1.7. Distance left over in that frame must not be travelled.
        Assert.Equal(2 - 0.2f - BladeRadius, blade.Transform.Position.X, 0.001f);
    }

    private (Body Blade, ContactLog Log) Blade(Vector2 at, Vector3 velocity)
    {
        var blade = new SceneObject("Blade") { Tag = "Talonet" };
        blade.Transform.Position = new Vector3(at, 0);
        blade.With<SphereCollider>(sphere => sphere.radius = BladeRadius);
        blade.With<Body>(body =>
        {
            body.mass = 3;
            body.useGravity = false;
        });
        blade.With<ElasticMover>();
        var log = blade.AddComponent<ContactLog>();
        var body = blade.GetComponent<Body>()!;
        // The impulse is divided by the mass again, so the blade starts at exactly the given
        // velocity: 20 * 3 / 3 = 20. The mass must therefore be set before this.
        body.AddImpulse(velocity * body.mass);
        return (body, log);
    }
}
