using Clipper2Lib;

namespace Carom;

/// <summary>
/// A line in normal form: a × x + b × y + c = 0 with (a, b) of unit length, so that the distance of a point is
/// the value of the left-hand side. Kept in double precision because the fixed-point form has coordinates in
/// the millions.
/// </summary>
public readonly struct Line
{
    public readonly double a;
    public readonly double b;
    public readonly double c;

    /// <summary>The direction from the first point to the second in degrees; 0 for a line through fixed points.</summary>
    public readonly double angle;

    public Line(Point64 p1, Point64 p2)
    {
        (a, b, c) = NormalForm(p1.X, p1.Y, p2.X - p1.X, p2.Y - p1.Y);
        angle = 0;
    }

    public Line(Vector2 p1, Vector2 p2)
    {
        var d = p2 - p1;
        (a, b, c) = NormalForm(p1.X, p1.Y, d.X, d.Y);
        angle = Math.Atan2(d.Y, d.X) * 180.0 / Math.PI;
    }

    public double GetDistance(Vector2 p) => Math.Abs(a * p.X + b * p.Y + c);

    public double GetDistance(Point64 p) => Math.Abs(a * p.X + b * p.Y + c);

    private static (double A, double B, double C) NormalForm(double x, double y, double dx, double dy)
    {
        var length = Math.Sqrt(dx * dx + dy * dy);
        var na = -dy / length;
        var nb = dx / length;
        return (na, nb, -(na * x + nb * y));
    }
}
