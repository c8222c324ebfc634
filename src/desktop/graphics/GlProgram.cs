using Silk.NET.OpenGL;
using Shader = Corvane.Engine.Shader;
using Texture = Corvane.Engine.Texture;

namespace Corvane.Desktop;

/// <summary>
/// A linked program of a shader and what the device knows of its uniforms: the two matrices, and the float, vector
/// and sampler uniforms that materials fill by name. Samplers get fixed texture units at link time. A shader that
/// failed to compile keeps a program with <see cref="Failed"/> set, so that it is reported once and skipped after.
/// </summary>
internal sealed class GlProgram(GlDevice device) : IDisposable
{
    /// <summary>The device that made this copy; a copy from an earlier device is no copy for a later one.</summary>
    public GlDevice Owner => device;

    public uint Handle;
    public bool Failed;
    public int ObjectToWorld = -1;
    public int WorldToClip = -1;
    public string[] FloatNames = [];
    public int[] FloatLocations = [];
    public string[] VectorNames = [];
    public int[] VectorLocations = [];
    public string[] SamplerNames = [];

    /// <summary>What this program's uniforms were last set from, so that an unchanged material is not set again.</summary>
    public object? LastMaterial;
    public int LastMaterialRevision;
    public int LastGlobalsRevision = -1;
    public int LastPass = -1;

    public void Dispose()
    {
        if (Handle == 0) return;
        device.Free(this);
        Handle = 0;
    }

    /// <summary>Reads the active uniforms of a linked program and gives each sampler its own texture unit.</summary>
    public void ReadUniforms(GL gl)
    {
        ObjectToWorld = gl.GetUniformLocation(Handle, "_ObjectToWorld");
        WorldToClip = gl.GetUniformLocation(Handle, "_WorldToClip");
        var floats = new List<(string, int)>();
        var vectors = new List<(string, int)>();
        var samplers = new List<string>();
        gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms, out var count);
        gl.UseProgram(Handle);
        for (uint i = 0; i < count; i++)
        {
            var name = gl.GetActiveUniform(Handle, i, out _, out UniformType type);
            var location = gl.GetUniformLocation(Handle, name);
            if (location < 0 || name.StartsWith("gl_", StringComparison.Ordinal)) continue;
            switch (type)
            {
                case UniformType.Float:
                    floats.Add((name, location));
                    break;
                case UniformType.FloatVec4:
                    vectors.Add((name, location));
                    break;
                case UniformType.Sampler2D:
                    gl.Uniform1(location, samplers.Count);
                    samplers.Add(name);
                    break;
            }
        }
        FloatNames = floats.Select(each => each.Item1).ToArray();
        FloatLocations = floats.Select(each => each.Item2).ToArray();
        VectorNames = vectors.Select(each => each.Item1).ToArray();
        VectorLocations = vectors.Select(each => each.Item2).ToArray();
        SamplerNames = samplers.ToArray();
    }
}
