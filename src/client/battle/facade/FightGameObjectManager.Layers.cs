/*
 * Moves whole subtrees between render layers and switches single layers in a camera's culling
 * mask. The calls by id resolve a role holder, effect or camera rig to its transform and end in
 * the static ChangeLayer, which turns the name into a number before SetLayer walks the tree.
 * Highlighted effects wait in mTotalHighLight until SetHighLightToFightEffect moves them all and
 * empties the list.
 */
using Corvane;
using Corvane.Engine;

// Layer changes of roles, effects and rigs, the highlight layer's waiting list, and camera masks.
public partial class FightGameObjectManager
{
    const string HighLightLayer = "HighLight";
    const string FightEffectLayer = "FightEffect";

    /// <summary>Puts the object and its subtree on the named layer, skipping children (with their subtrees) on an excluded layer.</summary>
    [ScriptVisible]
    public static void ChangeLayer(Transform? trans, string layerName, string[]? excludeLayers = null)
    {
        HashSet<int>? excluded = null;
        if (excludeLayers is not null)
        {
            excluded = new HashSet<int>();
            foreach (var name in excludeLayers) excluded.Add(LayerNames.ToLayer(name ?? ""));
        }
        ChangeLayer(trans, layerName, excluded);
    }

    public static void ChangeLayer(Transform? trans, string layerName, HashSet<int>? excludeLayers)
    {
        if (!EngineObject.Exists(trans)) return;
        var layer = LayerNames.ToLayer(layerName ?? "");
        // A negative number means the name has no layer; the subtree then stays exactly as it was.
        if (layer < 0) return;
        SetLayer(trans!, layer, excludeLayers);
    }

    [ScriptVisible]
    public void ChangeRoleLayer(int id, string layerName, string[]? excludeLayers = null) =>
        ChangeLayer(GetModelParent(id)?.Transform, layerName, excludeLayers);

    [ScriptVisible]
    public void ChangeEffectLayer(int id, string layerName, string[]? excludeLayers = null) =>
        ChangeLayer(mEffectMgr.GetEffect(id)?.Transform, layerName, excludeLayers);

    [ScriptVisible]
    public void ChangeCameraLayer(int id, string layerName, string[]? excludeLayers = null) =>
        ChangeLayer(mCameraMgr.GetCamera(id)?.Transform, layerName, excludeLayers);

    /// <summary>Notes an effect spawned on the highlight layer, to be moved to the effect layer later.</summary>
    [ScriptVisible]
    public void ClassifyEffectLayer(SceneObject? obj, string layer)
    {
        // The list may hold the same object twice, which only sets its layer again later.
        if (layer == HighLightLayer && obj is not null) mTotalHighLight.Add(obj);
    }

    [ScriptVisible]
    public void SetHighLightToFightEffect()
    {
        // Objects may have died while waiting, hence the IsAlive test. The cast picks the HashSet
        // overload, since a bare null would fit both.
        foreach (var obj in mTotalHighLight)
            if (obj.IsAlive) ChangeLayer(obj.Transform, FightEffectLayer, (HashSet<int>?)null);
        mTotalHighLight.Clear();
    }

    [ScriptVisible]
    public void SetCameraCullingMask(SceneObject? obj, int layer)
    {
        // The shift stays within 0 to 31, so layer 33 sets bit 1; bits already set are kept.
        if (EngineObject.Exists(obj) && obj!.GetComponent<Camera>() is { } camera) camera.CullingMask |= 1 << (layer & 31);
    }

    [ScriptVisible]
    public void SetCameraUnCullingMask(SceneObject? obj, int layer)
    {
        if (EngineObject.Exists(obj) && obj!.GetComponent<Camera>() is { } camera) camera.CullingMask &= ~(1 << (layer & 31));
    }

    static void SetLayer(Transform transform, int layer, HashSet<int>? excluded)
    {
        transform.SceneObject.Layer = layer;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            // Each child is tested by the layer it has before being changed. The root is never
            // tested, so it moves even from an excluded layer.
            if (excluded is null || !excluded.Contains(child.SceneObject.Layer)) SetLayer(child, layer, excluded);
        }
    }
}
