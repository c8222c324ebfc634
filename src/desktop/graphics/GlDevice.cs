using System.Numerics;
using Corvane.Engine;
using Silk.NET.OpenGL;
using Shader = Corvane.Engine.Shader;
using Texture = Corvane.Engine.Texture;

namespace Corvane.Desktop;

/// <summary>
/// The engine's graphics device on OpenGL 3.3 core. It compiles shaders on first use, uploads textures and meshes
/// when their revision moves, and frees each GPU object when its asset is destroyed. The state of the last draw is
/// kept, so that a steady frame makes only the GL calls that differ and allocates nothing.
/// </summary>
public sealed partial class GlDevice : IGraphicsDevice, IDisposable
{
    readonly GL gl;
    readonly GlStateCache state;
    readonly uint whiteTexture;
    readonly HashSet<string> reported = new(StringComparer.Ordinal);
    Matrix4x4 worldToClip;
    int passNumber;
    uint currentProgram;
    bool disposed;

    public GlDevice(GL gl, int width, int height)
    {
        this.gl = gl;
        state = new GlStateCache(gl);
        BackBufferWidth = width;
        BackBufferHeight = height;
        Name = gl.GetStringS(StringName.Renderer) ?? "";
        // The engine's front faces wind clockwise on screen.
        gl.FrontFace(FrontFaceDirection.CW);
        whiteTexture = MakeWhiteTexture();
        SetAttributeDefaults();
    }

    public int BackBufferWidth { get; private set; }

    public int BackBufferHeight { get; private set; }

    public string Name { get; }

    /// <summary>GL objects alive on the device, for tests and leak counts.</summary>
    public int LiveTextures { get; private set; }

    public int LiveMeshes { get; private set; }

    /// <summary>Draws given to GL in the last pass that drew anything.</summary>
    public int DrawCalls { get; private set; }

    internal GL Gl => gl;

    /// <summary>The window's drawable area changed.</summary>
    public void Resize(int width, int height)
    {
        BackBufferWidth = width;
        BackBufferHeight = height;
    }

    public void BeginPass(in RenderPass pass)
    {
        passNumber++;
        DrawCalls = 0;
        worldToClip = pass.WorldToClip;
        if (pass.Target is { } target) gl.BindFramebuffer(FramebufferTarget.Framebuffer, Target(target).Framebuffer);
        else gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        var viewport = pass.Viewport;
        gl.Viewport(viewport.X, viewport.Y, (uint)Math.Max(viewport.Width, 0), (uint)Math.Max(viewport.Height, 0));
        if (pass.Clear == CameraClearFlags.Nothing) return;
        state.PrepareClear();
        // The clear is limited to the viewport, as cameras that share a target each clear only their own part.
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(viewport.X, viewport.Y, (uint)Math.Max(viewport.Width, 0), (uint)Math.Max(viewport.Height, 0));
        var mask = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        if (pass.Clear == CameraClearFlags.SolidColor)
        {
            var c = pass.ClearColor;
            gl.ClearColor(c.R, c.G, c.B, c.A);
            mask |= ClearBufferMask.ColorBufferBit;
        }
        gl.Clear(mask);
        gl.Disable(EnableCap.ScissorTest);
        state.Invalidate();
    }

    public void Draw(in DrawCommand command)
    {
        if (disposed) return;
        var material = command.Material;
        var shader = material.Shader;
        if (shader is null)
        {
            ReportOnce(material.ShaderName, $"Material \"{material.Name}\" names the shader \"{material.ShaderName}\", which no content or built-in shader has; its draws are skipped");
            return;
        }
        var program = Program(shader);
        if (program.Failed) return;
        var mesh = command.Mesh;
        if (mesh.VertexCount == 0 || (uint)command.SubMesh >= (uint)mesh.SubMeshCount) return;
        var buffers = Mesh(mesh);
        var count = buffers.SubmeshCount[command.SubMesh];
        if (count == 0) return;

        state.Apply(shader.State, command);
        UseProgram(program);
        SetMatrices(program, command);
        SetMaterial(program, shader, material);
        if (command.Properties is { } properties) SetProperties(program, properties);
        BindTextures(program, material, command.MainTexture, command.Properties);
        gl.BindVertexArray(buffers.VertexArray);
        unsafe
        {
            gl.DrawElements(PrimitiveType.Triangles, (uint)count, DrawElementsType.UnsignedInt,
                (void*)(buffers.SubmeshStart[command.SubMesh] * sizeof(int)));
        }
        DrawCalls++;
    }

    public void EndPass() => gl.BindVertexArray(0);

    /// <summary>Reads pixels of the bound framebuffer, RGBA rows from the bottom, into the given buffer.</summary>
    public unsafe void ReadPixels(RectInt area, Span<byte> into)
    {
        if (into.Length < area.Width * area.Height * 4) throw new ArgumentException("The buffer is too small for the area", nameof(into));
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* at = into)
            gl.ReadPixels(area.X, area.Y, (uint)area.Width, (uint)area.Height, PixelFormat.Rgba, PixelType.UnsignedByte, at);
    }

    /// <summary>Waits until every draw given so far is done, so that a timing counts the drawing itself.</summary>
    public void Finish() => gl.Finish();

    /// <summary>Forgets the GL state the device believes is set, after other code drew with the same context.</summary>
    public void ForgetState()
    {
        state.Invalidate();
        currentProgram = 0;
    }

    /// <summary>Binds the screen again, as reads of the window's picture need.</summary>
    public void BindScreen() => gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);

    void UseProgram(GlProgram program)
    {
        if (currentProgram == program.Handle) return;
        currentProgram = program.Handle;
        gl.UseProgram(program.Handle);
    }

    unsafe void SetMatrices(GlProgram program, in DrawCommand command)
    {
        // System.Numerics keeps rows; GL reads the same floats as columns, so "matrix * vector" in GLSL is "vector * matrix" here.
        var objectToWorld = command.ObjectToWorld;
        if (program.ObjectToWorld >= 0) gl.UniformMatrix4(program.ObjectToWorld, 1, false, &objectToWorld.M11);
        if (program.LastPass == passNumber) return;
        program.LastPass = passNumber;
        var toClip = worldToClip;
        if (program.WorldToClip >= 0) gl.UniformMatrix4(program.WorldToClip, 1, false, &toClip.M11);
    }

    void SetMaterial(GlProgram program, Shader shader, Material material)
    {
        if (program.LastMaterial == material && program.LastMaterialRevision == material.Revision
            && program.LastGlobalsRevision == ShaderGlobals.Revision) return;
        program.LastMaterial = material;
        program.LastMaterialRevision = material.Revision;
        program.LastGlobalsRevision = ShaderGlobals.Revision;
        var globals = ShaderGlobals.Vectors;
        var floats = material.Floats;
        var defaults = shader.Defaults;
        for (var i = 0; i < program.FloatNames.Length; i++)
        {
            var name = program.FloatNames[i];
            gl.Uniform1(program.FloatLocations[i], floats.TryGetValue(name, out var value) ? value : defaults.TryGetValue(name, out var given) ? given.X : 0f);
        }
        var vectors = material.Vectors;
        for (var i = 0; i < program.VectorNames.Length; i++)
        {
            // A vector the material does not set is the shared global value, else white, so that an unset tint
            // changes nothing; an unset texture placement ("_ST") is scale 1 and offset 0, for the same reason.
            var name = program.VectorNames[i];
            var v = vectors.TryGetValue(name, out var set) ? set
                : defaults.TryGetValue(name, out var given) ? given
                : globals.TryGetValue(name, out var shared) ? shared
                : name.EndsWith("_ST", StringComparison.Ordinal) ? new Vector4(1f, 1f, 0f, 0f) : Vector4.One;
            gl.Uniform4(program.VectorLocations[i], v.X, v.Y, v.Z, v.W);
        }
    }

    /// <summary>Sets a renderer's own values over its material's; the next draw sets the material's values again.</summary>
    void SetProperties(GlProgram program, PropertyBlock properties)
    {
        program.LastMaterial = null;
        var floats = properties.Floats;
        for (var i = 0; i < program.FloatNames.Length; i++)
            if (floats.TryGetValue(program.FloatNames[i], out var value)) gl.Uniform1(program.FloatLocations[i], value);
        var vectors = properties.Vectors;
        for (var i = 0; i < program.VectorNames.Length; i++)
            if (vectors.TryGetValue(program.VectorNames[i], out var v)) gl.Uniform4(program.VectorLocations[i], v.X, v.Y, v.Z, v.W);
    }

    void BindTextures(GlProgram program, Material material, Texture? mainOverride, PropertyBlock? properties)
    {
        var textures = material.Textures;
        for (var unit = 0; unit < program.SamplerNames.Length; unit++)
        {
            var name = program.SamplerNames[unit];
            Texture? texture = null;
            if (properties is not null && properties.Textures.TryGetValue(name, out var own)) texture = own;
            else if (mainOverride is not null && name == "_MainTex") texture = mainOverride;
            else if (textures.TryGetValue(name, out var set)) texture = set;
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            gl.BindTexture(TextureTarget.Texture2D, texture is { IsAlive: true } ? TextureHandle(texture) : whiteTexture);
        }
    }

    void ReportOnce(string key, string message)
    {
        if (reported.Add(key)) Log.Error(message);
    }

    public void Dispose() => disposed = true;
}
