using Corvane.Engine;

namespace Corvane.Desktop;

/// <summary>
/// The device's copy of a <see cref="Mesh"/>: a vertex array with one buffer per attribute the mesh has, and one index
/// buffer holding every submesh one after the other.
/// </summary>
internal sealed class GlMesh(GlDevice device) : IDisposable
{
    /// <summary>The device that made this copy; a copy from an earlier device is no copy for a later one.</summary>
    public GlDevice Owner => device;

    public const int Attributes = 8;

    public uint VertexArray;
    public readonly uint[] Buffers = new uint[Attributes];
    public uint IndexBuffer;
    public int[] SubmeshStart = [];
    public int[] SubmeshCount = [];
    public int Revision = -1;
    public int EditRevision = -1;

    public void Dispose()
    {
        if (VertexArray == 0) return;
        device.Free(this);
        VertexArray = 0;
    }
}
