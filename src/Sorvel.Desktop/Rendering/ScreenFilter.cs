using Silk.NET.OpenGL;

namespace Sorvel.Desktop;

/// <summary>A fragment shader that covers the whole of the bound target. It reads <c>uv</c> and writes <c>result</c>.</summary>
internal sealed class ScreenFilter(GL gl, string name, string fragment) : IDisposable
{
    private const string OneLargeTriangle = """
        out vec2 uv;
        void main() {
            uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
            gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
        }
        """;

    public GlProgram Program { get; } =
        GlProgram.Compile(gl, name, OneLargeTriangle, $"in vec2 uv;\nout vec4 result;\n{fragment}")
        ?? throw new DisplayException("Sorvel's effects do not run on this computer's graphics driver.");

    public void Draw()
    {
        gl.SetBlend(BlendMode.Opaque);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose() => Program.Dispose();
}
