namespace Carom.Levels;

/// <summary>
/// A box: the ground, a platform, a wall, a metal or wooden block and the like. Any block may travel a closed path
/// of waypoints or spin about its centre.
/// </summary>
public class BlockObject : LevelObject
{
    /// <summary>Width and height in world units.</summary>
    public float[] Size { get; set; } = [1, 1];

    /// <summary>Degrees about the view axis, anticlockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>Waypoints, in order and back to the first, for a moving block.</summary>
    public List<float[]>? Path { get; set; }

    /// <summary>World units per second along <see cref="Path"/>.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>Degrees per second, for a spinning block.</summary>
    public float Spin { get; set; }

    public Vector2 Extent => Size.Length == 2 ? new(Size[0], Size[1]) : Vector2.One;
}
