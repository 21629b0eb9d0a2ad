/*
 * Keeps one vertex array and two buffers, which every uploaded draw list reuses. The constructor
 * binds them and records the vertex layout, Upload replaces their contents, and Draw issues one
 * batch's run of indices. Draw counts on those bindings still standing and on the batch belonging
 * to the list last uploaded.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Sorvel.Desktop;

/// <summary>A draw list's vertices and indices in the driver's buffers.</summary>
internal sealed unsafe class GlGeometry : IDisposable
{
    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertices;
    private readonly uint indices;

    public GlGeometry(GL gl)
    {
        (this.gl, layout, vertices, indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());

        // Nothing else is ever bound: full-screen passes make up their corners and ignore the buffers.
        gl.BindVertexArray(layout);
        // Must be bound before the Describe calls, as each attribute remembers the buffer that is
        // bound at that moment.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        Describe(0, nameof(Vertex.Position), floats: 3);
        Describe(1, nameof(Vertex.PreviousPosition), floats: 3);
        Describe(2, nameof(Vertex.Uv), floats: 2);
        Describe(3, nameof(Vertex.Color), floats: 4);
        Describe(4, nameof(Vertex.PreviousColor), floats: 4);
    }

    public void Upload(DrawList list)
    {
        gl.BufferData(BufferTargetARB.ArrayBuffer, list.Vertices, BufferUsageARB.StreamDraw);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, list.Indices, BufferUsageARB.StreamDraw);
    }

    /// <summary>
    /// FirstIndex counts indices, but OpenGL wants a byte offset into the index buffer: a batch
    /// that starts at index 6 begins at byte 24.
    /// </summary>
    public void Draw(in DrawBatch batch) =>
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)batch.IndexCount,
            DrawElementsType.UnsignedInt,
            (void*)(batch.FirstIndex * sizeof(int))
        );

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }

    private void Describe(uint location, string field, int floats)
    {
        var offset = (void*)Marshal.OffsetOf<Vertex>(field);
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, floats, VertexAttribPointerType.Float, false, (uint)sizeof(Vertex), offset);
    }
}
