/*
 * Shows, queries and tears down the launcher's panels and backgrounds through the manager's
 * fields. Language() and Buttons() hand out a panel only while both it and the manager are alive,
 * and the show and update calls go through them. The Destroy methods also null the field, so later
 * calls for that panel do nothing.
 */
using Corvane.Engine;

public partial class MainUIManager
{
    /// <summary>Shows one background and destroys the other for good: the alternate one when asked, else the default.</summary>
    [ScriptVisible]
    public static void ShowBG(bool isShowBG)
    {
        if (GetInstance() is not { } manager) return;
        if (isShowBG)
        {
            DestroyDefaultBG();
            if (manager.mABG is { IsAlive: true } alternate) alternate.SetActive(true);
        }
        else
        {
            // The choice is one-way: after ShowBG(true) the default's field is null, so
            // ShowBG(false) then shows nothing here and still destroys the alternate.
            if (manager.mDefaultBG is { IsAlive: true } background) background.SetActive(true);
            DestroyABG();
        }
    }

    [ScriptVisible]
    public static void DestroyDefaultBG()
    {
        if (GetInstance() is not { } manager) return;
        Destroy(manager.mDefaultBG);
        manager.mDefaultBG = null;
    }

    [ScriptVisible]
    public static void DestroyABG()
    {
        if (GetInstance() is not { } manager) return;
        Destroy(manager.mABG);
        manager.mABG = null;
    }

    [ScriptVisible]
    public static void DestroyProgressPanel() => Forget(manager => ref manager.mProgressPanel);

    [ScriptVisible]
    public static void DestroyPopupPanel() => Forget(manager => ref manager.mPopupPanel);

    [ScriptVisible]
    public static void DestroyLanguagePanel() => Forget(manager => ref manager.mLanguagePanel);

    [ScriptVisible]
    public static void DestroyBtnPanel() => Forget(manager => ref manager.mBtnPanel);

    /// <summary>Ends the launcher once the scripts' own screens stand; the title line and the manager stay.</summary>
    [ScriptVisible]
    public static void Release()
    {
        DestroyProgressPanel();
        DestroyPopupPanel();
        DestroyLanguagePanel();
        DestroyBtnPanel();
        DestroyABG();
        DestroyDefaultBG();
    }

    [ScriptVisible]
    public static void ShowLanguagePanel(bool isFirst)
    {
        if (Language() is not { } panel) return;
        // Cleared only when a living panel is found, and before Show runs, so a value that Show
        // sets would stand.
        isChoosingLanguage = false;
        panel.Show(isFirst);
    }

    /// <summary>Opens the chooser's region group.</summary>
    public static void ShowCenterPanel()
    {
        if (Language() is not { } panel) return;
        isChoosingCenter = false;
        panel.ShowCenter();
    }

    [ScriptVisible]
    public static bool IsLanguagePanelShow() => Language() is { } panel && panel.SceneObject.ActiveSelf;

    [ScriptVisible]
    public static void ShowBtnPanel() => Buttons()?.Show();

    [ScriptVisible]
    public static void UpdBtnPanelName() => Buttons()?.UpdBtnName();

    [ScriptVisible]
    public static void SetBtnPanelAcctBtnActive(bool flag) => Buttons()?.SetAcctBtnActive(flag);

    [ScriptVisible]
    public static void SetBtnPanelLangBtnActive(bool flag) => Buttons()?.SetLangBtnActive(flag);

    static MainLanguagePanel? Language() => GetInstance()?.mLanguagePanel is { IsAlive: true } panel ? panel : null;

    static MainBtnPanel? Buttons() => GetInstance()?.mBtnPanel is { IsAlive: true } panel ? panel : null;

    /// <summary>
    /// Returns a reference to the manager's field, not a copy of the panel, so that one Forget can
    /// both read and null the field whatever the panel's type.
    /// </summary>
    delegate ref T? PanelField<T>(MainUIManager manager) where T : Component;

    static void Forget<T>(PanelField<T> field) where T : Component
    {
        if (GetInstance() is not { } manager) return;
        ref var panel = ref field(manager);
        if (panel is { IsAlive: true }) Destroy(panel.SceneObject);
        // Writes through the reference into the manager's own field, even when the panel was
        // already dead. Without "ref" on the local above, only a copy would become null and the
        // manager would keep pointing at the destroyed panel.
        panel = null;
    }
}
