using System.Globalization;
using Corvane;
using Corvane.Engine;

public partial class MainLanguagePanel
{
    const int SetText = 13, SwitchText = 18, SwitchButton = 19, CloseButton = 20;
    const string NamePlace = "【x】";

    /// <summary>A language button: takes the language, and its region when it has just one, then asks to confirm.</summary>
    void OnChooseLanguage(LanguageData language)
    {
        mChooseLanguageKey = language.Key;
        mChooseLanguangeName = language.Show ?? "";
        if (language.Centers is { Length: 1 } only) mChooseRegionKey = only[0];
        if (language.Centers is not { Length: > 0 })
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Have none center in Language:{0} !!!", language.Key));
            return;
        }
        AskToConfirm();
    }

    /// <summary>
    /// The popup in the language being chosen. A first choice, or the choice already saved, is only acknowledged; a
    /// change asks, since it restarts the game. An empty text skips its popup.
    /// </summary>
    void AskToConfirm()
    {
        var unchanged = mChooseLanguageKey == AppConst.GetChooseLanguage() && mChooseRegionKey == AppConst.GetChooseRegion();
        if (mIsFirst || unchanged)
        {
            Action done = mIsFirst ? OnConfirm : OnCancel;
            var content = Chosen(SetText);
            if (content.Length == 0) done();
            else MainUIManager.ShowPopupOneBtn("", content, done, Chosen(CloseButton), centerNotClose: true);
            return;
        }
        var question = Chosen(SwitchText);
        if (question.Length == 0) OnConfirm();
        else MainUIManager.ShowPopup("", question, OnCancel, OnConfirm, Chosen(CloseButton), Chosen(SwitchButton), true, true);
    }

    /// <summary>Saves the choice and re-texts everything; a change made later in the game then ends the game.</summary>
    public void OnConfirm()
    {
        AppConst.SetLang(mChooseLanguageKey);
        AppConst.SaveChooseLanguage(mChooseLanguageKey);
        AppConst.SaveChooseRegion(mChooseRegionKey);
        ClientRunningRecordManager.GetInstance()?.SendPoint("2", "7-" + mChooseLanguageKey.ToString(CultureInfo.InvariantCulture), "");
        MainUIManager.isChoosingLanguage = true;
        Util.SaveStrInLocal(HAS_CHOOSE_LANGUAGE, "true");
        RVLanguageSetting.ChangeLanguage(mChooseLanguageKey);
        RVTranslatorBehaviour.UpdAllText();
        MainUIManager.ClosePopup();
        SceneObject.SetActive(false);
        if (!mIsFirst) App.Quit();
    }

    /// <summary>Closes the chooser and its popup, saving nothing.</summary>
    public void OnCancel()
    {
        SceneObject.SetActive(false);
        MainUIManager.ClosePopup();
    }

    void OnChooseRegion(int region)
    {
        Util.SaveStrInLocal(HAS_CHOOSE_CENTER, "true");
        MainUIManager.isChoosingCenter = true;
        mChooseRegionKey = region;
        AppConst.SaveChooseRegion(region);
        MainUIManager.ClosePopup();
        SceneObject.SetActive(false);
    }

    string Chosen(int id) => RVTranslator.GetLanguageContent(mChooseLanguageKey, id, []).Replace(NamePlace, mChooseLanguangeName, StringComparison.Ordinal);
}
