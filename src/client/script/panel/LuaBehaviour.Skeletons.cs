using Corvane.Engine;

namespace Corvane;

// Skeletal animations of the panel's objects: a scene skeleton, which animates and draws itself, and the UI graphic.
public partial class LuaBehaviour
{
    [ScriptVisible]
    public void SetSkeletonAnimationName(SceneObject? go, string animationName)
    {
        if (go?.GetComponent<SkeletonAnimation>() is not { } skeleton) return;
        skeleton.StartingAnimation = animationName;
        skeleton.State?.SetAnimation(0, animationName, skeleton.StartingLoop);
    }

    /// <summary>Sets what the graphic starts with; it shows when the graphic next gets its data.</summary>
    [ScriptVisible]
    public void SetSkeletonGraphicAnimationName(SceneObject? go, string animationName, bool isLoop, int timeScale)
    {
        if (go?.GetComponent<UiSkeleton>() is not { } graphic) return;
        graphic.StartingAnimation = animationName;
        graphic.StartingLoop = isLoop;
        graphic.TimeScale = timeScale;
    }

    [ScriptVisible]
    public void SetSkeletonAnimationDataAsset(SceneObject? go, string abName, string assetName) =>
        LoadSkeletonData<SkeletonAnimation>(go, abName, assetName, "SkeletonAnimation", (skeleton, data) => skeleton.SkeletonData = data);

    /// <summary>The engine's scene skeleton both animates and draws, so the renderer form sets the same component.</summary>
    [ScriptVisible]
    public void SetSkeletonRendererDataAsset(SceneObject? go, string abName, string assetName) =>
        LoadSkeletonData<SkeletonAnimation>(go, abName, assetName, "SkeletonRenderer", (skeleton, data) => skeleton.SkeletonData = data);

    [ScriptVisible]
    public void SetSkeletonGraphicDataAsset(SceneObject? go, string abName, string assetName) =>
        LoadSkeletonData<UiSkeleton>(go, abName, assetName, "SkeletonGraphic", (graphic, data) => graphic.SkeletonData = data);

    [ScriptVisible]
    public void SetSkeletonGraphicColor(SceneObject? go, float r, float g, float b, float a)
    {
        if (go is null) return;
        if (go.GetComponent<UiSkeleton>() is not { } graphic) ReportMissing(go, "SkeletonGraphic", skeleton: true);
        else graphic.Color = new Color(r, g, b, a);
    }

    // Setting the data builds the skeleton and its state again, from the starting animation.
    void LoadSkeletonData<T>(SceneObject? go, string abName, string assetName, string kind, Action<T, SkeletonData?> show) where T : Component
    {
        if (go is null) return;
        if (go.GetComponent<T>() is not { } component)
        {
            ReportMissing(go, kind, skeleton: true);
            return;
        }
        var marker = go.GetComponent<AssetRefInfo>() ?? go.AddComponent<AssetRefInfo>();
        AssetManager?.LoadSkeletonAnim(abName, assetName, loaded =>
        {
            if (!component.IsAlive) return;
            var first = loaded.Length > 0 ? loaded[0] : null;
            show(component, first as SkeletonData);
            marker.SetObj(first);
        }, null);
    }
}
