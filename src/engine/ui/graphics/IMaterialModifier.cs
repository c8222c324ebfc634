namespace Corvane.Engine;

/// <summary>
/// A component that replaces the material the graphic on its object draws with. It calls the graphic's
/// <see cref="Graphic.SetMaterialDirty"/> when what it returns changes, and when it turns on or off.
/// </summary>
public interface IMaterialModifier
{
    Material GetModifiedMaterial(Material baseMaterial);
}
