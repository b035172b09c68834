/*
 * Collects vertices and triangles for all the shells of a character and hands them over as one
 * Mesh in ToMesh. Ellipsoid and Capsule only work out a profile and a placement; Revolve turns the
 * profile into rings and Stitch joins them. Ribbon builds its own quads. Both ways end in
 * AddVertex, which returns an index, and then AddTriangle, which reads the stored positions and
 * normals to settle the winding, so vertices must be added before the triangles that use them.
 * Calls only append, so shapes can be added in any number before ToMesh.
 */
namespace Carom.Content;

/// <summary>
/// Gathers closed shells into one character mesh: surfaces turned about an axis (spheres, capsules, hats) and flat
/// ribbons given thickness (brows, mouths, feathers). Every shell is closed, so that the swollen back copy that
/// draws the outline has no holes, and every triangle is wound clockwise as seen from outside.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>
    /// These five lists run in parallel: entry i of each belongs to vertex i. AddVertex is the one
    /// place that appends to them, and it adds to all five.
    /// </summary>
    private readonly List<Vector3> _vertices = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Color> _colors = [];
    private readonly List<BoneWeight> _weights = [];
    private readonly List<float> _outlines = [];
    /// <summary>
    /// Three vertex indices for each triangle.
    /// </summary>
    private readonly List<int> _triangles = [];

    /// <summary>
    /// Counts only triangles that were kept; AddTriangle drops those with almost no area.
    /// </summary>
    public int TriangleCount => _triangles.Count / 3;

    /// <summary>Turns a profile, from the bottom pole to the top one, about the local y axis.</summary>
    /// <param name="placement">From the shape's own space into the model's.</param>
    /// <param name="depth">Squeezes the cross-section along local z, for flat shapes such as a chest.</param>
    public void Revolve(
        IReadOnlyList<ProfilePoint> profile, int segments, Matrix4x4 placement, Func<Vector3, BoneWeight> weight,
        Paint paint, float depth = 1)
    {
        var normalPlacement = NormalMatrix(placement);
        var ringNormals = ProfileNormals(profile);
        // The ring that the next band starts from, as vertex indices; null until the first band is
        // made.
        int[]? below = null;
        for (var band = 0; band + 1 < profile.Count; band++)
        {
            var (from, to) = (profile[band], profile[band + 1]);
            // Neighbouring bands share a ring, which shades smoothly across it. At a colour change
            // or a sharp point a second ring is laid at the same place, so that each band keeps
            // its own colour and normals. A sharp cylinder of 18 segments thus has 1 + 4 * 18 + 1
            // = 74 vertices.
            if (below == null || band > 0 && (profile[band - 1].Color != from.Color || from.Sharp))
                below = Ring(from, ringNormals[band].Above, from.Color);
            // The whole band takes the colour of its lower point, so the colour of the last point
            // in a profile isn't used.
            var above = Ring(to, ringNormals[band + 1].Below, from.Color);
            Stitch(below, above);
            below = above;
        }

        int[] Ring(ProfilePoint point, Vector2 normal, Color color)
        {
            // A radius of zero makes a pole, one vertex in place of a ring of coinciding ones.
            var count = point.Radius <= 0 ? 1 : segments;
            var ring = new int[count];
            for (var index = 0; index < count; index++)
            {
                var turn = MathF.Tau * index / segments;
                var (sin, cos) = MathF.SinCos(turn);
                var local = new Vector3(cos * point.Radius, point.Height, sin * point.Radius * depth);
                // Squeezing z by depth means dividing the normal's z by it, or the normals would
                // no longer stand square to the flattened surface. Depth must not be zero.
                var localNormal = new Vector3(cos * normal.X, normal.Y, sin * normal.X / depth);
                var position = Vector3.Transform(local, placement);
                var facing = Vector3.Normalize(Vector3.TransformNormal(localNormal, normalPlacement));
                // The weight function gets the placed position, so the points given to it must be
                // in model space too, not in the shape's own.
                ring[index] = AddVertex(position, facing, color, weight(position), paint);
            }

            return ring;
        }
    }

    /// <summary>An ellipsoid, turned by <paramref name="rotation"/> about its centre.</summary>
    public void Ellipsoid(
        Vector3 center, Vector3 radii, Color color, Func<Vector3, BoneWeight> weight, Paint paint,
        Quaternion? rotation = null, int segments = 14, int rings = 8)
    {
        var profile = new ProfilePoint[rings + 1];
        for (var ring = 0; ring <= rings; ring++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * ring / rings);
            // A unit half circle from -1 up to 1. The end radii are set to exactly 0, so the poles
            // don't depend on how the sine of pi is rounded.
            profile[ring] = new(ring == 0 || ring == rings ? 0 : sin, -cos, color);
        }

        // Scales first, then turns, then moves, so the radii run along the ellipsoid's own axes.
        var placement = Matrix4x4.CreateScale(radii) * Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) *
            Matrix4x4.CreateTranslation(center);
        Revolve(profile, segments, placement, weight, paint);
    }

    /// <summary>
    /// A rounded tube from one point to another, its radius going from one end's to the other's, coloured in bands
    /// that start at shares of the way from <paramref name="from"/>.
    /// </summary>
    public void Capsule(
        Vector3 from, Vector3 to, float fromRadius, float toRadius, ReadOnlySpan<(float At, Color Color)> bands,
        Func<Vector3, BoneWeight> weight, Paint paint, int segments = 10, int bodyRings = 4, float depth = 1)
    {
        // The length between the centres of the round ends; the caps reach beyond both points by
        // their radii.
        var length = Vector3.Distance(from, to);
        var profile = new List<ProfilePoint>();
        const int CapRings = 3;
        for (var ring = 0; ring <= CapRings; ring++)
        {
            // Quarter circle in steps of 30 degrees, from the bottom pole up to the full radius at
            // height 0.
            var (sin, cos) = MathF.SinCos(MathF.PI / 2 * ring / CapRings);
            profile.Add(new(ring == 0 ? 0 : sin * fromRadius, -cos * fromRadius, ColorAt(bands, 0)));
        }

        // Rings along the body, sorted and without repeats: evenly spaced ones that let the tube
        // bend, and one at each band's start so that the colour changes exactly there. Five body
        // rings with bands at 0.84 and 0.94 give 0.2, 0.4, 0.6, 0.8, 0.84 and 0.94.
        var cuts = new SortedSet<float>();
        for (var ring = 1; ring < bodyRings; ring++)
            cuts.Add((float)ring / bodyRings);
        foreach (var band in bands)
        {
            // Bands starting at either end need no cut, as the caps already have a ring there, and
            // a second one would only make slivers.
            if (band.At > 0.001f && band.At < 0.999f)
                cuts.Add(band.At);
        }

        foreach (var cut in cuts)
            profile.Add(new(float.Lerp(fromRadius, toRadius, cut), cut * length, ColorAt(bands, cut)));
        profile.Add(new(toRadius, length, ColorAt(bands, 1)));
        for (var ring = 1; ring <= CapRings; ring++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 2 * ring / CapRings);
            profile.Add(new(ring == CapRings ? 0 : cos * toRadius, length + sin * toRadius, ColorAt(bands, 1)));
        }

        Revolve(profile, segments, AlongSegment(from, to), weight, paint, depth);

        static Color ColorAt(ReadOnlySpan<(float At, Color Color)> bands, float share)
        {
            // The last band that has started wins, so bands must be in rising order, and there
            // must be at least one. The first one's colour also covers any stretch before its
            // start. The small tolerance absorbs rounding in the shares.
            var color = bands[0].Color;
            foreach (var band in bands)
            {
                if (band.At <= share + 1e-4f)
                    color = band.Color;
            }

            return color;
        }
    }

    /// <summary>
    /// A flat strip along a path in a plane, given thickness: the path and half widths are in the plane's x and y,
    /// the thickness along its z, and <paramref name="placement"/> takes the plane into the model.
    /// </summary>
    public void Ribbon(
        ReadOnlySpan<Vector2> path, ReadOnlySpan<float> halfWidths, float thickness, Matrix4x4 placement, Color color,
        Func<Vector3, BoneWeight> weight, Paint paint)
    {
        var count = path.Length;
        var left = new Vector3[count];
        var right = new Vector3[count];
        for (var index = 0; index < count; index++)
        {
            // The direction at a point runs from the point before it to the one after, which makes
            // even corners; at the ends it uses the single neighbour. The path needs at least two
            // points, and these differences must not be zero.
            var ahead = path[Math.Min(index + 1, count - 1)] - path[Math.Max(index - 1, 0)];
            // A quarter turn to the left of the path, so a path along +x has its left edge at +y.
            // The least half width of 0.003 keeps pointed ends from shrinking to nothing.
            var side = Vector2.Normalize(new Vector2(-ahead.Y, ahead.X)) * MathF.Max(halfWidths[index], 0.003f);
            left[index] = new(path[index] + side, 0);
            right[index] = new(path[index] - side, 0);
        }

        var half = new Vector3(0, 0, thickness / 2);
        var normals = NormalMatrix(placement);
        Vector3 Place(Vector3 local) => Vector3.Transform(local, placement);
        Vector3 Turn(Vector3 local) => Vector3.Normalize(Vector3.TransformNormal(local, normals));

        for (var index = 0; index + 1 < count; index++)
        {
            // Both faces list their corners in the same order, although they look opposite ways;
            // AddTriangle turns the winding by the normal.
            foreach (var face in new[] { 1, -1 })
            {
                var z = half * face;
                Quad(
                    Place(left[index] + z), Place(right[index] + z), Place(right[index + 1] + z),
                    Place(left[index + 1] + z), Turn(Vector3.UnitZ * face));
            }

            foreach (var (edge, sign) in new[] { (left, 1f), (right, -1f) })
            {
                var along = edge[index + 1] - edge[index];
                // The left edge faces left of the path and the right edge the other way, hence the
                // sign.
                var outward = Vector3.Normalize(new Vector3(-along.Y, along.X, 0) * sign);
                Quad(
                    Place(edge[index] + half), Place(edge[index + 1] + half), Place(edge[index + 1] - half),
                    Place(edge[index] - half), Turn(outward));
            }
        }

        // Closes the two ends. The step leads away from the ribbon, so end - step is the neighbour
        // inside, and the normal points from it to the end.
        foreach (var (end, step) in new[] { (0, -1), (count - 1, 1) })
        {
            var other = end - step;
            var outward = Vector3.Normalize(new Vector3(path[end] - path[other], 0));
            Quad(
                Place(left[end] + half), Place(right[end] + half), Place(right[end] - half), Place(left[end] - half),
                Turn(outward));
        }

        void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
        {
            // Each quad has four vertices of its own, so normals aren't shared over the ribbon's
            // edges and they stay hard. A path of three points gives 10 quads and 40 vertices.
            var corners = new[] { a, b, c, d };
            var indices = new int[4];
            for (var corner = 0; corner < 4; corner++)
                indices[corner] = AddVertex(corners[corner], normal, color, weight(corners[corner]), paint);
            AddTriangle(indices[0], indices[1], indices[2]);
            AddTriangle(indices[0], indices[2], indices[3]);
        }
    }

    public Mesh ToMesh()
    {
        var mesh = new Mesh();
        mesh.SetVertices(_vertices);
        mesh.SetNormals(_normals);
        mesh.SetColors(_colors);
        mesh.SetBoneWeights(_weights);
        mesh.SetOutlineWidths(_outlines);
        mesh.SetTriangles(_triangles);
        return mesh;
    }

    /// <summary>The frame whose y axis runs from one point to the other, with its origin at the first.</summary>
    public static Matrix4x4 AlongSegment(Vector3 from, Vector3 to)
    {
        var direction = Vector3.Normalize(to - from);
        // The axis to turn about is square to both directions; it shrinks to nothing when the
        // segment runs straight up or down, where normalizing it would fail.
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        // Straight up needs no turn and straight down half a turn about x. Otherwise the turn is
        // the shortest one: for a segment along +x, 90 degrees about -z. The clamp keeps a rounded
        // value just past 1 from making Acos return NaN.
        var turn = axis.LengthSquared() < 1e-10f
            ? direction.Y > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI)
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(direction.Y, -1, 1)));
        return Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(from);
    }

    /// <summary>
    /// Normals need the transposed inverse to stay square to a surface that is scaled unevenly, as
    /// the head shells are. A placement that can't be inverted, such as one with a zero scale, is
    /// used as it is.
    /// </summary>
    private static Matrix4x4 NormalMatrix(Matrix4x4 placement) =>
        Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : placement;

    // For each point, the outward normal in (radius, height) just below it and just above it.
    private static (Vector2 Below, Vector2 Above)[] ProfileNormals(IReadOnlyList<ProfilePoint> profile)
    {
        var normals = new (Vector2, Vector2)[profile.Count];
        for (var index = 0; index < profile.Count; index++)
        {
            var point = new Vector2(profile[index].Radius, profile[index].Height);
            var before = index > 0 ? point - new Vector2(profile[index - 1].Radius, profile[index - 1].Height) : default;
            var after = index + 1 < profile.Count
                ? new Vector2(profile[index + 1].Radius, profile[index + 1].Height) - point
                : default;
            // A quarter turn of the way along the profile: going straight up gives (1, 0), away
            // from the axis, and going outwards gives (0, -1), downwards. This holds only for
            // profiles listed from bottom to top. Coinciding points give a zero vector.
            Vector2 Outward(Vector2 along) =>
                along.LengthSquared() < 1e-12f ? default : Vector2.Normalize(new Vector2(along.Y, -along.X));
            var (down, up) = (Outward(before), Outward(after));
            if (profile[index].Radius <= 0)
            {
                // A pole has one vertex, so its normal must lie on the axis: down for the first
                // point, up for any other.
                var pole = new Vector2(0, index == 0 ? -1 : 1);
                normals[index] = (pole, pole);
            }
            else if (profile[index].Sharp)
                normals[index] = (down == default ? up : down, up == default ? down : up);
            else
            {
                // Averages the two sides, so the surface looks round at this point. If they cancel
                // out, as where the profile folds straight back, the lower side's normal is used
                // with a slight push outwards, so that Revolve never normalizes a zero vector.
                var smooth = down + up;
                smooth = smooth.LengthSquared() < 1e-12f ? down + new Vector2(1e-3f, 0) : Vector2.Normalize(smooth);
                normals[index] = (smooth, smooth);
            }
        }

        return normals;
    }

    private void Stitch(int[] below, int[] above)
    {
        // Two poles enclose no surface.
        if (below.Length == 1 && above.Length == 1)
            return;
        if (below.Length == 1 || above.Length == 1)
        {
            // A fan from the pole, one triangle for each segment. The remainder joins the last
            // vertex to the first.
            var (pole, ring) = below.Length == 1 ? (below[0], above) : (above[0], below);
            for (var index = 0; index < ring.Length; index++)
                AddTriangle(pole, ring[index], ring[(index + 1) % ring.Length]);
            return;
        }

        // Two full rings must have the same number of vertices; Revolve ensures it by using one
        // segment count. Each step fills one four-sided patch with two triangles.
        for (var index = 0; index < below.Length; index++)
        {
            var next = (index + 1) % below.Length;
            AddTriangle(below[index], above[index], above[next]);
            AddTriangle(below[index], above[next], below[next]);
        }
    }

    private int AddVertex(Vector3 position, Vector3 normal, Color color, BoneWeight weight, Paint paint)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        // The shade replaces whatever alpha the colour came with.
        _colors.Add(color with { A = paint.Shade });
        _weights.Add(weight);
        _outlines.Add(paint.Outline);
        return _vertices.Count - 1;
    }

    // Winds each triangle so that its front faces the way its vertices' normals point.
    private void AddTriangle(int a, int b, int c)
    {
        var (pa, pb, pc) = (_vertices[a], _vertices[b], _vertices[c]);
        var face = Vector3.Cross(pb - pa, pc - pa);
        // The cross product's length is twice the area. A triangle this thin adds nothing to see,
        // and its direction is too uncertain to tell the front from.
        if (face.LengthSquared() < 1e-14f)
            return;
        var facing = _normals[a] + _normals[b] + _normals[c];
        // Swapping two corners reverses the winding. Callers may therefore give corners in either
        // order, but their normals must be right.
        if (Vector3.Dot(face, facing) < 0)
            (b, c) = (c, b);
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }
}
