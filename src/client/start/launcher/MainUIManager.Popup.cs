using Corvane;
using Corvane.Engine;

public partial class MainUIManager
{
    const int ForceUpdateText = 21, QuitText = 22, StoreText = 23, ContinueText = 20;
    const int InitTimeoutText = 25, InitTimeoutButton = 19;
    const int MandatoryUpdate = 1, OptionalUpdate = 2;

    [ScriptVisible]
    public static void ShowPopup(string title, string content, Action? left, Action? right, string leftText, string rightText,
        bool leftNotClose = false, bool rightNotClose = false) =>
        Popup()?.ShowPopup(title, content, left, right, leftText, rightText, leftNotClose, rightNotClose);

    [ScriptVisible]
    public static void ShowPopupOneBtn(string title, string content, Action? center, string centerText, bool centerNotClose = false) =>
        Popup()?.ShowPopupOneBtn(title, content, center, centerText, centerNotClose);

    [ScriptVisible]
    public static void ClosePopup() => Popup()?.ClosePopup();

    /// <summary>The popup shown when the publisher SDK does not answer its initialisation: its one button quits.</summary>
    [ScriptVisible]
    public static void ShowInitTimeout() =>
        ShowPopupOneBtn("", Text(InitTimeoutText), App.Quit, Text(InitTimeoutButton), centerNotClose: true);

    /// <summary>
    /// The force-update gate from the package configuration: a mandatory update keeps its popup up and the start
    /// waiting for good; an optional one lets the start go on from either button. Answers whether a popup is shown.
    /// </summary>
    [ScriptVisible]
    public static bool ShowForceUpdate()
    {
        if (AppConst.mPackageConfig is not { } config) return false;
        switch (config.ForceUpdateFlag)
        {
            case MandatoryUpdate:
                ShowPopup("", Text(ForceUpdateText), ForceShop, App.Quit, Text(StoreText), Text(QuitText), true, true);
                break;
            case OptionalUpdate:
                ShowPopup("", Text(ForceUpdateText), ForceShopContinue, ForceContinue, Text(StoreText), Text(ContinueText), true, false);
                break;
            default:
                isForceUpdContinue = true;
                return false;
        }
        isForceUpdContinue = false;
        return true;
    }

    static void ForceShop() => SDKManager.OpenURL(AppConst.mPackageConfig?.ForceUptURL ?? "");

    static void ForceShopContinue()
    {
        isForceUpdContinue = true;
        ForceShop();
    }

    static void ForceContinue() => isForceUpdContinue = true;

    static string Text(int id) => RVTranslator.GetTranslateContent(id, []);

    static MainPopupPanel? Popup() => GetInstance()?.mPopupPanel is { IsAlive: true } panel ? panel : null;
}
