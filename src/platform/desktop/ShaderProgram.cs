/*
 * Compiles and links a pair of GLSL sources when constructed, and throws with the driver's log if
 * either step fails. Callers then call Use before setting uniforms, since GL sets them on the
 * program in use, and get their locations from the indexer.
 */
using Silk.NET.OpenGL;

namespace Carom.Desktop;

/// <summary>A linked vertex and fragment shader, with its uniforms looked up once.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL _gl;
    private readonly Dictionary<string, int> _uniforms = [];

    public ShaderProgram(GL gl, string vertex, string fragment)
    {
        _gl = gl;
        var vertexShader = Compile(ShaderType.VertexShader, vertex);
        var fragmentShader = Compile(ShaderType.FragmentShader, fragment);
        Id = gl.CreateProgram();
        gl.AttachShader(Id, vertexShader);
        gl.AttachShader(Id, fragmentShader);
        gl.LinkProgram(Id);
        gl.GetProgram(Id, ProgramPropertyARB.LinkStatus, out var linked);
        // The linked program no longer needs the shader objects; GL holds them while they are
        // attached and frees them with the program.
        gl.DeleteShader(vertexShader);
        gl.DeleteShader(fragmentShader);
        if (linked == 0)
            throw new InvalidOperationException($"A shader did not link: {gl.GetProgramInfoLog(Id)}");
    }

    public uint Id { get; }

    public void Use() => _gl.UseProgram(Id);

    public int this[string name]
    {
        get
        {
            // A name the program lacks, or one the GLSL compiler dropped as unused, gives -1. That
            // is cached too, and GL ignores values set at -1.
            if (!_uniforms.TryGetValue(name, out var location))
                _uniforms[name] = location = _gl.GetUniformLocation(Id, name);
            return location;
        }
    }

    public void Dispose() => _gl.DeleteProgram(Id);

    private uint Compile(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled == 0)
            throw new InvalidOperationException($"A {type} did not compile: {_gl.GetShaderInfoLog(shader)}");
        return shader;
    }
}
