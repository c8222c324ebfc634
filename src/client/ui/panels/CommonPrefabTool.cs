using Corvane;
using Corvane.Engine;

/// <summary>Hands its object to the scripts once, to be filled with the shared template that the object's template names.</summary>
[ScriptVisible]
public class CommonPrefabTool : Behaviour
{
    [ScriptVisible] public bool needChange;
    [ScriptVisible] public string commonPrefabName = "";

    protected override void OnCreate()
    {
        if (!needChange || string.IsNullOrEmpty(commonPrefabName)) return;
        needChange = false;
        ScriptCalls.CallMethod("UITool", "SetCommonPrefab", commonPrefabName, SceneObject);
    }
}
