using System.Collections;
using Corvane.Engine;

namespace Corvane;

/// <summary>
/// Lightens a long, fully built vertical list: once it has more than 20 rows, only the rows in the visible band keep
/// their "ItemInfo" child switched on. The scripts call <see cref="VCValueChanged"/> on every scroll; it also runs
/// once by itself 0.3 seconds after start.
/// </summary>
[ScriptVisible]
public class RVListManager : Behaviour
{
    /// <summary>Below this many rows every row stays as it is.</summary>
    const int LeastRows = 21;

    [ScriptVisible] public ScrollRect? scroRect;
    [ScriptVisible] public VerticalLayoutGroup? group;
    [ScriptVisible] public SceneObject? ScrollView;
    [ScriptVisible] public SceneObject? prefab_item;
    public float scroRect_MinHight;
    public float scroRect_MaxHight;
    public float scroRect_CurrentPos;
    public float spacing;
    public float scroRect_Hight;
    public float entertime;

    protected override void OnStart() => Measure();

    /// <summary>Switches the rows' "ItemInfo" children by the content's position.</summary>
    [ScriptVisible]
    public void VCValueChanged()
    {
        if (entertime == 0)
        {
            Measure();
            entertime += 1;
        }
        if (group?.Transform is not RectTransform rows) return;
        var y = rows.AnchoredPosition.Y;
        scroRect_CurrentPos = y;
        var top = MathF.Max(y - scroRect_MaxHight, 1);
        var first = (int)MathF.Floor(top / scroRect_MinHight);
        var end = (int)MathF.Ceiling((top + scroRect_Hight) / scroRect_MinHight);
        var count = rows.ChildCount;
        if (count < LeastRows) return;
        if (end > 5 && first > 0) Switch(rows, first, end - 1);
        else if (end >= 5 && first == 0) Switch(rows, 0, end);
    }

    /// <summary>Rows from <paramref name="from"/> to <paramref name="to"/> (both included) on, every other row off.</summary>
    static void Switch(RectTransform rows, int from, int to)
    {
        for (var i = 0; i < rows.ChildCount; i++)
            if (rows.GetChild(i).Find("ItemInfo") is { } info)
            {
                var on = i >= from && i <= to;
                if (info.SceneObject.ActiveSelf != on) info.SceneObject.SetActive(on);
            }
    }

    void Measure()
    {
        spacing = 10;
        var element = prefab_item?.GetComponent<LayoutElement>();
        scroRect_MinHight = (element?.PreferredHeight ?? 0) + spacing;
        if (ScrollView?.Transform is RectTransform view)
        {
            scroRect_MaxHight = view.AnchoredPosition.Y;
            scroRect_Hight = view.Rect.Height;
        }
        StartTask(RefreshLater());
    }

    IEnumerator RefreshLater()
    {
        yield return new WaitSeconds(0.3f);
        VCValueChanged();
    }
}
