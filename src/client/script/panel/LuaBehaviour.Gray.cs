using Corvane.Engine;

namespace Corvane;

// Grey-out of a control and its children.
public partial class LuaBehaviour
{
    /// <summary>One grey material for every greyed graphic of every panel, made on first use and kept for the process.</summary>
    static Material? m_grayMat;

    /// <summary>
    /// Greys the object's graphic or restores it; <paramref name="canClick"/> false also stops its touches and turns on
    /// its outlines. With <paramref name="passToChild"/> every graphic below follows, touchable again, and outlines show
    /// only while not grey. Outlines of styled texts keep their own look.
    /// </summary>
    [ScriptVisible]
    public void SetGray(SceneObject image, bool gray, bool canClick = true, bool passToChild = true)
    {
        m_grayMat ??= new Material(ClientShaders.Gray);
        if (image.GetComponent<Graphic>() is { } own) GreyGraphic(own, gray, canClick, restoreRaycast: canClick);
        foreach (var outline in image.GetComponentsInChildren<Outline>())
        {
            if (outline.SceneObject.GetComponent<VDFontColor>() is not null) continue;
            outline.Enabled = !canClick;
            outline.EffectColor = Color.Gray;
            if (passToChild) outline.Enabled = !gray;
        }
        if (!passToChild) return;
        foreach (var graphic in image.GetComponentsInChildren<Graphic>()) GreyGraphic(graphic, gray, canClick, restoreRaycast: true);
    }

    static void GreyGraphic(Graphic graphic, bool gray, bool canClick, bool restoreRaycast)
    {
        if (gray)
        {
            // A graphic with a material of its own keeps it.
            if (graphic.Material == graphic.DefaultMaterial) graphic.Material = m_grayMat!;
            if (!canClick) graphic.RaycastTarget = false;
            return;
        }
        if (graphic.Material == m_grayMat) graphic.Material = null!;
        graphic.RaycastTarget = restoreRaycast;
    }

    /// <summary>Sets "_GrayScale" of a material to 1 for grey and 0 otherwise.</summary>
    [ScriptVisible]
    public void SetMaterialGary(Material? objMaterial, bool gary) => objMaterial?.SetFloat("_GrayScale", gary ? 1f : 0f);
}
