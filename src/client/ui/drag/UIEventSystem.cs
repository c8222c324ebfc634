using System.Numerics;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Makes its object an invisible 10000 x 10000 drag surface and forwards every drag step to the "OnDrag" of a script
/// module by the named script call.
/// </summary>
[ScriptVisible]
public class UIEventSystem : Behaviour, IDragHandler
{
    /// <summary>The side of the surface, in canvas units: larger than any screen.</summary>
    const float SurfaceSide = 10000;

    public string? mModuleName;

    [ScriptVisible] public void SetModule(string? name) => mModuleName = name;

    [ScriptVisible]
    public void OnDrag(PointerEventData eventData)
    {
        if (string.IsNullOrEmpty(mModuleName)) return;
        ScriptCalls.CallMethod(mModuleName, "OnDrag", eventData);
    }

    protected override void OnCreate()
    {
        // Fully transparent, and still hit by pointer rays.
        var image = SceneObject.GetComponent<Image>() ?? SceneObject.AddComponent<Image>();
        image.Color = new Color(1, 1, 1, 0);
        if (Transform is RectTransform rect) rect.SizeDelta = new Vector2(SurfaceSide, SurfaceSide);
    }
}
