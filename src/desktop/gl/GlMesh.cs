/*
 * Keeps a vertex array with its vertex and index buffers, and draws them as indexed triangles. The
 * constructor records the vertex layout once; Write then replaces the contents and the index
 * count, and Draw uses what was written last.
 */
using Silk.NET.OpenGL;

namespace Quorvel.Desktop;

/// <summary>Triangles in graphics memory: position, normal, colour and uv at attribute locations 0 to 3.</summary>
internal sealed unsafe class GlMesh : IDisposable
{
    private readonly GL _gl;
    private readonly uint _array;
    private readonly uint[] _buffers = new uint[2];
    private uint _indexCount;

    public GlMesh(GL gl)
    {
        _gl = gl;
        _array = gl.GenVertexArray();
        gl.GenBuffers(_buffers);
        gl.BindVertexArray(_array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffers[0]);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _buffers[1]);
        // Offsets are bytes within a Vertex: position from 0, normal from 12, four colour bytes at
        // 24, uv from 28. Each call records the buffer bound as ArrayBuffer, so that binding comes
        // first.
        Attribute(0, 3, VertexAttribPointerType.Float, offset: 0);
        Attribute(1, 3, VertexAttribPointerType.Float, offset: 12);
        Attribute(2, 4, VertexAttribPointerType.UnsignedByte, offset: 24);
        Attribute(3, 2, VertexAttribPointerType.Float, offset: 28);
    }

    public GlMesh(GL gl, Mesh mesh) : this(gl) => Write(mesh.Vertices, mesh.Indices, BufferUsageARB.StaticDraw);

    public void Write(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices, BufferUsageARB usage)
    {
        // Brings back this mesh's index buffer too, since that binding belongs to the vertex
        // array; without it the indices could land in another mesh's buffer.
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _buffers[0]);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        _gl.BufferData(BufferTargetARB.ElementArrayBuffer, indices, usage);
        _indexCount = (uint)indices.Length;
    }

    public void Draw()
    {
        _gl.BindVertexArray(_array);
        _gl.DrawElements(PrimitiveType.Triangles, _indexCount, DrawElementsType.UnsignedInt, null);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffers(_buffers);
    }

    private void Attribute(uint location, int size, VertexAttribPointerType type, int offset)
    {
        _gl.EnableVertexAttribArray(location);
        // Normalizing maps colour bytes from 0 to 255 onto 0 to 1, and leaves floats as they are.
        _gl.VertexAttribPointer(location, size, type, normalized: true, (uint)sizeof(Vertex), (void*)offset);
    }
}
