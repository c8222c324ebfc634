/*
 * Turns a shader's single source text into a linked GL program the first time it is asked for, and
 * keeps the result on the shader as its device copy. Program compiles both stages through Compile,
 * links them and reads the uniforms; later calls return the stored copy. A failure is logged and
 * stored too, so callers get a program marked Failed, not null.
 */
using Corvane.Engine;
using Silk.NET.OpenGL;
using Shader = Corvane.Engine.Shader;
using Texture = Corvane.Engine.Texture;

namespace Corvane.Desktop;

/// <summary>Compiling and linking shaders, with errors that name the shader and the stage.</summary>
public sealed partial class GlDevice
{
    GlProgram Program(Shader shader)
    {
        // A copy from another device, or one with neither a handle nor a failure mark, is built
        // anew; a failed one is returned, so a broken shader is not recompiled and logged again at
        // each request.
        if (shader.DeviceCopy is GlProgram known && known.Owner == this && (known.Handle != 0 || known.Failed)) return known;
        var program = new GlProgram(this);
        shader.DeviceCopy = program;
        var vertex = Compile(shader, ShaderType.VertexShader, "VERTEX");
        var fragment = Compile(shader, ShaderType.FragmentShader, "FRAGMENT");
        if (vertex == 0 || fragment == 0)
        {
            // GL ignores a delete of 0, so this frees whichever stage did compile.
            gl.DeleteShader(vertex);
            gl.DeleteShader(fragment);
            program.Failed = true;
            return program;
        }
        var handle = gl.CreateProgram();
        gl.AttachShader(handle, vertex);
        gl.AttachShader(handle, fragment);
        gl.LinkProgram(handle);
        // The linked program keeps its own executable; a shader still attached would only be
        // marked for deletion.
        gl.DetachShader(handle, vertex);
        gl.DetachShader(handle, fragment);
        gl.DeleteShader(vertex);
        gl.DeleteShader(fragment);
        gl.GetProgram(handle, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
        {
            Log.Error($"Shader \"{shader.Name}\" failed to link; its draws are skipped: {gl.GetProgramInfoLog(handle).Trim()}");
            gl.DeleteProgram(handle);
            program.Failed = true;
            return program;
        }
        program.Handle = handle;
        program.ReadUniforms(gl);
        currentProgram = handle;
        return program;
    }

    /// <summary>
    /// Returns 0 on failure, with the shader object already deleted. The stage name is defined
    /// ahead of the source, so its #ifdef VERTEX or FRAGMENT parts can differ.
    /// </summary>
    uint Compile(Shader shader, ShaderType type, string stage)
    {
        var handle = gl.CreateShader(type);
        // "#line 1" keeps the compiler's line numbers those of the shader's own source.
        gl.ShaderSource(handle, $"#version 330 core\n#define {stage}\n#line 1\n{shader.Source}");
        gl.CompileShader(handle);
        gl.GetShader(handle, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled != 0) return handle;
        var stageName = type == ShaderType.VertexShader ? "vertex" : "fragment";
        Log.Error($"Shader \"{shader.Name}\" failed to compile its {stageName} stage; its draws are skipped: {gl.GetShaderInfoLog(handle).Trim()}");
        gl.DeleteShader(handle);
        return 0;
    }
}
