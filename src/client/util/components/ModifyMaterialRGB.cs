using Corvane.Engine;

/// <summary>
/// Tints every material under its object to one colour and gives them back their recorded colours. The renderers'
/// own material copies are recorded, so the tint never reaches other users of a shared material; alpha is never
/// touched, so a fade running meanwhile goes on.
/// </summary>
[ScriptVisible]
public class ModifyMaterialRGB : Behaviour
{
    const string ColorProperty = "_Color";

    [ScriptVisible] public List<ModifyRGBData> datas = new();

    protected override void OnStart() => FindAllMeterial();

    /// <summary>Records each coloured material of the renderers on the object and its active descendants, as it is now.</summary>
    [ScriptVisible]
    public void FindAllMeterial()
    {
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>())
        {
            foreach (var material in renderer.Materials)
            {
                if (material is null || !material.HasProperty(ColorProperty)) continue;
                var color = material.GetColor(ColorProperty);
                datas.Add(new ModifyRGBData { mat = material, r = color.R, g = color.G, b = color.B });
            }
        }
    }

    [ScriptVisible]
    public void Modify(float r, float g, float b)
    {
        foreach (var data in datas) Tint(data, r, g, b);
    }

    [ScriptVisible]
    public void Restore()
    {
        foreach (var data in datas) Tint(data, data.r, data.g, data.b);
    }

    static void Tint(ModifyRGBData data, float r, float g, float b)
    {
        if (!EngineObject.Exists(data.mat) || !data.mat!.HasProperty(ColorProperty)) return;
        data.mat.SetColor(ColorProperty, new Color(r, g, b, data.mat.GetColor(ColorProperty).A));
    }
}
