/*
 * Runs two button groups, languages and regions, of which an opening shows one. Show and
 * ShowCenter first look up the package of the running bundle, then hide both groups, refill the
 * wanted one from MultiCenterConfig and activate the panel last. Each refill hides the old
 * buttons, takes one from the pool per entry and gives it a click handler. A language click stores
 * a pending choice that is saved only on confirming, whereas a region click saves at once.
 * OnCreate must have run before an opening, because it seeds the pools.
 */
using System.Globalization;
using Corvane;
using Corvane.Engine;

/// <summary>
/// The launcher's chooser of language and region, filled from the scripts' region and language table. Its buttons
/// are pooled copies of one template per group, reused at every opening. Choosing confirms through the launcher's
/// popup in the language being chosen; confirming saves the choice and re-texts the launcher and the game's texts.
/// </summary>
public partial class MainLanguagePanel : Behaviour
{
    /// <summary>
    /// Local-storage keys, set to "true" once the player has confirmed a language or picked a
    /// region.
    /// </summary>
    public const string HAS_CHOOSE_LANGUAGE = "HAS_CHOOSE_LANGUAGE";
    public const string HAS_CHOOSE_CENTER = "HAS_CHOOSE_CENTER";
    const int LanguageTitleText = 12, LanguageTipsText = 27, LanguageNoticeText = 28, RegionTitleText = 26;

    /// <summary>
    /// Set at each opening by Show and read when the choice is made: a first choice is acknowledged
    /// without a question and does not quit the game on confirming.
    /// </summary>
    public bool mIsFirst;
    public PackageData? mPackageData;
    /// <summary>
    /// The pending choice: a language click fills it, and OnConfirm writes the language and region
    /// keys to the saved settings. Cancelling leaves the saved settings alone.
    /// </summary>
    public int mChooseLanguageKey;
    public string mChooseLanguangeName = "";
    public int mChooseRegionKey;

    public SceneObject? mLanguageGroup;
    public Button? mLanguageClose;
    public Text? mLanguageTitle;
    public Text? mLanguageTips;
    public Text? mLanguageNotice;
    public RectTransform? mLanguageGrid;
    public SceneObject? mLanguageBtn;
    public List<SceneObject> mLanguageAllBtn = new();

    public SceneObject? mRegionGroup;
    public Button? mRegionClose;
    public Text? mRegionTitle;
    public RectTransform? mRegionGrid;
    public SceneObject? mRegionBtn;
    public List<SceneObject> mRegionAllBtn = new();

    protected override void OnCreate()
    {
        // The template is itself the pool's first button, so it gets used as an entry and is
        // hidden with the others. Without a template the pool starts empty.
        mLanguageAllBtn = mLanguageBtn is null ? new() : [mLanguageBtn];
        RVTranslator.SetTranslateBehavior(mLanguageTitle, LanguageTitleText);
        RVTranslator.SetTranslateBehavior(mLanguageTips, LanguageTipsText);
        RVTranslator.SetTranslateBehavior(mLanguageNotice, LanguageNoticeText);
        SetShown(mLanguageGroup, false);
        InitRegionGroup();
        SceneObject.SetActive(false);
    }

    public void InitRegionGroup()
    {
        mRegionAllBtn = mRegionBtn is null ? new() : [mRegionBtn];
        RVTranslator.SetTranslateBehavior(mRegionTitle, RegionTitleText);
        SetShown(mRegionGroup, false);
    }

    /// <summary>Opens the language group; its close button shows only when this is not the first choice.</summary>
    public void Show(bool isFirst)
    {
        // A missing table or package leaves the panel exactly as it was, with the reason logged by
        // FindPackage.
        if (!FindPackage()) return;
        mIsFirst = isFirst;
        CloseAll();
        SetShown(mLanguageClose?.SceneObject, !isFirst);
        ResetLanguageBtn();
        SetShown(mLanguageGroup, true);
        RVTranslatorBehaviour.UpdAllText();
        SceneObject.SetActive(true);
    }

    /// <summary>Opens the region group, without a close button.</summary>
    public void ShowCenter()
    {
        if (!FindPackage()) return;
        CloseAll();
        SetShown(mRegionClose?.SceneObject, false);
        ShowRegion();
        SceneObject.SetActive(true);
    }

    /// <summary>Fills and shows the region group, leaving the rest as it is.</summary>
    public void ShowRegion()
    {
        ResetRegionBtn();
        SetShown(mRegionGroup, true);
        RVTranslatorBehaviour.UpdAllText();
    }

    public void CloseAll()
    {
        SetShown(mLanguageGroup, false);
        SetShown(mRegionGroup, false);
    }

    public SceneObject? GetLanguageBtn() => Pooled(mLanguageAllBtn, mLanguageBtn, mLanguageGrid);

    public SceneObject? GetRegionBtn() => Pooled(mRegionAllBtn, mRegionBtn, mRegionGrid);

    /// <summary>One button per language of the saved region, in the region's order.</summary>
    void ResetLanguageBtn()
    {
        // Hiding is what returns buttons to the pool; without it Pooled would find none free and
        // add copies at every opening.
        HideAll(mLanguageAllBtn);
        if (MultiCenterConfig.Instance is not { } table) return;
        var region = AppConst.GetChooseRegion();
        if (table.GetCenter(region) is not { } center)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Have wrong Center key:{1} in BundleID:{0} !!!", SDKManager.GetBundleID(), region));
            return;
        }
        // A region without a language list gives no buttons. A key unknown to the table is logged
        // and skipped, so the languages after it still appear.
        foreach (var entry in center.ShowLanguage ?? [])
        {
            // A key that is no number is a fault of the table itself, and ends the refill.
            var key = int.Parse(entry, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture);
            if (table.GetLanguage(key) is not { } language)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Have wrong language key in BundleID:{0} !!!", SDKManager.GetBundleID()));
                continue;
            }
            Label(GetLanguageBtn(), language.Show ?? "", () => OnChooseLanguage(language));
        }
    }

    /// <summary>One button per region of the current language, named in that language.</summary>
    public void ResetRegionBtn()
    {
        HideAll(mRegionAllBtn);
        if (MultiCenterConfig.Instance is not { } table) return;
        // Uses the language in force, not the pending choice, both to pick the regions and to name
        // them.
        var current = AppConst.GetLanguage();
        if (table.GetLanguage(current) is not { } language)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Have wrong language key:{1} in BundleID:{0} !!!", SDKManager.GetBundleID(), current));
            return;
        }
        foreach (var key in language.Centers ?? [])
        {
            if (table.GetCenter(key) is not { } center)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Have wrong center key in language:{0} !!!", current));
                continue;
            }
            Label(GetRegionBtn(), center.GetShowText(current), () => OnChooseRegion(center.Key));
        }
    }

    bool FindPackage()
    {
        if (MultiCenterConfig.Instance is not { } table)
        {
            Log.Error("Not found MultiCenterConfig !!!");
            return false;
        }
        var bundle = SDKManager.GetBundleID();
        // Stored even when null, so the field reflects the latest lookup and not an earlier
        // success.
        mPackageData = table.GetPackage(bundle);
        if (mPackageData is null) Log.Error(string.Format(CultureInfo.InvariantCulture, "Not found BundleID:{0} in MultiCenterConfig !!!", bundle));
        return mPackageData is not null;
    }

    /// <summary>
    /// Hands out the first hidden button, or a new copy when all are in use. With only the template
    /// in the pool, three languages use it and add two copies; a later refill with two languages
    /// reuses the first two and leaves the third hidden.
    /// </summary>
    static SceneObject? Pooled(List<SceneObject> pool, SceneObject? template, RectTransform? grid)
    {
        foreach (var button in pool)
        {
            // Tests the button's own flag because Show refills while the group is still hidden; a
            // test that counted hidden parents would hand out the same button again and again.
            if (!button.IsAlive || button.ActiveSelf) continue;
            button.SetActive(true);
            return button;
        }
        if (template is not { IsAlive: true }) return null;
        var copy = Instantiate(template, grid);
        copy.SetActive(true);
        // Placed under the grid first, then reset, so that the copy carries no offset, scale or
        // rotation of its own relative to the grid.
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        copy.Transform.LocalScale = System.Numerics.Vector3.One;
        copy.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        pool.Add(copy);
        return copy;
    }

    static void Label(SceneObject? button, string name, Action click)
    {
        // Null means that the pool had no free button and there was no living template to copy;
        // the entry is then left out.
        if (button is null) return;
        if (button.GetComponentInChildren<Text>(includeInactive: true) is { } text) text.Value = name;
        if (button.GetComponent<Button>() is not { } control) return;
        // Pooled buttons keep the handler of their last use, so without this a click would also
        // choose the earlier entry.
        control.OnClick.RemoveAllListeners();
        control.OnClick.AddListener(click);
    }

    static void HideAll(List<SceneObject> pool)
    {
        foreach (var button in pool) SetShown(button, false);
    }

    static void SetShown(SceneObject? part, bool shown)
    {
        if (part is { IsAlive: true }) part.SetActive(shown);
    }
}
