using System.Numerics;
using Corvane.Engine;

namespace Corvane;

// Texts of the panel's controls.
public partial class LuaBehaviour
{
    [ScriptVisible]
    public void SetText(SceneObject? go, string s)
    {
        if (go is null) return;
        if (go.GetComponent<Text>() is not { } text) ReportMissing(go, "Text");
        else text.Value = s;
    }

    /// <summary>Multiplies the font size by <paramref name="size"/>, a factor and not a point size; 0 or less changes nothing.</summary>
    [ScriptVisible]
    public void SetTextFontSize(SceneObject? go, float size)
    {
        if (go is null) return;
        if (go.GetComponent<Text>() is not { } text)
        {
            ReportMissing(go, "Text");
            return;
        }
        if (size <= 0) return;
        text.FontSize = (int)(text.FontSize * size);
    }

    /// <summary>Applies the text style preset numbered <paramref name="s"/>.</summary>
    [ScriptVisible]
    public void SetTextColor(SceneObject? go, int s)
    {
        if (go is null) return;
        if (go.GetComponent<VDFontColor>() is not { } style) ReportMissing(go, "VDFontColor");
        else style.SetTypeOnLua(s);
    }

    /// <summary>Fits the text's rectangle to its preferred size along the axes asked for.</summary>
    [ScriptVisible]
    public void SetTextAutoSize(SceneObject go, bool vertical, bool horizontal)
    {
        if (go.GetComponent<Text>() is not { } text) return;
        var rect = text.RectTransform;
        var size = rect.SizeDelta;
        rect.SizeDelta = new Vector2(horizontal ? text.PreferredWidth : size.X, vertical ? text.PreferredHeight : size.Y);
    }
}
