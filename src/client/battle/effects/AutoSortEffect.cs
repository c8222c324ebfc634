using Corvane.Engine;

/// <summary>Spreads the effects under a role's head along local z, one unit apart, alternating behind and in front.</summary>
[ScriptVisible]
public class AutoSortEffect : Behaviour
{
    const string KeptInPlace = "FightRoleUIPanel";

    [ScriptVisible] public string[]? needShelter;
    [ScriptVisible] public float width = 0.5f;
    public int mLastCount;

    [ScriptVisible]
    public void Sort()
    {
        var transform = Transform;
        var i = 0;
        for (var c = 0; c < transform.ChildCount; c++)
        {
            var child = transform.GetChild(c);
            if (child.Name.Contains(KeptInPlace, StringComparison.Ordinal)) continue;
            child.LocalPosition = child.LocalPosition with { Z = Depth(i) };
            i++;
        }
        mLastCount = transform.ChildCount;
    }

    /// <summary>0, -1, 1, -2, 2, ...</summary>
    static float Depth(int i) => i == 0 ? 0f : (i % 2 == 1 ? -1 : 1) * ((i + 1) / 2);

    protected override void OnFrame()
    {
        if (Transform.ChildCount != mLastCount) Sort();
    }
}
