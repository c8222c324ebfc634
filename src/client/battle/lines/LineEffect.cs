using System.Numerics;
using Corvane.Engine;

/// <summary>
/// A beam between two battle objects: a line renderer whose two ends follow two transforms every frame, with a
/// texture animation on its own material, sprite-sheet frames or a scrolling offset.
/// </summary>
[ScriptVisible]
public class LineEffect : Behaviour
{
    [ScriptVisible] public LineEffectAniMode aniMode = LineEffectAniMode.None;
    [ScriptVisible] public LineRenderer? lineRenderer;
    [ScriptVisible] public Transform? start;
    [ScriptVisible] public Transform? end;
    [ScriptVisible] public LineEffectPlayMode mode = LineEffectPlayMode.None;
    [ScriptVisible] public float interval = 0.1f;
    public ILineEffect? effect;
    [ScriptVisible] public int rows = 1;
    [ScriptVisible] public int columns = 1;
    [ScriptVisible] public Vector2 offset;

    [ScriptVisible]
    public void SetParam(int am, int m, float i, int r, int c, int x, int y)
    {
        aniMode = (LineEffectAniMode)am;
        mode = (LineEffectPlayMode)m;
        interval = i;
        rows = r;
        columns = c;
        offset = new Vector2(x, y);
        Build();
    }

    [ScriptVisible]
    public void SetTransform(Transform? s, Transform? e)
    {
        start = s;
        end = e;
    }

    /// <summary>The renderer's own material, which the animations change so that lines of one template do not disturb each other.</summary>
    internal Material? OwnMaterial => EngineObject.Exists(lineRenderer) ? lineRenderer!.Material : null;

    protected override void OnCreate() => Build();

    protected override void OnFrame()
    {
        if (!EngineObject.Exists(lineRenderer) || !EngineObject.Exists(start) || !EngineObject.Exists(end)) return;
        lineRenderer!.SetPosition(0, start!.Position);
        lineRenderer.SetPosition(1, end!.Position);
        effect?.Update();
    }

    void Build()
    {
        lineRenderer = GetComponent<LineRenderer>();
        switch (aniMode)
        {
            case LineEffectAniMode.Sequence: effect = new LineSequenceEffect(this); break;
            case LineEffectAniMode.Offset: effect = new LineOffsetEffect(this); break;
        }
        effect?.Init();
    }
}
