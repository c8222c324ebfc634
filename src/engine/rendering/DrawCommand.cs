using System.Numerics;

namespace Corvane.Engine;

/// <summary>
/// One draw submitted to a <see cref="DrawList"/>: a submesh with a material at a placement, the keys it sorts by, and
/// the optional per-draw state that the UI needs (a scissor box in target pixels, a stencil test, colour writes off).
/// </summary>
public struct DrawCommand
{
    public Mesh Mesh;
    public int SubMesh;
    public Material Material;
    public Matrix4x4 ObjectToWorld;

    /// <summary>Overrides the material's "_MainTex" for this draw only, as a sprite brings its own texture.</summary>
    public Texture? MainTexture;

    /// <summary>Values drawn over the material's own for this draw only: the renderer's property block.</summary>
    public PropertyBlock? Properties;

    /// <summary>The order value of the sorting layer (<see cref="SortingLayers"/>); lower draws first.</summary>
    public int SortingLayer;

    public int SortingOrder;

    /// <summary>A scissor box in pixels of the target, from its lower left; none draws everywhere.</summary>
    public RectInt? Scissor;

    public StencilState Stencil;

    /// <summary>False draws into the stencil and depth only, as a mask's own shape does.</summary>
    public bool ColorWrite;

    /// <summary>Filled by the list: the render queue, distance along the camera's view and the submission index.</summary>
    internal int Queue;
    internal float Distance;
    internal int Sequence;

    public DrawCommand(Mesh mesh, int subMesh, Material material, in Matrix4x4 objectToWorld)
    {
        Mesh = mesh;
        SubMesh = subMesh;
        Material = material;
        ObjectToWorld = objectToWorld;
        ColorWrite = true;
    }

    /// <summary>The render queue the command was sorted with.</summary>
    public readonly int RenderQueue => Queue;

    /// <summary>The submission index within its list.</summary>
    public readonly int SubmissionIndex => Sequence;
}
