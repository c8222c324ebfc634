using System.Numerics;
using Corvane.Engine;
using Corvane.Lua;

/// <summary>
/// The wish-card carousel: lays its active child cards on a ring in the ring's XZ plane, spins the ring on its own,
/// turns it by horizontal drags of the first touch, and fakes depth on the flat canvas by draw order, height and
/// scale. A press on a card's "Button" turns the ring until that card faces the viewer, tells the scripts, and lets
/// the ring spin again two seconds later. Frozen until <see cref="SetKaPai"/>. The depth reference (world z 19, a
/// factor 0.125 per unit) fits a ring whose canvas puts its centre at world z 19.
/// </summary>
[ScriptVisible]
public class XuYuanXuanZhuan : Behaviour
{
    const float DepthReference = 19f;
    const float DepthFactor = 0.125f;

    [ScriptVisible] public float mRadius = 320f;
    [ScriptVisible] public float mPositionYOffset = 20f;
    [ScriptVisible] public float mScaleOffset = 0.3f;
    [ScriptVisible] public float mRotateSpeed = 10f;
    [ScriptVisible] public float mFingerOffstSpeed = 0.2f;
    [ScriptVisible] public float mReturnSelfSpeed = 70f;
    [ScriptVisible] public float mDelayContinueTime = 2f;

    readonly List<Transform> mTrlist = new();
    Transform? mTr;
    bool mHadSelectKapai = true;
    bool mIsSelect;
    float mFingerOffst;
    Vector2 mOldPos;
    LuaFunction? mOnClick;
    LuaFunction? mOnRotate;

    /// <summary>Lays the active children on the ring, wires their buttons and starts the carousel.</summary>
    [ScriptVisible]
    public void SetKaPai()
    {
        mTr = Transform;
        mHadSelectKapai = false;
        mTrlist.Clear();
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.SceneObject.ActiveInHierarchy) continue;
            child.SceneObject.GetComponent<Image>()?.SetNativeSize();
            mTrlist.Add(child);
        }
        var n = mTrlist.Count;
        for (var i = 0; i < n; i++)
        {
            var card = mTrlist[i];
            var angle = 2f * i * MathF.PI / n;
            card.LocalPosition = new Vector3(mRadius * MathF.Cos(angle), 0f, mRadius * MathF.Sin(angle));
            if (card.Find("Button")?.SceneObject.GetComponent<Button>() is not { } button) continue;
            var index = i;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => KaPaiClick(card, index));
        }
    }

    /// <summary>The script function told the setup index of a card once the ring has turned to it.</summary>
    [ScriptVisible]
    public void AddBTClickListener(LuaFunction? func) => mOnClick = func;

    /// <summary>The script function told when the ring spins again after a turn.</summary>
    [ScriptVisible]
    public void AddAutoRotateListener(LuaFunction? func) => mOnRotate = func;

    /// <summary>True freezes the carousel, depth layout included; false lets it run.</summary>
    [ScriptVisible]
    public void SetSelectKapaiState(bool flag) => mHadSelectKapai = flag;

    /// <summary>Turns the ring until the card faces the viewer; ignored while a turn and its pause last.</summary>
    [ScriptVisible]
    public void KaPaiClick(Transform card, int index)
    {
        if (mIsSelect || mTr is null || !card.IsAlive) return;
        mIsSelect = true;
        var toCard = card.Position - mTr.Position;
        var angle = UnsignedAngle(toCard, -Vector3.UnitZ);
        var sign = card.Position.X >= mTr.Position.X ? 1f : -1f;
        var euler = mTr.LocalEulerAngles;
        Tweens.LocalRotate(mTr, euler with { Y = euler.Y + sign * angle }, angle / mReturnSelfSpeed)
            .SetEase(Ease.OutQuad)
            .OnComplete(() =>
            {
                mOnClick?.Call(index);
                Invoke(nameof(ContinueRotate), mDelayContinueTime);
            });
    }

    /// <summary>Ends a turn's pause: spinning and dragging resume.</summary>
    public void ContinueRotate()
    {
        mIsSelect = false;
        mOnRotate?.Call();
    }

    protected override void OnStart() => mTr ??= Transform;

    protected override void OnFrame()
    {
        if (mHadSelectKapai || mTr is null) return;
        // Cards destroyed since the setup leave the ring.
        mTrlist.RemoveAll(static card => !card.IsAlive);
        SortByDepth();
        var n = mTrlist.Count;
        var ringY = mTr.LocalEulerAngles.Y;
        for (var k = 0; k < n; k++)
        {
            var card = mTrlist[k];
            card.SetSiblingIndex(n - 1 - k);
            var depth = card.Position.Z - DepthReference;
            var local = card.LocalPosition;
            card.LocalPosition = local with { Y = mPositionYOffset * depth * DepthFactor };
            var scale = mScaleOffset * depth * -DepthFactor + 1f;
            card.LocalScale = new Vector3(scale, scale, scale);
            card.LocalEulerAngles = new Vector3(0f, 180f - ringY, 0f);
        }
        if (mIsSelect) return;
        if (Input.TouchCount > 0)
        {
            var touch = Input.GetTouch(0);
            if (touch.Phase == TouchPhase.Began) mOldPos = touch.Position;
            else if (touch.Phase == TouchPhase.Moved)
            {
                mFingerOffst = touch.Position.X - mOldPos.X;
                mOldPos = touch.Position;
            }
        }
        var euler = mTr.LocalEulerAngles;
        mTr.LocalEulerAngles = euler with { Y = euler.Y + mRotateSpeed * Time.Delta - mFingerOffst * mFingerOffstSpeed };
        mFingerOffst = 0f;
    }

    /// <summary>Nearest first by world z; of equal depths the earlier card stays first.</summary>
    void SortByDepth()
    {
        for (var i = 0; i < mTrlist.Count - 1; i++)
        {
            var least = i;
            for (var j = i + 1; j < mTrlist.Count; j++)
                if (mTrlist[j].Position.Z < mTrlist[least].Position.Z) least = j;
            if (least != i) (mTrlist[i], mTrlist[least]) = (mTrlist[least], mTrlist[i]);
        }
    }

    static float UnsignedAngle(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-12f) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }
}
