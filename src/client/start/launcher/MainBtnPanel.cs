/*
 * Wires two launcher buttons found by their paths below this object, then hides both and the panel
 * itself until they are wanted. Show refreshes the labels before it activates the panel, while the
 * two setters switch each button separately. A button or label missing from the layout stays null,
 * and the wiring and the setters then pass over it.
 */
using Corvane;
using Corvane.Engine;

/// <summary>The launcher's small button panel: switch the publisher account, open the language chooser.</summary>
public class MainBtnPanel : Behaviour
{
    const int LanguageLabel = 16, AccountLabel = 17;

    public SceneObject? mAccountBtn;
    public SceneObject? mLangBtn;
    public Text? mAccountText;
    public Text? mLangText;

    protected override void OnCreate()
    {
        mAccountBtn = Transform.Find("BtnGroup/AccountBtn")?.SceneObject;
        mLangBtn = Transform.Find("BtnGroup/LanguageBtn")?.SceneObject;
        mAccountText = Transform.Find("BtnGroup/AccountBtn/Text")?.GetComponent<Text>();
        mLangText = Transform.Find("BtnGroup/LanguageBtn/Text")?.GetComponent<Text>();
        mAccountBtn?.GetComponent<Button>()?.OnClick.AddListener(SDKManager.SwitchAccount);
        mLangBtn?.GetComponent<Button>()?.OnClick.AddListener(() => MainUIManager.ShowLanguagePanel(false));
        SetAcctBtnActive(false);
        SetLangBtnActive(false);
        // Only the account button can come back on here, and only for this one SDK type; the
        // language button waits for a call to SetLangBtnActive.
        if (SDKManager.Native is not null && SDKManager.GetSDKType() == SDKManager.SdkTypePelka) SetAcctBtnActive(true);
        SceneObject.SetActive(false);
    }

    public void Show()
    {
        UpdBtnName();
        SceneObject.SetActive(true);
    }

    public void UpdBtnName()
    {
        RVTranslator.SetTranslateBehavior(mAccountText, AccountLabel);
        RVTranslator.SetTranslateBehavior(mLangText, LanguageLabel);
    }

    public void SetAcctBtnActive(bool flag)
    {
        // The pattern rejects null as well as a button already destroyed.
        if (mAccountBtn is { IsAlive: true } button) button.SetActive(flag);
    }

    public void SetLangBtnActive(bool flag)
    {
        if (mLangBtn is { IsAlive: true } button) button.SetActive(flag);
    }
}
