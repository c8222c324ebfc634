using Corvane.Engine;

namespace Corvane;

/// <summary>
/// One renderer faded by the follow camera: its own copies switched to the fade shader, the materials it shared when
/// the fade began (put back at its end) with their shader names, the fade's time so far, and whether it is still
/// in the way this frame.
/// </summary>
public sealed class TransparentParam(Material?[] materials, Material?[] sharedMats, string?[] shaderNames)
{
    public Material?[] materials = materials;
    public Material?[] sharedMats = sharedMats;
    // A renderer that already had copies of its own fades those very copies: their shaders go back at the end.
    public string?[] shaderNames = shaderNames;
    public float currentFadeTime;
    public bool isTransparent = true;
}
