using Corvane.Engine;

// The re-count of an object's asset references.
public partial class GameObjcectTool
{
    /// <summary>
    /// Counts again the references of an object whose markers got their data after they were made, such as a copy
    /// made outside the asset cache. The markers count each instance and each holder's asset once, so a repeat adds
    /// nothing.
    /// </summary>
    [ScriptVisible]
    public static void CalReference(SceneObject? obj)
    {
        if (obj is null) return;
        obj.GetComponent<GameObjectRefInfo>()?.AddRef();
        obj.GetComponent<AssetRefInfo>()?.AddObjRef(false);
        foreach (var marker in obj.GetComponentsInChildren<AssetRefInfo>(includeInactive: true)) marker.AddObjRef(false);
    }
}
