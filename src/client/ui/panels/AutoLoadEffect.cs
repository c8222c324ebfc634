using System.Numerics;
using Corvane;
using Corvane.Engine;

/// <summary>
/// Loads the effects that a panel's template names and hangs each instance under its child path of the panel, then
/// either fixes their depth itself or lets the panel's script do it (a call per instance, and "AutoLoadEffectFinished"
/// half a second after the last is placed). Loads once, before the first frame.
/// </summary>
[ScriptVisible]
public class AutoLoadEffect : Base
{
    const string DepthFunction = "UIDepthTool_SetEffectDepth";
    const string FinishedFunction = "AutoLoadEffectFinished";
    const string CloneSuffix = "(Clone)";

    /// <summary>Scaled seconds the scripts are given to set the effects' depth before they hear that all are placed.</summary>
    const float ScriptDepthDelay = 0.5f;

    [ScriptVisible] public string[]? effectName;
    [ScriptVisible] public string[]? parentPaths;
    [ScriptVisible] public Vector3[]? poss;
    [ScriptVisible] public bool autoSetDepth;
    [ScriptVisible] public List<AutoLoadEffectData> datas = new();
    [ScriptVisible] public Dictionary<string, SceneObject> mObjs = new(StringComparer.Ordinal);

    AssetManager? assets;

    /// <summary>The instance placed first under that effect name, or none.</summary>
    [ScriptVisible]
    public SceneObject? GetObj(string name) => mObjs.GetValueOrDefault(name);

    protected override void OnStart()
    {
        if (effectName is null || parentPaths is null || poss is null) return;
        if (effectName.Length != parentPaths.Length || effectName.Length != poss.Length) return;
        for (var i = 0; i < effectName.Length; i++)
            datas.Add(new AutoLoadEffectData { name = effectName[i], parent = parentPaths[i], pos = poss[i] });
        Cached(ref assets, ManagerName.Asset)?.LoadEffect(effectName, Place, null);
    }

    void Place(EngineObject?[] templates)
    {
        foreach (var template in templates)
        {
            if (template is not SceneObject effect) continue;
            var instance = Instantiate(effect);
            if (!autoSetDepth) ScriptCalls.Call(DepthFunction, [instance]);
            var name = instance.Name.Replace(CloneSuffix, "", StringComparison.Ordinal);
            if (datas.Find(data => data.name == name && !data.isUse) is not { } record) continue;
            record.isUse = true;
            if (Transform.Find(record.parent) is not { } parent)
            {
                // The template does not match the panel: the rest of this answer is not placed either.
                Destroy(instance);
                return;
            }
            instance.Transform.SetParent(parent, keepWorld: false);
            instance.SetActive(true);
            mObjs.TryAdd(name, instance);
        }
        if (autoSetDepth) Finish();
        else Invoke(nameof(Finish), ScriptDepthDelay);
    }

    void Finish()
    {
        if (!autoSetDepth)
        {
            ScriptCalls.CallMethod(SceneObject.Name.Replace(CloneSuffix, "", StringComparison.Ordinal), FinishedFunction, SceneObject);
            return;
        }
        var depth = GetComponent<UIDepthManager>() ?? SceneObject.AddComponent<UIDepthManager>();
        foreach (var path in parentPaths!)
            if (Transform.Find(path) is { } child) depth.SetParticleDepth(child.SceneObject, depth.GetUIDepth());
    }
}
