/*
 * Checks how the jointed figure from Ragdoll behaves in a physics scene: it settles after a hard
 * kick, holds together when left alone and comes apart where a joint is destroyed. xUnit makes a
 * new instance for each test case, so each has its own scene, disposed afterwards. A test makes
 * the figure, steps the scene and then reads the bones' transforms.
 */
namespace Carom.Tests.Platform.Engine.Physics;

public sealed class RagdollTests : IDisposable
{
    private const float Sinking = 0.1f;
    private readonly PhysicsScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(30f, 20f)]
    [InlineData(55f, -35f)]
    [InlineData(80f, 160f)]
    public void A_kicked_ragdoll_stays_in_its_room_and_comes_to_rest(float speed, float degrees)
    {
        var half = new Vector2(3.5f, 5);
        _scene.Room(half, thickness: 0.5f);
        var bones = Ragdoll.Make(new(0, -4.5f));
        _scene.Step();
        var angle = degrees * MathF.PI / 180;
        Ragdoll.Kick(bones, new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * speed);

        var fastest = 0f;
        // Ends early once the whole figure sleeps. If the time runs out first, the sleep check
        // below names a bone that still moves.
        for (var frame = 0; frame < 8 * Clock.FramesPerSecond && !bones.All(b => b.IsSleeping); frame++)
        {
            _scene.Step();
            foreach (var bone in bones)
            {
                // A bone flung at 80 u/s may sink a few hundredths into a wall for a step, never further.
                var at = bone.Transform.Position;
                Assert.InRange(MathF.Abs(at.X), 0, half.X + Sinking);
                Assert.InRange(MathF.Abs(at.Y), 0, half.Y + Sinking);
                fastest = MathF.Max(fastest, bone.Velocity.Length());
            }
        }

        // Joints and contacts may speed a bone up, but by no more than half of the kick: at 80
        // that allows 120.
        Assert.InRange(fastest, 0, speed * 1.5f);
        Assert.All(bones, bone => Assert.True(bone.IsSleeping, $"{bone.Name} still moves at {bone.Velocity}"));
        Assert.All(bones, bone => Assert.Equal(0, bone.Transform.Position.Z));
    }

    [Fact]
    public void Joined_bones_never_push_each_other_apart()
    {
        var bones = Ragdoll.Make(new(0, 0));
        // With gravity off and no walls, movement can come only from joints and contacts within
        // the figure.
        foreach (var bone in bones)
            bone.useGravity = false;
        var before = bones.Select(b => b.Transform.Position).ToArray();

        _scene.Seconds(1);

        // The capsules overlap at every joint; if joined neighbours collided, the figure would burst.
        for (var index = 0; index < bones.Length; index++)
            Assert.True(Vector3.Distance(before[index], bones[index].Transform.Position) < 0.01f, bones[index].Name);
    }

    [Fact]
    public void Destroying_a_joint_lets_the_limb_fall_free()
    {
        _scene.Wall(new(0, -0.5f), new(10, 1));
        var bones = Ragdoll.Make(new(0, 3));
        var forearm = bones.Single(b => b.Name == "ForearmL");
        var hips = bones.Single(b => b.Name == "Hips");
        _scene.Step();
        foreach (var bone in bones.Where(b => b != forearm))
            bone.isKinematic = true;
        SceneObject.Destroy(forearm.GetComponent<BallSocketJoint>());

        _scene.Seconds(2);

        Assert.InRange(forearm.Transform.Position.Y, -0.1f, 0.3f);
        // The hips start 0.8 above feet placed at 3, and being kinematic they must stay there.
        Assert.Equal(3.8f, hips.Transform.Position.Y, 0.01f);
    }
}
