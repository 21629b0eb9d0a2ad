/*
 * Builds a linked shader program from two pieces of GLSL and sets its uniforms by name. Compile is
 * the only way to get one: it attaches both shaders, links them, and stops at the first complaint.
 * Use has to come before Set or SetTexture, because OpenGL writes uniforms to the program in use.
 */
using Silk.NET.OpenGL;

namespace Sorvel.Desktop;

internal sealed class GlProgram : IDisposable
{
    private readonly GL gl;
    private readonly uint handle;
    private readonly Dictionary<string, int> locations = [];

    private GlProgram(GL gl) => (this.gl, handle) = (gl, gl.CreateProgram());

    /// <summary>Logs the driver's complaint and gives null when the code is not accepted.</summary>
    public static GlProgram? Compile(GL gl, string name, string vertex, string fragment)
    {
        var program = new GlProgram(gl);
        var complaint =
            program.Attach(ShaderType.VertexShader, vertex)
            ?? program.Attach(ShaderType.FragmentShader, fragment)
            ?? program.Link();
        if (complaint is null)
            return program;

        Log.Error($"The shader \"{name}\" does not compile: {complaint.Trim()}");
        program.Dispose();
        return null;
    }

    public void Use() => gl.UseProgram(handle);

    /// <summary>
    /// Also false for a uniform that is declared but that the driver dropped because nothing
    /// depends on it.
    /// </summary>
    public bool Reads(string name) => Locate(name) >= 0;

    public void Set(string name, int value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, float value) => gl.Uniform1(Locate(name), value);

    public void Set(string name, Vector2 value) => gl.Uniform2(Locate(name), value);

    public void Set(string name, Vector3 value) => gl.Uniform3(Locate(name), value);

    public void Set(string name, Vector4 value) => gl.Uniform4(Locate(name), value);

    /// <summary>
    /// Sent untransposed, so each row here becomes a column in GLSL: M41 to M43 land in the fourth
    /// column.
    /// </summary>
    public void Set(string name, Matrix4x4 value) => gl.UniformMatrix4(Locate(name), 1, false, in value.M11);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        // An empty span has no first element to point at; the uniform then keeps its earlier
        // values.
        if (!values.IsEmpty)
            gl.Uniform4(Locate(name), (uint)values.Length, in values[0].X);
    }

    public void SetTexture(string name, int unit, uint texture)
    {
        gl.BindToUnit(unit, texture);
        Set(name, unit);
    }

    public void Dispose() => gl.DeleteProgram(handle);

    private int Locate(string name)
    {
        // A missing name is remembered too, as -1, which OpenGL silently ignores when a uniform is
        // set.
        if (!locations.TryGetValue(name, out var location))
            locations[name] = location = gl.GetUniformLocation(handle, name);
        return location;
    }

    private string? Attach(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, $"#version 330 core\n{source}");
        gl.CompileShader(shader);
        gl.AttachShader(handle, shader);
        var complaint =
            gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0 ? gl.GetShaderInfoLog(shader) : null;
        // While attached, the shader is only marked for deletion, and it goes with the program.
        gl.DeleteShader(shader);
        return complaint;
    }

    private string? Link()
    {
        gl.LinkProgram(handle);
        return gl.GetProgram(handle, ProgramPropertyARB.LinkStatus) == 0 ? gl.GetProgramInfoLog(handle) : null;
    }
}
