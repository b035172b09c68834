/*
 * Walks a mesh and yields a sentence for each fault, so an empty result means that it passed.
 * Problems checks the vertex lists, weights, normals and triangle areas, then hands over to
 * ShellProblems. That welds vertices by place, pairs the edges of neighbouring triangles to find
 * holes, and uses ShellVolumes to find shells turned inside out.
 */
using Carom.Content;

namespace Carom.Tests.Content.Characters;

/// <summary>What makes a character mesh drawable: consistent lists, real triangles and closed, outward shells.</summary>
internal static class MeshChecks
{
    public static IEnumerable<string> Problems(Mesh mesh)
    {
        var count = mesh.Vertices.Count;
        if (mesh.Normals.Count != count || mesh.Colors.Count != count || mesh.BoneWeights.Count != count)
            yield return "the vertex lists differ in length";
        foreach (var weight in mesh.BoneWeights.Distinct())
        {
            // NaN has its own test because each comparison with it is false, so the range pattern
            // would let it through.
            if (weight.First is < 0 || weight.First >= Rig.BoneCount || weight.Second < 0 ||
                weight.Second >= Rig.BoneCount || weight.Blend is < 0 or > 1 || float.IsNaN(weight.Blend))
                yield return $"a bad bone weight {weight}";
        }

        if (mesh.Normals.Any(normal => MathF.Abs(normal.Length() - 1) > 1e-3f))
            yield return "a normal that is not of unit length";

        var triangles = mesh.Triangles;
        for (var index = 0; index < triangles.Count; index += 3)
        {
            var (a, b, c) = (mesh.Vertices[triangles[index]], mesh.Vertices[triangles[index + 1]],
                mesh.Vertices[triangles[index + 2]]);
            // The cross product's length is twice the triangle's area, so this catches corners
            // that coincide or lie on one line.
            if (Vector3.Cross(b - a, c - a).Length() < 1e-9f)
                yield return $"a degenerate triangle at {a}";
        }

        foreach (var problem in ShellProblems(mesh))
            yield return problem;
    }

    // Shells may be split where their colour changes, so vertices are joined by place before edges are paired.
    private static IEnumerable<string> ShellProblems(Mesh mesh)
    {
        var places = new Dictionary<(int, int, int), int>();
        var welded = mesh.Vertices.Select(vertex =>
        {
            // Coordinates are rounded to steps of 0.00001, so 0.123456 becomes 12346 and copies of
            // a corner that differ by tiny rounding usually share a key.
            var key = ((int)MathF.Round(vertex.X * 1e5f), (int)MathF.Round(vertex.Y * 1e5f), (int)MathF.Round(vertex.Z * 1e5f));
            if (!places.TryGetValue(key, out var place))
                places[key] = place = places.Count;
            return place;
        }).ToArray();

        var edges = new Dictionary<(int, int), int>();
        var triangles = mesh.Triangles;
        for (var index = 0; index < triangles.Count; index += 3)
        {
            for (var corner = 0; corner < 3; corner++)
            {
                var edge = (welded[triangles[index + corner]], welded[triangles[index + (corner + 1) % 3]]);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }

        // In a closed shell neighbours run along their common edge in opposite directions. If (2,
        // 5) occurs once and (5, 2) is missing, the counts are 1 and 0 and the edge is open.
        // Comparing counts lets two closed shells touch along an edge.
        var open = edges.Count(edge => edges.GetValueOrDefault((edge.Key.Item2, edge.Key.Item1)) != edge.Value);
        if (open > 0)
            yield return $"{open} edges without a partner running the other way";

        foreach (var (volume, at) in ShellVolumes(mesh, welded))
        {
            if (volume <= 0)
                yield return $"a shell near {at} that faces inwards";
        }
    }

    /// <summary>
    /// Groups triangles into shells by union-find over welded places, then sums each shell's signed
    /// volume. It needs at least one vertex, since Max has no answer for an empty array.
    /// </summary>
    private static IEnumerable<(double Volume, Vector3 At)> ShellVolumes(Mesh mesh, int[] welded)
    {
        var root = Enumerable.Range(0, welded.Max() + 1).ToArray();
        // Each lookup points the place straight at its root, which keeps later chains short.
        int Find(int place) => root[place] == place ? place : root[place] = Find(root[place]);
        var triangles = mesh.Triangles;
        for (var index = 0; index < triangles.Count; index += 3)
        {
            root[Find(welded[triangles[index + 1]])] = Find(welded[triangles[index]]);
            root[Find(welded[triangles[index + 2]])] = Find(welded[triangles[index]]);
        }

        var volumes = new Dictionary<int, (double Volume, Vector3 At)>();
        for (var index = 0; index < triangles.Count; index += 3)
        {
            var (a, b, c) = (mesh.Vertices[triangles[index]], mesh.Vertices[triangles[index + 1]],
                mesh.Vertices[triangles[index + 2]]);
            var shell = Find(welded[triangles[index]]);
            var (volume, _) = volumes.GetValueOrDefault(shell);
            // Adds the signed volume of the tetrahedron from the origin to the triangle. Corners
            // (1,0,0), (0,1,0), (0,0,1) give +1/6, and swapping two of them gives -1/6. Over a
            // closed shell the sum does not depend on where the origin lies, and it is positive
            // when the faces point outwards.
            volumes[shell] = (volume + Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0, a);
        }

        return volumes.Values;
    }
}
