/*
 * Draws the list's flat shapes and stencil masks in few draw calls without changing list order.
 * Each frame Render calls Plan, which fills _steps and packs vertices into _staging; UploadFlats
 * then sends them, and DrawFlat runs for each flat step. A step names its vertices by first index
 * and count in that one buffer, so the upload must come before the first draw. Solids only get
 * their place in the order here; DrawSolid draws them.
 */
using Silk.NET.OpenGL;

namespace Carom.Desktop;

public sealed partial class GlRenderer
{
    // A mask is marked where a shape is at least half opaque.
    private const float MaskCutoff = 0.5f;

    /// <summary>
    /// Vertices staged so far this frame: where Stage writes next, and the first vertex of the next
    /// new step.
    /// </summary>
    private int _flatCount;

    /// <summary>
    /// Turns the list into steps: flat shapes in a row that share a stencil and a picture (or show none) become one
    /// batch, copied into one buffer for the whole frame.
    /// </summary>
    private void Plan(DrawList list, float pixelsPerScreenPixel, int longestSide)
    {
        _steps.Clear();
        _flatCount = 0;
        var commands = list.Commands;
        var vertices = list.Vertices;
        for (var index = 0; index < commands.Length; index++)
        {
            ref readonly var command = ref commands[index];
            if (command.Solid != null)
            {
                // A solid's Count is its number of bone matrices, not of vertices. CanJoin refuses
                // solid steps, so this one also ends the running batch and keeps list order.
                if (command.Material != null && command.Count > 0)
                    _steps.Add(new(0, 0, null, false, default, index));
                continue;
            }

            if (command.Count == 0)
                continue;
            var texture = command.Sprite == null
                ? null
                : _sprites.Get(command.Sprite, command.Detail * pixelsPerScreenPixel, longestSide);
            Stage(vertices.Slice(command.Start, command.Count), texture != null);
            var repeats = command.Repeats && texture != null;
            if (_steps.Count > 0 && CanJoin(_steps[^1], texture, repeats, command.Stencil))
            {
                // Two plain shapes and then a sprite, 6 vertices each, become one step of 18. The
                // sprite lends the batch its picture and wrapping, and plain shapes after it leave
                // both alone.
                var last = _steps[^1];
                _steps[^1] = last with
                {
                    Count = last.Count + command.Count,
                    Texture = last.Texture ?? texture,
                    Repeats = texture != null ? repeats : last.Repeats,
                };
            }
            else
            {
                _steps.Add(new(_flatCount, command.Count, texture, repeats, command.Stencil));
            }

            // Moves on only now, because Stage and the new step both need the count from before
            // this shape.
            _flatCount += command.Count;
        }
    }

    /// <summary>
    /// A plain shape fits beside any picture, since each vertex carries its own textured flag. Two
    /// pictures must match in wrapping too, as a batch is drawn with one sampler.
    /// </summary>
    private static bool CanJoin(RenderStep last, SpriteTexture? texture, bool repeats, Stencil stencil) =>
        !last.IsSolid && last.Stencil == stencil &&
        (texture == null || last.Texture == null || last.Texture == texture && last.Repeats == repeats);

    private void Stage(ReadOnlySpan<DrawVertex> vertices, bool textured)
    {
        // Resizing keeps what is already staged. With 4000 of 4096 places taken, 200 more vertices
        // grow the array to 8192.
        if (_flatCount + vertices.Length > _staging.Length)
            Array.Resize(ref _staging, Math.Max(_staging.Length * 2, _flatCount + vertices.Length));
        var flag = textured ? 1f : 0f;
        var into = _staging.AsSpan(_flatCount, vertices.Length);
        for (var index = 0; index < vertices.Length; index++)
        {
            ref readonly var vertex = ref vertices[index];
            into[index] = new(vertex.Position, vertex.Uv, vertex.Tint, flag);
        }
    }

    private void UploadFlats()
    {
        _gl.BindVertexArray(_flatArray);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _flatBuffer);
        _gl.BufferData<FlatVertex>(BufferTargetARB.ArrayBuffer, _staging.AsSpan(0, _flatCount),
            BufferUsageARB.StreamDraw);
        _gl.BindVertexArray(0);
    }

    private void DrawFlat(RenderStep step, Vector2 screen)
    {
        _flat.Use();
        _gl.Uniform2(_flat["screen"], screen.X, screen.Y);
        _gl.Uniform1(_flat["picture"], 0);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, step.Texture?.Id ?? 0);
        _gl.BindSampler(0, step.Repeats ? _repeatSampler : _clampSampler);
        var writesMask = SetStencil(step.Stencil);
        // Shapes that paint get -1, which is below any alpha, so the cutoff matters only to masks.
        _gl.Uniform1(_flat["alphaCutoff"], writesMask ? MaskCutoff : -1f);
        _gl.BindVertexArray(_flatArray);
        _gl.DrawArrays(PrimitiveType.Triangles, step.First, (uint)step.Count);
        DrawCalls++;
    }

    /// <returns>Whether the shape marks its mask instead of painting.</returns>
    private bool SetStencil(Stencil stencil)
    {
        // The stencil is used as eight bits, so a mask of 300 counts as 255.
        var reference = Math.Clamp(stencil.Mask, 0, 255);
        switch (stencil.Mode)
        {
            case StencilMode.Write:
                _gl.Enable(EnableCap.StencilTest);
                // Marks whatever the stencil holds already. Colour is switched off, so each other
                // case must switch it on again.
                _gl.StencilFunc(StencilFunction.Always, reference, 0xff);
                _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
                _gl.ColorMask(false, false, false, false);
                return true;
            case StencilMode.Equal:
            case StencilMode.NotEqual:
                _gl.Enable(EnableCap.StencilTest);
                var test = stencil.Mode == StencilMode.Equal ? StencilFunction.Equal : StencilFunction.Notequal;
                // Render clears the stencil to 0, so Equal with mask 0 passes where nothing has
                // been marked.
                _gl.StencilFunc(test, reference, 0xff);
                _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Keep);
                _gl.ColorMask(true, true, true, true);
                return false;
            default:
                _gl.Disable(EnableCap.StencilTest);
                _gl.ColorMask(true, true, true, true);
                return false;
        }
    }
}
