using Corvane;
using Corvane.Engine;

/// <summary>
/// The reference marker of a loaded template: every copy carries one (copied with the template's names), counts one
/// reference on the template's asset from its creation, at most once, and gives it back when destroyed.
/// </summary>
[ScriptVisible]
public class GameObjectRefInfo : Behaviour
{
    /// <summary>The markers, one per copy, that have counted their reference and not given it back.</summary>
    static readonly HashSet<int> mHasAddRefInstanceID = new();

    [ScriptVisible] public string mABName = "";
    [ScriptVisible] public string mAssetName = "";

    [ScriptVisible]
    public void SetAssetInfo(string abName, string assetName)
    {
        mABName = abName;
        mAssetName = assetName;
    }

    /// <summary>Counts this copy once, however often it runs; nothing without names or an asset cache.</summary>
    [ScriptVisible]
    public void AddRef()
    {
        if (mABName.Length == 0 || mAssetName.Length == 0 || mHasAddRefInstanceID.Contains(InstanceId)) return;
        if (LuaHelper.GetAssetManager() is not { } assets) return;
        assets.AddAssetRef(mABName, mAssetName, 1);
        mHasAddRefInstanceID.Add(InstanceId);
    }

    protected override void OnCreate() => AddRef();

    protected override void OnDestroy()
    {
        if (LuaHelper.GetAssetManager() is not { } assets) return;
        if (mHasAddRefInstanceID.Remove(InstanceId)) assets.RemoveAssetRef(mABName, mAssetName, 1);
    }
}
