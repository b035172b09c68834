namespace Carom.Engine;

/// <summary>A box lined up with the axes, which is all that culling needs to know of a renderer's shape.</summary>
public readonly record struct RenderBounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static RenderBounds Around(Vector3 center, float radius) =>
        new(center - new Vector3(radius), center + new Vector3(radius));

    public RenderBounds Encapsulate(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public RenderBounds Encapsulate(RenderBounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public RenderBounds Expand(float by) => new(Min - new Vector3(by), Max + new Vector3(by));

    /// <summary>The box that holds this one once it has gone through a matrix.</summary>
    public RenderBounds Transformed(in Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var half = Size / 2;
        var reach = Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13) * half.X) +
            Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23) * half.Y) +
            Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33) * half.Z);
        return new(center - reach, center + reach);
    }
}
