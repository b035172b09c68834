using Silk.NET.OpenGL;

namespace Carom.Desktop;

/// <summary>
/// Shows a <see cref="DrawList"/> with OpenGL 3.3: flat shapes in list order with premultiplied alpha and stencil
/// masks, and solids with depth, two-tone light and an ink outline. It keeps GPU copies of sprites and meshes, and
/// reads nothing of the game but the list it is given.
/// </summary>
public sealed partial class GlRenderer : IDisposable
{
    private const int Multisamples = 4;

    private readonly GL _gl;
    private readonly RenderTarget _target;
    private readonly SpriteTextures _sprites;
    private readonly ShaderProgram _flat;
    private readonly ShaderProgram _solid;
    private readonly uint _flatArray;
    private readonly uint _flatBuffer;
    private readonly uint _clampSampler;
    private readonly uint _repeatSampler;
    private readonly uint _boneBuffer;
    private readonly uint _boneTexture;
    private readonly List<RenderStep> _steps = [];
    private FlatVertex[] _staging = new FlatVertex[4096];
    private long _frame;

    public GlRenderer(GL gl)
    {
        _gl = gl;
        _target = new RenderTarget(gl, Multisamples);
        _sprites = new SpriteTextures(gl);
        _flat = new ShaderProgram(gl, Shaders.FlatVertex, Shaders.FlatFragment);
        _solid = new ShaderProgram(gl, Shaders.SolidVertex, Shaders.SolidFragment);
        (_flatArray, _flatBuffer) = MakeFlatArray();
        _clampSampler = MakeSampler(GLEnum.ClampToEdge);
        _repeatSampler = MakeSampler(GLEnum.Repeat);
        _boneBuffer = gl.GenBuffer();
        _boneTexture = gl.GenTexture();
        gl.BindBuffer(BufferTargetARB.TextureBuffer, _boneBuffer);
        gl.BindTexture(TextureTarget.TextureBuffer, _boneTexture);
        gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32f, _boneBuffer);
    }

    /// <summary>Draw calls in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Sprites rasterised since the start; a steady picture adds none.</summary>
    public int Rasterized => _sprites.Rasterized;

    public int SpriteTextureCount => _sprites.Count;

    public long SpriteTextureBytes => _sprites.Bytes;

    public int MeshCount => _meshes.Count;

    /// <summary>Meshes sent to the GPU since the start: once each, and again only when one changes.</summary>
    public int MeshUploads { get; private set; }

    /// <summary>Samples per pixel the frame is drawn with: 4, or fewer where the GPU offers fewer.</summary>
    public int Samples => _target.Samples;

    public string Description => $"{_gl.GetStringS(StringName.Renderer)}, OpenGL {_gl.GetStringS(StringName.Version)}";

    /// <summary>Draws a frame into the renderer's own target, <paramref name="width"/> by <paramref name="height"/>
    /// pixels, over the background colour.</summary>
    public void Render(DrawList list, Color background, int width, int height)
    {
        _target.Bind(width, height);
        var pixelsPerScreenPixel = height / MathF.Max(1, list.ScreenSize.Y);
        Plan(list, pixelsPerScreenPixel, 2 * Math.Max(width, height));
        UploadFlats();
        UploadBones(list);

        _gl.Disable(EnableCap.ScissorTest);
        _gl.ColorMask(true, true, true, true);
        _gl.DepthMask(true);
        _gl.StencilMask(0xff);
        _gl.ClearColor(background.R * background.A, background.G * background.A, background.B * background.A, 1);
        _gl.ClearDepth(1);
        _gl.ClearStencil(0);
        _gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        _gl.Enable(EnableCap.Blend);
        _gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        _gl.Enable(EnableCap.Multisample);

        DrawCalls = 0;
        foreach (var step in _steps)
        {
            if (step.IsSolid)
                DrawSolid(list, list.Commands[step.SolidCommand], pixelsPerScreenPixel);
            else
                DrawFlat(step, list.ScreenSize);
        }

        _gl.Disable(EnableCap.StencilTest);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.CullFace);
        _gl.ColorMask(true, true, true, true);
        _gl.BindVertexArray(0);
        _target.Resolve();
        _sprites.EndFrame();
        SweepMeshes();
        _frame++;
    }

    /// <summary>Shows the last frame in the window at the given place, over black bars.</summary>
    public void Present(int windowWidth, int windowHeight, int x, int y)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        _gl.Viewport(0, 0, (uint)windowWidth, (uint)windowHeight);
        _gl.ClearColor(0, 0, 0, 1);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
        _target.Present(x, y);
    }

    /// <summary>The last frame as RGBA bytes, bottom row first.</summary>
    public byte[] ReadPixels() => _target.ReadPixels();

    public int Width => _target.Width;

    public int Height => _target.Height;

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
            mesh.Dispose();
        _meshes.Clear();
        _sprites.Dispose();
        _target.Dispose();
        _flat.Dispose();
        _solid.Dispose();
        _gl.DeleteVertexArray(_flatArray);
        _gl.DeleteBuffer(_flatBuffer);
        _gl.DeleteBuffer(_boneBuffer);
        _gl.DeleteTexture(_boneTexture);
        _gl.DeleteSampler(_clampSampler);
        _gl.DeleteSampler(_repeatSampler);
        _gl.Finish();
    }

    private unsafe (uint Array, uint Buffer) MakeFlatArray()
    {
        var array = _gl.GenVertexArray();
        var buffer = _gl.GenBuffer();
        _gl.BindVertexArray(array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        var stride = (uint)sizeof(FlatVertex);
        _gl.EnableVertexAttribArray(0);
        _gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        _gl.EnableVertexAttribArray(1);
        _gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)8);
        _gl.EnableVertexAttribArray(2);
        _gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)16);
        _gl.EnableVertexAttribArray(3);
        _gl.VertexAttribPointer(3, 1, VertexAttribPointerType.Float, false, stride, (void*)20);
        _gl.BindVertexArray(0);
        return (array, buffer);
    }

    private uint MakeSampler(GLEnum wrap)
    {
        var sampler = _gl.GenSampler();
        _gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)wrap);
        _gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)wrap);
        _gl.SamplerParameter(sampler, SamplerParameterI.MinFilter, (int)GLEnum.LinearMipmapLinear);
        _gl.SamplerParameter(sampler, SamplerParameterI.MagFilter, (int)GLEnum.Linear);
        return sampler;
    }
}
