using Clipper2Lib;

namespace Carom.Clipper;

public sealed partial class DestructibleShape
{
    /// <summary>
    /// The runs of the face's outline that still lie along its first rectangle, as local points: what is left of its
    /// rim after the cuts. A rim that is whole comes back as one closed run.
    /// </summary>
    public void GetRims(List<List<Vector3>> rims, out bool whole)
    {
        rims.Clear();
        whole = false;
        foreach (var ring in _polygons)
        {
            var n = ring.Count;
            if (n < 2)
                continue;
            var start = -1;
            for (var i = 0; i < n && start < 0; i++)
            {
                if (!IsRimEdge(ring[(i + n - 1) % n], ring[i]) && IsRimEdge(ring[i], ring[(i + 1) % n]))
                    start = i;
            }

            if (start < 0)
            {
                if (!IsRimEdge(ring[0], ring[1]))
                    continue;
                // Every edge is on the rim: the face is uncut.
                whole = true;
                var loop = new List<Vector3>(n);
                foreach (var point in ring)
                    loop.Add(Local(point));
                rims.Add(loop);
                continue;
            }

            List<Vector3>? run = null;
            for (var k = 0; k < n; k++)
            {
                var a = ring[(start + k) % n];
                var b = ring[(start + k + 1) % n];
                if (!IsRimEdge(a, b))
                {
                    run = null;
                    continue;
                }

                if (run == null)
                {
                    run = [Local(a)];
                    rims.Add(run);
                }

                run.Add(Local(b));
            }
        }
    }

    // Both ends on the same side of the first rectangle.
    private bool IsRimEdge(Point64 a, Point64 b) =>
        a.X == b.X && (a.X == _currentLowerPoint.X || a.X == _currentUpperPoint.X) ||
        a.Y == b.Y && (a.Y == _currentLowerPoint.Y || a.Y == _currentUpperPoint.Y);

    private Vector3 Local(Point64 point) => new(VectorEx.ToVector2f(point) - _position, 0f);
}
