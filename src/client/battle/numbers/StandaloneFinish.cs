using System.Numerics;
using Corvane;
using Corvane.Engine;
using Corvane.Lua;

/// <summary>
/// The end of a stand-alone number tween: the object back where it began at scale 1, deactivated, then the scripts'
/// handle called with it, then its canvas group made opaque again for its next use.
/// </summary>
sealed record StandaloneFinish(Transform Number, Vector3 Position, LuaFunction? OnComplete, bool RestoreGroup)
{
    public static readonly Action<object?> Run = static state => ((StandaloneFinish)state!).Finish();

    void Finish()
    {
        if (!Number.IsAlive) return;
        Number.LocalPosition = Position;
        Number.LocalScale = Vector3.One;
        Number.SceneObject.SetActive(false);
        if (!RestoreGroup) return;
        if (OnComplete.IsLive()) OnComplete!.Call(Number);
        if (Number.IsAlive && Number.GetComponent<CanvasGroup>() is { } group) group.Alpha = 1f;
    }
}
