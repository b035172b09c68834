/*
 * Tests hinges and ball sockets by hanging bodies from them and measuring where they end up. Chain
 * builds links that hinge on the one above, and Arm builds a limb that stands animated beside a
 * kinematic shoulder until a test lets it go limp. Joints are judged by geometry: distances for
 * stretch, angles for swing limits, and z for staying in the plane.
 */
namespace Carom.Tests.Platform.Engine.Physics;

public sealed class JointTests : IDisposable
{
    private const float LinkLength = 0.3f;
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_chain_on_hinges_holds_a_load_of_eight_links_and_swings_in_the_plane()
    {
        var links = Chain(count: 6, top: new(0, 4));
        // Six links end at 4 - 1.8 = 2.2. The crate's centre is a further 0.25 down, so its anchor
        // on the top face meets the end of the last link.
        var load = _scene.Crate(new(0, 4 - 6 * LinkLength - 0.25f), mass: 8);
        load.SceneObject.With<HingeJoint>(hinge =>
        {
            hinge.connectedBody = links[^1];
            hinge.anchor = new Vector3(0, 0.25f, 0);
        });
        _scene.Step();
        load.Velocity = new Vector3(3, 0, 0);

        _scene.Seconds(3);

        var reach = Vector3.Distance(new Vector3(0, 4, 0), load.Transform.Position);
        // A taut chain gives 1.8 + 0.25 = 2.05; the range allows 0.05 less and 0.1 more for
        // stretch under the load.
        Assert.InRange(reach, 6 * LinkLength + 0.2f, 6 * LinkLength + 0.35f);
        Assert.All(links, link => Assert.Equal(0, link.Transform.Position.Z));
    }

    [Fact]
    public void Breaking_a_link_drops_what_hangs_below_it()
    {
        var links = Chain(count: 4, top: new(0, 4));
        _scene.Seconds(1);

        // This hinge ties link 2 to link 1, so links 2 and 3 fall together while 0 and 1 stay hung
        // at their old heights.
        SceneObject.Destroy(links[2].GetComponent<HingeJoint>());
        _scene.Seconds(1);

        Assert.Equal(4 - 1.5f * LinkLength, links[1].Transform.Position.Y, 0.05f);
        Assert.True(links[3].Transform.Position.Y < 0, $"the loose end is at {links[3].Transform.Position}");
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(70f)]
    public void A_ball_socket_keeps_its_bone_within_the_swing_limit(float limit)
    {
        var shoulder = _scene.Crate(new(0, 2), size: 0.3f);
        shoulder.isKinematic = true;
        var arm = new SceneObject("Arm");
        arm.Transform.Position = new Vector3(0, 2, 0);
        arm.With<CapsuleCollider>(capsule =>
        {
            (capsule.radius, capsule.height, capsule.direction) = (0.05f, 0.6f, 0);
            // The capsule lies along x and its centre is 0.3 out, so the arm's origin stays at the
            // shoulder and serves as the pivot.
            capsule.center = new Vector3(0.3f, 0, 0);
        });
        arm.With<Body>();
        arm.With<BallSocketJoint>(joint => (joint.connectedBody, joint.swingLimit) = (shoulder, limit));
        var body = arm.GetComponent<Body>()!;
        _scene.Step();

        var widest = 0f;
        for (var frame = 0; frame < 120; frame++)
        {
            _scene.Step();
            var along = arm.Transform.Right;
            // The arm starts along +X, so the x part of its direction is the cosine of the swing:
            // 0.866 means 30 degrees. Rounding can push it just past 1, where Acos gives NaN,
            // hence the clamp.
            widest = MathF.Max(widest, MathF.Acos(Math.Clamp(along.X, -1, 1)) * 180 / MathF.PI);
        }

        // Hanging from a sideways shoulder, the arm swings down as far as the limit lets it.
        Assert.InRange(widest, limit - 3, limit + 3);
        // The origin is the pivot, so any drop in its height would be the joint coming apart.
        Assert.Equal(2, body.Transform.Position.Y, 0.02f);
    }

    [Fact]
    public void A_bone_whose_joint_and_shape_were_made_ahead_goes_limp_as_one_made_at_that_moment()
    {
        // Two arms far apart, both animated to a new pose before they go limp; only the first made its parts ahead.
        var ahead = Arm(new(-3, 2), prepared: true);
        var late = Arm(new(3, 2), prepared: false);
        _scene.Step();
        var pose = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.6f);
        for (var frame = 0; frame < 10; frame++)
        {
            // Dividing by 9 makes the last of the ten frames land exactly on the full pose.
            ahead.Transform.Rotation = late.Transform.Rotation = Quaternion.Slerp(Quaternion.Identity, pose, frame / 9f);
            _scene.Step();
        }

        foreach (var arm in (Body[])[ahead, late])
        {
            arm.isKinematic = false;
            arm.GetComponent<CapsuleCollider>()!.Enabled = true;
            arm.GetComponent<BallSocketJoint>()!.Enabled = true;
        }

        _scene.Seconds(2);

        Assert.True(ahead.GetComponent<BallSocketJoint>()!.IsHeld);
        // The swing is limited from the pose each went limp in, and both hang from their shoulders alike.
        Assert.True(Vector3.Distance(late.Transform.Position - new Vector3(6, 0, 0), ahead.Transform.Position) < 1e-4f);
        // A quaternion and its negative are the same rotation, so only the size of the dot product
        // counts.
        Assert.True(MathF.Abs(Quaternion.Dot(late.Transform.Rotation, ahead.Transform.Rotation)) > 1 - 1e-6f);
        // The pose of -0.6 rad is about 34 degrees down, and the limit of 20 counts from there:
        // the arm comes to hang near 54.
        Assert.InRange(MathF.Acos(Math.Clamp(ahead.Transform.Right.X, -1, 1)) * 180 / MathF.PI, 50, 60);
    }

    // An arm off a fixed shoulder, standing animated with its capsule and 20-degree joint switched off.
    private Body Arm(Vector2 at, bool prepared)
    {
        var shoulder = _scene.Crate(at, size: 0.3f);
        shoulder.isKinematic = true;
        var arm = new SceneObject("Arm");
        arm.Transform.Position = new Vector3(at, 0);
        arm.With<CapsuleCollider>(capsule =>
        {
            (capsule.radius, capsule.height, capsule.direction) = (0.05f, 0.6f, 0);
            capsule.center = new Vector3(0.3f, 0, 0);
            capsule.Enabled = false;
        });
        arm.With<Body>(body => body.isKinematic = true);
        arm.With<BallSocketJoint>(joint => (joint.connectedBody, joint.swingLimit, joint.Enabled) = (shoulder, 20, false));
        if (prepared)
        {
            // Both parts are still switched off at this point; preparing them may not make them
            // act on the body before they are enabled.
            arm.GetComponent<CapsuleCollider>()!.Prepare();
            arm.GetComponent<BallSocketJoint>()!.Prepare();
        }

        return arm.GetComponent<Body>()!;
    }

    private Body[] Chain(int count, Vector2 top)
    {
        var links = new Body[count];
        for (var index = 0; index < count; index++)
        {
            var link = new SceneObject("ChainLink") { Tag = "ChainLink" };
            // With the top at 4, the centres lie at 3.85, 3.55, 3.25 and so on, one link length
            // apart.
            link.Transform.Position = new Vector3(top.X, top.Y - (index + 0.5f) * LinkLength, 0);
            // The capsule is longer than the spacing by two radii, so neighbouring links overlap
            // by 0.12 at the hinge.
            link.With<CapsuleCollider>(capsule => (capsule.radius, capsule.height) = (0.06f, LinkLength + 0.12f));
            var above = index == 0 ? null : links[index - 1];
            link.With<Body>();
            link.With<HingeJoint>(hinge =>
            {
                // The first link has no body above it, and its hinge holds it to a fixed point in
                // the world.
                hinge.connectedBody = above;
                hinge.anchor = new Vector3(0, LinkLength / 2, 0);
            });
            links[index] = link.GetComponent<Body>()!;
        }

        return links;
    }
}
