using System.Numerics;
using Corvane;
using Corvane.Engine;
using Corvane.Lua;

/// <summary>
/// The floating numbers of one battle role: pooled UI texts under this object (at most 50 alive, the oldest taken
/// back for a new one, idle ones destroyed after a minute), each written in the glyph codes of its HUD number style
/// and shown by that style's short tween preset. A number that comes out of the pool again first loses the tweens it
/// had, so that an old preset's end never sends the new number back. Once the pool and the glyph texts are warm,
/// showing numbers allocates nothing.
/// </summary>
[ScriptVisible]
public class HUDTextFactory : Behaviour
{
    // Where alternate numbers of a same-style run of the code overload stand, so that they do not cover each other.
    static readonly Vector3 Offset = new(30f, 30f, 0f);

    static readonly Action<object?> SendBack = static state => ((HUDNewText)state!).SendBack();

    /// <summary>How many factories were initialised in this process; each pool is named by its count.</summary>
    [ScriptVisible] public static int TOTAL_COUNT;

    /// <summary>While set, <see cref="Create(string, int, bool, int, bool)"/> shows nothing.</summary>
    [ScriptVisible] public static bool DEBUG;

    /// <summary>The template of one number: a UI text, with a canvas group or without.</summary>
    [ScriptVisible] public Transform? mPrefab;

    readonly Dictionary<Transform, HUDNewText> texts = new();
    InstancePool? mSpawnPool;
    int mLstType;
    int mSameCount;

    /// <summary>Takes (or adds) the pooling component of this object and registers the number template's pool.</summary>
    [ScriptVisible]
    public void InitFactory()
    {
        TOTAL_COUNT++;
        if (GetComponent<InstancePool>() is { } existing) mSpawnPool = existing;
        else
        {
            mSpawnPool = SceneObject.AddComponent<InstancePool>();
            mSpawnPool.PoolName = SceneObject.Name + TOTAL_COUNT.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (mPrefab is null) return;
        mSpawnPool.CreateTemplatePool(new TemplatePool(mPrefab)
        {
            PreloadAmount = 0,
            CullDespawned = true,
            CullAbove = 0,
            CullDelay = 60f,
            LimitInstances = true,
            LimitAmount = 50,
            LimitFifo = true,
        });
    }

    /// <summary>
    /// Shows <paramref name="content"/> in the codes of style <paramref name="type"/>; with <paramref name="autoPlay"/>
    /// it rises and goes back to the pool, on unscaled time when <paramref name="isStopTime"/> is set. None while
    /// <see cref="DEBUG"/> is set or before <see cref="InitFactory"/>.
    /// </summary>
    [ScriptVisible]
    public Transform? Create(string content, int type, bool autoPlay, int fontSize, bool isStopTime)
    {
        if (DEBUG) return null;
        CountRun(type);
        if (Spawn(Vector3.Zero) is not { } text) return null;
        text.Write(HudGlyphs.Of(content ?? "", type), fontSize);
        if (autoPlay) NumberPresets.Rise.Play(text.Instance, text.mText, text.Group, isStopTime, SendBack, text);
        return text.Instance;
    }

    /// <summary>
    /// Shows the codes the scripts encoded, one character each, with the tween preset of style <paramref name="type"/>;
    /// alternate numbers of a run of one style stand apart. The codes are read during the call only, so a script's
    /// table comes in an array the binding keeps.
    /// </summary>
    [ScriptVisible]
    public Transform? Create([ScriptBorrowed] int[] unicodes, int type, bool autoPlay, int fontSize, bool isStopTime)
    {
        if (DEBUG) return null;
        var sameAsLast = CountRun(type);
        if (Spawn(sameAsLast && mSameCount % 2 == 1 ? Offset : Vector3.Zero) is not { } text) return null;
        text.Write(HudGlyphs.Of(unicodes ?? []), fontSize);
        if (autoPlay) NumberPresets.ForStyle(type).Play(text.Instance, text.mText, text.Group, isStopTime, SendBack, text);
        return text.Instance;
    }

    /// <summary>Sends a number back to the pool, unless the pool's object is inactive.</summary>
    [ScriptVisible]
    public void Despawn(Transform? t)
    {
        if (mSpawnPool is not { IsAlive: true } pool || !pool.SceneObject.ActiveInHierarchy || t is null) return;
        Tweens.KillObject(t.SceneObject);
        pool.Despawn(t);
    }

    /// <summary>Sends every shown number back to the pool, unless the pool's object is inactive.</summary>
    [ScriptVisible]
    public void Release()
    {
        if (mSpawnPool is not { IsAlive: true } pool || !pool.SceneObject.ActiveInHierarchy) return;
        foreach (var instance in texts.Keys)
            if (instance.IsAlive) Tweens.KillObject(instance.SceneObject);
        pool.DespawnAll();
    }

    /// <summary>Whether this style follows the last one; counts the run of one style.</summary>
    bool CountRun(int type)
    {
        var same = type == mLstType;
        mSameCount = same ? mSameCount + 1 : 0;
        mLstType = type;
        return same;
    }

    HUDNewText? Spawn(Vector3 at)
    {
        if (mSpawnPool is not { IsAlive: true } pool || mPrefab is not { IsAlive: true } prefab) return null;
        if (pool.Spawn(prefab, Transform) is not { } instance) return null;
        // The pool may hand back its oldest live number: whatever its last preset still had to do is dropped.
        Tweens.KillObject(instance.SceneObject);
        instance.SetAsLastSibling();
        instance.SceneObject.SetActive(true);
        instance.LocalPosition = at;
        instance.LocalScale = Vector3.One;
        instance.LocalEulerAngles = Vector3.Zero;
        if (!texts.TryGetValue(instance, out var text))
        {
            text = new HUDNewText(instance) { Factory = this };
            texts.Add(instance, text);
        }
        return text;
    }

    protected override void OnDestroy() => texts.Clear();

    /// <summary>Pops, then settles, then rises and fades a buff's number; ends inactive where it began.</summary>
    [ScriptVisible]
    public static void TweenBuff(Transform? trans) => Standalone(trans, NumberPresets.Buff, null, restoreGroup: false);

    /// <summary>Fades in a picture number, pops and squashes it flat; ends inactive where it began, then calls back.</summary>
    [ScriptVisible]
    public static void TweenImage(Transform? trans, LuaFunction? onComplete) => Standalone(trans, NumberPresets.Image, onComplete, restoreGroup: true);

    [ScriptVisible]
    public static void TweenHurt(Transform? trans, LuaFunction? onComplete) => Standalone(trans, NumberPresets.Hurt, onComplete, restoreGroup: true);

    [ScriptVisible]
    public static void TweenCrit(Transform? trans, LuaFunction? onComplete) => Standalone(trans, NumberPresets.Crit, onComplete, restoreGroup: true);

    [ScriptVisible]
    public static void TweenHealth(Transform? trans, LuaFunction? onComplete) => Standalone(trans, NumberPresets.Health, onComplete, restoreGroup: true);

    static void Standalone(Transform? trans, NumberPreset preset, LuaFunction? onComplete, bool restoreGroup)
    {
        if (trans is not { IsAlive: true }) return;
        var stopped = FightGameObjectManager.GetInstance() is { IsStopTime: true };
        var finish = new StandaloneFinish(trans, trans.LocalPosition, onComplete, restoreGroup);
        preset.Play(trans, trans.GetComponent<Text>(), trans.GetComponent<CanvasGroup>(), stopped, StandaloneFinish.Run, finish);
    }
}
