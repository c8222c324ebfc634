using System.Numerics;
using Corvane;
using Corvane.Engine;

/// <summary>
/// Scrolls a strip of role models, standing <see cref="ModelSpacing"/> canvas units apart, to the left in a loop, and
/// asks its screen's script module to load the next <see cref="LoadStep"/> models as the strip reaches them.
/// </summary>
[ScriptVisible]
public class MoveModel : Behaviour
{
    const float ModelSpacing = 695f;
    const int LoadStep = 5;
    // How far the strip's anchored x drops each frame, besides its motion to the left.
    const float FrameStep = 10f;

    RectTransform? rectObj;
    float last;
    int loadCount = LoadStep;

    [ScriptVisible] public float mMinCount;
    [ScriptVisible] public float mMaxCount;
    [ScriptVisible] public float mSpeed = 0.5f;

    /// <summary>The name of the screen's script module that loads the models.</summary>
    [ScriptVisible] public string namePanel = "TaolinPanel";

    [ScriptVisible] public int mModelCount;

    [ScriptVisible]
    public void SetCount(float maxCount, float minCount, float speed, int modelCount)
    {
        mMaxCount = maxCount;
        mMinCount = minCount;
        mSpeed = speed;
        mModelCount = modelCount;
        loadCount = LoadStep;
        Enabled = true;
    }

    protected override void OnCreate()
    {
        Enabled = false;
        rectObj = Transform as RectTransform;
    }

    protected override void OnFrame()
    {
        if (rectObj is null) return;
        var x = rectObj.AnchoredPosition.X;
        x = x - FrameStep > mMaxCount ? x - FrameStep : mMinCount;
        rectObj.AnchoredPosition = new Vector2(x, rectObj.AnchoredPosition.Y);
        Transform.Translate(new Vector3(-mSpeed * Time.Delta, 0f, 0f), inWorld: true);
        if (mModelCount == 0) return;
        loadCount = Math.Min(loadCount, mModelCount);
        last = mMinCount - (loadCount * ModelSpacing - ModelSpacing);
        if (x > last || loadCount >= mModelCount) return;
        ScriptCalls.CallMethod(namePanel, "LoadModelYanChi", loadCount);
        loadCount += LoadStep;
    }
}
