using Corvane.Engine;

/// <summary>The launcher's progress bar: an image filled from 0 to 1, and a number line that the core leaves alone.</summary>
public class MainProgressPanel : Behaviour
{
    static MainProgressPanel? mInstance;

    public Image? mProgress;
    public Text? mProgressNum;

    public static MainProgressPanel? GetInstance() => mInstance is { IsAlive: true } panel ? panel : null;

    /// <summary>Destroys the bar's object.</summary>
    public static void Release()
    {
        if (GetInstance() is { } panel) Destroy(panel.SceneObject);
    }

    protected override void OnCreate()
    {
        mInstance = this;
        SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    /// <summary>Fills the bar to progress / max; an empty bar when max is 0.</summary>
    public void SetProgress(float max, float progress)
    {
        if (mProgress is { IsAlive: true } bar) bar.FillAmount = max == 0 ? 0 : progress / max;
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);
}
