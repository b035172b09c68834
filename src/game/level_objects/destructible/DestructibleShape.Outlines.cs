using Clipper2Lib;

namespace Carom.Clipper;

public sealed partial class DestructibleShape
{
    // The corners of the face as it was made. A ring point on one of the four lines through them is on the
    // original border, which needs no outline: only cuts are drawn.
    private readonly Point64 _currentLowerPoint;
    private readonly Point64 _currentUpperPoint;

    private readonly List<DestructibleCube.PolygonEdge> _finalEdges = [];

    /// <summary>
    /// The outlines of the last rebuild, one for each run of cut points: it starts at the border point before the run
    /// and ends at the one after. A ring that touches no border is one outline that ends where it starts.
    /// </summary>
    public IReadOnlyList<DestructibleCube.PolygonEdge> FinalEdges => _finalEdges;

    /// <summary>Fills <paramref name="points"/> with an outline's local points, on the face.</summary>
    public void GetOutlinePoints(DestructibleCube.PolygonEdge edge, List<Vector3> points)
    {
        points.Clear();
        foreach (var point in edge.polygon)
            points.Add(new Vector3(VectorEx.ToVector2f(point) - _position, 0f));
    }

    private void ConstructEdge()
    {
        _finalEdges.Clear();
        var ringEdges = new List<DestructibleCube.PolygonEdge>();
        foreach (var ring in _polygons)
        {
            ringEdges.Clear();
            var current = new DestructibleCube.PolygonEdge();
            var inRun = false;
            var n = ring.Count;
            for (var i = 0; i < n; i++)
            {
                var point = ring[i];
                if (IsOnBorder(point))
                {
                    if (inRun)
                    {
                        current.polygon.Add(point);
                        ringEdges.Add(current);
                        current = new DestructibleCube.PolygonEdge();
                    }

                    inRun = false;
                    continue;
                }

                if (!inRun)
                    current.polygon.Add(ring[(i + n - 1) % n]);
                current.polygon.Add(point);
                if (i == n - 1)
                {
                    if (IsOnBorder(ring[0]))
                    {
                        current.polygon.Add(ring[0]);
                    }
                    else if (ringEdges.Count > 0)
                    {
                        // The run that wraps past the ring's end goes on into the one that began at its start. That
                        // one opens with this very point, which is not drawn twice.
                        current.polygon.AddRange(ringEdges[0].polygon.Skip(1));
                        ringEdges.RemoveAt(0);
                    }

                    ringEdges.Add(current);
                }

                inRun = true;
            }

            _finalEdges.AddRange(ringEdges);
        }
    }

    private bool IsOnBorder(Point64 p) =>
        p.X == _currentLowerPoint.X || p.Y == _currentLowerPoint.Y ||
        p.X == _currentUpperPoint.X || p.Y == _currentUpperPoint.Y;
}
