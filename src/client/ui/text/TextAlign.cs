using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Places a row of texts one after another by their preferred widths, from the first text's place rightwards (or
/// leftwards), with a gap between them. It sits on the first text of the row and aligns again whenever it is enabled.
/// </summary>
[ScriptVisible]
public class TextAlign : Behaviour
{
    [ScriptVisible] public Text[] mTexts = [];
    [ScriptVisible] public float mSpacing;
    [ScriptVisible] public bool mIsBack;

    /// <summary>Gathers the texts of the objects into one row led by the first object, and aligns it at once.</summary>
    [ScriptVisible]
    public static void AddTexts(SceneObject?[]? objects, float spacing, bool isBack)
    {
        if (objects is not { Length: > 0 }) return;
        var first = objects[0] ?? throw new ArgumentException("The first object leads the row and must be given", nameof(objects));
        var texts = new List<Text>();
        foreach (var item in objects)
        {
            if (item is not { IsAlive: true } || item.GetComponent<Text>() is not { } text) continue;
            if (texts.Count > 0 && item.GetComponent<TextAlign>() is { } own) DestroyImmediate(own);
            texts.Add(text);
        }
        var align = first.GetComponent<TextAlign>() ?? first.AddComponent<TextAlign>();
        align.mSpacing = spacing;
        align.mIsBack = isBack;
        align.mTexts = texts.ToArray();
        align.Align();
    }

    public void Align()
    {
        if (mTexts.Length == 0 || mTexts[0] is not { IsAlive: true } first) return;
        var start = first.Transform.LocalPosition;
        var x = start.X;
        for (var k = 1; k < mTexts.Length; k++)
        {
            var step = (mTexts[k - 1]?.PreferredWidth ?? 0f) + mSpacing;
            x += mIsBack ? -step : step;
            if (mTexts[k] is { IsAlive: true } text) text.Transform.LocalPosition = new Vector3(x, start.Y, start.Z);
        }
    }

    protected override void OnStart() => Align();

    protected override void OnEnable() => Align();
}
