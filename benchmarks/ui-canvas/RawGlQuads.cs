/*
 * Copies a CanvasDrawList into OpenGL objects once and then draws it repeatedly without looking at
 * the list again. The constructor links the shader program, packs the vertices and indices into
 * buffers, and sends each batch's texture through Upload. Frame sets its render state again on
 * each call and walks the batches in list order, which blending depends on. Calls go constructor,
 * then Frame, then Finish where the caller wants to wait for the GPU, on a thread whose OpenGL
 * context is current.
 */
using System.Numerics;
using Corvane.Engine;
using SDL;
using Silk.NET.OpenGL;

namespace Corvane.Benchmarks.UiCanvas;

/// <summary>
/// The canvas's quads drawn by hand with OpenGL: the same vertices and indices in one buffer, uploaded once, one
/// draw per batch with the batch's texture, and the least state a blended textured draw needs. The yardstick the
/// engine's frame is measured against.
/// </summary>
internal sealed unsafe class RawGlQuads
{
    /// <summary>
    /// The three locations must match the attribute indices set up in the constructor. The matrix
    /// stands left of the vector here because the row-major .NET matrix is uploaded untransposed,
    /// so GLSL reads its rows as columns.
    /// </summary>
    const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec4 color;
        layout(location = 2) in vec2 uv;
        uniform mat4 toClip;
        out vec4 vColor;
        out vec2 vUv;
        void main() { vColor = color; vUv = uv; gl_Position = toClip * vec4(position, 1.0); }
        """;

    const string FragmentSource = """
        #version 330 core
        in vec4 vColor;
        in vec2 vUv;
        uniform sampler2D tex;
        out vec4 fragColor;
        void main() { fragColor = texture(tex, vUv) * vColor; }
        """;

    /// <summary>
    /// Entry points are looked up through SDL, so SDL's OpenGL context has to exist before an
    /// instance is constructed.
    /// </summary>
    readonly GL gl = GL.GetApi(name => SDL3.SDL_GL_GetProcAddress(name));
    readonly uint program, vertexArray;
    readonly uint[] textures;
    /// <summary>
    /// Runs parallel to textures: entry i of both describes batch i.
    /// </summary>
    readonly (int First, int Count)[] draws;
    readonly int width, height;

    public RawGlQuads(CanvasDrawList list, int width, int height)
    {
        this.width = width;
        this.height = height;
        program = Link();
        vertexArray = gl.GenVertexArray();
        gl.BindVertexArray(vertexArray);
        var vertices = list.Vertices;
        // Nine floats a vertex: three of position, four of colour, two of texture coordinates.
        // That makes the stride 36 bytes, with colour at byte 12 and coordinates at byte 28.
        var packed = new float[vertices.Length * 9];
        for (var i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            // The canvas transform is applied here on the CPU, which leaves only the projection to
            // the shader. Later changes to the list or its matrix don't reach the buffer.
            var canvasToScreen = Vector3.Transform(v.Position, list.CanvasToWorld);
            new[] { canvasToScreen.X, canvasToScreen.Y, canvasToScreen.Z, v.Color.R, v.Color.G, v.Color.B, v.Color.A, v.Uv0.X, v.Uv0.Y }
                .CopyTo(packed, i * 9);
        }
        var buffer = gl.GenBuffer();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, packed, BufferUsageARB.StaticDraw);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, 36, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 4, VertexAttribPointerType.Float, false, 36, (void*)12);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, 36, (void*)28);
        var indices = gl.GenBuffer();
        // The vertex array records this binding, so it must happen while the array is bound. Frame
        // then gets the indices back by binding the vertex array alone.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, list.Indices, BufferUsageARB.StaticDraw);
        gl.BindVertexArray(0);
        var batches = list.Batches;
        draws = new (int, int)[batches.Count];
        textures = new uint[batches.Count];
        for (var i = 0; i < batches.Count; i++)
        {
            draws[i] = (batches[i].FirstIndex, batches[i].IndexCount);
            // A batch whose texture is some other type than Texture2D fails here with an
            // InvalidCastException.
            textures[i] = Upload((Texture2D)batches[i].Texture);
        }
    }

    public void Frame()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        // Clearing obeys the colour mask, so a channel left masked by earlier drawing would keep
        // its old contents.
        gl.ColorMask(true, true, true, true);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha);
        gl.UseProgram(program);
        // The bounds equal the viewport's size, so one unit of the packed positions covers one
        // pixel.
        var toClip = Projection.Orthographic(0, width, 0, height, -1000f, 1000f);
        gl.UniformMatrix4(gl.GetUniformLocation(program, "toClip"), 1, false, &toClip.M11);
        gl.BindVertexArray(vertexArray);
        gl.ActiveTexture(TextureUnit.Texture0);
        for (var i = 0; i < draws.Length; i++)
        {
            gl.BindTexture(TextureTarget.Texture2D, textures[i]);
            // With an index buffer bound, the pointer argument is a byte offset: a batch starting
            // at index 6 begins at byte 24.
            gl.DrawElements(PrimitiveType.Triangles, (uint)draws[i].Count, DrawElementsType.UnsignedInt, (void*)(draws[i].First * sizeof(int)));
        }
        gl.BindVertexArray(0);
    }

    /// <summary>
    /// Blocks until the GPU has carried out the commands issued so far, so a timing that ends after
    /// it includes their execution.
    /// </summary>
    public void Finish() => gl.Finish();

    uint Upload(Texture2D texture)
    {
        var handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, handle);
        // Rows from the bottom, as GL's texture coordinates count them.
        var row = texture.Width * 4;
        var flipped = new byte[texture.Pixels.Length];
        for (var y = 0; y < texture.Height; y++)
            texture.Pixels.Slice(y * row, row).CopyTo(flipped.AsSpan((texture.Height - 1 - y) * row, row));
        fixed (byte* pixels = flipped)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        // Only level 0 is uploaded, and GL's default minifying filter expects mipmaps. Without
        // this setting the texture would be incomplete and not sample its image.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        return handle;
    }

    uint Link()
    {
        var vertex = Compile(ShaderType.VertexShader, VertexSource);
        var fragment = Compile(ShaderType.FragmentShader, FragmentSource);
        var linked = gl.CreateProgram();
        gl.AttachShader(linked, vertex);
        gl.AttachShader(linked, fragment);
        gl.LinkProgram(linked);
        // Uniform1 writes to the program in use, so this must come before the sampler is set to
        // unit 0, the unit Frame activates.
        gl.UseProgram(linked);
        gl.Uniform1(gl.GetUniformLocation(linked, "tex"), 0);
        return linked;
    }

    uint Compile(ShaderType type, string source)
    {
        var shader = gl.CreateShader(type);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        var log = gl.GetShaderInfoLog(shader);
        // A non-blank log stops construction, even where the driver reports only a warning.
        if (!string.IsNullOrWhiteSpace(log)) throw new InvalidOperationException(log);
        return shader;
    }
}
