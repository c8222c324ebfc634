using System.Numerics;
using Corvane;
using Corvane.Engine;

/// <summary>Puts the shared "tap anywhere to close" hint under a popup's frame, just below it and never lower than 320 units.</summary>
[ScriptVisible]
public class ClickScreenCloseTool : Base
{
    const string HintName = "clickscreenclose";

    /// <summary>The hint's gap below the frame, and the lowest it goes below the frame's centre.</summary>
    const float Gap = 50f;
    const float Lowest = -320f;

    [ScriptVisible] public SceneObject? frame;

    AssetManager? assets;

    protected override void OnCreate()
    {
        if (frame is null) return;
        Cached(ref assets, ManagerName.Asset)?.LoadGameObject("ui/" + HintName, HintName, loaded =>
        {
            if (!EngineObject.Exists(frame) || loaded.FirstOrDefault() is not SceneObject hint) return;
            var height = frame.Transform is RectTransform rect ? rect.SizeDelta.Y : 0f;
            var instance = Instantiate(hint, frame.Transform);
            instance.Transform.LocalPosition = new Vector3(0, MathF.Max(-height / 2 - Gap, Lowest), 0);
        }, null);
    }
}
