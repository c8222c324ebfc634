using System.Numerics;
using Corvane.Engine;

/// <summary>
/// Works out, on the UI canvas, the margins that keep screens clear of notches and rounded corners, and whether the
/// canvas scales by width or by height. It re-applies both to every registered rectangle when the orientation, the
/// safe area or the screen width changes (looked at twice a second) and at three fixed times after it starts, since
/// phones report their final safe area only some time after the first frame.
/// </summary>
public partial class KQScreenAdaptationManager : Behaviour
{
    static KQScreenAdaptationManager? mInstance;

    public KQScreenAdaptationSafeAreaType type = KQScreenAdaptationSafeAreaType.Fixed;
    public readonly List<KQScreenAdaptation> mAllScript = new();
    public KQScreenAdaptationData? mData;
    public ScreenOrientation mDeviceOrientation;
    public Rect mScreenSafeArea;
    public float mScreenWidth;
    public CanvasScaler? mCanvasScaler;
    public bool needCheck;
    public bool[] checkFlagArr = new bool[3];
    public float[] checkTimeArr = [0.5f, 1f, 10f];
    public float screenCheckTime;
    public float screenCheckInterval = 0.5f;

    public static KQScreenAdaptationManager? GetInstance() => mInstance is { IsAlive: true } manager ? manager : null;

    protected override void OnCreate()
    {
        mCanvasScaler = GetComponent<CanvasScaler>();
        Remember();
        Refresh();
        needCheck = true;
        mInstance = this;
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    protected override void OnFrame()
    {
        var now = Time.Elapsed;
        if (now - screenCheckTime >= screenCheckInterval)
        {
            screenCheckTime = now;
            if (Changed())
            {
                Remember();
                Refresh();
            }
        }
        if (!needCheck) return;
        for (var i = 0; i < checkTimeArr.Length; i++)
        {
            if (checkFlagArr[i] || now < checkTimeArr[i]) continue;
            checkFlagArr[i] = true;
            Refresh();
        }
        needCheck = Array.IndexOf(checkFlagArr, false) >= 0;
    }

    public void Add(KQScreenAdaptation script) => mAllScript.Add(script);

    public void Remove(KQScreenAdaptation script) => mAllScript.Remove(script);

    public bool IsInit() => mData is not null;

    public KQScreenAdaptationData? GetData() => mData;

    public Vector2 GetReferenceResolution() => mCanvasScaler?.ReferenceResolution ?? Vector2.Zero;

    public float GetMatchWidthOrHeight() => mCanvasScaler?.MatchWidthOrHeight ?? 0f;

    /// <summary>Asks for the timed re-computations again; it matters only while one of them is still to come.</summary>
    public void SetCheck() => needCheck = true;

    bool Changed() => Screen.Orientation != mDeviceOrientation || Screen.SafeArea != mScreenSafeArea || Screen.Width != mScreenWidth;

    void Remember()
    {
        mDeviceOrientation = Screen.Orientation;
        mScreenSafeArea = Screen.SafeArea;
        mScreenWidth = Screen.Width;
    }

    void Refresh()
    {
        ChooseMatch();
        mData = type == KQScreenAdaptationSafeAreaType.ScreenSafeArea ? SafeAreaMargins() : FixedMargins();
        foreach (var script in mAllScript.ToArray()) script.SetRect();
    }
}
