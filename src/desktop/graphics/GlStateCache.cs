/*
 * Keeps GL's blend, cull, depth, colour mask, stencil and scissor state in step with each draw,
 * calling GL only for what changed. Apply runs before a draw and passes each part to a setter that
 * compares it with the remembered value, records it and then issues the calls. PrepareClear
 * readies the masks for a clear at the start of a pass. Code that changes this state directly must
 * call Invalidate afterwards, or later setters would skip calls that are needed.
 */
using Corvane.Engine;
using Silk.NET.OpenGL;
using Shader = Corvane.Engine.Shader;
using Texture = Corvane.Engine.Texture;

namespace Corvane.Desktop;

/// <summary>The fixed-function state last given to GL, so that a draw changes only what differs from the one before.</summary>
internal sealed class GlStateCache(GL gl)
{
    /// <summary>
    /// Null means unknown in these fields: it equals no real value, so the next setter is sure to
    /// call GL.
    /// </summary>
    BlendMode? blend;
    CullMode? cull;
    CompareFunction? depthTest;
    bool? depthWrite;
    bool? colorWrite;
    StencilState? stencil;
    RectInt? scissor;
    /// <summary>
    /// A null scissor is a real setting, no scissor, so whether it is known needs a flag of its
    /// own.
    /// </summary>
    bool scissorKnown;

    /// <summary>Forgets everything, after someone else may have changed GL's state.</summary>
    public void Invalidate()
    {
        blend = null;
        cull = null;
        depthTest = null;
        depthWrite = null;
        colorWrite = null;
        stencil = null;
        scissorKnown = false;
    }

    /// <summary>
    /// Blend, cull and depth come from the shader; colour writing, stencil and scissor come from
    /// the single draw command.
    /// </summary>
    public void Apply(in ShaderState state, in DrawCommand command)
    {
        SetBlend(state.Blend);
        SetCull(state.Cull);
        SetDepth(state.DepthTest, state.DepthWrite);
        SetColorWrite(command.ColorWrite);
        SetStencil(command.Stencil);
        SetScissor(command.Scissor);
    }

    /// <summary>Opens every write mask and turns the scissor off, as a clear of the whole viewport needs.</summary>
    public void PrepareClear()
    {
        // GL clears obey the write masks, so a mask left closed by the last draw would keep old
        // colour or depth in place.
        SetColorWrite(true);
        if (depthWrite != true)
        {
            gl.DepthMask(true);
            depthWrite = true;
        }
        gl.StencilMask(0xFF);
        // The mask was just set behind the cache's back, so the stencil is marked unknown and the
        // next draw sets it in full.
        stencil = null;
        SetScissor(null);
    }

    void SetBlend(BlendMode value)
    {
        if (blend == value) return;
        blend = value;
        if (value == BlendMode.Off)
        {
            gl.Disable(EnableCap.Blend);
            return;
        }
        gl.Enable(EnableCap.Blend);
        // Indexed by the enum's number, so the table must follow its order. For alpha, a source of
        // 0.25 over 0.5 gives 0.25 + 0.5 * 0.75 = 0.625.
        var (source, destination) = BlendFactors[(int)value];
        // Alpha is accumulated as "over" in every blended mode, so that a render texture keeps a usable alpha.
        gl.BlendFuncSeparate(source, destination, BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    /// <summary>Colour factors of each blend mode, by the mode's value.</summary>
    static readonly (BlendingFactor Source, BlendingFactor Destination)[] BlendFactors =
    [
        (BlendingFactor.One, BlendingFactor.Zero),
        (BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha),
        (BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha),
        (BlendingFactor.SrcAlpha, BlendingFactor.One),
        (BlendingFactor.DstColor, BlendingFactor.Zero),
    ];

    void SetCull(CullMode value)
    {
        if (cull == value) return;
        cull = value;
        if (value == CullMode.Off)
        {
            gl.Disable(EnableCap.CullFace);
            return;
        }
        gl.Enable(EnableCap.CullFace);
        // Which side is the front depends on the clockwise winding that the device sets when it is
        // constructed.
        gl.CullFace(value == CullMode.Back ? TriangleFace.Back : TriangleFace.Front);
    }

    /// <summary>
    /// Test and write mask are remembered apart, so a change in one does not send the other again.
    /// </summary>
    void SetDepth(CompareFunction test, bool write)
    {
        if (depthTest != test)
        {
            depthTest = test;
            if (test == CompareFunction.Always) gl.Disable(EnableCap.DepthTest);
            else
            {
                gl.Enable(EnableCap.DepthTest);
                gl.DepthFunc((DepthFunction)Compare(test));
            }
        }
        if (depthWrite != write)
        {
            depthWrite = write;
            gl.DepthMask(write);
        }
    }

    void SetColorWrite(bool value)
    {
        if (colorWrite == value) return;
        colorWrite = value;
        gl.ColorMask(value, value, value, value);
    }

    /// <summary>
    /// The whole struct is compared, so a change in any field sends function, operations and mask
    /// together. While disabled, those are left as they were in GL.
    /// </summary>
    void SetStencil(in StencilState value)
    {
        if (stencil == value) return;
        stencil = value;
        if (!value.Enabled)
        {
            gl.Disable(EnableCap.StencilTest);
            return;
        }
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc((StencilFunction)Compare(value.Compare), value.Reference, value.ReadMask);
        // Pixels that fail the stencil or depth test leave the stencil unchanged; only the pass
        // operation varies.
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOperations[(int)value.Pass]);
        gl.StencilMask(value.WriteMask);
    }

    void SetScissor(RectInt? value)
    {
        if (scissorKnown && scissor == value) return;
        scissorKnown = true;
        scissor = value;
        if (value is not { } box)
        {
            gl.Disable(EnableCap.ScissorTest);
            return;
        }
        gl.Enable(EnableCap.ScissorTest);
        // Negative sizes are clamped first, since casting -1 to uint would give 4294967295.
        gl.Scissor(box.X, box.Y, (uint)Math.Max(box.Width, 0), (uint)Math.Max(box.Height, 0));
    }

    /// <summary>
    /// The table is indexed by the enum's number and serves both depth and stencil, whose GL enums
    /// share these values; the callers cast to the type they need.
    /// </summary>
    static GLEnum Compare(CompareFunction value) => Comparisons[(int)value];

    /// <summary>GL comparisons by the value of <see cref="CompareFunction"/>.</summary>
    static readonly GLEnum[] Comparisons =
        [GLEnum.Always, GLEnum.Never, GLEnum.Less, GLEnum.Lequal, GLEnum.Equal, GLEnum.Gequal, GLEnum.Greater, GLEnum.Notequal];

    /// <summary>GL stencil operations by the value of <see cref="StencilOperation"/>.</summary>
    static readonly StencilOp[] StencilOperations =
        [StencilOp.Keep, StencilOp.Zero, StencilOp.Replace, StencilOp.Incr, StencilOp.Decr, StencilOp.Invert, StencilOp.IncrWrap, StencilOp.DecrWrap];
}
