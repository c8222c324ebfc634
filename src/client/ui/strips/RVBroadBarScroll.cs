using System.Numerics;
using Corvane;
using Corvane.Engine;
using Corvane.Lua;

/// <summary>
/// Scrolls a text to the left like a news ticker, a fixed number of canvas units per frame. The text holds its
/// message three times over with <see cref="Margin"/> units of margin, so that jumping back by a third of it is not
/// seen; each jump calls the wrap handle.
/// </summary>
[ScriptVisible]
public class RVBroadBarScroll : Behaviour
{
    const float Margin = 160f;

    SceneObject? text;
    RectTransform? textRT;
    LuaFunction? mLuaFunction;

    /// <summary>Canvas units per frame.</summary>
    [ScriptVisible] public float moveSpeed = 10f;

    [ScriptVisible]
    public void AddListener(LuaFunction? luaF) => mLuaFunction = luaF;

    protected override void OnStart()
    {
        text = SceneObject;
        textRT = Transform as RectTransform;
    }

    protected override void OnFrame()
    {
        if (text is null || textRT is null) return;
        var width = textRT.SizeDelta.X;
        var x = textRT.AnchoredPosition.X - moveSpeed;
        if (x < -((width - Margin) / 3f * 2f + Margin))
        {
            x = -((width - Margin) / 3f + Margin / 2f);
            if (mLuaFunction.IsLive()) mLuaFunction!.Call();
        }
        textRT.AnchoredPosition = new Vector2(x, textRT.AnchoredPosition.Y);
    }
}
