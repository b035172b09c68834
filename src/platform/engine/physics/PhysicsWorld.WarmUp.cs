using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace Carom.Engine;

public sealed partial class PhysicsWorld
{
    private const int WarmUpFrames = 30;

    /// <summary>
    /// Steps a throwaway world of falling chains and boxes, and casts through it, so that the code of a busy step
    /// is compiled before a level needs it. It touches no scene.
    /// </summary>
    internal static void WarmUp()
    {
        using var physics = new PhysicsWorld();
        var world = physics._world;
        var floor = world.CreateRigidBody();
        floor.AddShape(new BoxShape(20, 1, 4));
        floor.Position = new JVector(0, -3, 0);
        floor.MotionType = MotionType.Static;
        for (var chain = 0; chain < 4; chain++)
        {
            RigidBody? previous = null;
            for (var link = 0; link < 4; link++)
            {
                var bone = world.CreateRigidBody();
                bone.AddShape(new CapsuleShape(0.1f, 0.3f));
                bone.Position = new JVector(chain * 2 - 3, link * 0.5f, 0);
                bone.AllowedMotion = MotionAxes.PlaneXY | MotionAxes.AngularZ;
                bone.EnableCcd = true;
                if (previous != null)
                {
                    var socket = world.CreateConstraint<BallSocket>(previous, bone);
                    socket.Initialize(new JVector(chain * 2 - 3, link * 0.5f - 0.25f, 0));
                    var cone = world.CreateConstraint<ConeLimit>(previous, bone);
                    cone.Initialize(JVector.UnitY, AngularLimit.FromDegree(0, 45));
                }

                bone.Velocity = new JVector(10, 5, 0);
                previous = bone;
            }
        }

        for (var box = 0; box < 10; box++)
        {
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(0.5f, 0.5f, 1));
            body.Position = new JVector(box - 5, 2, 0);
            body.AllowedMotion = MotionAxes.PlaneXY | MotionAxes.AngularZ;
        }

        for (var frame = 0; frame < WarmUpFrames; frame++)
        {
            for (var step = 0; step < StepsPerFrame; step++)
                world.Step(StepSeconds, multiThread: false);
            physics.Raycast(new Vector3(-8, 0, 0), Vector3.UnitX, out _);
            physics.SphereCast(new Vector3(-8, 1, 0), 0.1f, Vector3.UnitX, out _);
            physics.OverlapSphere(Vector3.Zero, 2);
        }
    }
}
