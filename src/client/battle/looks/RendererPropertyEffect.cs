using Corvane.Engine;

/// <summary>
/// A look written into the property blocks of every renderer under the role's model, inactive ones included, as they
/// stood when the component was made. Each write reads a renderer's block, sets one value and writes it back, so that
/// what else the block holds survives.
/// </summary>
public abstract class RendererPropertyEffect : Behaviour, IRenderEffect
{
    readonly PropertyBlock block = new();
    Renderer[] mRenderers = [];

    public abstract void Modify();

    public abstract void Resume();

    protected override void OnCreate() => mRenderers = SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true);

    protected void WriteFloat(string property, float value)
    {
        foreach (var renderer in mRenderers)
        {
            if (!renderer.IsAlive) continue;
            renderer.GetPropertyBlock(block);
            block.SetFloat(property, value);
            renderer.SetPropertyBlock(block);
        }
    }

    protected void WriteColor(string property, Color value)
    {
        foreach (var renderer in mRenderers)
        {
            if (!renderer.IsAlive) continue;
            renderer.GetPropertyBlock(block);
            block.SetColor(property, value);
            renderer.SetPropertyBlock(block);
        }
    }
}
