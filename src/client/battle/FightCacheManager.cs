/*
 * Holds one ResBuff for each kind of battle template and forwards each script call to the buffer
 * of its kind, so models, effects, cameras and sprites repeat the same set of operations. Scripts
 * reach the live component through GetInstance, which gives null before OnCreate has run and after
 * the current instance is destroyed. Capacities and residents need to be set before Check runs,
 * because Check is what trims the buffers. The array overloads go through shared generic helpers
 * that hand the buffer one name at a time.
 */
using Corvane;
using Corvane.Engine;

/// <summary>
/// The battle's templates by name, so that battles instantiate without loading: role models, effects and camera rigs,
/// and sprites, each in a buffer of its own with an evictable list and residents that no check trims. The buffers
/// start at capacity 0, so until the scripts size them a check drops every template that is not resident. Dropping
/// only forgets; the assets' owners unload them.
/// </summary>
[ScriptVisible]
public class FightCacheManager : Behaviour
{
    /// <summary>
    /// Set by the latest instance to be created, and cleared only by that same instance.
    /// </summary>
    static FightCacheManager? mInstance;

    /// <summary>
    /// Separate buffers keep names and capacities apart: a model and an effect may share a name,
    /// and many models never push out an effect.
    /// </summary>
    readonly ResBuff<SceneObject> mModelBuff = new(0);
    readonly ResBuff<SceneObject> mEffectBuff = new(0);
    readonly ResBuff<SceneObject> mCameraBuff = new(0);
    readonly ResBuff<Sprite> mSpriteBuff = new(0);

    [ScriptVisible]
    public static FightCacheManager? GetInstance() => mInstance;

    protected override void OnCreate() => mInstance = this;

    protected override void OnDestroy()
    {
        // The comparison protects a successor: if B is created before A is destroyed, the field
        // already holds B, and A's end must not clear it.
        if (mInstance == this) mInstance = null;
    }

    [ScriptVisible] public bool HasModelAsset(string name) => mModelBuff.HaveRes(name);

    /// <summary>
    /// The result can be null, so a caller has to handle a missing template before instantiating
    /// it.
    /// </summary>
    [ScriptVisible] public SceneObject? GetModelAsset(string name) => mModelBuff.GetRes(name);

    [ScriptVisible] public void SetAssetCacheModelCount(int count) => mModelBuff.Capacity = count;

    [ScriptVisible] public void AddModelRes(string name, SceneObject? obj) => mModelBuff.AddRes(name, obj);

    /// <summary>
    /// Pairs the arrays by index: names[0] goes with objs[0], and so on.
    /// </summary>
    [ScriptVisible] public void AddModelRes(string[] names, SceneObject?[] objs) => AddAll(mModelBuff, names, objs);

    [ScriptVisible] public void AddModelResidents(string[] names) => AddResidents(mModelBuff, names);

    [ScriptVisible] public void RemoveModelResidents(string[] names) => RemoveResidents(mModelBuff, names);

    [ScriptVisible] public bool HasEffectAsset(string name) => mEffectBuff.HaveRes(name);

    [ScriptVisible] public SceneObject? GetEffectAsset(string name) => mEffectBuff.GetRes(name);

    [ScriptVisible] public void SetAssetCacheEffectCount(int count) => mEffectBuff.Capacity = count;

    [ScriptVisible] public void AddEffectRes(string name, SceneObject? obj) => mEffectBuff.AddRes(name, obj);

    [ScriptVisible] public void AddEffectRes(string[] names, SceneObject?[] objs) => AddAll(mEffectBuff, names, objs);

    [ScriptVisible] public void AddEffectResidents(string[] names) => AddResidents(mEffectBuff, names);

    [ScriptVisible] public void RemoveEffectResidents(string[] names) => RemoveResidents(mEffectBuff, names);

    [ScriptVisible] public bool HasCameraAsset(string name) => mCameraBuff.HaveRes(name);

    [ScriptVisible] public SceneObject? GetCameraAsset(string name) => mCameraBuff.GetRes(name);

    [ScriptVisible] public void SetAssetCacheCameraCount(int count) => mCameraBuff.Capacity = count;

    [ScriptVisible] public void AddCameraRes(string name, SceneObject? obj) => mCameraBuff.AddRes(name, obj);

    [ScriptVisible] public void AddCameraRes(string[] names, SceneObject?[] objs) => AddAll(mCameraBuff, names, objs);

    [ScriptVisible] public void AddCameraResidents(string[] names) => AddResidents(mCameraBuff, names);

    [ScriptVisible] public void RemoveCameraResidents(string[] names) => RemoveResidents(mCameraBuff, names);

    [ScriptVisible] public bool HasSpriteAsset(string name) => mSpriteBuff.HaveRes(name);

    [ScriptVisible] public Sprite? GetSpriteAsset(string name) => mSpriteBuff.GetRes(name);

    [ScriptVisible] public void SetSpriteAssetCacheCount(int count) => mSpriteBuff.Capacity = count;

    [ScriptVisible] public void AddSpriteRes(string name, Sprite? sprite) => mSpriteBuff.AddRes(name, sprite);

    [ScriptVisible] public void AddSpriteRes(string[] names, Sprite?[] sprites) => AddAll(mSpriteBuff, names, sprites);

    [ScriptVisible] public void AddSpriteResidents(string[] names) => AddResidents(mSpriteBuff, names);

    [ScriptVisible] public void RemoveSpriteResidents(string[] names) => RemoveResidents(mSpriteBuff, names);

    /// <summary>Trims the model, effect, camera and sprite buffers, in that order, to their capacities.</summary>
    [ScriptVisible]
    public void Check()
    {
        mModelBuff.Check();
        mEffectBuff.Check();
        mCameraBuff.Check();
        mSpriteBuff.Check();
    }

    static void AddAll<T>(ResBuff<T> buffer, string[] names, T?[] values) where T : EngineObject
    {
        // Checked before the first add, so a short array throws with the buffer unchanged: 3 names
        // with 2 values add nothing. Surplus values are ignored: 2 names with 3 values add two
        // pairs. A null element passes this check and goes on to AddRes.
        if (values.Length < names.Length) throw new ArgumentException($"{names.Length} names need as many templates, not {values.Length}");
        for (var i = 0; i < names.Length; i++) buffer.AddRes(names[i], values[i]);
    }

    /// <summary>
    /// Takes names alone, so the caller needs no template at hand to mark residents; an empty array
    /// changes nothing.
    /// </summary>
    static void AddResidents<T>(ResBuff<T> buffer, string[] names) where T : EngineObject
    {
        foreach (var name in names) buffer.AddResident(name);
    }

    static void RemoveResidents<T>(ResBuff<T> buffer, string[] names) where T : EngineObject
    {
        foreach (var name in names) buffer.RemoveResident(name);
    }
}
