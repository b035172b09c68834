/*
 * Draws solids from meshes kept on the GPU, with their bone matrices in a texture buffer. Render
 * calls UploadBones once before any step; DrawSolid then fetches the mesh through BufferOf, sets
 * the shared state and hands over to DrawToon or DrawPlain. BufferOf stamps each mesh with the
 * current frame, and SweepMeshes uses that stamp after drawing to drop stale ones. DrawSolid
 * switches depth and culling off again when it ends, because the flat shapes between solids rely
 * on that.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Carom.Desktop;

public sealed partial class GlRenderer
{
    /// <summary>Where solids may lie, in world units in front of the camera.</summary>
    private const float Near = 0.01f;

    private const float Far = 1000;

    // Meshes not drawn for this long leave the GPU: a cut face replaced by a new one is never drawn again.
    private const int UnusedMeshFrames = 300;

    /// <summary>Towards the light: from above, to the left and in front, as in the game's art.</summary>
    private static readonly Vector3 Light = Vector3.Normalize(new(-0.45f, 0.8f, -0.4f));

    /// <summary>
    /// Keyed by identity, so two meshes with equal contents still have a buffer each. An entry also
    /// keeps its mesh alive until it is swept.
    /// </summary>
    private readonly Dictionary<Mesh, MeshBuffer> _meshes = new(ReferenceEqualityComparer.Instance);

    private void UploadBones(DrawList list)
    {
        // Sends the whole frame's matrices at once, each as 16 floats or four RGBA texels; a
        // command picks its own by Start and Count.
        var matrices = MemoryMarshal.Cast<Matrix4x4, float>(list.Matrices);
        if (matrices.IsEmpty)
            return;
        _gl.BindBuffer(BufferTargetARB.TextureBuffer, _boneBuffer);
        _gl.BufferData(BufferTargetARB.TextureBuffer, matrices, BufferUsageARB.StreamDraw);
    }

    private unsafe void DrawSolid(DrawList list, in DrawCommand command, float pixelsPerScreenPixel)
    {
        // Plan makes steps only for solids with a material and at least one matrix, which is why
        // neither null nor an empty bone range is checked here.
        var mesh = command.Solid!;
        var material = command.Material!;
        var buffer = BufferOf(mesh);
        if (buffer.IndexCount == 0)
            return;

        _solid.Use();
        var worldToScreen = list.WorldToScreen;
        // Sent untransposed: .NET's matrices are made for row vectors, and GL reads their rows as
        // columns, which suits a shader's column vectors.
        _gl.UniformMatrix4(_solid["worldToScreen"], 1, false, (float*)&worldToScreen);
        _gl.Uniform2(_solid["screen"], list.ScreenSize.X, list.ScreenSize.Y);
        _gl.Uniform2(_solid["depthRange"], Near, Far);
        _gl.Uniform1(_solid["firstBone"], command.Start);
        _gl.Uniform1(_solid["boneCount"], command.Count);
        _gl.Uniform1(_solid["boneMatrices"], 1);
        _gl.Uniform1(_solid["picture"], 0);
        _gl.Uniform3(_solid["light"], Light.X, Light.Y, Light.Z);
        var colour = material.Color;
        _gl.Uniform4(_solid["materialColour"], colour.R, colour.G, colour.B, colour.A);
        _gl.Uniform3(_solid["shade"], material.Shade.R, material.Shade.G, material.Shade.B);
        // Uniforms keep their values between draws, so the swell left by the last outline has to
        // be cleared.
        _gl.Uniform1(_solid["swell"], 0f);
        _gl.ActiveTexture(TextureUnit.Texture1);
        _gl.BindTexture(TextureTarget.TextureBuffer, _boneTexture);
        // Unit 0 must be active again, as DrawPlain binds its picture to the active unit.
        _gl.ActiveTexture(TextureUnit.Texture0);

        // A mask drawn just before may have left the stencil test on and colour off.
        _gl.Disable(EnableCap.StencilTest);
        _gl.ColorMask(true, true, true, true);
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthFunc(DepthFunction.Lequal);
        // A mirrored solid turns its triangles round.
        var mirrored = list.Matrices[command.Start].GetDeterminant() < 0;
        // Only the first bone is asked. A scale of (-1, 1, 1) gives a determinant of -1, so the
        // front becomes counter-clockwise.
        _gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        _gl.BindVertexArray(buffer.VertexArray);

        // A mesh with bone weights goes this way even when its material is not toon.
        if (material.Toon || mesh.BoneWeights.Count > 0)
            DrawToon(buffer, material);
        else
            DrawPlain(list, buffer, material, pixelsPerScreenPixel);

        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.DepthMask(false);
    }

    private unsafe void DrawToon(MeshBuffer buffer, Material material)
    {
        _gl.Uniform1(_solid["mode"], 0);
        _gl.DepthMask(true);
        _gl.Enable(EnableCap.CullFace);
        _gl.CullFace(TriangleFace.Back);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)buffer.IndexCount, DrawElementsType.UnsignedInt, null);
        DrawCalls++;

        var ink = material.OutlineColor;
        if (material.OutlineWidth <= 0 || ink.A <= 0)
            return;
        // The swollen copy shows only its inside, so it rims the solid and hides behind it elsewhere.
        _gl.Uniform1(_solid["mode"], 1);
        // Premultiplied for Render's blending: red 1 at alpha 0.5 is sent as 0.5.
        _gl.Uniform4(_solid["ink"], ink.R * ink.A, ink.G * ink.A, ink.B * ink.A, ink.A);
        _gl.Uniform1(_solid["swell"], material.OutlineWidth);
        _gl.CullFace(TriangleFace.Front);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)buffer.IndexCount, DrawElementsType.UnsignedInt, null);
        DrawCalls++;
    }

    private unsafe void DrawPlain(DrawList list, MeshBuffer buffer, Material material, float pixelsPerScreenPixel)
    {
        _gl.Uniform1(_solid["mode"], 2);
        _gl.Uniform1(_solid["additive"], material.Additive ? 1 : 0);
        // What lets light through leaves the depth alone, so that what lies behind it can still be drawn.
        _gl.DepthMask(!material.Additive && material.Color.A >= 1 && buffer.IsOpaque);
        _gl.Disable(EnableCap.CullFace);
        var texture = material.Texture;
        _gl.Uniform1(_solid["textured"], texture == null ? 0 : 1);
        if (texture != null)
        {
            var worldScale = new Vector3(list.WorldToScreen.M11, list.WorldToScreen.M21, list.WorldToScreen.M31);
            // The first column tells how far screen x moves per world axis, so its length is
            // screen pixels per world unit. Times real pixels per screen pixel, over sprite units
            // per world unit, it gives the detail to rasterise at.
            var perUnit = worldScale.Length() * pixelsPerScreenPixel / Sprite.UnitsPerWorldUnit;
            var limit = 2 * Math.Max(_target.Width, _target.Height);
            var picture = _sprites.Get(texture, perUnit, limit);
            _gl.BindTexture(TextureTarget.Texture2D, picture.Id);
            _gl.BindSampler(0, _repeatSampler);
            var (scale, offset) = (material.TextureScale, material.TextureOffset);
            _gl.Uniform4(_solid["textureTransform"], scale.X, scale.Y, offset.X, offset.Y);
        }

        _gl.DrawElements(PrimitiveType.Triangles, (uint)buffer.IndexCount, DrawElementsType.UnsignedInt, null);
        DrawCalls++;
    }

    private MeshBuffer BufferOf(Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var buffer))
            _meshes[mesh] = buffer = new MeshBuffer(_gl);
        // A new buffer starts at version -1, so a mesh whose version is 0 or more is uploaded on
        // first use.
        if (buffer.Version != mesh.Version)
        {
            buffer.Upload(mesh);
            MeshUploads++;
        }

        buffer.LastUsed = _frame;
        return buffer;
    }

    private void SweepMeshes()
    {
        // Looks only every 60th frame, so a mesh goes 301 to 360 frames after its last use: one
        // last drawn in frame 10 stays at 300 and leaves at 360. If drawn again later, BufferOf
        // makes it anew.
        if (_frame % 60 != 0)
            return;
        // Goes through a copy, as entries are removed on the way.
        foreach (var (mesh, buffer) in _meshes.ToArray())
        {
            if (_frame - buffer.LastUsed <= UnusedMeshFrames)
                continue;
            buffer.Dispose();
            _meshes.Remove(mesh);
        }
    }
}
