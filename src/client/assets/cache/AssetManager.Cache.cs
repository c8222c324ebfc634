using System.Collections;
using Corvane.Engine;
using Corvane.Lua;

namespace Corvane;

// The cache task: one typed request, answered from the record of its bundle or after loading what is missing.
public partial class AssetManager
{
    /// <summary>Starts the cache task; <paramref name="pin"/> gives every answered asset a special reference on itself.</summary>
    void Request(Type assetType, string abName, string[] assetNames, Action<EngineObject?[]>? func, LuaFunction? luaFunc, bool pin) =>
        StartTask(LoadCached(assetType, abName, assetNames, func, luaFunc, pin));

    IEnumerator LoadCached(Type assetType, string abName, string[] names, Action<EngineObject?[]>? func, LuaFunction? luaFunc, bool pin)
    {
        var bundle = Resources.GetRealABName(abName);
        var distinct = names.Distinct(StringComparer.Ordinal).ToArray();
        while (true)
        {
            if (!mBundleAssets.TryGetValue(bundle, out var record))
            {
                LoadBundleAndAsset(assetType, bundle, names, distinct, func, luaFunc, pin);
                yield break;
            }
            while (record.isLoading) yield return null;
            var toLoad = new List<string>();
            foreach (var name in distinct)
            {
                while (record.IsLoadingAsset(name)) yield return null;
                if (!record.ExistAsset(name) && !toLoad.Contains(name)) toLoad.Add(name);
            }
            // A record dropped or replaced meanwhile (its bundle freed, or failed to load) starts over.
            if (mBundleAssets.GetValueOrDefault(bundle) != record)
            {
                yield return null;
                continue;
            }
            if (toLoad.Count == 0)
            {
                Answer(record, names, func, luaFunc, pin);
                yield break;
            }
            foreach (var name in toLoad) record.AddLoadingAsset(name);
            var wanted = toLoad.ToArray();
            Resources.LoadAsset(assetType, bundle, wanted, loaded =>
            {
                Register(record, bundle, wanted, loaded, assetType, "");
                Answer(record, names, func, luaFunc, pin);
            }, null, true);
            yield break;
        }
    }

    /// <summary>The first load of a bundle: a record marked loading until the bundle manager answers.</summary>
    void LoadBundleAndAsset(Type assetType, string bundle, string[] names, string[] distinct, Action<EngineObject?[]>? func,
        LuaFunction? luaFunc, bool pin)
    {
        var record = new BundleData(bundle) { isLoading = true };
        mBundleAssets[bundle] = record;
        foreach (var name in distinct) record.AddLoadingAsset(name);
        Resources.LoadAsset(assetType, bundle, distinct, loaded =>
        {
            record.isLoading = false;
            if (Resources.GetLoadedAssetBundle(bundle) is null)
            {
                // The bundle did not load: nothing is cached, so the next request starts over.
                record.loadingAssetList.Clear();
                if (mBundleAssets.GetValueOrDefault(bundle) == record) mBundleAssets.Remove(bundle);
                Reply(new EngineObject?[names.Length], func, luaFunc, pin);
                return;
            }
            if (distinct.Length > 0)
            {
                Register(record, bundle, distinct, loaded, assetType, "");
                Answer(record, names, func, luaFunc, pin);
                return;
            }
            var all = loaded.Select(asset => asset!.Name).ToArray();
            Register(record, bundle, all, loaded, assetType, ", BundleName:");
            Reply(loaded, func, luaFunc, pin);
        }, null, true);
    }

    /// <summary>Caches each answered asset under its name: templates get their marker, other assets are known by identity.</summary>
    void Register(BundleData record, string bundle, string[] names, EngineObject?[] loaded, Type assetType, string ownerJoint)
    {
        for (var i = 0; i < names.Length; i++)
        {
            var name = names[i];
            var asset = i < loaded.Length ? loaded[i] : null;
            if (!mAssetBundleName.TryAdd(name, bundle))
                Log.Error("assetName:" + name + (ownerJoint.Length > 0 ? ownerJoint + mAssetBundleName[name] : ""));
            record.AddAsset(name, asset);
            record.RemoveLoadingAsset(name);
            if (asset is null)
            {
                Log.Error("加载资源失败 abName:" + bundle + ", assetName:" + name);
            }
            else if (assetType == typeof(SceneObject) && asset is SceneObject template)
            {
                (template.GetComponent<GameObjectRefInfo>() ?? template.AddComponent<GameObjectRefInfo>()).SetAssetInfo(bundle, name);
            }
            else if (!mInstanceIDBundleName.TryAdd(asset.InstanceId, new AssetInfo(bundle, name)))
            {
                Log.Error("重复加载 obj:" + asset.Name + ",abName:" + bundle + ",assetName:" + name);
            }
        }
    }

    void Answer(BundleData record, string[] names, Action<EngineObject?[]>? func, LuaFunction? luaFunc, bool pin) =>
        Reply(names.Select(record.GetAsset).ToArray(), func, luaFunc, pin);

    /// <summary>Pins when asked, then the core callback, then the script handle, which is released.</summary>
    void Reply(EngineObject?[] answer, Action<EngineObject?[]>? func, LuaFunction? luaFunc, bool pin)
    {
        if (pin)
            foreach (var asset in answer)
                if (asset is not null) AddSpecialAssetRef(asset, 1);
        LoadAnswer.Send(func, luaFunc, answer);
    }
}
