/*
 * Turns engine textures, render textures and meshes into GL objects and hands their handles to the
 * pass and draw code. Each lookup takes the copy stored on the asset's DeviceCopy, makes a new one
 * if it is missing, emptied or owned by another device, and sends data again when the revisions
 * differ. Meshes have a second, cheaper path for edits in place, which relies on buffers that a
 * full upload has already sized. The copies give their handles back through the Free overloads,
 * which also keep the live counts in step.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Corvane.Engine;
using Silk.NET.OpenGL;
using Shader = Corvane.Engine.Shader;
using Texture = Corvane.Engine.Texture;

namespace Corvane.Desktop;

/// <summary>The device's copies of assets: made on first use, refreshed when the revision moves, freed with the asset.</summary>
public sealed partial class GlDevice
{
    /// <summary>
    /// Holds the flipped picture during an upload. It only grows, so it may be longer than the
    /// current picture; GL reads just width * height * 4 bytes of it.
    /// </summary>
    byte[] rowScratch = [];
    /// <summary>
    /// Joins the index lists of a mesh with several submeshes before they are sent; a mesh with one
    /// submesh bypasses it.
    /// </summary>
    int[] indexScratch = [];

    /// <summary>
    /// Works on the active texture unit, so the caller selects the unit first. The white fallback
    /// is returned without being bound, which is why BindTextures binds the result itself.
    /// </summary>
    uint TextureHandle(Texture texture)
    {
        switch (texture)
        {
            case RenderTexture renderTexture:
                var target = Target(renderTexture);
                gl.BindTexture(TextureTarget.Texture2D, target.ColorTexture);
                GlTexture.ApplySampling(gl, texture, ref target.Filter, ref target.Wrap);
                return target.ColorTexture;
            case Texture2D picture:
                var copy = picture.DeviceCopy as GlTexture;
                if (copy is null || copy.Handle == 0 || copy.Owner != this)
                {
                    copy = new GlTexture(this, gl.GenTexture());
                    picture.DeviceCopy = copy;
                    LiveTextures++;
                }
                // Upload and ApplySampling act on the bound texture, so the bind has to come
                // before both.
                gl.BindTexture(TextureTarget.Texture2D, copy.Handle);
                if (copy.Revision != picture.Revision) Upload(picture, copy);
                GlTexture.ApplySampling(gl, texture, ref copy.Filter, ref copy.Wrap);
                return copy.Handle;
            default:
                return whiteTexture;
        }
    }

    /// <summary>
    /// Expects the copy's texture to be bound already. The whole picture is sent each time, so a
    /// change of size needs no separate case.
    /// </summary>
    unsafe void Upload(Texture2D picture, GlTexture copy)
    {
        copy.Revision = picture.Revision;
        var pixels = picture.Pixels;
        // Four bytes per pixel. A picture 2 wide and 3 high has rows of 8 bytes, and its top row
        // (y = 0) lands at offset (3 - 1 - 0) * 8 = 16, the last row of the scratch.
        var row = picture.Width * 4;
        if (rowScratch.Length < pixels.Length) rowScratch = new byte[pixels.Length];
        // Texture rows run from the top; GL's from the bottom, where texture coordinates start.
        for (var y = 0; y < picture.Height; y++)
            pixels.Slice(y * row, row).CopyTo(rowScratch.AsSpan((picture.Height - 1 - y) * row, row));
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        fixed (byte* at = rowScratch)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)picture.Width, (uint)picture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, at);
    }

    /// <summary>
    /// Returns the framebuffer copy, rebuilding it whole when the revision moves, because the
    /// storage is allocated at the texture's size.
    /// </summary>
    unsafe GlRenderTarget Target(RenderTexture texture)
    {
        var target = texture.DeviceCopy as GlRenderTarget;
        if (target is not null && target.Owner == this && target.Framebuffer != 0 && target.Revision == texture.Revision) return target;
        // Dispose frees through the copy's own device, so only a copy of this device is disposed
        // here. An already emptied one returns at once and is not counted down twice.
        if (target?.Owner == this) target.Dispose();
        target = new GlRenderTarget(this) { Revision = texture.Revision };
        texture.DeviceCopy = target;
        LiveTextures++;
        target.ColorTexture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, target.ColorTexture);
        // The null pointer allocates storage without filling it; the contents are undefined until
        // something clears or draws into it.
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        GlTexture.ApplySampling(gl, texture, ref target.Filter, ref target.Wrap);
        target.Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D,
            target.ColorTexture, 0);
        // Without depth the DepthStencil handle stays 0, which Free reads as nothing to delete.
        if (texture.HasDepth)
        {
            target.DepthStencil = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, target.DepthStencil);
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)texture.Width, (uint)texture.Height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment,
                RenderbufferTarget.Renderbuffer, target.DepthStencil);
        }
        // An incomplete target is still kept and returned. The early return above then finds it on
        // later calls, so the error is logged once per build and not each pass.
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            Log.Error($"Render texture \"{texture.Name}\" ({texture.Width}x{texture.Height}) cannot be drawn into: the framebuffer is {status}");
        return target;
    }

    /// <summary>
    /// Returns a copy whose buffers match the mesh. A full upload also covers pending edits, so the
    /// edit path runs only when the main revision is unchanged.
    /// </summary>
    GlMesh Mesh(Mesh mesh)
    {
        var copy = mesh.DeviceCopy as GlMesh;
        if (copy is null || copy.VertexArray == 0 || copy.Owner != this)
        {
            copy = new GlMesh(this) { VertexArray = gl.GenVertexArray() };
            // One buffer per attribute location, made even for attributes the mesh lacks, so that
            // a location can index Buffers directly.
            gl.GenBuffers(GlMesh.Attributes, copy.Buffers);
            copy.IndexBuffer = gl.GenBuffer();
            mesh.DeviceCopy = copy;
            LiveMeshes++;
        }
        if (copy.Revision != mesh.Revision) Upload(mesh, copy);
        else if (copy.EditRevision != mesh.EditRevision) UploadEdits(mesh, copy);
        return copy;
    }

    void Upload(Mesh mesh, GlMesh copy)
    {
        copy.Revision = mesh.Revision;
        copy.EditRevision = mesh.EditRevision;
        // The result is dropped on purpose: everything is sent below, so the edited range has no
        // more use.
        mesh.TakeEdits();
        // Attribute pointers, enabled flags and the index buffer binding are all recorded in the
        // bound vertex array, so it must be bound before any of them is set.
        gl.BindVertexArray(copy.VertexArray);
        var vertices = mesh.VertexCount;
        Attribute(copy, 0, 3, MemoryMarshal.Cast<Vector3, float>(mesh.Positions), vertices);
        Attribute(copy, 1, 4, MemoryMarshal.Cast<Color, float>(mesh.Colors), vertices);
        // Texture coordinate sets take the locations from 2 up and have to end before 6, where the
        // normals sit.
        for (var set = 0; set < Corvane.Engine.Mesh.TexCoordSets; set++)
        {
            // Four-component coordinates win over two-component ones. For the latter GL fills in z
            // = 0 and w = 1.
            if (mesh.WideTexCoords(set).Length > 0)
                Attribute(copy, (uint)(2 + set), 4, MemoryMarshal.Cast<Vector4, float>(mesh.WideTexCoords(set)), vertices);
            else Attribute(copy, (uint)(2 + set), 2, MemoryMarshal.Cast<Vector2, float>(mesh.TexCoords(set)), vertices);
        }
        Attribute(copy, 6, 3, MemoryMarshal.Cast<Vector3, float>(mesh.Normals), vertices);
        Attribute(copy, 7, 4, MemoryMarshal.Cast<Vector4, float>(mesh.Tangents), vertices);
        UploadIndices(mesh, copy);
        // Unbound so that a later index buffer bind cannot change this mesh's vertex array.
        gl.BindVertexArray(0);
    }

    /// <summary>Sends only what was edited in place: the rewritten vertex range of each attribute, and the index list if it changed.</summary>
    void UploadEdits(Mesh mesh, GlMesh copy)
    {
        copy.EditRevision = mesh.EditRevision;
        var (start, end, indices) = mesh.TakeEdits();
        gl.BindVertexArray(copy.VertexArray);
        // The range excludes its end, so an equal start and end means no vertex was rewritten and
        // only the indices may have changed.
        if (end > start)
        {
            var vertices = mesh.VertexCount;
            SubAttribute(copy, 0, 3, MemoryMarshal.Cast<Vector3, float>(mesh.Positions), vertices, start, end);
            SubAttribute(copy, 1, 4, MemoryMarshal.Cast<Color, float>(mesh.Colors), vertices, start, end);
            for (var set = 0; set < Corvane.Engine.Mesh.TexCoordSets; set++)
            {
                // This must pick the same width as the full upload did, since the byte offsets
                // depend on it.
                if (mesh.WideTexCoords(set).Length > 0)
                    SubAttribute(copy, (uint)(2 + set), 4, MemoryMarshal.Cast<Vector4, float>(mesh.WideTexCoords(set)), vertices, start, end);
                else SubAttribute(copy, (uint)(2 + set), 2, MemoryMarshal.Cast<Vector2, float>(mesh.TexCoords(set)), vertices, start, end);
            }
            SubAttribute(copy, 6, 3, MemoryMarshal.Cast<Vector3, float>(mesh.Normals), vertices, start, end);
            SubAttribute(copy, 7, 4, MemoryMarshal.Cast<Vector4, float>(mesh.Tangents), vertices, start, end);
        }
        if (indices) UploadIndices(mesh, copy);
        gl.BindVertexArray(0);
    }

    /// <summary>
    /// Overwrites part of a buffer that Attribute has already sized. With size 3, start 10 and end
    /// 14, it writes 12 floats from byte 10 * 3 * 4 = 120.
    /// </summary>
    void SubAttribute(GlMesh copy, uint location, int size, ReadOnlySpan<float> values, int vertices, int start, int end)
    {
        // An attribute the mesh lacks was left disabled by the full upload.
        if (values.Length != vertices * size || vertices == 0) return;
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Buffers[location]);
        gl.BufferSubData(BufferTargetARB.ArrayBuffer, start * size * sizeof(float), values.Slice(start * size, (end - start) * size));
    }

    /// <summary>
    /// Needs the mesh's vertex array bound, as the index buffer binding belongs to it. Submeshes of
    /// 6 and 3 indices get the starts 0 and 6; Draw turns the second into byte offset 24.
    /// </summary>
    void UploadIndices(Mesh mesh, GlMesh copy)
    {
        var vertices = mesh.VertexCount;
        var submeshes = mesh.SubMeshCount;
        // Grown only: a mesh whose submesh count goes up and down (a canvas's batches) keeps its arrays; the draw
        // reads only the submeshes the mesh has.
        if (copy.SubmeshStart.Length < submeshes)
        {
            copy.SubmeshStart = new int[submeshes];
            copy.SubmeshCount = new int[submeshes];
        }
        var total = 0;
        for (var i = 0; i < submeshes; i++) total += mesh.Indices(i).Length;
        // One list goes up straight from the mesh (a trail's lengthens a little each frame); several are put end to end.
        var single = submeshes == 1;
        // At least doubles when it grows, so that slowly growing meshes do not allocate on each
        // upload.
        if (!single && indexScratch.Length < total) indexScratch = new int[Math.Max(total, indexScratch.Length * 2)];
        var at = 0;
        for (var i = 0; i < submeshes; i++)
        {
            var indices = mesh.Indices(i);
            copy.SubmeshStart[i] = at;
            copy.SubmeshCount[i] = indices.Length;
            // An index past the vertices would read outside the buffers; such a submesh is not drawn.
            foreach (var index in indices)
                if ((uint)index >= (uint)vertices)
                {
                    // The key is the mesh, so only the first bad index found in it is logged. The
                    // unsigned comparison also catches negative indices.
                    ReportOnce("mesh:" + mesh.InstanceId, $"Mesh \"{mesh.Name}\" has an index {index} past its {vertices} vertices in submesh {i}; the submesh is not drawn");
                    // Draw skips a count of 0. The indices are still copied and counted in the
                    // offset, so the starts of later submeshes stay right.
                    copy.SubmeshCount[i] = 0;
                    break;
                }
            if (!single) indices.CopyTo(indexScratch.AsSpan(at));
            at += indices.Length;
        }
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, copy.IndexBuffer);
        // A mesh with no submeshes takes the scratch branch with a total of 0 and sends an empty
        // list.
        var all = single ? mesh.Indices(0) : indexScratch.AsSpan(0, total);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, all, BufferUsageARB.DynamicDraw);
    }

    unsafe void Attribute(GlMesh copy, uint location, int size, ReadOnlySpan<float> values, int vertices)
    {
        // An attribute the mesh lacks (or has at the wrong length) reads the constant default set at start.
        if (values.Length != vertices * size || vertices == 0)
        {
            gl.DisableVertexAttribArray(location);
            return;
        }
        // VertexAttribPointer records whichever array buffer is bound when it is called, so the
        // bind comes first. The null pointer means offset 0 in that buffer.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, copy.Buffers[location]);
        gl.BufferData(BufferTargetARB.ArrayBuffer, values, BufferUsageARB.DynamicDraw);
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, size, VertexAttribPointerType.Float, false, (uint)(size * sizeof(float)), null);
    }

    /// <summary>Constant attribute values for meshes without colours, normals or tangents.</summary>
    void SetAttributeDefaults()
    {
        // Locations here must agree with those in Upload. These values belong to the context and
        // not to a vertex array, so setting them once serves every mesh.
        gl.VertexAttrib4(1, 1f, 1f, 1f, 1f);
        for (uint set = 0; set < 4; set++) gl.VertexAttrib4(2 + set, 0f, 0f, 0f, 1f);
        gl.VertexAttrib4(6, 0f, 0f, -1f, 0f);
        gl.VertexAttrib4(7, 1f, 0f, 0f, 1f);
    }

    unsafe uint MakeWhiteTexture()
    {
        var handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        uint white = 0xFFFFFFFF;
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, &white);
        // GL's default minifying filter expects mipmaps, and with only level 0 present the texture
        // would be incomplete.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Nearest);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Nearest);
        return handle;
    }

    /// <summary>
    /// Once the device is disposed, no GL call is made and the counts stay as they are; the other
    /// overloads do the same.
    /// </summary>
    internal void Free(GlTexture texture)
    {
        if (disposed) return;
        gl.DeleteTexture(texture.Handle);
        LiveTextures--;
    }

    /// <summary>
    /// Called by the target's Dispose before it zeroes the handles, which are still needed here.
    /// </summary>
    internal void Free(GlRenderTarget target)
    {
        if (disposed) return;
        gl.DeleteFramebuffer(target.Framebuffer);
        gl.DeleteTexture(target.ColorTexture);
        if (target.DepthStencil != 0) gl.DeleteRenderbuffer(target.DepthStencil);
        LiveTextures--;
    }

    internal void Free(GlMesh mesh)
    {
        if (disposed) return;
        gl.DeleteVertexArray(mesh.VertexArray);
        gl.DeleteBuffers(GlMesh.Attributes, mesh.Buffers);
        gl.DeleteBuffer(mesh.IndexBuffer);
        LiveMeshes--;
    }

    internal void Free(GlProgram program)
    {
        if (disposed) return;
        // GL may reuse a deleted program's name. If it stayed recorded as current, UseProgram
        // would skip binding a new program with the same handle.
        if (currentProgram == program.Handle) currentProgram = 0;
        gl.DeleteProgram(program.Handle);
    }
}
