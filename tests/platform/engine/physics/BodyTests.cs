/*
 * Tests rigid bodies in a small physics scene: forces, sleeping, kinematic pushing, plane
 * constraints, drag and the life of bodies and colliders. Each test places shapes, steps the scene
 * by frames or seconds, and compares positions and velocities with values worked out by hand.
 * Gravity is switched off where it would blur the number under test. Many expected values rest on
 * the half sizes of the shapes, so changing a default size shifts them.
 */
namespace Carom.Tests.Platform.Engine.Physics;

using Physics = Carom.Engine.Physics;

public sealed class BodyTests : IDisposable
{
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(1f, 0.8f)]
    [InlineData(2.5f, 0.5f)]
    [InlineData(4f, 0.2f)]
    [InlineData(6f, 0f)]
    public void An_explosion_pushes_for_one_frame_and_falls_off_evenly_with_distance(float distance, float share)
    {
        const float Force = 600;
        // The crate's half width of 0.25 is added so that its near face, not its centre, lies at
        // the given distance. At 1 of radius 5 the share is 1 - 1/5 = 0.8; at 6 it is outside and
        // gets nothing.
        var crate = _scene.Crate(new(distance + 0.25f, 0), mass: 2);
        crate.useGravity = false;
        crate.enableCcd = false;
        _scene.Step();

        crate.AddExplosionForce(Force, Vector3.Zero, radius: 5);
        // Three frames, though the force should act in just one; if it lingered, the speed would
        // come out too high.
        _scene.Step(3);

        // Measured to the nearest face of the crate; a frame of the force, over the mass.
        var expected = Force * share * Clock.FrameSeconds / crate.mass;
        Assert.Equal(expected, crate.Velocity.X, 0.01f);
        Assert.Equal(0, crate.Velocity.Y, 0.001f);
    }

    [Fact]
    public void An_impulse_changes_the_velocity_at_once_and_wakes_a_sleeper()
    {
        _scene.Wall(new(0, -0.5f), new(20, 1));
        var crate = _scene.Crate(new(0, 0.25f), mass: 3);
        // Time enough for the crate to come to rest on the floor and fall asleep.
        _scene.Seconds(3);
        Assert.True(crate.IsSleeping);

        crate.AddImpulse(new Vector3(30, 0, 0));

        // 30 over mass 3 gives 10, read before any step has run.
        Assert.Equal(new Vector3(10, 0, 0), crate.Velocity);
        _scene.Step();
        Assert.False(crate.IsSleeping);
        Assert.True(crate.Transform.Position.X > 0.1f);
    }

    [Fact]
    public void A_kinematic_body_moved_by_its_transform_pushes_a_crate_without_sinking_into_it()
    {
        _scene.Wall(new(0, -0.5f), new(20, 1));
        // Its right face starts at -0.5 and the crate's left face at 0.25, so it crosses a gap of
        // 0.75 before it pushes.
        var pusher = _scene.Crate(new(-1, 0.5f), size: 1);
        pusher.isKinematic = true;
        var crate = _scene.Crate(new(0.5f, 0.25f));
        _scene.Seconds(0.5f);

        for (var frame = 0; frame < 60; frame++)
        {
            pusher.Transform.Position += new Vector3(0.03f, 0, 0);
            _scene.Step();
        }

        // 60 moves of 0.03 make 1.8, from -1 to 0.8.
        Assert.Equal(0.8f, pusher.Transform.Position.X, 0.01f);
        // The crate's left face less the pusher's right face; a negative gap means that they
        // overlap.
        var gap = crate.Transform.Position.X - 0.25f - (pusher.Transform.Position.X + 0.5f);
        Assert.InRange(gap, -0.05f, 0.05f);
        Assert.Equal(0, crate.Velocity.Z);
    }

    [Fact]
    public void A_body_stays_in_the_plane_and_its_constraints_can_free_it()
    {
        var held = _scene.Ball(new(0, 0));
        var free = _scene.Ball(new(2, 0));
        // Without constraints this body may leave the plane, while the other keeps its default
        // ones.
        free.constraints = BodyConstraints.None;
        held.useGravity = free.useGravity = false;

        held.Velocity = free.Velocity = new Vector3(1, 0, 1);
        _scene.Step(30);

        Assert.Equal(0, held.Transform.Position.Z);
        // 30 frames at speed 1 make half a unit, so the lost Z speed does not slow the motion
        // along X.
        Assert.Equal(0.5f, held.Transform.Position.X, 0.01f);
        Assert.Equal(0.5f, free.Transform.Position.Z, 0.01f);
    }

    [Fact]
    public void Drag_slows_a_body_and_a_switched_off_body_leaves_the_world()
    {
        var slowed = _scene.Ball(new(0, 0));
        var coasting = _scene.Ball(new(0, 2));
        slowed.useGravity = coasting.useGravity = false;
        slowed.drag = 2;
        slowed.Velocity = coasting.Velocity = new Vector3(4, 0, 0);

        _scene.Seconds(1);

        Assert.Equal(4, coasting.Velocity.X, 0.001f);
        // A drag of 2 for one second leaves about 4 × e^-2 = 0.54; the range allows for stepwise
        // integration.
        Assert.InRange(slowed.Velocity.X, 0.4f, 0.7f);
        slowed.SceneObject.SetActive(false);
        Assert.Equal(1, _scene.World.BodyCount);
        // The ray runs along height 0, where the slowed ball was; the coasting one is at 2 and out
        // of its way.
        Assert.False(Physics.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX));
    }

    [Fact]
    public void Bounds_follow_the_collider_with_its_scale()
    {
        var crate = _scene.Crate(new(1, 2), size: 1);
        crate.Transform.LocalScale = new Vector3(2, 1, 1);
        crate.useGravity = false;
        _scene.Step();

        var bounds = crate.GetComponent<BoxCollider>()!.Bounds;

        Assert.Equal(1, bounds.Center.X, 0.01f);
        Assert.Equal(2, bounds.Size.X, 0.05f);
        Assert.Equal(1, bounds.Size.Y, 0.05f);
        // X is clamped to the left face, while Y and Z are already within the box and stay.
        Assert.Equal(new Vector3(bounds.Min.X, 2, 0), bounds.ClosestPoint(new Vector3(-5, 2, 0)));
    }

    [Fact]
    public void Warming_up_leaves_the_scene_as_it_was()
    {
        Log.Reset();
        var crate = _scene.Crate(new(0, 0));

        Physics.WarmUp();

        // Whatever the warm-up adds to the world has to be gone again, leaving the crate alone.
        Assert.Equal(1, _scene.World.BodyCount);
        Assert.Equal(0, Log.ErrorCount);
        Assert.Equal(Vector3.Zero, crate.Transform.Position);
    }

    [Fact]
    public void A_collider_whose_body_is_destroyed_stays_as_a_static_one()
    {
        var shelf = _scene.Crate(new(0, 0), size: 1);
        shelf.useGravity = false;
        var ball = _scene.Ball(new(0, 2));
        _scene.Step();

        // Destroys the body component and not its object, so the collider stays behind.
        SceneObject.Destroy(shelf);
        _scene.Seconds(2);

        // The one body left is the ball.
        Assert.Equal(0, _scene.World.BodyCount - 1);
        // The shelf's top is at 0.5 and the ball's radius adds 0.25. Had the collider gone too,
        // the ball would have fallen past.
        Assert.Equal(0.75f, ball.Transform.Position.Y, 0.03f);
        Assert.True(shelf.GetComponent<BoxCollider>()!.IsInWorld);
    }

    [Fact]
    public void A_sleeper_on_a_moving_static_block_wakes_and_rides_down()
    {
        // Its top is at 0.25, where the crate of half height 0.25 rests with its centre at 0.5.
        var lift = _scene.Wall(new(0, 0), new(3, 0.5f));
        var crate = _scene.Crate(new(0, 0.5f));
        _scene.Seconds(3);
        Assert.True(crate.IsSleeping);

        for (var frame = 0; frame < 60; frame++)
        {
            lift.Transform.Position += new Vector3(0, -0.02f, 0);
            _scene.Step();
        }

        Assert.False(crate.IsSleeping);
        _scene.Seconds(0.5f);
        // The lift sank 60 × 0.02 = 1.2, and 0.5 - 1.2 = -0.7 shows that the crate came to rest on
        // it again.
        Assert.Equal(-0.7f, crate.Transform.Position.Y, 0.03f);
    }
}
