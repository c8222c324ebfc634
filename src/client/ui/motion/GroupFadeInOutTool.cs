using Corvane.Engine;

/// <summary>
/// Cross-fades two groups of graphics on one endless 4-second cycle that every instance shares: group 1 fades in and
/// stays, then fades out while group 2 fades in and stays. Only the alpha of graphics on active objects changes.
/// </summary>
[ScriptVisible]
public class GroupFadeInOutTool : Behaviour
{
    public enum EnFadeInOut
    {
        None = 0,
        In = 1,
        StayIn = 2,
        Out = 3,
        StayOut = 4,
    }

    const float TIME_INOUT = 0.5f;
    const float TIME_STAY = 1.5f;

    // The cycle's clock, shared so that every hint on screen shows the same phase.
    static EnFadeInOut eCurState = EnFadeInOut.In;
    static float fLastTime;
    static float fCurTime;

    public Graphic[]? Group1;
    public Graphic[]? Group2;

    [ScriptVisible] public bool playAutomatically = true;

    readonly List<Graphic> mTotalGroup = new();
    bool isAniStart;

    /// <summary>Starts or stops the cross-fade; a stopped tool leaves every graphic fully opaque.</summary>
    [ScriptVisible]
    public void FadeInOut(bool isStart)
    {
        isAniStart = isStart;
        if (isStart) return;
        foreach (var graphic in mTotalGroup) SetAlpha(graphic, 1f);
    }

    /// <summary>Moves the shared cycle on to the game time; several calls in one frame move it once.</summary>
    [ScriptVisible]
    public static void UpdateTime()
    {
        if (eCurState == EnFadeInOut.None) return;
        if (fCurTime > PhaseLength(eCurState))
        {
            eCurState = eCurState == EnFadeInOut.StayOut ? EnFadeInOut.In : eCurState + 1;
            fCurTime = 0f;
            fLastTime = Time.Elapsed;
        }
        fCurTime = Time.Elapsed - fLastTime;
    }

    /// <summary>Kept for the scripts that call it; the groups come from the template.</summary>
    [ScriptVisible]
    public void AddGroup(SceneObject? go, string groupName) { }

    protected override void OnStart()
    {
        if (Group1 is not null) mTotalGroup.AddRange(Group1);
        if (Group2 is not null) mTotalGroup.AddRange(Group2);
        if (playAutomatically) FadeInOut(true);
    }

    protected override void OnFrame()
    {
        if (!isAniStart) return;
        // The clock moves first, so that every tool stepping in this frame shows the same alpha.
        UpdateTime();
        var rising = 2f * fCurTime;
        switch (eCurState)
        {
            case EnFadeInOut.In:
                SetAlpha(Group1, rising);
                SetAlpha(Group2, 1f - rising);
                break;
            case EnFadeInOut.StayIn:
                SetAlpha(Group1, 1f);
                SetAlpha(Group2, 0f);
                break;
            case EnFadeInOut.Out:
                SetAlpha(Group2, rising);
                SetAlpha(Group1, 1f - rising);
                break;
            case EnFadeInOut.StayOut:
                SetAlpha(Group2, 1f);
                SetAlpha(Group1, 0f);
                break;
        }
    }

    static float PhaseLength(EnFadeInOut state) => state is EnFadeInOut.In or EnFadeInOut.Out ? TIME_INOUT : TIME_STAY;

    static void SetAlpha(Graphic[]? group, float alpha)
    {
        if (group is null) return;
        foreach (var graphic in group) SetAlpha(graphic, alpha);
    }

    static void SetAlpha(Graphic? graphic, float alpha)
    {
        if (graphic is not { IsAlive: true } || !graphic.SceneObject.ActiveSelf) return;
        graphic.Color = graphic.Color with { A = Math.Clamp(alpha, 0f, 1f) };
    }
}
