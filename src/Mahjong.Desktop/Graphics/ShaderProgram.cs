/*
 * Compiles a vertex and a fragment shader, links them into one GL program and uploads uniforms to
 * it by name. Each Set finds its slot through Location, which asks GL only the first time a name
 * is seen. GL writes uniforms to the program in use, so Use must come before Set.
 */
using System.Numerics;
using Silk.NET.OpenGL;

namespace Mahjong.Desktop.Graphics;

/// <summary>A linked GL program with its uniform locations looked up once.</summary>
internal sealed class ShaderProgram : IDisposable
{
    private readonly GL gl;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(GL gl, string vertex, string fragment)
    {
        this.gl = gl;
        var vs = Compile(ShaderType.VertexShader, vertex);
        var fs = Compile(ShaderType.FragmentShader, fragment);
        Handle = gl.CreateProgram();
        gl.AttachShader(Handle, vs);
        gl.AttachShader(Handle, fs);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var ok);
        // Still attached, the shaders are only marked for deletion and go with the program;
        // marking them before the check covers a failed link too.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        if (ok == 0) throw new InvalidOperationException("Shader link failed: " + gl.GetProgramInfoLog(Handle));
    }

    public uint Handle { get; }

    public void Use() => gl.UseProgram(Handle);

    public int Location(string name)
    {
        // A name that is no active uniform gives -1, which is cached like any other; GL ignores
        // uploads to -1, so a misspelt name raises no error.
        if (!locations.TryGetValue(name, out var loc)) locations[name] = loc = gl.GetUniformLocation(Handle, name);
        return loc;
    }

    /// <summary>
    /// Uploads a System.Numerics matrix untransposed: GLSL reads it column by column, which turns the row-vector
    /// product v * M into M * v on the shader side.
    /// </summary>
    public unsafe void Set(string name, Matrix4x4 m) => gl.UniformMatrix4(Location(name), 1, false, (float*)&m);

    public void Set(string name, Vector4 v) => gl.Uniform4(Location(name), v.X, v.Y, v.Z, v.W);

    public void Set(string name, Vector3 v) => gl.Uniform3(Location(name), v.X, v.Y, v.Z);

    public void Set(string name, Vector2 v) => gl.Uniform2(Location(name), v.X, v.Y);

    public void Set(string name, float v) => gl.Uniform1(Location(name), v);

    /// <summary>
    /// Samplers and int uniforms such as u_unlit need this overload: GL rejects a float upload to
    /// them.
    /// </summary>
    public void Set(string name, int v) => gl.Uniform1(Location(name), v);

    private uint Compile(ShaderType type, string source)
    {
        var s = gl.CreateShader(type);
        gl.ShaderSource(s, source);
        gl.CompileShader(s);
        gl.GetShader(s, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0) throw new InvalidOperationException($"{type} compile failed: " + gl.GetShaderInfoLog(s));
        return s;
    }

    public void Dispose() => gl.DeleteProgram(Handle);
}
