/*
 * Holds one mesh's vertex array, vertex buffer and index buffer, and packs the mesh's separate
 * lists into a single run of floats. The constructor fixes the layout, and Upload must fill it in
 * the same order before IndexCount and IsOpaque mean anything. The renderer compares Version with
 * the mesh's to decide when to call Upload, and keeps LastUsed to decide when to call Dispose. All
 * of it needs the GL context current.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Carom.Desktop;

/// <summary>A mesh as it lives on the GPU: interleaved vertices and triangle indices, sent again when it changes.
/// </summary>
internal sealed class MeshBuffer : IDisposable
{
    /// <summary>Position 3, normal 3, colour 4, bones 2, blend 1, outline share 1, uv 2.</summary>
    public const int FloatsPerVertex = 16;

    private readonly GL _gl;

    public unsafe MeshBuffer(GL gl)
    {
        _gl = gl;
        VertexArray = gl.GenVertexArray();
        Vertices = gl.GenBuffer();
        Indices = gl.GenBuffer();
        gl.BindVertexArray(VertexArray);
        // Each attribute pointer set below captures the array buffer bound at that moment, and the
        // vertex array remembers the index buffer, so both are bound first.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, Vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, Indices);
        // Offsets below count floats, while GL wants bytes: a vertex takes 64 bytes, and its uv,
        // at float 14, starts at byte 56.
        var stride = FloatsPerVertex * sizeof(float);
        (uint Location, int Size, int Offset)[] attributes =
            [(0, 3, 0), (1, 3, 3), (2, 4, 6), (3, 2, 10), (4, 1, 12), (5, 1, 13), (6, 2, 14)];
        foreach (var (location, size, offset) in attributes)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location, size, VertexAttribPointerType.Float, false, (uint)stride,
                (void*)(offset * sizeof(float)));
        }

        gl.BindVertexArray(0);
    }

    public uint VertexArray { get; }

    public uint Vertices { get; }

    public uint Indices { get; }

    /// <summary>
    /// Zero until the first upload, and for a mesh without triangles; DrawSolid then draws nothing.
    /// </summary>
    public int IndexCount { get; private set; }

    /// <summary>
    /// The mesh version last uploaded, or -1 before the first upload.
    /// </summary>
    public int Version { get; private set; } = -1;

    /// <summary>No vertex lets through what lies behind, so the mesh may hide what is drawn after it.</summary>
    public bool IsOpaque { get; private set; }

    /// <summary>
    /// The renderer's frame number when the mesh was last asked for, written by BufferOf and read
    /// by SweepMeshes.
    /// </summary>
    public long LastUsed { get; set; }

    public void Upload(Mesh mesh)
    {
        Version = mesh.Version;
        var count = mesh.Vertices.Count;
        var data = new float[count * FloatsPerVertex];
        // An optional list counts only if it has one entry per vertex. With 4 vertices and 3
        // colours, all four turn white; missing weights and uvs become zero, and a missing outline
        // share becomes 1.
        var normals = mesh.Normals.Count == count ? mesh.Normals : SmoothNormals(mesh);
        var opaque = true;
        for (var index = 0; index < count; index++)
        {
            var at = data.AsSpan(index * FloatsPerVertex, FloatsPerVertex);
            var position = mesh.Vertices[index];
            var normal = normals[index];
            var colour = mesh.Colors.Count == count ? mesh.Colors[index] : Color.White;
            var weight = mesh.BoneWeights.Count == count ? mesh.BoneWeights[index] : default;
            var uv = mesh.Uvs.Count == count ? mesh.Uvs[index] : Vector2.Zero;
            var share = mesh.OutlineWidths.Count == count ? mesh.OutlineWidths[index] : 1;
            // One vertex with alpha below 1 makes the whole mesh count as see-through, and
            // DrawPlain then leaves depth unwritten.
            opaque &= colour.A >= 1;
            (at[0], at[1], at[2]) = (position.X, position.Y, position.Z);
            (at[3], at[4], at[5]) = (normal.X, normal.Y, normal.Z);
            (at[6], at[7], at[8], at[9]) = (colour.R, colour.G, colour.B, colour.A);
            (at[10], at[11], at[12]) = (weight.First, weight.Second, weight.Blend);
            (at[13], at[14], at[15]) = (share, uv.X, uv.Y);
        }

        IsOpaque = opaque;
        // A List is read in place without copying, so it must not change size while the span is in
        // use; other collections are copied into a list first.
        var triangles = CollectionsMarshal.AsSpan(mesh.Triangles as List<int> ?? [.. mesh.Triangles]);
        IndexCount = triangles.Length;
        _gl.BindVertexArray(VertexArray);
        _gl.BufferData<float>(BufferTargetARB.ArrayBuffer, data, BufferUsageARB.StaticDraw);
        _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, triangles, BufferUsageARB.StaticDraw);
        _gl.BindVertexArray(0);
    }

    /// <summary>
    /// Deletes the GL objects only. Whoever calls this must also drop the buffer from the
    /// renderer's dictionary, or it would be drawn with deleted names.
    /// </summary>
    public void Dispose()
    {
        _gl.DeleteVertexArray(VertexArray);
        _gl.DeleteBuffer(Vertices);
        _gl.DeleteBuffer(Indices);
    }

    // A mesh made without normals still needs them, for its light and for its outline.
    private static Vector3[] SmoothNormals(Mesh mesh)
    {
        var normals = new Vector3[mesh.Vertices.Count];
        var triangles = mesh.Triangles;
        // One or two indices left over at the end make no triangle and are passed over.
        for (var index = 0; index + 2 < triangles.Count; index += 3)
        {
            var (a, b, c) = (triangles[index], triangles[index + 1], triangles[index + 2]);
            // Clockwise from the front in a left-handed space: this cross product points out of the front.
            var face = Vector3.Cross(mesh.Vertices[b] - mesh.Vertices[a], mesh.Vertices[c] - mesh.Vertices[a]);
            // The cross product is as long as twice the triangle's area, so large faces weigh more
            // in a shared corner's normal. Vertices at the same place but with different indices
            // are not merged, which keeps a hard edge between them.
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var index = 0; index < normals.Length; index++)
        {
            var length = normals[index].Length();
            // A vertex in no triangle, or whose faces cancel out, has length 0; it gets a fixed
            // direction instead of a division by zero.
            normals[index] = length > 0 ? normals[index] / length : -Vector3.UnitZ;
        }

        return normals;
    }
}
