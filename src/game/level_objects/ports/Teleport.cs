using Carom.Weapons;

namespace Carom.Blocks;

/// <summary>
/// A portal of the second hero's levels. A rocket that flies in comes out at <see cref="target"/> at the speed it
/// came in with, every time; the first metal block to fall in shrinks, jumps there and grows back, and no other block
/// after it. The way out turns with the angle at which the thing came in.
/// </summary>
public sealed class Teleport : Component, IContactHandler
{
    private const float ShrinkSeconds = 0.15f;
    private const float ShrinkScale = 0.5f;

    /// <summary>The exit: its place, and the up axis that the way out is measured from.</summary>
    public Transform? target;

    private bool _blockShrink;

    /// <summary>The one metal block this portal may move has gone through.</summary>
    public bool BlockMoved => _blockShrink;

    public void OnTriggerEnter(Collider other) => Pass(other).Forget();

    /// <summary>The way out for something entering with its up axis along <paramref name="up"/>.</summary>
    public Vector3 ExitDirection(Vector3 up)
    {
        if (target == null)
            return Vector3.Zero;
        var angle = UnsignedAngle(up, Transform.Up);
        return Vector3.Transform(target.Up, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle));
    }

    private async Task Pass(Collider other)
    {
        if (target == null)
            return;
        var dir = ExitDirection(other.Transform.Up);
        if (other.GetComponent<Rocket>() is { } rocket)
        {
            // Read before the jump: a hidden rocket's body is out of the world and has no speed to give.
            var speed = rocket.GetVelocity().Length();
            rocket.PrepareToTeleport();
            rocket.SceneObject.SetActive(true);
            rocket.Transform.Position = target.Position;
            rocket.SetVelocity(dir * -speed);
            return;
        }

        if (other.GetComponent<MetalBlock>() is not { } block || _blockShrink)
            return;
        // Only ever one: a second block stays where it fell.
        _blockShrink = true;
        var scale = block.Transform.LocalScale;
        block.Transform.ScaleTo(scale * ShrinkScale, ShrinkSeconds);
        await Delays.Seconds(ShrinkSeconds, block.SceneObject);
        if (!block.Exists())
            return;
        block.Transform.Position = target.Position;
        block.Transform.ScaleTo(scale, ShrinkSeconds);
        var body = block.Rigidbody;
        if (body != null)
            body.Velocity = dir * -body.Velocity.Length();
    }

    // The angle between two directions in radians, from 0 to pi, whichever way round it is.
    private static float UnsignedAngle(Vector3 from, Vector3 to)
    {
        var lengths = from.Length() * to.Length();
        if (lengths <= 0)
            return 0;
        return MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1, 1));
    }
}
