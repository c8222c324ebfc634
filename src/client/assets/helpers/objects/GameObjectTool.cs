using Corvane;
using Corvane.Engine;

/// <summary>
/// The scripts' one-call operations on scene objects: transforms by a type code, layers and children, sprites and
/// textures loaded through the asset cache, the battle roles' facing by the sign of their depth scale, legacy clips,
/// masks, and small conversions. The battle presentation uses the facing and clip operations too. Main thread only.
/// </summary>
[ScriptVisible]
public static partial class GameObjectTool
{
    [ScriptVisible] public static SceneObject? mFightRoleUI;

    /// <summary>Kept for the scripts; nothing here reads it.</summary>
    [ScriptVisible] public static Material? gray;

    /// <summary>For each image's identity, the sprite its latest <see cref="SetImage"/> is waiting for.</summary>
    [ScriptVisible] public static Dictionary<int, string> mImageNameDic = new();

    static AssetManager? mAssetMgr;

    static AssetManager? assetMgr
    {
        get
        {
            if (!EngineObject.Exists(mAssetMgr)) mAssetMgr = AppFacade.Instance.GetManager<AssetManager>(ManagerName.Asset);
            return mAssetMgr;
        }
    }

    /// <summary>True when there is no object or it has been destroyed.</summary>
    [ScriptVisible]
    public static bool IsDestroy(SceneObject? go) => !EngineObject.Exists(go);

    [ScriptVisible]
    public static bool IsDestroy(Component? comp) => !EngineObject.Exists(comp);

    /// <summary>Stores the battle roles' UI object and hides it.</summary>
    [ScriptVisible]
    public static void SetFightRoleUI(SceneObject obj)
    {
        mFightRoleUI = obj;
        obj.SetActive(false);
    }

    /// <summary>The one error line of a component that the object lacks.</summary>
    static void LogMissing(SceneObject go, string component) =>
        Log.Error(go.Name + "的预设的" + go.Name + "对象并没有" + component + "组件");
}
