/*
 * Works in the late frame: the camera first moves toward its target, then casts a ray from its new
 * position to the watched object. Each pass clears the marks on the held fades and advances them,
 * marks again what the ray hits, and restores what stayed unmarked, so these three steps must keep
 * their order. The dictionary transparentDic carries the fades from frame to frame, with what is
 * needed to undo them.
 */
using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// The follow camera of the world map and the 3D scenes: it trails its target at a fixed offset and fades whatever
/// stands between it and the watched object, putting each one back the frame it stops being in the way, when the
/// watched object goes, and when the camera itself goes.
/// </summary>
[ScriptVisible]
public sealed class CameraFlow : Behaviour
{
    public const string FadeShader = ClientShaders.OcclusionTransparent;
    static CameraFlow? mInstance;

    [ScriptVisible] public Transform? target;
    [ScriptVisible] public float speed = 4.2f;
    [ScriptVisible] public Vector3 offset = new(-41.6f, -44.93823f, -42.1f);
    [ScriptVisible] public Vector3 rotation = new(36f, -132f, 1.9f);
    [ScriptVisible] public Transform? targetObject;
    [ScriptVisible] public float height = 3f;
    [ScriptVisible] public float destTransparent = 0.2f;
    [ScriptVisible] public float fadeInTime = 3f;

    int transparentLayer;
    readonly Dictionary<Renderer, TransparentParam> transparentDic = [];
    readonly List<Renderer> clearList = [];
    readonly RaycastHit[] hits = new RaycastHit[16];
    readonly List<Renderer> found = [];

    [ScriptVisible]
    public static CameraFlow? GetInstance() => mInstance is { IsAlive: true } ? mInstance : null;

    [ScriptVisible]
    public void SetFollowTarget(SceneObject? obj)
    {
        target = obj?.Transform;
        UpdateTargetPosition();
    }

    /// <summary>Jumps to the target at once.</summary>
    [ScriptVisible]
    public void UpdateTargetPosition()
    {
        // The offset is subtracted: with the default X of -41.6 and a target at X 10, the camera
        // stands at X 51.6.
        if (target is { IsAlive: true }) Transform.Position = target.Position - offset;
    }

    [ScriptVisible]
    public void SetTransparentTarget(SceneObject? obj) => targetObject = obj?.Transform;

    /// <summary>The renderers faded now.</summary>
    public int FadedCount => transparentDic.Count;

    [ScriptVisible]
    public void UpdTransparentObject()
    {
        var delta = Time.Delta;
        foreach (var (_, fade) in transparentDic)
        {
            fade.isTransparent = false;
            foreach (var material in fade.materials)
            {
                if (material is null) continue;
                // Once per material, so a renderer of two materials fades twice as fast.
                fade.currentFadeTime += delta;
                var colour = material.GetColor("_Color");
                // Alpha falls from 1 to destTransparent: with the defaults 0.2 and 3, a fade time
                // of 1.5 gives 1 - 0.8 * 0.5 = 0.6. A fadeInTime of zero or less gives the final
                // alpha at once.
                var alpha = 1f + (destTransparent - 1f) * Math.Clamp(fadeInTime > 0 ? fade.currentFadeTime / fadeInTime : 1f, 0f, 1f);
                material.SetColor("_Color", new Color(colour.R, colour.G, colour.B, alpha));
            }
        }
    }

    [ScriptVisible]
    public void UpdRayCastHit()
    {
        if (targetObject is not { IsAlive: true } watched) return;
        var from = Transform.Position;
        var toward = watched.Position - from;
        var distance = toward.Length();
        // At zero distance the division for the ray's direction would yield NaN.
        if (distance <= 0) return;
        var count = Physics.RaycastNonAlloc(new Ray(from, toward / distance), hits, distance, transparentLayer);
        for (var i = 0; i < count; i++)
        {
            hits[i].SceneObject.GetComponentsInChildren(found);
            foreach (var renderer in found)
            {
                // A renderer already held is only marked, so its fade time runs on; recording it
                // anew would take the fade shader's name as the one to restore.
                if (transparentDic.TryGetValue(renderer, out var fade))
                {
                    fade.isTransparent = true;
                    continue;
                }
                // Materials and shader names are recorded before the switch below, because a
                // shared material that is itself switched would otherwise be recorded with
                // FadeShader.
                var shared = renderer.SharedMaterials;
                var names = Array.ConvertAll(shared, material => material?.ShaderName);
                var own = renderer.Materials;
                foreach (var material in own)
                    if (material is not null) material.ShaderName = FadeShader;
                transparentDic.Add(renderer, new TransparentParam(own, shared, names));
            }
            found.Clear();
        }
    }

    [ScriptVisible]
    public void RemoveUnuseTransparent()
    {
        // Restore removes entries from the dictionary, so the renderers are gathered first and
        // removed after the enumeration.
        foreach (var (renderer, fade) in transparentDic)
            if (!fade.isTransparent) clearList.Add(renderer);
        foreach (var renderer in clearList) Restore(renderer);
        clearList.Clear();
    }

    protected override void OnCreate()
    {
        Transform.LocalEulerAngles = rotation;
        mInstance = this;
    }

    protected override void OnStart()
    {
        // The remainder is brought into 0 to 31 to pick one mask bit: 8 stays 8, and -1 becomes
        // 31.
        var layer = LayerNames.ToLayer("OcclusionTran") % 32;
        transparentLayer = 1 << (layer < 0 ? layer + 32 : layer);
    }

    protected override void OnLateFrame()
    {
        if (target is { IsAlive: true })
            Transform.Position = VectorMath.Slerp(Transform.Position, target.Position - offset, speed * Time.Delta);
        if (targetObject is { IsAlive: true })
        {
            UpdTransparentObject();
            UpdRayCastHit();
            RemoveUnuseTransparent();
        }
        else if (transparentDic.Count > 0) RestoreAll();
    }

    protected override void OnDisable() => RestoreAll();

    protected override void OnDestroy()
    {
        RestoreAll();
        if (mInstance == this) mInstance = null;
    }

    void RestoreAll()
    {
        clearList.AddRange(transparentDic.Keys);
        foreach (var renderer in clearList) Restore(renderer);
        clearList.Clear();
    }

    /// <summary>
    /// Expects a renderer held in transparentDic, else the lookup throws. The entry is dropped even
    /// when the renderer has been destroyed.
    /// </summary>
    void Restore(Renderer renderer)
    {
        var fade = transparentDic[renderer];
        transparentDic.Remove(renderer);
        if (!renderer.IsAlive) return;
        // Only a shared material that was itself switched gets its shader name back; where the
        // fade used a copy, the references differ and the shared one was not switched through this
        // entry.
        for (var i = 0; i < fade.sharedMats.Length; i++)
            if (fade.sharedMats[i] is { } kept && ReferenceEquals(kept, fade.materials.ElementAtOrDefault(i)) && fade.shaderNames[i] is { } name)
                kept.ShaderName = name;
        // The shared materials go back; the renderer frees the copies it made for the fade.
        renderer.SharedMaterials = fade.sharedMats;
    }
}
