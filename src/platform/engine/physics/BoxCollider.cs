using Jitter2.Collision.Shapes;

namespace Carom.Engine;

/// <summary>A box, <see cref="size"/> across in the object's own axes, centred at <see cref="center"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 center;
    public Vector3 size = Vector3.One;

    internal override void MakeShapes(Vector3 scale, Vector3 offset, Quaternion turn, List<RigidBodyShape> into)
    {
        var extent = Vector3.Max(Vector3.Abs(size * scale), new Vector3(1e-3f));
        var box = new BoxShape(extent.X, extent.Y, extent.Z);
        into.Add(Place(box, offset + Vector3.Transform(center * scale, turn), turn));
    }

    internal override int Geometry(Vector3 scale) => HashCode.Combine(center, size, scale);
}
