using Corvane;
using Corvane.Engine;

/// <summary>
/// The launcher that the player sees before the scripts run: title line, progress bar, popup, button panel, language
/// chooser, two backgrounds and the launcher music. Everything is driven through static operations on the scene's one
/// instance; each does nothing (a query answers false) while the instance, or the panel it needs, is missing, so the
/// start sequence and the scripts may call them at any time.
/// </summary>
[ScriptVisible]
public partial class MainUIManager : Behaviour
{
    static MainUIManager? mInstance;
    [ScriptVisible] public static bool isChoosingLanguage;
    public static bool isChoosingCenter;
    [ScriptVisible] public static bool isForceUpdContinue;

    [ScriptVisible] public Text? mTitle;
    [ScriptVisible] public MainProgressPanel? mProgressPanel;
    [ScriptVisible] public SceneObject? mDefaultBG;
    [ScriptVisible] public SceneObject? mABG;
    [ScriptVisible] public MainPopupPanel? mPopupPanel;
    [ScriptVisible] public MainLanguagePanel? mLanguagePanel;
    [ScriptVisible] public MainBtnPanel? mBtnPanel;
    public AudioSource? mAudioSource;
    public bool isPlayBGM;

    [ScriptVisible]
    public static MainUIManager? GetInstance() => mInstance is { IsAlive: true } manager ? manager : null;

    protected override void OnCreate()
    {
        mInstance = this;
        if (SceneObject.Find("GameManager")?.GetComponent<AudioSource>() is { } source)
        {
            mAudioSource = source;
            source.Volume = 1;
        }
        // Each panel hides itself in its own creation step, which runs when it is first shown.
        Activate(mProgressPanel);
        Activate(mPopupPanel);
        Activate(mLanguagePanel);
        Activate(mBtnPanel);
    }

    protected override void OnDestroy()
    {
        if (mInstance == this) mInstance = null;
    }

    [ScriptVisible]
    public static void SetActive(bool active) => GetInstance()?.SceneObject.SetActive(active);

    /// <summary>Shows a plain title; outside the game mode the title stays empty.</summary>
    [ScriptVisible]
    public static void SetTitle(string title)
    {
        if (GetInstance()?.mTitle is not { IsAlive: true } text) return;
        if (AppConst.IsS())
        {
            text.Value = "";
            return;
        }
        RVTranslator.RemoveTranslateBehavior(text);
        text.Value = title;
        text.SceneObject.SetActive(true);
    }

    /// <summary>Shows the title bound to a launcher text, which follows later language changes.</summary>
    [ScriptVisible]
    public static void SetTitleByTranslateID(int translateID)
    {
        if (GetInstance()?.mTitle is not { IsAlive: true } text) return;
        if (AppConst.IsS())
        {
            text.Value = "";
            return;
        }
        RVTranslator.SetTranslateBehavior(text, translateID);
        text.SceneObject.SetActive(true);
    }

    [ScriptVisible]
    public static void CloseTitle()
    {
        if (GetInstance()?.mTitle is { IsAlive: true } text) text.SceneObject.SetActive(false);
    }

    /// <summary>Shows the bar filled to progress / max; outside the game mode the bar is hidden instead.</summary>
    [ScriptVisible]
    public static void SetProgress(float max, float progress)
    {
        if (Progress() is not { } panel) return;
        if (AppConst.IsS())
        {
            panel.SetActive(false);
            return;
        }
        panel.SetActive(true);
        panel.SetProgress(max, progress);
    }

    [ScriptVisible]
    public static void CloseProgress() => Progress()?.SetActive(false);

    [ScriptVisible]
    public static void SetProgressActive(bool active) => Progress()?.SetActive(active && !AppConst.IsS());

    static MainProgressPanel? Progress() => GetInstance()?.mProgressPanel is { IsAlive: true } panel ? panel : null;

    static void Activate(Component? panel)
    {
        if (panel is { IsAlive: true }) panel.SceneObject.SetActive(true);
    }
}
